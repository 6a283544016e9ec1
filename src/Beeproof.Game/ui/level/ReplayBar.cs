using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The bar over a replay while it plays: what is playing, a way out (also the back key) and an export to the data
/// folder's exports, announced with a toast. Under it a veil that takes every touch, so nothing of the HUD
/// reacts during a replay. Sits in the game centre's <c>ReplayUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class ReplayBar : Component, IReplayScreen
{
    public const float FadeSeconds = 0.2f;

    public Text? title;
    private ReplayWatch? watch;

    private FadeGroup Group => Node.GetComponent<FadeGroup>()!;

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, leaveReplay);
    }

    public void showReplayBar(ReplayWatch playing)
    {
        watch = playing;
        if (title != null)
        {
            var level = playing.Record.Level.ToString(CultureInfo.InvariantCulture);
            title.Value = DataManager.isEnglish ? "Replay · level " + level : "回放 · 关卡" + level;
        }
        ScreenFade.Show(Group, FadeSeconds);
    }

    public void hideReplayBar()
    {
        watch = null;
        ScreenFade.HideOverlay(Group, FadeSeconds);
    }

    public void leaveReplay() => watch?.Leave();

    public void exportReplay()
    {
        if (watch == null) return;
        var path = ReplayRecorder.Of(GameCentre.instance)?.Store?.Export(watch.Record);
        string message = path == null
            ? DataManager.isEnglish ? "The replay could not be saved" : "回放保存失败"
            : (DataManager.isEnglish ? "Replay saved to " : "回放已保存到 ") + path;
        Runtime.Log.Info(message, echo: false);
        Platform_SDK.Instance.ShowTips(message);
    }
}
