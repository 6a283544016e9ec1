using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The screen after every won level. Opening it shows the win as the battle stored it (the stars of this win,
/// those the level keeps, the next level opened, the win's coins) and flies the stars in; it then
/// offers a coin multiplier for a rewarded video (a marker runs to and fro over a scale of ×2 to ×5 and stops
/// where it stands when the video has been watched), then the next level, the same level again or the level
/// select (after a pack's last level the level select or the menu). Touches are held back until the stars have landed, 1.3 s
/// after it opens. Sits in the game centre's <c>win2UI</c> slot (the main scene puts it there).
/// </summary>
public sealed class win2UI : Component
{
    public const float FadeSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    public const float StarStep = 0.15f;
    public const string Page = "win";
    public const string NumRunId = "NumRun";
    /// <summary>How far the multiplier marker runs, in UI units from the scale's left end.</summary>
    public const float ScaleLength = 300;
    /// <summary>Where the ×3, ×4 and ×5 bands begin on the scale; ×2 runs from 0 to the first edge.</summary>
    public static readonly IReadOnlyList<float> BandEdges = [85, 175, 245];
    /// <summary>The multiplier of the scale's first band.</summary>
    public const int LowestMultiplier = 2;
    /// <summary>Coins a win pays, and each multiple of the video's multiplier.</summary>
    public const int WinCoins = WinRecord.Coins;
    public const int FlyingCoins = 8;
    /// <summary>Heights in the panel of the next button's row and of the row of the other ways on below it.</summary>
    public const float NextRowY = -222, WaysRowY = -330;

    // Scene values.
    public Text? chgeckNum;
    public Node? starsFrame;
    public Node? nextBtn;
    public Node? againBtn;
    public Node? backBtn;
    public Node? levelsBtn;
    /// <summary>The line under the title: what the win was, or that the pack is complete.</summary>
    public Text? praise;
    /// <summary>The coins this win pays; the screen's code leaves it alone.</summary>
    public Node? coinBtn;
    public Node? coinTopFrame;
    public Node? shanStars;
    public Node? videoBtn;
    public Node? videoNumFrame;
    /// <summary>One flying coin.</summary>
    public Template? coinPre;
    /// <summary>The offer of three stars for a video; child "di" holds its three star slots.</summary>
    public Node? StarGetFrame;

    /// <summary>Coins per unit of reward.</summary>
    public int rewordCoin;

    /// <summary>Stars stored for the level just won, after this win was recorded.</summary>
    public int theStarNum { get; private set; }

    private Text? coinNum;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();
    private static GameCentre? Centre => GameCentre.instance;
    private static int Level => Centre?.battle_M?.theCheck ?? 0;

    protected override void Start()
    {
        rewordCoin = WinCoins;
        coinNum = coinTopFrame?.FindChild("num")?.GetComponent<Text>();
        starsShan();
        // The back key closes the star offer when it is up, else goes to the level select.
        var back = BackSteps.Of(Runtime);
        back.Register(Node, backCheckUI);
        if (StarGetFrame != null) back.Register(StarGetFrame, closeStarGetF);
    }

    private readonly CountLabel coinLabel = new();

    protected override void Update(float dt) => coinLabel.Show(coinNum, DataManager.money);

    /// <summary>The sparkles behind the stars blink for the life of the screen.</summary>
    public void starsShan()
    {
        var sparkle = shanStars?.GetComponent<FadeGroup>();
        if (sparkle == null) return;
        sparkle.Alpha = 0;
        Runtime.Tweens.Sequence(sparkle.Node).Append(sparkle.DoFade(0.8f, 0.5)).Append(sparkle.DoFade(0, 0.5)).SetLoops(-1);
    }

    /// <summary>
    /// Opens the screen for the win the battle stored last (without one, for what is stored of the battle's
    /// <c>theCheck</c>, recording nothing).
    /// </summary>
    public void showWin2UI()
    {
        var win = Centre?.battle_M?.LastWin ?? WinRecord.Shown(Level);
        int level = win.Level, pack = win.Pack, last = DataManager.maxLevel[pack], stars = win.Stars;

        coinTopFrame?.SetActive(true);
        StarGetFrame?.SetActive(false);
        Node.LocalScale = Vector2.Zero;
        var big = StarsOf();
        foreach (var star in big) star.SetActive(false);
        bool packDone = level >= last;
        nextBtn?.SetActive(!packDone);
        againBtn?.SetActive(!packDone);
        backBtn?.SetActive(packDone);
        // Without the next button the last two ways on move up into its row.
        float row = packDone ? NextRowY : WaysRowY;
        foreach (var way in new[] { backBtn, levelsBtn })
            if (way?.GetComponent<RectTransform>() is { } slot) slot.AnchoredPosition = slot.AnchoredPosition with { Y = row };
        if (praise != null) praise.Value = Praise(pack, packDone, DataManager.isEnglish);
        videoBtn?.SetActive(true);
        videoNumFrame?.SetActive(true);

        var unlock = Centre?.check2UI;
        unlock?.unlockOneClose(win.Next);
        unlock?.unlockOneClose(level);
        if (chgeckNum != null) chgeckNum.Value = (DataManager.isEnglish ? "Level" : "关卡") + level.ToString(CultureInfo.InvariantCulture);
        theStarNum = win.StoredStars;

        Node.DoKill();
        Runtime.Tweens.Sequence(Node).Append(Node.DoScale(1.1f, 0.2)).Append(Node.DoScale(1f, 0.1));
        Runtime.Tweens.Sequence(Node)
            .Append(Group.DoFade(1, FadeSeconds).OnComplete(() => Node.LocalScale = Vector2.One))
            .AppendInterval(0.5)
            .AppendCallback(() =>
            {
                FlyStars(big, stars);
                runVideoNum();
            })
            .AppendInterval(0.5)
            .AppendCallback(() =>
            {
                Group.Touch = true;
                if (theStarNum <= 2) showStartGetF(theStarNum);
            });

        Platform_SDK.Instance.ReportNormalType(Page, $"winGetStar_{pack}_{level}_{theStarNum}", "0");
    }

    /// <summary>The line under the title: the pack's end, the bee pack's sting (as its win picture says), or praise for a safe dog.</summary>
    public static string Praise(int pack, bool packDone, bool english) =>
        packDone ? english ? "Pack complete!" : "本组全部通关！"
        : pack == LevelPacks.Bee ? gameUI.WinWord(pack, english)
        : english ? "Great job!" : "干得漂亮！";

    /// <summary>The stars of this win drop in from four times their size, one every <see cref="StarStep"/> seconds.</summary>
    private void FlyStars(Node[] big, int stars)
    {
        for (int i = 0; i < stars && i < big.Length; i++)
        {
            var star = big[i];
            star.LocalScale = new Vector2(4);
            Runtime.Tweens.Sequence(star).AppendInterval((i + 1) * StarStep).AppendCallback(() => star.SetActive(true)).Append(star.DoScale(1f, StarStep));
        }
    }

    private Node[] StarsOf()
    {
        if (starsFrame == null) return [];
        var stars = new Node[Math.Min(3, starsFrame.Children.Count)];
        for (int i = 0; i < stars.Length; i++) stars[i] = starsFrame.Children[i];
        return stars;
    }

    /// <summary>Hides the screen; a marker still running stops with it and starts afresh at the next showing.</summary>
    public void hideWin2UI()
    {
        Runtime.Tweens.Kill(NumRunId);
        ScreenFade.Hide(Group, HideSeconds);
    }

    /// <summary>Opens the three-star offer with the <paramref name="starNum"/> stars already owned lit.</summary>
    public void showStartGetF(int starNum)
    {
        if (StarGetFrame == null) return;
        StarGetFrame.SetActive(true);
        LightSlots(starNum);
    }

    public void closeStarGetF() => StarGetFrame?.SetActive(false);

    private void LightSlots(int lit)
    {
        var slots = StarGetFrame?.FindChild("di");
        if (slots == null) return;
        for (int i = 0; i < slots.Children.Count; i++) slots.Children[i].SetActive(i < lit);
    }

    /// <summary>Button: a rewarded video; watched to its end, the level is stored with three stars.</summary>
    public void videoGetStar()
    {
        int level = Level, pack = DataManager.levelType;
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            DataManager.checkAdd(level, 3);
            Centre?.check2UI?.unlockOneClose(level);
            LightSlots(3);
            foreach (var star in StarsOf())
            {
                star.LocalScale = Vector2.One;
                star.SetActive(true);
            }
            closeStarGetF();
            DataManager.saveLevelData();
        }, Page, $"collectStar_video_{pack}_{level}", "1");
    }

    private RectTransform? Tiao => videoNumFrame?.FindChild("tiao")?.GetComponent<RectTransform>();

    /// <summary>The multiplier under the marker: ×2 below the first of <see cref="BandEdges"/>, one more past each edge.</summary>
    public static int Multiplier(float x)
    {
        for (int i = 0; i < BandEdges.Count; i++)
            if (x < BandEdges[i]) return LowestMultiplier + i;
        return LowestMultiplier + BandEdges.Count;
    }

    /// <summary>The marker runs from the scale's left end to its right end and back, 0.4 s each way, until stopped.</summary>
    public void runVideoNum()
    {
        var tiao = Tiao;
        if (tiao == null) return;
        Runtime.Tweens.Kill(NumRunId);
        tiao.AnchoredPosition = new Vector2(0, 15);
        Runtime.Tweens.Sequence(tiao.Node).SetId(NumRunId)
            .Append(tiao.DoAnchorPosX(ScaleLength, 0.4)).Append(tiao.DoAnchorPosX(0, 0.4)).SetLoops(-1);
    }

    /// <summary>Button: a rewarded video; watched to its end, it stops the marker and pays its multiple.</summary>
    public void videoCoinClick()
    {
        int level = Level, pack = DataManager.levelType;
        Platform_SDK.Instance.ShowRewardedVideoAd(stopNumRun, Page, $"winReword_video_{pack}_{level}", "1");
    }

    /// <summary>Stops the marker where it stands and pays its multiple of the reward on top of the win's own coins.</summary>
    public void stopNumRun()
    {
        Runtime.Tweens.Kill(NumRunId);
        int m = Multiplier(Tiao?.AnchoredPosition.X ?? 0);
        Runtime.Log.Info("倍数  " + m.ToString(CultureInfo.InvariantCulture));
        getReword(m);
        showPPFly();
        videoBtn?.SetActive(false);
        Runtime.Tweens.Delay(1, () => videoNumFrame?.SetActive(false), owner: Node);
    }

    /// <summary>
    /// The self-running multiplier: the marker makes one run to the end and back, then settles at a random
    /// place and pays what it stands on, ×2, ×3 or ×5 (this variant has no ×4). The video button and the scale stay.
    /// </summary>
    public void roundVideoNum()
    {
        var tiao = Tiao;
        if (tiao == null) return;
        int r = Runtime.Random.Range(0, (int)ScaleLength);
        Runtime.Tweens.Kill(NumRunId);
        tiao.AnchoredPosition = new Vector2(0, 15);
        Runtime.Tweens.Sequence(tiao.Node).SetId(NumRunId)
            .Append(tiao.DoAnchorPosX(ScaleLength, 0.5)).Append(tiao.DoAnchorPosX(0, 0.5)).Append(tiao.DoAnchorPosX(r, r / 600.0))
            .AppendCallback(() =>
            {
                getReword(RoundMultiplier(r));
                showPPFly();
            });
    }

    /// <summary>What the self-running marker pays where it settles: ×2 up to 84, ×5 from 175, ×3 between.</summary>
    public static int RoundMultiplier(int r) => r <= 84 ? 2 : r >= 175 ? 5 : 3;

    /// <summary>Eight coins burst out around the middle of the screen, pause, and fly into the menu's coin bar.</summary>
    public void showPPFly()
    {
        var screen = Node.GetComponent<RectTransform>();
        var bar = Centre?.MenuBars?.coinTop?.GetComponent<RectTransform>() ?? coinTopFrame?.GetComponent<RectTransform>();
        if (coinPre == null || screen == null || bar == null) return;
        var target = bar.CanvasCentre - screen.CanvasCentre;
        for (int i = 0; i < FlyingCoins; i++)
        {
            var coin = coinPre.Instantiate(Node);
            var rt = coin.GetComponent<RectTransform>()!;
            rt.AnchoredPosition = Vector2.Zero;
            var burst = new Vector2(Runtime.Random.Range(-10, 10), Runtime.Random.Range(-10, 10)) * 10;
            Runtime.Tweens.Sequence(coin)
                .Append(rt.DoAnchorPos(burst, 0.2)).AppendInterval(0.1).Append(rt.DoAnchorPos(target, 0.3))
                .AppendCallback(coin.Destroy);
        }
    }

    /// <summary>Pays <paramref name="num"/> rewards of <see cref="rewordCoin"/> coins and saves at once.</summary>
    public void getReword(int num)
    {
        DataManager.AddCoins(num * rewordCoin);
        DataManager.saveData();
    }

    /// <summary>Button: the next level through the energy gate; closing the energy screen unbought leaves this screen open.</summary>
    public void nextGame()
    {
        int level = Level;
        Centre?.startGame(level + 1, hideWin2UI, () => { });
    }

    /// <summary>Button: the same level again through the energy gate.</summary>
    public void againGame()
    {
        int level = Level, pack = DataManager.levelType;
        Centre?.startGame(level, () =>
        {
            Platform_SDK.Instance.ReportButtonType(Page, $"againGame_{pack}_{level}", "0");
            hideWin2UI();
        }, () => { });
    }

    /// <summary>Button: to the level select.</summary>
    public void backCheckUI()
    {
        hideWin2UI();
        Centre?.check2UI?.showCheckUI();
    }

    /// <summary>Button: back to the main menu.</summary>
    public void backMain()
    {
        hideWin2UI();
        Centre?.mainUI?.showMainUI();
    }
}
