/*
 * Once passed to initSDK, receives the calls Platform_SDK forwards and finishes each before
 * returning, so no result is left to arrive later as a host message.
 */
namespace Beeproof.Game.Platform;

/// <summary>
/// The implementation for a platform without a host: rewards and shares succeed at once, everything else does
/// nothing. Keeps no state.
/// </summary>
public sealed class None_SDK : SDK_Interface
{
    /// <summary>
    /// Logs the same line for true and false; before Platform_SDK.Bind the line is dropped.
    /// </summary>
    public void ShowBanner(bool show) => Platform_SDK.Log("banner");

    public void ShowRewardedVideoAd(rewardCallback_Delegate callBack, string event_page, string event_name, string event_type)
    {
        Platform_SDK.Log("ShowRewardedVideoAd");
        // Runs inside the caller's own call, so the reward comes before any code that follows the
        // request.
        callBack?.Invoke();
    }

    public void ShareVideo(rewardCallback_Delegate callBack) => callBack?.Invoke();

    /// <summary>
    /// Drops the callback without running it, unlike ShareVideo.
    /// </summary>
    public void AddDesktop(rewardCallback_Delegate callBack) { }
    public void ShowInterstitialAd() { }
    public void ShowFullAD() { }
    public void VibrateLong() { }
    public void VibrateShort() { }
    public void StartRecord() { }
    public void StopRecord() { }
    public void CloseGame() { }
    public void MoreGame() { }
    public void ReportVideoType(string event_page, string event_name, string event_type) { }
    public void ReportButtonType(string event_page, string event_name, string event_type) { }
    public void ReportNormalType(string event_page, string event_name, string event_type) { }
    public void ShowTips(string msg) { }
    public void RateApp() { }
    /// <summary>
    /// Stays empty because ShowRewardedVideoAd has already run its callback and kept nothing to pay
    /// on "0".
    /// </summary>
    public void Callback_RewardAd(string isFinish) { }
    public void initIDFA(string idfa) { }
    public void initUA(string ua) { }
    public void initDevice(string device) { }
}
