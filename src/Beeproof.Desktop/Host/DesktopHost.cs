using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Platform;

namespace Beeproof.Desktop.Host;

/// <summary>
/// The desktop's stand-in for the phone activity the game's platform bridge talks to. It answers the same
/// method names: every call is written to host-calls.jsonl; "showRewardedVideoAd_KZW" plays a simulated video
/// that sends "1" to "Platform" when it shows and "0" when it reaches its end; "showBannerAd_KZW" shows or
/// hides the phone's banner strip when the run asks for it (<c>--banner</c>; the desktop shows no adverts); "showInterstitialAd_KZW" shows a short card; "GameExit" quits; "rateApp_KZW",
/// "shareVideo_KZW", "MoreGame" and "showTips" show a toast; "addDesktop_KZW" makes a launcher
/// (<see cref="DesktopLauncher"/>) and answers "Callback_AddDesktop" with "1" when it did, a toast saying where
/// or why not. Results reach the game in a later frame on the main thread.
/// It lives on the object "DesktopHost", kept across scene changes, with its own canvas above the game's.
/// </summary>
public sealed class DesktopHost : Component, IHostActivity
{
    public const string ObjectName = "DesktopHost";
    public const int CanvasOrder = 1000;
    public const string RateToast = "Thank you for rating Beeproof!";
    public const string ShareToast = "Replay shared!";
    private HostCallLog calls = null!;

    /// <summary>Length of a simulated video in seconds (the --video-seconds option).</summary>
    public double VideoSeconds { get; set; } = 3;

    /// <summary>How the next video ends; a script's "video finish|close" sets it, each video uses it up.</summary>
    public VideoEnding NextVideoEnding { get; set; } = VideoEnding.Finish;

    /// <summary>Whether "showBannerAd_KZW" draws the strip (<c>--banner</c>); off, the call is only logged.</summary>
    public bool DrawsBanner { get; set; }

    public VideoOverlay Video { get; private set; } = null!;
    public BannerStrip Banner { get; private set; } = null!;
    public InterstitialCard Interstitial { get; private set; } = null!;
    public HostToast Toast { get; private set; } = null!;

    /// <summary>
    /// Creates the host in the persistent scene and makes it the player class's "currentActivity", which the
    /// bridge reads when it is created: call before the game loads its data.
    /// </summary>
    /// <param name="dataDir">Folder of host-calls.jsonl, or null for no file.</param>
    /// <param name="drawBanner">Draw the banner strip on "showBannerAd_KZW"; the call is logged either way.</param>
    public static DesktopHost Install(Runtime runtime, string? dataDir, double videoSeconds, bool drawBanner = false)
    {
        var node = runtime.Scenes.Persistent.Root.AddChild(new Node(ObjectName));
        var host = node.AddComponent<DesktopHost>();
        host.calls = new HostCallLog(dataDir, runtime.Log);
        host.VideoSeconds = videoSeconds;
        host.DrawsBanner = drawBanner;
        var canvas = UiNodes.Canvas(node, "hostCanvas", match: 0.5f, sortingOrder: CanvasOrder).Node;
        host.Banner = BannerStrip.Build(canvas);
        host.Interstitial = InterstitialCard.Build(canvas);
        host.Video = VideoOverlay.Build(canvas);
        host.Toast = HostToast.Build(canvas);
        HostClass.Player.SetStatic("currentActivity", host);
        return host;
    }

    /// <summary>The host of a running game, if one was installed.</summary>
    public static DesktopHost? Of(Runtime runtime) => runtime.Scenes.Persistent.Root.FindChild(ObjectName)?.GetComponent<DesktopHost>();

    public void Call(string method, params object[] args)
    {
        calls.Append(Runtime.Time, method, args);
        switch (method)
        {
            case "showRewardedVideoAd_KZW": ShowVideo(); break;
            case "showBannerAd_KZW": Banner.Show(DrawsBanner && args.Length > 0 && args[0] is true); break;
            case "showInterstitialAd_KZW": Interstitial.Show(); break;
            case "GameExit": Runtime.Quit(0); break;
            case "rateApp_KZW": Toast.Show(RateToast); break;
            case "shareVideo_KZW": Toast.Show(ShareToast); break;
            case "MoreGame": Toast.Show("More games are on the way"); break;
            case "showTips": Toast.Show(args.Length > 0 ? Convert.ToString(args[0]) ?? "" : ""); break;
            case "addDesktop_KZW": AddLauncher(); break;
        }
    }

    private void AddLauncher()
    {
        var result = DesktopLauncher.Create();
        Runtime.Log.Info(result.Entry == null ? $"desktop launcher: {result.Message}" : $"desktop launcher written to {result.Entry}");
        Toast.Show(result.Message);
        HostMessages.Send(Runtime, Platform_SDK.ObjectName, Android_SDK.AddDesktopResult, result.Added ? "1" : "0");
    }

    private void ShowVideo()
    {
        var ending = NextVideoEnding;
        NextVideoEnding = VideoEnding.Finish;
        var runtime = Runtime;
        Video.Show(new SimulatedVideo(VideoSeconds, ending,
            code => HostMessages.Send(runtime, Platform_SDK.ObjectName, "Callback_RewardAd", code)));
    }

    protected override void OnDestroy() => calls.Dispose();
}
