using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Platform;

/// <summary>
/// The one facade every platform call goes through. It forwards to the implementation installed with
/// <see cref="initSDK"/> and does nothing until one is. It lives on the scene object "Platform", kept across
/// scene changes, which is where the host sends its results (see <see cref="HostMessages"/>).
/// </summary>
public sealed class Platform_SDK : Component, SDK_Interface, IHostMessageReceiver
{
    public const string ObjectName = "Platform";
    private static readonly object padlock = new();
    private static Platform_SDK? instance;
    private static Runtime? runtime;
    private Runtime? home;

    /// <summary>The installed implementation; null until <see cref="initSDK"/>.</summary>
    public SDK_Interface? SDK { get; private set; }

    /// <summary>
    /// Tells the facade which running game it belongs to, so <see cref="Instance"/> creates its object there.
    /// Called once at start-up, before the first access. Without it the facade still forwards calls, but its
    /// object is in no scene and cannot receive host messages.
    /// </summary>
    public static void Bind(Runtime game)
    {
        lock (padlock) runtime = game;
    }

    /// <summary>
    /// The single facade. The first access (per bound game) creates the object "Platform" with this component
    /// and keeps it across scene changes; later accesses return the same one.
    /// </summary>
    public static Platform_SDK Instance
    {
        get
        {
            var current = instance;
            if (IsLive(current)) return current!;
            lock (padlock)
            {
                if (!IsLive(instance)) instance = Create();
                return instance!;
            }
        }
    }

    private static bool IsLive(Platform_SDK? sdk) => sdk != null && !sdk.Node.IsDestroyed && sdk.home == runtime;

    private static Platform_SDK Create()
    {
        var node = new Node(ObjectName);
        var sdk = node.AddComponent<Platform_SDK>();
        sdk.home = runtime;
        runtime?.Scenes.DontDestroyOnLoad(node);
        return sdk;
    }

    /// <summary>Writes a diagnostic line to the bound game's log.</summary>
    internal static void Log(string line) => runtime?.Log.Info(line);

    public void initSDK(SDK_Interface theSdk) => SDK = theSdk;

    public void ShowBanner(bool show)
    {
        if (SDK != null) SDK.ShowBanner(show);
    }

    /// <summary>The first two levels of the main pack never get an interstitial.</summary>
    public void ShowInterstitialAd()
    {
        int level = GameCentre.instance?.battle_M?.theCheck ?? 0;
        if (DataManager.levelType != 0 || level >= 3) SDK?.ShowInterstitialAd();
    }

    public void ShowRewardedVideoAd(rewardCallback_Delegate callBack, string event_page, string event_name, string event_type)
        => SDK?.ShowRewardedVideoAd(callBack, event_page, event_name, event_type);

    public void Callback_RewardAd(string isFinish)
    {
        Log("platform  " + isFinish);
        SDK?.Callback_RewardAd(isFinish);
    }

    public void ShowFullAD() => SDK?.ShowFullAD();
    public void VibrateLong() => SDK?.VibrateLong();
    public void VibrateShort() => SDK?.VibrateShort();
    public void StartRecord() => SDK?.StartRecord();
    public void StopRecord() => SDK?.StopRecord();
    public void ShareVideo(rewardCallback_Delegate callBack) => SDK?.ShareVideo(callBack);
    public void CloseGame() => SDK?.CloseGame();
    public void MoreGame() => SDK?.MoreGame();
    public void ReportVideoType(string event_page, string event_name, string event_type) => SDK?.ReportVideoType(event_page, event_name, event_type);
    public void ReportButtonType(string event_page, string event_name, string event_type) => SDK?.ReportButtonType(event_page, event_name, event_type);
    public void ReportNormalType(string event_page, string event_name, string event_type) => SDK?.ReportNormalType(event_page, event_name, event_type);
    public void ShowTips(string msg) => SDK?.ShowTips(msg);
    public void RateApp() => SDK?.RateApp();
    public void AddDesktop(rewardCallback_Delegate callBack) => SDK?.AddDesktop(callBack);
    public void initIDFA(string idfa) => SDK?.initIDFA(idfa);
    public void initUA(string ua) => SDK?.initUA(ua);
    public void initDevice(string device) => SDK?.initDevice(device);

    /// <summary>Messages the host sends to "Platform": the video result and the device identifiers.</summary>
    public void OnHostMessage(string method, string argument)
    {
        switch (method)
        {
            case nameof(Callback_RewardAd): Callback_RewardAd(argument); break;
            case nameof(initIDFA): initIDFA(argument); break;
            case nameof(initUA): initUA(argument); break;
            case nameof(initDevice): initDevice(argument); break;
            default: Log($"Platform: unknown host message {method}({argument})"); break;
        }
    }
}
