using Beeproof.Game.Platform;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The platform services of a checked battle: nothing is shown or sent; the battle's own win and loss reports
/// ("winGame_…", "loseGame_…") are kept as the battle's outcome, the first one counting.
/// </summary>
internal sealed class OutcomeRecorder : SDK_Interface
{
    /// <summary>True once won, false once lost, null while the battle runs.</summary>
    public bool? Won { get; private set; }

    public void ReportNormalType(string event_page, string event_name, string event_type)
    {
        if (Won != null) return;
        if (event_name.StartsWith("winGame_", StringComparison.Ordinal)) Won = true;
        else if (event_name.StartsWith("loseGame_", StringComparison.Ordinal)) Won = false;
    }

    public void ShowBanner(bool show) { }
    public void ShowInterstitialAd() { }
    public void ShowRewardedVideoAd(rewardCallback_Delegate callBack, string event_page, string event_name, string event_type) { }
    public void ShowFullAD() { }
    public void VibrateLong() { }
    public void VibrateShort() { }
    public void StartRecord() { }
    public void StopRecord() { }
    public void ShareVideo(rewardCallback_Delegate callBack) { }
    public void CloseGame() { }
    public void MoreGame() { }
    public void ReportVideoType(string event_page, string event_name, string event_type) { }
    public void ReportButtonType(string event_page, string event_name, string event_type) { }
    public void ShowTips(string msg) { }
    public void RateApp() { }
    public void AddDesktop(rewardCallback_Delegate callBack) { }
    public void Callback_RewardAd(string isFinish) { }
    public void initIDFA(string idfa) { }
    public void initUA(string ua) { }
    public void initDevice(string device) { }
}
