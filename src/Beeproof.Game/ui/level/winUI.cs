using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// A second, simpler win screen: a text chosen per level, a photo of the finished level, sharing the replay the
/// platform recorded, and the ways on (the next level, or the level select after a pack's last level). Opening
/// it advances the player to the next level and saves. After level 15, while the player's stored main-pack
/// level is 15, it offers the rating dialog too. The level flow does not open it; a caller of
/// <see cref="showWinUI"/> does. It takes no slot of its own: the scene puts it in the game centre's
/// <c>winUI</c>.
/// </summary>
public sealed class winUI : Component
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    /// <summary>The level after which the rating dialog is offered.</summary>
    public const int RateLevel = 15;
    /// <summary>Name of the photo's sprite: each new photo replaces the last under it.</summary>
    public const string ShotSprite = "winUI/shot";

    // Scene values.
    /// <summary>Win texts: entry L − 1 belongs to level L; later levels keep the text shown last.</summary>
    public IReadOnlyList<string> winLabelGroup = [];
    /// <summary>The photo; its parent's width is the width the photo is fitted to.</summary>
    public Image? sharePic;
    public Node? nextBtn;
    public Node? BackBtn;
    public Text? winLabel;

    /// <summary>True from a showing until its photo arrives and the screen opens; a hide calls it off.</summary>
    private bool opening;
    private bool rateOnOpen;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();
    private static GameCentre? Centre => GameCentre.instance;

    /// <summary>The back key goes to the level select, as the screen's back button does.</summary>
    protected override void Start() => BackSteps.Of(Runtime).Register(Node, backMain);

    /// <summary>Opens the screen for the level just won (the battle's <c>theCheck</c>) and advances to the next.</summary>
    public void showWinUI()
    {
        Runtime.Log.Info("showWinUI");
        var battle = Centre?.battle_M;
        int level = battle?.theCheck ?? 0, pack = DataManager.levelType, last = DataManager.maxLevel[pack];
        bool rate = level == RateLevel && DataManager.levels[LevelPacks.Main] == RateLevel;
        if (level >= 1 && level <= winLabelGroup.Count && winLabel != null) winLabel.Value = winLabelGroup[level - 1];
        nextBtn?.SetActive(level < last);
        BackBtn?.SetActive(level >= last);

        int next = Math.Min(level + 1, last);
        if (battle != null) battle.theCheck = level + 1;
        DataManager.levels[pack] = next;
        // The screen (and the rating dialog) start to fade in once the photo of this frame is taken, so the
        // photo shows the level alone.
        opening = true;
        rateOnOpen = rate;
        TakePhoto(Open);
        DataManager.checkAdd(next, 0);
        DataManager.saveLevelData();
        DataManager.saveData();
    }

    private void Open()
    {
        if (!opening) return;
        opening = false;
        if (rateOnOpen) Centre?.ScoreUI?.showScoreUI();
        ScreenFade.Show(Group, ShowSeconds);
    }

    /// <summary>Hides the screen; an opening still waiting for its photo is called off.</summary>
    public void hideWinUI()
    {
        opening = false;
        ScreenFade.Hide(Group, HideSeconds);
    }

    /// <summary>Button: the level this screen advanced to, through the energy gate; closing the energy screen unbought goes to the level select.</summary>
    public void nextCheck()
    {
        int level = Centre?.battle_M?.theCheck ?? 0;
        Centre?.startGame(level, hideWinUI, backMain);
    }

    /// <summary>Button: hides the screen and opens the level select.</summary>
    public void backMain()
    {
        hideWinUI();
        Centre?.check2UI?.showCheckUI();
    }

    /// <summary>Button: shares the replay recorded during the level; the outcome only reaches the log.</summary>
    public void shareVideo() => Platform_SDK.Instance.ShareVideo(() => Runtime.Log.Info("分享成功"));

    /// <summary>
    /// Photographs the whole screen once the current frame has been drawn, and shows the photo in
    /// <see cref="sharePic"/> fitted to its parent's width, keeping its shape.
    /// </summary>
    public void setShotPic() => TakePhoto(null);

    /// <summary>Takes the photo of this frame; <paramref name="taken"/> runs once it is shown.</summary>
    private void TakePhoto(Action? taken) =>
        CaptureScreenshot2(new PixelRect(0, 0, Runtime.Screen.Width, Runtime.Screen.Height), shot =>
        {
            if (sharePic != null && !sharePic.IsDestroyed)
            {
                var rt = sharePic.RectTransform;
                rt.SizeDelta = new Vector2(shot.PixelWidth, shot.PixelHeight);
                float frame = sharePic.Node.Parent?.GetComponent<RectTransform>()?.SizeDelta.X ?? shot.PixelWidth;
                sharePic.Node.LocalScale = new Vector2(frame / shot.PixelWidth);
                sharePic.Sprite = shot;
                sharePic.Enabled = true;
            }
            taken?.Invoke();
        });

    /// <summary>
    /// Reads <paramref name="rect"/> (screen pixels, whole numbers) of the frame being drawn into a new opaque
    /// picture with its pivot at the lower left; <paramref name="done"/> gets it at the start of the next frame.
    /// Without a window the picture has the right size and no pixels.
    /// </summary>
    public void CaptureScreenshot2(PixelRect rect, Action<Sprite> done) => ScreenCapture.Of(Runtime).Capture(ShotSprite, rect, done);

    /// <summary>The screen's state for the dump.</summary>
    public Dictionary<string, object?> State() => new()
    {
        ["shown"] = Group.Alpha > 0 && Group.Touch,
        ["label"] = winLabel?.Value,
        ["shot"] = sharePic?.Sprite is { } shot ? new[] { shot.PixelWidth, shot.PixelHeight } : null,
        ["next"] = nextBtn is { ActiveSelf: true },
        ["back"] = BackBtn is { ActiveSelf: true },
    };
}
