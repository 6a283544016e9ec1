using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Platform;

/// <summary>
/// The one facade every platform call goes through. It forwards to the implementation installed with
/// <see cref="initSDK"/> and does nothing until one is; each game has its own. It lives on the scene object "Platform", kept across
/// scene changes, which is where the host sends its results (see <see cref="HostMessages"/>).
/// </summary>
public sealed class Platform_SDK : Component, SDK_Interface, IHostMessageReceiver
{
    public const string ObjectName = "Platform";
    /// <summary>The installed implementation; null until <see cref="initSDK"/>.</summary>
    public SDK_Interface? SDK { get; private set; }

    /// <summary>
    /// The facade of the game this thread runs (<see cref="GameSession.Platform"/>): the first access creates the
    /// object "Platform" with this component and keeps it across scene changes; later accesses return the same one.
    /// </summary>
    public static Platform_SDK Instance => GameSession.Current.Platform;

    /// <summary>Makes the facade's object in <paramref name="runtime"/>, kept across its scene changes.</summary>
    internal static Platform_SDK Create(Runtime runtime)
    {
        var node = new Node(ObjectName);
        var sdk = node.AddComponent<Platform_SDK>();
        runtime.Scenes.DontDestroyOnLoad(node);
        return sdk;
    }

    /// <summary>Writes a diagnostic line to the bound game's log.</summary>
    internal static void Log(string line) => GameSession.CurrentOrNull?.Runtime.Log.Info(line);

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
            case Android_SDK.AddDesktopResult: (SDK as Android_SDK)?.Callback_AddDesktop(argument); break;
            case nameof(initIDFA): initIDFA(argument); break;
            case nameof(initUA): initUA(argument); break;
            case nameof(initDevice): initDevice(argument); break;
            default: Log($"Platform: unknown host message {method}({argument})"); break;
        }
    }
}
