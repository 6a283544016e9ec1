using System.Numerics;
using System.Text.Json;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Platform;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Menu;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.Tests.Battle;

/// <summary>
/// The real main scene, headless, with level tables written in the test: each level is a list of rows
/// (grid row 1 … 10 and its eight cells). Frames of 1/60 s; the pointer is driven in world units.
/// </summary>
internal sealed class BattleFixture
{
    public const float Dt = 1f / 60f;

    /// <param name="editor">the level editor's setup: without it the scene has no editor</param>
    /// <param name="dataDir">Where the player data is kept; in memory only when null.</param>
    public BattleFixture(Dictionary<int, Row[]> mainPack, int seed = 1, Dictionary<int, Row[]>? beePack = null, EditorSetup? editor = null,
        string? dataDir = null)
    {
        var log = new GameLog(null, echoToStderr: false);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed, Now = new DateTime(2026, 12, 23, 10, 0, 0), Log = log, Settings = new SettingsStore(dataDir, log),
        });
        var (sdk, spy) = SdkSpy.Create();
        Sdk = spy;
        GameSession.Start(Runtime, sdk);
        DataManager.loadData();
        GameArt.RegisterAll(Runtime.Sprites);
        var tables = new[] { Table(mainPack), Table(beePack ?? new()), Table(new()) };
        Runtime.Scenes.Register(MainScene.Name, s => MainScene.Build(s, tables, editor: editor));
        Runtime.Scenes.Load(MainScene.Name);
        // The scene switches at the end of the first frame; its components take their slots in the second.
        Frames(2);
        Screens = Scene.Root.AddChild(new Node("screens")).AddComponent<RecordingScreens>();
        Centre.GameUI = Screens;
        Centre.mainUI = Screens;
        Centre.check2UI = Screens;
        Centre.SkinRewordUI = Screens;
        // A level start from the menu hides it; with the stand-in in its slot nothing would, and its buttons
        // would catch the strokes drawn over the level.
        ScreenFade.Hidden(Scene.Root.FindDeep("mainUI")!.GetComponent<FadeGroup>()!);
    }

    public readonly record struct Row(int Y, string[] Cells, string S1 = "", string S2 = "");

    public static Row R(int y, params string[] cells)
    {
        var full = new string[8];
        for (int i = 0; i < 8; i++) full[i] = i < cells.Length ? cells[i] : "0";
        return new Row(y, full);
    }

    /// <summary>Puts the scene's own HUD, menu, skin offer and level select in their slots instead of the recorder.</summary>
    public BattleFixture WithSceneScreens()
    {
        T Own<T>(string name) where T : Component => Scene.Root.FindDeep(name)!.GetComponent<T>()!;
        Centre.SkinRewordUI = Own<skinRewordUI>("skinRewordUI");
        Centre.GameUI = Own<gameUI>("gameUI");
        Centre.mainUI = Own<mainUI>("mainUI");
        Centre.check2UI = Own<check2UI>("check2UI");
        return this;
    }

    public Runtime Runtime { get; }
    public RecordingScreens Screens { get; }
    public SdkSpy Sdk { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public GameCentre Centre => GameCentre.instance!;
    public BattleManager Battle => (BattleManager)Centre.battle_M!;
    public lineControl Control => (lineControl)Centre.LineControl!;
    public Node CheckFrame => Battle.checkFrame!;
    public IEnumerable<Node> Props => CheckFrame.Children.Where(n => !n.Name.StartsWith('0') && !n.IsDestroyPending);
    public IEnumerable<Node> Bees => Battle.beeFrame!.Children.Where(n => !n.IsDestroyPending);
    public IEnumerable<Node> Lines => Battle.lineFrame!.Children.Where(n => n.Name != "xuLine" && !n.IsDestroyPending);

    /// <summary>Runs frames as the headless game does: screen captures asked for get blank pictures after each.</summary>
    public void Frames(int n = 1)
    {
        var capture = ScreenCapture.Of(Runtime);
        for (int i = 0; i < n; i++)
        {
            Runtime.Frame(Dt);
            capture.Serve(static (_, _, _, _) => null);
        }
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Dt));

    /// <summary>Analytics names reported through the SDK, in order.</summary>
    public IEnumerable<string> Reports => Sdk.Calls.Where(c => c.Method.StartsWith("Report")).Select(c => (string)c.Args[1]!);

    /// <summary>Starts a level of a pack (the main pack unless told) through the energy gate, as the level select does.</summary>
    public void Start(int level, int pack = 0)
    {
        DataManager.levelType = pack;
        Centre.startGame(level, () => { });
    }

    /// <summary>What the end of a valid stroke does: the battle starts and drawing is over.</summary>
    public void StartBattle()
    {
        Battle.startBattle();
        Battle.canDrow = false;
    }

    public void Pointer(bool held, Vector2 world)
    {
        var camera = Camera.Main(Runtime)!;
        Runtime.Input.SetPointer(held, camera.WorldToScreen(world));
    }

    /// <summary>Presses at the first point, moves through the others one per frame, releases at the last.</summary>
    public void Stroke(params Vector2[] points)
    {
        foreach (var p in points)
        {
            Pointer(true, p);
            Frames(1);
        }
        Pointer(false, points[^1]);
        Frames(1);
    }

    /// <summary>Points from a to b, <paramref name="steps"/> moves apart (both ends included).</summary>
    public static Vector2[] Path(Vector2 a, Vector2 b, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++) points[i] = Vector2.Lerp(a, b, i / (float)steps);
        return points;
    }

    private static string Table(Dictionary<int, Row[]> levels)
    {
        var rows = new List<Dictionary<string, string>>();
        foreach (var (check, levelRows) in levels.OrderBy(l => l.Key))
        {
            // Levels written without thresholds get 60 and 100 on their first row.
            bool first = levelRows.All(r => r.S1.Length == 0);
            foreach (var r in levelRows)
            {
                var d = new Dictionary<string, string> { ["check"] = check.ToString(), ["y"] = r.Y.ToString() };
                for (int c = 0; c < 8; c++) d["x" + (c + 1)] = r.Cells[c];
                d["s1"] = first ? (r.S1.Length > 0 ? r.S1 : "60") : r.S1;
                d["s2"] = first ? (r.S2.Length > 0 ? r.S2 : "100") : r.S2;
                first = false;
                rows.Add(d);
            }
        }
        return JsonSerializer.Serialize(new { dataTable = rows });
    }
}
