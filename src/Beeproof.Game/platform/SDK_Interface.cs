namespace Beeproof.Game.Platform;

/// <summary>
/// Every platform service the game uses: adverts, analytics reports, rating, sharing, vibration, quitting,
/// and the callbacks the host sends back. Event strings: <c>event_page</c> names the screen, <c>event_name</c>
/// is built by the caller (prefix, pack, "_", level), <c>event_type</c> is "0" for plain and button events and
/// "1" for a rewarded-video request.
/// </summary>
public interface SDK_Interface
{
    void ShowBanner(bool show);
    void ShowInterstitialAd();

    /// <summary>Shows a rewarded video; <paramref name="callBack"/> runs when it has been watched to its end.</summary>
    void ShowRewardedVideoAd(rewardCallback_Delegate callBack, string event_page, string event_name, string event_type);

    void ShowFullAD();
    void VibrateLong();
    void VibrateShort();
    void StartRecord();
    void StopRecord();
    void ShareVideo(rewardCallback_Delegate callBack);
    void CloseGame();
    void MoreGame();
    void ReportVideoType(string event_page, string event_name, string event_type);
    void ReportButtonType(string event_page, string event_name, string event_type);
    void ReportNormalType(string event_page, string event_name, string event_type);

    /// <summary>A short host message (a toast).</summary>
    void ShowTips(string msg);

    void RateApp();
    void AddDesktop(rewardCallback_Delegate callBack);

    /// <summary>Result of the last rewarded video, sent by the host: "0" watched to the end, "1" shown, "2" clicked.</summary>
    void Callback_RewardAd(string isFinish);

    void initIDFA(string idfa);
    void initUA(string ua);
    void initDevice(string device);
}
