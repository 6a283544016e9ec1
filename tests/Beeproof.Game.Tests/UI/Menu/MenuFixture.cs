using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI.Menu;

/// <summary>The real main scene with its own screens in their slots and three levels of a dog alone on the ground.</summary>
internal static class MenuFixture
{
    public static BattleFixture NewGame()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "0", "1")], [3] = [R(1, "0", "0", "1")] });
        f.Centre.GameUI = Screen<gameUI>(f, "gameUI");
        f.Centre.mainUI = Screen<mainUI>(f, "mainUI");
        f.Centre.SkinRewordUI = Screen<skinRewordUI>(f, "skinRewordUI");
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
