using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI.Menu;

/// <summary>The real main scene with its own screens in their slots and a main pack of levels of a dog alone on the ground.</summary>
internal static class MenuFixture
{
    /// <param name="levels">how many levels the main pack holds (each a dog alone on the ground)</param>
    /// <param name="editor">the level editor's setup, when the scene is to have the editor</param>
    public static BattleFixture NewGame(int levels = 3, EditorSetup? editor = null)
    {
        var pack = new Dictionary<int, Row[]>();
        for (int i = 1; i <= levels; i++) pack[i] = [R(1, Enumerable.Range(0, 8).Select(c => c == (i - 1) % 8 ? "1" : "0").ToArray())];
        var f = new BattleFixture(pack, editor: editor);
        f.Centre.GameUI = Screen<gameUI>(f, "gameUI");
        f.Centre.mainUI = Screen<mainUI>(f, "mainUI");
        f.Centre.SkinRewordUI = Screen<skinRewordUI>(f, "skinRewordUI");
        f.Centre.check2UI = Screen<check2UI>(f, "check2UI");
        f.Centre.SkinUI = Screen<skinUI>(f, "skinUI");
        ScreenFade.Show(Group(f, "mainUI"), 0);
        f.Frames(1);
        return f;
    }

    public static T Screen<T>(BattleFixture f, string name) where T : Component => f.Scene.Root.FindDeep(name)!.GetComponent<T>()!;

    public static FadeGroup Group(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<FadeGroup>()!;

    public static (float Alpha, bool Touch) State(BattleFixture f, string name) => (Group(f, name).Alpha, Group(f, name).Touch);

    /// <summary>The reward callback of the latest rewarded video asked for, with its event name.</summary>
    public static (string Name, rewardCallback_Delegate Watched) LastVideo(BattleFixture f)
    {
        var call = f.Sdk.Calls.Last(c => c.Method == "ShowRewardedVideoAd");
        return ((string)call.Args[2]!, (rewardCallback_Delegate)call.Args[0]!);
    }

    public static void Tap(Node button) => button.GetComponent<Button>()!.Click();
}
