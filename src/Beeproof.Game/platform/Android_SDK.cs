using Beeproof.Game.Core;

namespace Beeproof.Game.Platform;

/// <summary>
/// The bridge to the phone's host activity: every facade operation becomes a call of a named host method.
/// Analytics reports go out as "postMessage_KZW" (name, page, type); the first time an event is reported it
/// goes out once more with "_first" appended, remembered in the player data across runs. A rewarded video
/// reports "_start" when requested and "_show", "_click", "_over" as the host sends its results "1", "2",
/// "0"; "0" also runs the video's reward. A desktop shortcut is asked for with "addDesktop_KZW"; the host
/// answers "Callback_AddDesktop" with "1" once it made one, which runs the request's callback.
/// </summary>
public sealed class Android_SDK : SDK_Interface
{
    private readonly IHostActivity? currentActivity;

    /// <summary>Reward of the last rewarded video requested; kept after it ran.</summary>
    public rewardCallback_Delegate? rewordCallBack { get; private set; }

    /// <summary>The host's message with the result of a shortcut request: "1" added, anything else not.</summary>
    public const string AddDesktopResult = "Callback_AddDesktop";

    /// <summary>Callback of the last shortcut request; it runs when the host reports the shortcut added.</summary>
    private rewardCallback_Delegate? addDeskCallBack;

    public string reword_event_page { get; private set; } = "";
    public string reword_event_name { get; private set; } = "";
    public string reword_event_type { get; private set; } = "";

    /// <summary>Talks to the activity the host put in its player class's field "currentActivity".</summary>
    public Android_SDK() : this(HostClass.Player.GetStatic<IHostActivity>("currentActivity")) { }

    /// <summary>Talks to <paramref name="activity"/>, for a host that hands its activity over directly.</summary>
    public Android_SDK(IHostActivity? activity)
    {
        currentActivity = activity;
        Platform_SDK.Log("Android_SDK");
        if (currentActivity == null) Platform_SDK.Log("Android_SDK: the host has no activity; host calls are dropped");
    }

    private void Call(string method, params object[] args) => currentActivity?.Call(method, args);

    public void ShowBanner(bool show) => Call("showBannerAd_KZW", show);

    public void ShowInterstitialAd()
    {
        Platform_SDK.Log("显示插屏广告");
        Call("showInterstitialAd_KZW");
    }

    /// <summary>
    /// Reports the request as "_start", keeps the callback and the event strings for the results that follow
    /// (they always belong to the last video requested), then asks the host to show the video.
    /// </summary>
    public void ShowRewardedVideoAd(rewardCallback_Delegate callBack, string event_page, string event_name, string event_type)
    {
        reword_event_page = event_page;
        reword_event_name = event_name;
        reword_event_type = event_type;
        ReportVideoType(event_page, event_name + "_start", event_type);
        rewordCallBack = callBack;
        Call("showRewardedVideoAd_KZW");
    }

    public void ReportVideoType(string event_page, string event_name, string event_type) => Report(event_page, event_name, event_type);
    public void ReportButtonType(string event_page, string event_name, string event_type) => Report(event_page, event_name, event_type);
    public void ReportNormalType(string event_page, string event_name, string event_type) => Report(event_page, event_name, event_type);

    private void Report(string event_page, string event_name, string event_type)
    {
        Call("postMessage_KZW", event_name, event_page, event_type);
        saveFirstReport(event_page, event_name, event_type);
    }

    /// <summary>
    /// Reports an event once more with "_first" the first time it is ever seen. The bridge's own video events
    /// (types "2" and "3") are left out. The record goes to the store with its next save (see
    /// <see cref="DataManager.AddFirstReport"/>).
    /// </summary>
    public void saveFirstReport(string event_page, string event_name, string event_type)
    {
        if (event_type is "2" or "3") return;
        string key = event_page + event_name + event_type;
        if (!DataManager.AddFirstReport(key)) return;
        Platform_SDK.Log("第一次埋点  " + key);
        Call("postMessage_KZW", event_name + "_first", event_page, event_type);
    }

    /// <summary>
    /// The host's result for the last video: "0" watched to the end (reports "_over" and pays the reward,
    /// again on every further "0"), "1" shown, "2" clicked; anything else is ignored.
    /// </summary>
    public void Callback_RewardAd(string isFinish)
    {
        Platform_SDK.Log("androidSdk  " + isFinish);
        switch (isFinish)
        {
            case "0":
                ReportVideoType(reword_event_page, reword_event_name + "_over", "2");
                rewordCallBack?.Invoke();
                break;
            case "1":
                ReportVideoType(reword_event_page, reword_event_name + "_show", "3");
                break;
            case "2":
                ReportVideoType(reword_event_page, reword_event_name + "_click", "3");
                break;
        }
    }

    public void CloseGame() => Call("GameExit");
    public void MoreGame() => Call("MoreGame");
    public void ShowTips(string msg) => Call("showTips", msg);
    public void RateApp() => Call("rateApp_KZW");

    /// <summary>Asks the host to share the replay it recorded; no result comes back, so the callback never runs.</summary>
    public void ShareVideo(rewardCallback_Delegate callBack) => Call("shareVideo_KZW");

    public void ShowFullAD() { }
    public void VibrateLong() { }
    public void VibrateShort() { }
    public void StartRecord() { }
    public void StopRecord() { }
    /// <summary>Asks the host for a shortcut; the callback waits for its answer (<see cref="Callback_AddDesktop"/>).</summary>
    public void AddDesktop(rewardCallback_Delegate callBack)
    {
        addDeskCallBack = callBack;
        Call("addDesktop_KZW");
    }

    /// <summary>The host's answer to the last shortcut request: "1" runs its callback; a refusal changes nothing.</summary>
    public void Callback_AddDesktop(string added)
    {
        Platform_SDK.Log("androidSdk addDesktop " + added);
        if (added == "1") addDeskCallBack?.Invoke();
    }
    public void initIDFA(string idfa) { }
    public void initUA(string ua) { }
    public void initDevice(string device) { }
}
