/*
 * Checks the platform facade itself: its single object, its forwarding to whichever implementation
 * initSDK installs, its rule for interstitials and the delivery of host messages. Most tests build
 * a TestGame first, then install a spy that records calls, or the stub, and look at what gets
 * through. Level and pack are static state in GameCentre and DataManager, so a test that depends
 * on them sets them itself.
 */
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Platform;

public class PlatformFacadeTests
{
    [Fact]
    public void First_access_creates_one_Platform_object_that_survives_a_scene_change()
    {
        var game = new TestGame();
        var first = Platform_SDK.Instance;
        Assert.Same(first, Platform_SDK.Instance);
        Assert.Equal("Platform", first.Node.Name);

        game.Runtime.Scenes.Load("other");
        // Frames are run after the load so that the scene change can take effect before the object
        // is checked.
        game.Frames(2);

        Assert.Same(first, Platform_SDK.Instance);
        Assert.False(first.Node.IsDestroyed);
        Assert.Single(game.Runtime.Scenes.Persistent.Root.Children, n => n.Name == "Platform");
        Assert.Same(first.Node, game.Runtime.Find("Platform"));
    }

    [Fact]
    public void Every_operation_before_an_implementation_is_installed_does_nothing()
    {
        _ = new TestGame();
        // Passes if no operation throws; the count makes a change to the interface show up here.
        var names = SdkSpy.CallEveryOperation(Platform_SDK.Instance);
        Assert.Equal(21, names.Count);
    }

    [Fact]
    public void Every_operation_forwards_with_its_arguments()
    {
        _ = new TestGame();
        // Pack 1 is outside the rule that holds back interstitials, so that operation is forwarded
        // like the others.
        DataManager.levelType = 1;
        var (sdk, spy) = SdkSpy.Create();
        Platform_SDK.Instance.initSDK(sdk);

        var names = SdkSpy.CallEveryOperation(Platform_SDK.Instance);
        Platform_SDK.Instance.ReportButtonType("main", "startGame_0_1", "0");

        // Take leaves out the extra report made last, which is checked on its own for argument
        // order, as the plain arguments are all alike.
        Assert.Equal(names, spy.Names.Take(names.Count));
        Assert.Equal(new object?[] { "main", "startGame_0_1", "0" }, spy.Calls[^1].Args);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(0, 12, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    public void Interstitials_skip_the_first_two_levels_of_the_main_pack(int pack, int level, bool shown)
    {
        _ = new TestGame();
        var (sdk, spy) = SdkSpy.Create();
        Platform_SDK.Instance.initSDK(sdk);
        DataManager.levelType = pack;
        // The rule reads the level from the running battle, so a bare GameCentre with only that
        // number is enough; it is cleared afterwards because it is static.
        GameCentre.instance = new GameCentre { battle_M = new BattleManager { theCheck = level } };
        try
        {
            Platform_SDK.Instance.ShowInterstitialAd();
            Assert.Equal(shown, spy.Names.Contains("ShowInterstitialAd"));
        }
        finally
        {
            GameCentre.instance = null;
        }
    }

    [Fact]
    public void Stub_grants_rewards_and_shares_at_once_but_never_confirms_a_shortcut()
    {
        var game = new TestGame();
        Platform_SDK.Instance.initSDK(new None_SDK());
        var got = new List<string>();

        Platform_SDK.Instance.ShowRewardedVideoAd(() => got.Add("reward"), "win", "coin_0_1", "1");
        Platform_SDK.Instance.ShareVideo(() => got.Add("shared"));
        Platform_SDK.Instance.AddDesktop(() => got.Add("desk"));

        // The callbacks have run inside the calls, with no frame in between; desk is missing
        // because the stub leaves the shortcut callback alone.
        Assert.Equal(new[] { "reward", "shared" }, got);
        Assert.Contains("ShowRewardedVideoAd", game.Runtime.Log.Lines);
    }

    [Fact]
    public void A_host_result_reaches_Platform_in_the_next_frame_and_is_logged()
    {
        var game = new TestGame();
        var (sdk, spy) = SdkSpy.Create();
        Platform_SDK.Instance.initSDK(sdk);

        // The message is addressed by object name and method name, so renaming either would break
        // delivery from the host.
        HostMessages.Send(game.Runtime, "Platform", "Callback_RewardAd", "0");
        Assert.Empty(spy.Calls);

        game.Frames();
        Assert.Equal("Callback_RewardAd", Assert.Single(spy.Calls).Method);
        Assert.Equal(new object?[] { "0" }, spy.Calls[0].Args);
        Assert.Contains("platform  0", game.Runtime.Log.Lines);
    }
}
