using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.Tests.UI.Menu;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using Xunit.Abstractions;

namespace Beeproof.Game.Tests.UI;

/// <summary>
/// Every button a player can see takes a tap at its centre: on every screen and at four window shapes, a real
/// press and release through the pointer reaches that button (its press runs) and nothing drawn over it, above
/// it in the tree or made after it, takes the tap instead.
/// </summary>
public class ReachabilityTests(ITestOutputHelper output)
{
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (420, 960), (800, 800), (1280, 720)];

    /// <summary>How each screen is opened, and the nodes whose buttons it shows (the first of them that is on show).</summary>
    private static readonly Dictionary<string, (Action<BattleFixture> Open, string[] Roots)> Screens = new()
    {
        ["main menu"] = (_ => { }, ["mainUI"]),
        ["main level select"] = (f => Menu(f).showCheck(0), ["check2UI"]),
        ["bee level select"] = (f => Menu(f).showCheck(1), ["check2UI"]),
        ["head level select"] = (f => Menu(f).showCheck(2), ["check2UI"]),
        ["own levels, none yet"] = (f => Menu(f).showCheck(LevelPacks.User), ["check2UI"]),
        [OwnLevels] = (f => Menu(f).showCheck(LevelPacks.User), ["check2UI"]),
        ["skin shop"] = (f =>
        {
            // Rich, with a second skin owned: every cell in view has its use or buy button live.
            DataManager.money = 100_000;
            DataManager.skinHad.Add(2);
            Menu(f).showSkinUI();
        }, ["skinUI"]),
        ["energy screen"] = (f => f.Centre.PowerUI!.showPowerUI(), ["powerUI"]),
        ["level editor"] = (f => Menu(f).showEditUI(), ["editUI"]),
        ["unlock dialog"] = (f => ((checkUI)f.Centre.checkUI!).showCheckUI(), ["checkUI"]),
        ["quit dialog"] = (f => Menu(f).quitDialog!.showQuit(), ["quitUI"]),
        ["delete own level dialog"] = (f =>
        {
            Menu(f).showCheck(LevelPacks.User);
            f.Scene.Root.FindDeep("check2UI")!.GetComponent<check2UI>()!.deleteDialog!.ask(1, () => { });
        }, ["deleteLevelUI"]),
        ["pack unlock overlay"] = (f => Menu(f).showUnLockFrame(), ["unLockFrame"]),
        ["bee pack unlock overlay"] = (f => Menu(f).showBeeUnLockFrame(), ["beeUnlockFrame"]),
        ["phone overlay"] = (f => Menu(f).showPhoneFrame(), ["phoneFrame"]),
        ["agreement overlay"] = (f => Menu(f).showAgreeFrame(), ["agreeFrame"]),
        ["level"] = (f => f.Start(1), ["gameUI"]),
        ["hint"] = (f =>
        {
            f.Start(1);
            f.Centre.TipUI!.showTipUI();
        }, ["TipUI"]),
        ["won level"] = (f =>
        {
            f.Start(1);
            f.StartBattle();
            f.Battle.gameWin();
        }, ["skinRewordUI", "win2UI"]),
    };

    /// <summary>The screen played with three own levels saved (a dog in columns 1, 3 and 5).</summary>
    private const string OwnLevels = "own levels, three";

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in Screens.Keys)
            foreach (var (w, h) in Shapes) cases.Add(screen, w, h);
        return cases;
    }

    private static mainUI Menu(BattleFixture f) => (mainUI)f.Centre.mainUI!;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_visible_button_takes_a_tap_at_its_centre(string screen, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("beeproof-reach-").FullName;
        if (screen == OwnLevels)
            foreach (int column in new[] { 1, 3, 5 })
            {
                var draft = new LevelDraft();
                draft.Place(column, 0, PieceSettings.Fresh(1));
                draft.SetThresholds(50, 70);
                var own = new UserLevels(data);
                own.Save(own.Count + 1, draft, new LevelSolution(0, 0.5f, false, [new(column, 0), new(column + 1, 0)]));
            }
        var f = MenuFixture.NewGame(editor: new EditorSetup(data, new WorkerLauncher("dotnet", [])));
        f.Runtime.Screen.Resize(width, height);
        f.Frames(1);
        var (open, roots) = Screens[screen];
        open(f);
        // Long enough for every screen's fade and the win screen's star count to end.
        f.Seconds(4);
        var root = roots.Select(r => f.Scene.Root.FindDeep(r)).FirstOrDefault(n => n != null && FadeGroup.AlphaOf(n) > 0.5f);
        Assert.True(root != null, $"{screen}: none of {string.Join(", ", roots)} is on show");

        var buttons = VisibleButtons(root, width, height).ToList();
        Assert.NotEmpty(buttons);
        var missed = new List<string>();
        foreach (var (button, at) in buttons)
        {
            if (!button.IsClickable || !button.Node.ActiveInHierarchy) continue;
            bool reached = false;
            void Reached() => reached = true;
            button.OnPress.AddListener(Reached);
            f.Runtime.Input.SetPointer(true, at);
            f.Frames(1);
            button.OnPress.RemoveListener(Reached);
            // The press is what is proved; the release lands on a switched-off button so its action leaves the
            // screen as it is for the next tap.
            bool was = button.Interactable;
            button.Interactable = false;
            var taker = UiSystem.Of(f.Runtime).Raycast(at)?.Node;
            f.Runtime.Input.SetPointer(false, at);
            f.Frames(1);
            button.Interactable = was;
            if (!reached) missed.Add($"{Path(button.Node)} at {at}: the tap went to {(taker == null ? "the level" : Path(taker))}");
        }
        output.WriteLine($"{screen} at {width} x {height}: {buttons.Count - missed.Count} of {buttons.Count} buttons take their tap");
        Assert.True(missed.Count == 0, $"{screen} at {width} x {height}:\n{string.Join("\n", missed)}");
    }

    /// <summary>Buttons drawn on the screen, clickable, with their centre inside the window and inside every clip above them.</summary>
    private static IEnumerable<(Button Button, Vector2 At)> VisibleButtons(Node root, int width, int height)
    {
        var canvas = root.GetComponentInParent<Canvas>()!;
        foreach (var button in Buttons(root))
        {
            var node = button.Node;
            if (!button.IsClickable || FadeGroup.AlphaOf(node) < 0.05f) continue;
            var centre = node.GetComponent<RectTransform>()!.CanvasCentre;
            var at = canvas.CanvasToScreen(centre);
            if (at.X < 0 || at.Y < 0 || at.X > width || at.Y > height) continue;
            if (!InsideClips(node, centre)) continue;
            yield return (button, at);
        }
    }

    private static IEnumerable<Button> Buttons(Node node)
    {
        if (!node.ActiveSelf) yield break;
        if (node.GetComponent<Button>() is { Enabled: true } b) yield return b;
        foreach (var child in node.Children.ToList())
            foreach (var inner in Buttons(child)) yield return inner;
    }

    private static bool InsideClips(Node node, Vector2 canvasPoint)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<RectClip>() is { Enabled: true } && n.GetComponent<RectTransform>() is { } rt && !rt.ContainsCanvasPoint(canvasPoint))
                return false;
        return true;
    }

    private static string Path(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && n.GetComponent<Canvas>() == null; n = n.Parent) names.Insert(0, n.Name);
        return string.Join("/", names);
    }
}
