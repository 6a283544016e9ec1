/*
 * Drives the desktop host inside the test process, with a real runtime stepped by hand instead of
 * a window. Calls go in through the SDK interface or straight to the host; results are read from
 * the host's overlays, the payment counter and the call log on disk. Time passes only when a test
 * runs frames, so video and toast lengths are exact to the frame. The test framework makes a new
 * instance for each case, which gives each its own folder, log and counter.
 */
using System.Text.Json;
using Beeproof.Desktop.Host;
using Beeproof.Engine;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Desktop.Tests;

public class DesktopHostTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly string dir = ProcessRun.TempDir();
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });
    private readonly DesktopHost host;
    private readonly SDK_Interface sdk;
    private int paid;

    /// <summary>
    /// The field initialisers have already made the folder and the runtime. A scene is loaded
    /// before the host is installed, the platform is then bound to that host, and one frame is run
    /// so that tests begin on a stepped runtime.
    /// </summary>
    public DesktopHostTests()
    {
        runtime.Scenes.Register("game", _ => { });
        runtime.Scenes.Load("game");
        host = DesktopHost.Install(runtime, dir, videoSeconds: 3);
        var platform = GameSession.Start(runtime).Platform;
        platform.initSDK(new Android_SDK(host));
        sdk = platform;
        runtime.Frame(Dt);
    }

    /// <summary>
    /// The host's node is destroyed and one more frame run while the folder still exists; the
    /// folder goes last because the host's log lies in it.
    /// </summary>
    public void Dispose()
    {
        host.Node.Destroy();
        runtime.Frame(Dt);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, rounded: 2.9 becomes 174 frames and 0.2
    /// becomes 12.
    /// </summary>
    private void Seconds(double s)
    {
        for (int i = 0; i < Math.Round(s * 60); i++) runtime.Frame(Dt);
    }

    /// <summary>
    /// Reads the log file afresh on each use, so a call shows up only once it has been written to
    /// disk. A line with the arguments "getPower_0_2_start", "powerUI" and "1" becomes the pair of
    /// its method and "getPower_0_2_start,powerUI,1". Entries whose arguments contain "_first" are
    /// dropped, so the exact counts and orders in the tests leave them out.
    /// </summary>
    private List<(string Method, string Args)> Calls() => File.ReadAllLines(Path.Combine(dir, HostCallLog.FileName))
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Select(e => (e.GetProperty("method").GetString()!, string.Join(",", e.GetProperty("args").EnumerateArray().Select(a => a.ToString()))))
        .Where(c => !c.Item2.Contains("_first"))
        .ToList();

    private void RequestVideo() => sdk.ShowRewardedVideoAd(() => paid++, "powerUI", "getPower_0_2", "1");

    [Fact]
    public void A_watched_video_reports_show_at_once_and_over_at_its_end_then_pays()
    {
        RequestVideo();
        Assert.True(host.Video.IsShowing);
        Assert.Equal(new[] { ("postMessage_KZW", "getPower_0_2_start,powerUI,1"), ("showRewardedVideoAd_KZW", "") }, Calls());

        runtime.Frame(Dt);
        Assert.Equal(("postMessage_KZW", "getPower_0_2_show,powerUI,3"), Calls()[^1]);

        // With the single frame before it this makes 175 frames, about 2.92 of the video's 3
        // seconds; the 12 frames that follow bring it to 187, just past the end.
        Seconds(2.9);
        Assert.Equal(0, paid);
        Assert.True(host.Video.IsShowing);

        Seconds(0.2);
        Assert.Equal(1, paid);
        Assert.False(host.Video.IsShowing);
        Assert.Equal(("postMessage_KZW", "getPower_0_2_over,powerUI,2"), Calls()[^1]);
        Assert.Equal(4, Calls().Count);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_whether_by_button_or_by_script()
    {
        RequestVideo();
        Seconds(1);
        runtime.Find("closeVideo")!.GetComponent<Engine.UI.Button>()!.Click();
        // Runs well beyond the moment the video would have ended, so a payment still pending after
        // the close would be caught.
        Seconds(4);

        // The chosen ending holds for one video: after this request it is back at Finish, as the
        // last assertion checks.
        host.NextVideoEnding = VideoEnding.Close;
        RequestVideo();
        Seconds(4);

        Assert.Equal(0, paid);
        Assert.False(host.Video.IsShowing);
        Assert.DoesNotContain(Calls(), c => c.Args.Contains("_over"));
        Assert.Equal(2, Calls().Count(c => c.Args.Contains("_show")));
        Assert.Equal(VideoEnding.Finish, host.NextVideoEnding);
    }

    [Fact]
    public void A_zero_length_video_pays_in_the_next_frame()
    {
        host.VideoSeconds = 0;
        RequestVideo();
        // Even with no length the payment does not arrive inside the request itself; the caller
        // gets control back first and is paid in the next frame.
        Assert.Equal(0, paid);
        Assert.False(host.Video.IsShowing);
        runtime.Frame(Dt);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Banner_interstitial_toasts_and_exit_answer_their_calls()
    {
        // The desktop has no adverts: the strip is drawn only when the run asks for it, the call is logged always.
        sdk.ShowBanner(true);
        Assert.False(host.Banner.IsShowing);
        host.DrawsBanner = true;
        sdk.ShowBanner(true);
        Assert.True(host.Banner.IsShowing);
        sdk.ShowBanner(false);
        Assert.False(host.Banner.IsShowing);

        host.Call("showInterstitialAd_KZW");
        Assert.True(host.Interstitial.IsShowing);
        // A little over two seconds is enough for the interstitial, and later the toast, to go
        // away without any input.
        Seconds(2.1);
        Assert.False(host.Interstitial.IsShowing);

        sdk.ShowTips("能量不足");
        Assert.True(host.Toast.IsShowing);
        Assert.Equal("能量不足", host.Toast.Message);
        sdk.RateApp();
        Assert.Equal(DesktopHost.RateToast, host.Toast.Message);
        sdk.ShareVideo(() => { });
        Assert.Equal(DesktopHost.ShareToast, host.Toast.Message);
        Seconds(2.1);
        Assert.False(host.Toast.IsShowing);

        Assert.False(runtime.QuitRequested);
        sdk.CloseGame();
        Assert.True(runtime.QuitRequested);
        // Three banner entries for three banner calls: the first, which drew nothing, and the one
        // that hides the strip are logged too.
        Assert.Equal(new[] { "showBannerAd_KZW", "showBannerAd_KZW", "showBannerAd_KZW", "showInterstitialAd_KZW", "showTips", "rateApp_KZW", "shareVideo_KZW", "GameExit" },
            Calls().Select(c => c.Method));
    }

    /// <summary>
    /// The rows fix the log's text form: 2.0004 is written as 2 and 0.0 as 0, a boolean stays a
    /// bare true, an inner quote is escaped with a backslash, Chinese text is kept readable and a
    /// call without arguments still has an empty array.
    /// </summary>
    [Theory]
    [InlineData(1.25, "postMessage_KZW", new object[] { "startGame_0_1", "battle", "0" }, """{"t":1.25,"method":"postMessage_KZW","args":["startGame_0_1","battle","0"]}""")]
    [InlineData(0.0, "showBannerAd_KZW", new object[] { true }, """{"t":0,"method":"showBannerAd_KZW","args":[true]}""")]
    [InlineData(2.0004, "showTips", new object[] { "能量不足 \"!\"" }, """{"t":2,"method":"showTips","args":["能量不足 \"!\""]}""")]
    [InlineData(3.5, "GameExit", new object[0], """{"t":3.5,"method":"GameExit","args":[]}""")]
    public void Calls_are_written_as_one_json_line_each(double t, string method, object[] args, string line)
    {
        Assert.Equal(line, HostCallLog.Format(t, method, args));
    }
}
