using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The HUD over the level being played: the level number, the aim of the level, the star line (how many stars
/// the line drawn so far still earns), the hint buttons (for a key, with the keys owned under it, or for a
/// rewarded video), the skip button that slides in from the second restart on, the drawing guides of the first
/// levels, and the win or lose picture at the end. The restart, home and skip buttons run the battle manager's
/// commands. Sits in the game centre's <c>GameUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class gameUI : Component, IGameHud
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    public const float BarWidth = ArtSizes.StarFillWidth;
    public const float BarHeight = ArtSizes.StarFillHeight;
    /// <summary>
    /// Anchored x of the skip button's centre from the screen's left edge: parked wholly beyond it, and once slid in
    /// wholly inside it, whatever the window's shape.
    /// </summary>
    public const float NextWidth = 170;
    public const float NextParkedX = -NextWidth / 2 - 20;
    public const float NextShownX = NextWidth / 2 + 20;
    public const string GuideId = "guide0";
    public const string Page = "battle";

    // Scene values.
    public Node? nextBtn;
    public Text? checkLabel;
    /// <summary>The video hint button, inside <see cref="tipBtn1"/> so it hides with it.</summary>
    public Node? tipBtn0;
    public Node? tipBtn1;
    /// <summary>The keys owned, under the key hint button.</summary>
    public Text? keyCount;
    public Node? resoulFrame;
    /// <summary>The veil over the level behind the win or lose picture.</summary>
    public Image? resultDim;
    /// <summary>The word on the win picture's ribbon.</summary>
    public Text? winWord;
    public Node? guideFrame;
    /// <summary>Guide 1, of the bee pack's first level.</summary>
    public Node? guide1Frame;
    /// <summary>Guide 2, of the main pack's level 26; child 1 is its hand.</summary>
    public Node? guide2Frame;
    /// <summary>Coin and energy counters, hidden whenever the HUD shows.</summary>
    public Node? coinTopFrame;
    public Node? powerFrame;
    public Node? aimLabelFrame;
    /// <summary>The one-line caption of a level that brings a prop for the first time; shown until drawing starts.</summary>
    public Text? meetingLabel;
    public Node? downFrame;
    public Node? starLineFrame;
    /// <summary>Scene position of the bottom bar on screens at least twice as tall as wide; lower ones move it.</summary>
    public Vector2 ShortScreenDownPosition = new(0, 180);

    private int keysShown = -1;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();
    private static BattleManager? Battle => GameCentre.instance?.battle_M;
    private RectTransform? Process => starLineFrame?.FindChild("mask")?.FindChild("process")?.GetComponent<RectTransform>();
    private Node? Dark(int i) => starLineFrame?.FindChild("dark") is { } dark && i < dark.Children.Count ? dark.Children[i] : null;

    protected override void Start()
    {
        Runtime.Dumps.Register("hud", Dump);
        fixScreen();
        setBtnAnim();
        // The back key leaves the level as the home button does.
        BackSteps.Of(Runtime).Register(Node, backMain);
    }

    /// <summary>The key count follows the store; its text is rebuilt only when the count changes.</summary>
    protected override void Update(float dt)
    {
        if (keyCount == null || keysShown == DataManager.keyNum) return;
        keysShown = DataManager.keyNum;
        keyCount.Value = keysShown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Screens less than twice as tall as wide lift the bottom bar to its short-screen place.</summary>
    public void fixScreen()
    {
        var screen = Runtime.Screen;
        if (downFrame == null || screen.Width <= 0) return;
        if ((float)screen.Height / screen.Width < 2f) downFrame.GetComponent<RectTransform>()!.AnchoredPosition = ShortScreenDownPosition;
    }

    /// <summary>The two endless button animations: the hint bulb pulses twice every 5.8 s, the skip arrow nudges.</summary>
    public void setBtnAnim()
    {
        if (tipBtn1?.FindChild("logo") is { } bulb)
        {
            Runtime.Tweens.Sequence(bulb)
                .Append(bulb.DoScale(1.2f, 0.2)).Append(bulb.DoScale(1f, 0.2))
                .Append(bulb.DoScale(1.2f, 0.2)).Append(bulb.DoScale(1f, 0.2))
                .AppendInterval(5).SetLoops(-1);
        }
        if (nextBtn?.FindChild("logo")?.GetComponent<RectTransform>() is { } arrow)
        {
            Runtime.Tweens.Sequence(arrow.Node)
                .Append(arrow.DoAnchorPosX(-20, 0.2)).Append(arrow.DoAnchorPosX(-40, 0.2))
                .AppendInterval(2).SetLoops(-1);
        }
    }

    /// <summary>The drawing guide a level opens with: 0 on the main pack's first level, 2 on its level 26, 1 on the bee pack's first; none (-1) elsewhere.</summary>
    public static int GuideOf(int pack, int level) => (pack, level) switch
    {
        (LevelPacks.Main, 1) => 0,
        (LevelPacks.Main, 26) => 2,
        (LevelPacks.Bee, 1) => 1,
        _ => -1,
    };

    public void showGameUI()
    {
        coinTopFrame?.SetActive(false);
        powerFrame?.SetActive(false);
        hideGuideFrame();
        int pack = DataManager.levelType;
        int level = Battle?.theCheck ?? 0;
        var table = GameCentre.instance?.CheckData(pack);
        string? caption = table == null ? null : FirstMeeting.Caption(table, level, DataManager.isEnglish);
        ScreenFade.Show(Group, ShowSeconds, () =>
        {
            // A player quick enough to start drawing while the HUD fades in needs no guide over the battle.
            if (GameCentre.instance?.LineControl?.currenLine != null || Battle?.drawOver == true) return;
            ShowMeeting(caption);
            switch (GuideOf(pack, level))
            {
                case 0: showGuideFrame0(); break;
                case 1: showGuideFrame1(); break;
                case 2: showGuideFrame2(); break;
            }
        });
        if (nextBtn != null)
        {
            nextBtn.SetActive(level < DataManager.maxLevel[pack]);
            if ((Battle?.restartNum ?? 0) == 0 && nextBtn.GetComponent<RectTransform>() is { } slot)
                slot.AnchoredPosition = slot.AnchoredPosition with { X = NextParkedX };
        }
        if (checkLabel != null) checkLabel.Value = level.ToString(CultureInfo.InvariantCulture);
        showTipButton(true);
        showResoulPIc(true, true);
        ShowAim(pack, Battle?.isBone ?? false, table == null ? [] : LevelContents.Codes(table, level).ToList());
    }

    /// <summary>
    /// Label 0 for the main and head packs' levels without a bone, 1 for those with one, 2 for the bee pack;
    /// the first two say what this level's props make of the aim (<see cref="LevelAim"/>).
    /// </summary>
    private void ShowAim(int pack, bool isBone, IReadOnlyList<PropCode> codes)
    {
        if (aimLabelFrame == null) return;
        int shown = pack == LevelPacks.Bee ? 2 : isBone ? 1 : 0;
        for (int i = 0; i < aimLabelFrame.Children.Count; i++) aimLabelFrame.Children[i].SetActive(i == shown);
        if (shown < 2 && aimLabelFrame.Children.Count > shown && aimLabelFrame.Children[shown].GetComponent<Text>() is { } label)
            label.Value = LevelAim.Text(LevelAim.Of(pack, codes), DataManager.isEnglish);
    }

    /// <summary>Shows <paramref name="caption"/> under the aim, which moves up a line to make room; null hides it.</summary>
    private void ShowMeeting(string? caption)
    {
        if (meetingLabel == null) return;
        meetingLabel.Node.SetActive(caption != null);
        meetingLabel.Value = caption ?? "";
        if (aimLabelFrame?.GetComponent<RectTransform>() is { } aim)
            aim.AnchoredPosition = new Vector2(GameHudLayout.AimX, GameHudLayout.AimY + (caption != null ? GameHudLayout.AimLiftWithCaption : 0));
    }

    /// <summary>The shown aim label's text, or null.</summary>
    private string? AimShown() => aimLabelFrame?.Children.FirstOrDefault(c => c.ActiveSelf)?.GetComponent<Text>()?.Value;

    public void hideGameUI() => ScreenFade.Hide(Group, HideSeconds);

    public void hiedGameUI()
    {
        hideGameUI();
        hideGuideFrame();
    }

    /// <summary>The first level's guide: the hand traces a square path (up, right, down, 3 s) until the guide closes.</summary>
    public void showGuideFrame0()
    {
        if (guideFrame == null) return;
        guideFrame.SetActive(true);
        runGuideHand();
    }

    /// <summary>The bee pack's first guide: a picture and a caption, without a moving hand.</summary>
    public void showGuideFrame1() => guide1Frame?.SetActive(true);

    /// <summary>Level 26's guide: the hand traces a flight of steps (2.5 s) until the guide closes.</summary>
    public void showGuideFrame2()
    {
        if (guide2Frame == null) return;
        guide2Frame.SetActive(true);
        // A pass still running from before the guide last closed would fight the new one over the hand.
        if (guide2Frame.Children.Count > 1) guide2Frame.Children[1].DoKill();
        runGuideHand2();
    }

    /// <summary>
    /// Closes every guide and the first-meeting caption (drawing has started, or the level is leaving). The first
    /// guide's hand stops at once; level 26's finishes its pass and stops.
    /// </summary>
    public void hideGuideFrame()
    {
        if (meetingLabel is { Node.ActiveSelf: true }) ShowMeeting(null);
        foreach (var frame in new[] { guideFrame, guide1Frame, guide2Frame })
            if (frame is { ActiveSelf: true }) frame.SetActive(false);
        Runtime.Tweens.Kill(GuideId);
    }

    private static readonly Vector2[] SquarePath = [new(-100, -400), new(-100, -200), new(180, -200), new(180, -400)];
    private static readonly Vector2[] StepPath = [new(-250, -400), new(-80, -400), new(-80, -250), new(70, -250), new(70, -400), new(240, -400)];

    private void runGuideHand() => RunHand(guideFrame, SquarePath, 1, GuideId);

    private void runGuideHand2() => RunHand(guide2Frame, StepPath, 0.5, null);

    /// <summary>
    /// Puts the hand (child 1 of <paramref name="frame"/>) at the path's first point and moves it through the
    /// others, <paramref name="stepSeconds"/> each; at the end it starts again while the guide is still on.
    /// </summary>
    private void RunHand(Node? frame, Vector2[] path, double stepSeconds, string? id)
    {
        var hand = frame is { Children.Count: > 1 } ? frame.Children[1].GetComponent<RectTransform>() : null;
        if (hand == null) return;
        hand.AnchoredPosition = path[0];
        var run = Runtime.Tweens.Sequence(hand.Node);
        if (id != null) run.SetId(id);
        for (int i = 1; i < path.Length; i++) run.Append(hand.DoAnchorPos(path[i], stepSeconds));
        run.OnComplete(() =>
        {
            if (frame!.ActiveSelf) RunHand(frame, path, stepSeconds, id);
        });
    }

    public void showTipButton(bool isShow) => tipBtn1?.SetActive(isShow);

    public void showNextBtn()
    {
        Runtime.Log.Info("nextshow");
        nextBtn?.GetComponent<RectTransform>()?.DoAnchorPosX(NextShownX, 0.2);
    }

    /// <summary>Fresh: both pictures hidden. Win: the ribbon wipes in. Loss: the heart drops in from twice its size.</summary>
    public void showResoulPIc(bool isWin, bool isFresh = false)
    {
        if (resoulFrame is not { Children.Count: >= 2 }) return;
        var win = resoulFrame.Children[0];
        var lose = resoulFrame.Children[1];
        if (isFresh)
        {
            win.SetActive(false);
            lose.SetActive(false);
            resultDim?.Node.SetActive(false);
            return;
        }
        if (resultDim != null)
        {
            resultDim.Node.SetActive(true);
            resultDim.Color = resultDim.Color.WithAlpha(0);
            resultDim.DoFade(LevelScreenStyle.Dim.A, 0.2);
        }
        if (isWin)
        {
            if (winWord != null) winWord.Value = WinWord(DataManager.levelType, DataManager.isEnglish);
            win.SetActive(true);
            if (win.GetComponent<Image>() is { } picture)
            {
                picture.FillAmount = 0;
                picture.DoFillAmount(1, 0.2);
            }
            return;
        }
        lose.SetActive(true);
        lose.LocalScale = new Vector2(2);
        lose.DoScale(1f, 0.2);
    }

    /// <summary>What the win picture's ribbon says: the bee pack's win is a sting, the others' a safe dog.</summary>
    public static string WinWord(int pack, bool english) => pack == LevelPacks.Bee
        ? english ? "Stung!" : "蛰到啦！"
        : english ? "Safe!" : "安全！";

    /// <summary>Button: a hint for one key; without a key nothing happens.</summary>
    public void keyShowTip()
    {
        if (DataManager.keyNum <= 0) return;
        Platform_SDK.Instance.ReportVideoType(Page, "getTip_key_" + LevelName, "0");
        DataManager.keyNum--;
        DataManager.saveData();
        GameCentre.instance?.TipUI?.showTipUI();
    }

    /// <summary>Button: a hint for a rewarded video, shown only once the video has been watched to its end.</summary>
    public void videoShowTip() =>
        Platform_SDK.Instance.ShowRewardedVideoAd(() => GameCentre.instance?.TipUI?.showTipUI(), Page, "getTip_video_" + LevelName, "1");

    private static string LevelName =>
        DataManager.levelType.ToString(CultureInfo.InvariantCulture) + "_" + (Battle?.theCheck ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>The HUD's part of the state dump, with the hint picture's.</summary>
    private Dictionary<string, object?> Dump() => new()
    {
        ["starNum"] = Battle?.Stars,
        ["tipButton"] = tipBtn1 is { ActiveSelf: true },
        ["aim"] = AimShown(),
        ["caption"] = meetingLabel is { Node.ActiveSelf: true } ? meetingLabel.Value : null,
        ["guide"] = guideFrame is { ActiveSelf: true } ? 0 : guide1Frame is { ActiveSelf: true } ? 1 : guide2Frame is { ActiveSelf: true } ? 2 : null,
        ["nextBtn"] = nextBtn is { ActiveInHierarchy: true } && nextBtn.GetComponent<RectTransform>()!.AnchoredPosition.X > NextParkedX,
        ["result"] = resoulFrame is { Children.Count: >= 2 } r ? r.Children[0].ActiveSelf ? "win" : r.Children[1].ActiveSelf ? "lose" : null : null,
        ["keyCount"] = keyCount?.Value,
        ["tipUI"] = GameCentre.instance?.TipUI?.State(),
        ["loseUI"] = GameCentre.instance?.loseUI?.IsShown,
        ["winUI"] = GameCentre.instance?.winUI?.State(),
        ["scoreUI"] = GameCentre.instance?.ScoreUI is { } score ? new Dictionary<string, object?> { ["shown"] = score.IsShown, ["lit"] = score.LitStars } : null,
    };

    public void showKeyTipBadge() => Node.FindDeep("tipBtn1")?.FindChild("tip")?.SetActive(true);

    /// <summary>Back to three stars and a full bar; called once the level's thresholds are set.</summary>
    public void setStarLineFrame()
    {
        for (int i = 0; i < 3; i++) Dark(i)?.SetActive(false);
        if (Process != null) Process.SizeDelta = new Vector2(BarWidth, BarHeight);
    }

    /// <summary>
    /// The line is <paramref name="num"/> tenths of a unit long: three stars up to the first threshold, two up to
    /// the second, one beyond; the bar runs from full down to two thirds at the first threshold, one third at the
    /// second and empty at the third. Thresholds that do not rise (a broken table) give an empty bar instead of a
    /// division by zero.
    /// </summary>
    public void freshStarLine(int num)
    {
        var (stars, fill) = StarLine(num, Battle?.starLineNum ?? [0, 0, 0]);
        if (stars <= 2) Dark(0)?.SetActive(true);
        if (stars <= 1) Dark(1)?.SetActive(true);
        if (Process != null) Process.SizeDelta = new Vector2(fill * BarWidth, BarHeight);
    }

    /// <summary>The same stars and markers as <see cref="freshStarLine"/> over a plain bar that empties evenly up to the third threshold.</summary>
    public void freshStarLine0(int num)
    {
        var t = Battle?.starLineNum ?? [0, 0, 0];
        var (stars, _) = StarLine(num, t);
        if (stars <= 2) Dark(0)?.SetActive(true);
        if (stars <= 1) Dark(1)?.SetActive(true);
        if (Process != null) Process.SizeDelta = new Vector2(LinearFill(num, t[2]) * BarWidth, BarHeight);
    }

    /// <summary>What is left of the plain bar: (T2 − num) / T2, never below 0; an empty bar for a threshold of 0.</summary>
    public static float LinearFill(int num, int t2) => t2 > 0 ? Math.Max(t2 - num, 0) / (float)t2 : 0;

    /// <summary>Stars (the battle's rule) and bar fill (0..1) for a line of <paramref name="num"/> tenths against thresholds T0 &lt; T1 &lt; T2.</summary>
    public static (int Stars, float Fill) StarLine(int num, IReadOnlyList<int> t)
    {
        float t0 = t[0], t1 = t[1], t2 = t[2];
        int stars = BattleManager.StarsFor(num, t);
        float f = stars switch
        {
            3 => Ratio(num, t0) * 0.33f + 0.66f,
            2 => Ratio(num - t0, t1 - t0) * 0.33f + 0.33f,
            _ => Ratio(num - t1, t2 - t1) * 0.33f,
        };
        return (stars, Math.Max(f, 0));
    }

    /// <summary>1 − part / whole: how much of a stretch is left; nothing is left of a stretch of no length.</summary>
    private static float Ratio(float part, float whole) => whole > 0 ? 1 - part / whole : 0;

    /// <summary>Button: the same level again through the energy gate.</summary>
    public void clickRestart() => Battle?.clickRestart();

    /// <summary>Button: leave the level for the main menu.</summary>
    public void backMain() => Battle?.backMain();

    /// <summary>Button: skip the level with a rewarded video.</summary>
    public void nextCheck() => Battle?.nextCheck();
}
