/*
 * Follows calls from the SDK facade through the Android bridge to a recording host, and results
 * from the host back to the game. Outgoing operations appear in host.Calls as text. Video results
 * sent through the host wait for the next frame, while tests that call the callback methods
 * directly see the effect at once. Event reports also depend on the player data: the first report
 * of an event sends an extra "_first" message and is noted in ReportHad, which lasts across
 * restarts only once it is saved.
 */
using Beeproof.Engine.Services;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Platform;

public class AndroidBridgeTests
{
    /// <summary>
    /// Field initialisers run from top to bottom and before the constructor, so the game session
    /// exists before the facade is fetched and the host is installed.
    /// </summary>
    private readonly TestGame game = new();
    private readonly RecordingHost host;
    private readonly SDK_Interface sdk = Platform_SDK.Instance;

    public AndroidBridgeTests()
    {
        host = new RecordingHost(game.Runtime);
        host.Install();
    }

    [Fact]
    public void A_rewarded_video_reports_its_start_once_as_first_then_asks_the_host()
    {
        sdk.ShowRewardedVideoAd(() => { }, "win", "coin_0_3", "1");
        sdk.ShowRewardedVideoAd(() => { }, "win", "coin_0_3", "1");

        // The first request makes three calls and the second only two, because the start event is
        // already on record by then.
        Assert.Equal(new[]
        {
            "postMessage_KZW(coin_0_3_start, win, 1)",
            "postMessage_KZW(coin_0_3_start_first, win, 1)",
            "showRewardedVideoAd_KZW()",
            "postMessage_KZW(coin_0_3_start, win, 1)",
            "showRewardedVideoAd_KZW()",
        }, host.Calls);
        // The logged key is page, event and type run together: "win" + "coin_0_3_start" + "1".
        Assert.Contains("第一次埋点  wincoin_0_3_start1", game.Runtime.Log.Lines);
    }

    [Fact]
    public void Video_results_report_show_click_over_then_pay_and_a_second_over_pays_again()
    {
        int paid = 0;
        sdk.ShowRewardedVideoAd(() => paid++, "powerUI", "getPower_0_1", "1");
        // The start reports are dropped here, so the lists below hold only what the results cause.
        host.Calls.Clear();

        // All four codes are queued before any frame runs, so nothing may be reported or paid yet.
        foreach (var code in new[] { "1", "2", "0", "9" }) host.SendVideoResult(code);
        Assert.Empty(host.Calls);
        Assert.Equal(0, paid);

        game.Frames();
        // Code "1" reports show, "2" reports click, and "0" reports over and runs the callback.
        // The unknown "9" reaches both layers, which only log it.
        Assert.Equal(new[]
        {
            "postMessage_KZW(getPower_0_1_show, powerUI, 3)",
            "postMessage_KZW(getPower_0_1_click, powerUI, 3)",
            "postMessage_KZW(getPower_0_1_over, powerUI, 2)",
        }, host.Calls);
        Assert.Equal(1, paid);

        // The callback is kept after it has paid, so another "0" without a new request raises the
        // count from 1 to 2.
        host.SendVideoResult("0");
        game.Frames();
        Assert.Equal(2, paid);
        Assert.Equal(new[] { "platform  9", "androidSdk  9" }, game.Runtime.Log.Lines.Where(l => l.EndsWith("  9")));
    }

    [Fact]
    public void Results_belong_to_the_last_video_requested()
    {
        var paid = new List<string>();
        sdk.ShowRewardedVideoAd(() => paid.Add("skip"), "battle", "skip_0_4", "1");
        sdk.ShowRewardedVideoAd(() => paid.Add("hint"), "battle", "getTip_video_0_4", "1");
        host.Calls.Clear();

        // The second request has replaced both the callback and the event name, so a single result
        // pays "hint" and reports under getTip_video_0_4.
        sdk.Callback_RewardAd("0");

        Assert.Equal(new[] { "hint" }, paid);
        Assert.Equal(new[] { "postMessage_KZW(getTip_video_0_4_over, battle, 2)" }, host.Calls);
    }

    [Fact]
    public void A_first_event_is_reported_once_across_restarts()
    {
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-reports-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int run = 0; run < 2; run++)
            {
                // A new store over the same folder stands for a restart: whatever was not saved in
                // the first run is forgotten.
                DataManager.Init(new SettingsStore(dir, game.Runtime.Log), game.Runtime.Log, SystemLanguage.English);
                DataManager.loadData();
                sdk.ReportButtonType("main", "startGame_0", "0");
                sdk.ReportButtonType("main", "startGame_0", "0");
                Assert.Equal(0, DataManager.Store.WriteCount);     // the record waits for the next save ...
                DataManager.saveData();                             // ... which in the game comes with the start's energy point
            }
            Assert.Single(host.Calls, c => c.Contains("_first"));
            // The first run makes three calls, two plain and one "_first"; the second makes two
            // plain ones, five together.
            Assert.Equal(5, host.Calls.Count);
            Assert.Equal("mainstartGame_00", new SettingsStore(dir, game.Runtime.Log).GetString("ReportHad"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_first_event_record_is_kept_whole_so_an_early_event_is_never_first_again()
    {
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-reports-" + Guid.NewGuid().ToString("N"));
        try
        {
            DataManager.Init(new SettingsStore(dir, game.Runtime.Log), game.Runtime.Log, SystemLanguage.English);
            DataManager.loadData();
            for (int level = 1; level <= 300; level++)
            {
                sdk.ReportNormalType("battle", $"startGame_0_{level}", "0");
                sdk.ReportNormalType("battle", $"winGame_0_{level}", "0");
                sdk.ReportNormalType("win", $"winGetStar_0_{level}_3", "0");
                DataManager.saveData();
            }
            // Reopening the store makes the following checks depend on what was written to disk,
            // not on the record in memory.
            DataManager.Init(new SettingsStore(dir, game.Runtime.Log), game.Runtime.Log, SystemLanguage.English);
            DataManager.loadData();
            host.Calls.Clear();

            // These are the oldest and the newest level of the 300. A record cut off at either end
            // would bring a "_first" call back for one of them.
            sdk.ReportNormalType("battle", "startGame_0_1", "0");
            sdk.ReportNormalType("battle", "startGame_0_300", "0");

            Assert.Equal(new[] { "postMessage_KZW(startGame_0_1, battle, 0)", "postMessage_KZW(startGame_0_300, battle, 0)" }, host.Calls);
            // 300 levels with three events each give 900 entries, and repeating two of them adds
            // none.
            Assert.Equal(900, DataManager.ReportHad.Count);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("ShowBanner", "showBannerAd_KZW(True)")]
    [InlineData("ShowInterstitialAd", "showInterstitialAd_KZW()")]
    [InlineData("CloseGame", "GameExit()")]
    [InlineData("MoreGame", "MoreGame()")]
    [InlineData("ShowTips", "showTips(x)")]
    [InlineData("RateApp", "rateApp_KZW()")]
    [InlineData("ReportNormalType", "postMessage_KZW(x, x, x)")]
    [InlineData("VibrateShort", null)]
    [InlineData("VibrateLong", null)]
    [InlineData("ShareVideo", "shareVideo_KZW()")]
    [InlineData("AddDesktop", "addDesktop_KZW()")]
    [InlineData("StartRecord", null)]
    [InlineData("ShowFullAD", null)]
    [InlineData("initIDFA", null)]
    public void Each_operation_makes_its_host_call(string operation, string? hostCall)
    {
        GameCentre.instance = new GameCentre { battle_M = new BattleManager { theCheck = 3 } };
        bool calledBack = false;
        var m = typeof(SDK_Interface).GetMethod(operation)!;
        // Arguments are chosen by parameter type: "x" for a string, true for a bool, otherwise a
        // callback that sets the flag. That is where "True" and "x, x, x" in the expected calls
        // come from.
        var args = m.GetParameters().Select(p => p.ParameterType == typeof(string) ? "x"
            : p.ParameterType == typeof(bool) ? true
            : (object)new rewardCallback_Delegate(() => calledBack = true)).ToArray();
        try
        {
            m.Invoke(Platform_SDK.Instance, args);
        }
        finally
        {
            // The game centre is static, so it is cleared even when the invoked operation throws.
            GameCentre.instance = null;
        }

        // A null expectation means that the host is not called at all. "_first" messages are left
        // out because ReportNormalType sends one beside its plain report.
        Assert.Equal(hostCall == null ? Array.Empty<string>() : new[] { hostCall }, host.Calls.Where(c => !c.Contains("_first")));
        Assert.False(calledBack);
    }

    /// <summary>The shortcut's callback waits for the host: it runs on each "1" the host sends, on nothing else.</summary>
    [Theory]
    [InlineData(new[] { "1" }, 1)]
    [InlineData(new[] { "0" }, 0)]
    [InlineData(new[] { "0", "1", "1" }, 2)]
    public void The_shortcut_callback_runs_when_the_host_reports_it_added(string[] answers, int runs)
    {
        int ran = 0;
        Platform_SDK.Instance.AddDesktop(() => ran++);
        Assert.Equal(0, ran);
        // The message is handed straight to the facade, so no frame has to pass before the runs
        // are counted.
        foreach (var a in answers) Platform_SDK.Instance.OnHostMessage(Android_SDK.AddDesktopResult, a);
        Assert.Equal(runs, ran);
    }
}
