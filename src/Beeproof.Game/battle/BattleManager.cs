using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Actors;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Battle;

/// <summary>
/// Runs one level at a time: clears the last one and builds the next from its table rows, lets the player draw,
/// starts the battle when the stroke ends (bees out, props falling, a countdown from 6), decides the outcome
/// (the stars from the line's length; a win's record, coins and skin stored at the win) and hands over to the
/// result screens, which show what was stored. Also the in-level commands restart, skip and back to the menu.
/// States: idle (no level), drawing, battle, result; the first outcome of a level counts and later ones are
/// ignored. The scene assigns the templates and nodes before the scene starts; It sits in the game centre's <c>battle_M</c> slot (the main scene puts it there).
/// </summary>
public sealed class BattleManager : Component
{
    public const string TimerRunId = CountdownBadge.RunId;
    public const int CountdownStart = CountdownBadge.From;
    public const float WinPause = 0.5f;
    public const float LosePause = 1.5f;
    public const float BeeSpacing = BeeQueue.Spacing;
    public const string Page = "battle";

    // Scene values.
    public Template? beePre;
    public Node? beeFrame;
    public Node? checkFrame;
    public Node? lineFrame;
    public Template[] PropPres = [];

    /// <summary>The countdown badge (scene value, kept by the <see cref="CountdownBadge"/>).</summary>
    public Node? timerTip
    {
        get => Countdown.Badge;
        set => Countdown.Badge = value;
    }

    public List<Node> masters = new();
    public int mastrNum;
    public List<hivData> hivDatas = new();
    public bool canDrow;
    public int theCheck;
    /// <summary>The number on the countdown badge.</summary>
    public int timer => Countdown.Remaining;
    public bool drawOver;
    public bool gameIng { get; set; }
    public bool isBone;
    public int restartNum;
    public int[] starLineNum = new int[3];
    public BattleType battleType;

    /// <summary>Stars the line drawn so far earns (<see cref="StarsFor"/>); 3 until the line grows past the first threshold.</summary>
    public int Stars { get; private set; } = 3;

    /// <summary>The win of the current attempt as stored when it was won; null until then.</summary>
    public WinRecord? LastWin { get; private set; }

    /// <summary>
    /// What the current attempt is: <see cref="AttemptMode.Play"/>, a <see cref="AttemptMode.Trial"/> of the editor's
    /// draft (its result goes to the editor) or a <see cref="AttemptMode.Replay"/> being watched (its outcome goes to
    /// <see cref="watch"/>); neither of the last two reports, records or saves anything.
    /// </summary>
    public AttemptMode Mode { get; private set; }

    /// <summary>The replay playing in place of an attempt (<see cref="AttemptMode.Replay"/>), or null.</summary>
    public ReplayWatch? watch { get; private set; }

    /// <summary>Plays <paramref name="replay"/> in place of the attempts until it is left (<see cref="Unwatch"/>).</summary>
    public void Watch(ReplayWatch replay)
    {
        watch = replay;
        Mode = AttemptMode.Replay;
    }

    /// <summary>Back to play, when <paramref name="replay"/> is the one being watched; false otherwise.</summary>
    public bool Unwatch(ReplayWatch replay)
    {
        if (watch != replay) return false;
        watch = null;
        Mode = AttemptMode.Play;
        return true;
    }

    private CountdownBadge Countdown => countdown ??= Node.GetComponent<CountdownBadge>() ?? Node.AddComponent<CountdownBadge>();
    private CountdownBadge? countdown;
    private BeeQueue Bees => bees ??= Node.GetComponent<BeeQueue>() ?? Node.AddComponent<BeeQueue>();
    private BeeQueue? bees;

    /// <summary>Counts level starts, so a result pause that a newer start has overtaken does nothing when it ends.</summary>
    private int attempt;

    private readonly BattlePerf perf = new();
    private ReplayRecorder? recorder;

    private static GameCentre? Centre => GameCentre.instance;
    private static IGameHud? Hud => Centre?.GameUI;
    private static int Pack => DataManager.levelType;
    private string LevelName => Pack + "_" + theCheck;

    protected override void Start()
    {
        recorder = Node.GetComponent<ReplayRecorder>();
        Runtime.Dumps.Register(Page, Dump);
        Runtime.Dumps.Register("perf", () => perf.Dump(Runtime.FrameCount));
    }

    protected override void Update(float dt) => perf.FrameRan(Runtime.FrameCount);

    /// <summary>Prepares and starts level <paramref name="check"/>; -1 starts the current level again.</summary>
    public void gameStart(int check = -1)
    {
        if (Mode != AttemptMode.Replay) Platform_SDK.Instance.StartRecord();
        Runtime.Log.Info($"开始游戏 {check} {theCheck}");
        if (check != -1 && check != theCheck) restartNum = 0;
        if (check != -1) theCheck = check;
        attempt++;
        LastWin = null;
        FreshGame();
        // Every attempt starts from a fresh simulation, so a level moves the same whatever was played before it.
        PhysicsWorld.For(Scene).Renew();
        setMap();
        recorder?.AttemptBegan();
        gameIng = true;
        if (Centre != null) Centre.isInGame = true;
        Hud?.showGameUI();
        if (Mode != AttemptMode.Replay) Platform_SDK.Instance.ReportNormalType(Page, "startGame_" + LevelName, "0");
    }

    /// <summary>
    /// Clears the level, which ends a battle still running (for the <c>perf</c> figures): fresh lists and flags,
    /// the countdown badge reset and hidden, every prop, bee and drawn line removed (the level frame's own pieces,
    /// named "0…", and the guide "xuLine" stay), the countdown stopped. Removed objects leave physics and sight at
    /// once and the scene at the end of the frame.
    /// </summary>
    public void FreshGame()
    {
        perf.BattleEnded(Runtime.FrameCount);
        masters = new List<Node>();
        hivDatas = new List<hivData>();
        drawOver = false;
        mastrNum = 0;
        canDrow = true;
        starLineNum = new int[3];
        battleType = BattleType.Save;
        isBone = false;
        Countdown.Reset();
        if (checkFrame != null) Clear(checkFrame, keep: n => PropNumbers.Is(n, PropNumbers.Frame));
        if (beeFrame != null) Clear(beeFrame, keep: _ => false);
        if (lineFrame != null) Clear(lineFrame, keep: n => n.Name == "xuLine");
        Countdown.Stop();
    }

    private static void Clear(Node parent, Func<Node, bool> keep)
    {
        foreach (var child in parent.Children)
        {
            if (keep(child) || child.IsDestroyPending) continue;
            // Gone from the simulation at once: the next level is built in this same frame, where it would
            // otherwise share a physics step with the remains of the last attempt. Marked for destruction first,
            // so its bodies leave the world whole instead of shape by shape (a drawn line has hundreds).
            child.Destroy();
            child.SetActive(false);
        }
    }

    /// <summary>Builds level <see cref="theCheck"/> of the current pack and resets the HUD's star line.</summary>
    public void setMap()
    {
        var table = Centre?.CheckData(Pack) ?? new List<checkT>();
        var (s1, s2) = Build(table, theCheck);
        starLineNum = [s1, s2, s1 + s2];
        Stars = 3;
        Hud?.setStarLineFrame();
    }

    /// <summary>Stars a line of <paramref name="tenths"/> earns against thresholds T0 &lt; T1: 3 up to T0, 2 up to T1, 1 beyond.</summary>
    public static int StarsFor(int tenths, IReadOnlyList<int> thresholds) => tenths > thresholds[1] ? 1 : tenths > thresholds[0] ? 2 : 3;

    /// <summary>The drawn line is now <paramref name="tenths"/> tenths of a unit long: the stars it earns, shown on the HUD.</summary>
    public void LineGrew(int tenths)
    {
        Stars = StarsFor(tenths, starLineNum);
        Hud?.freshStarLine(tenths);
    }

    public void setProp(int x, int y, string propStr)
    {
        var level = Target();
        MapBuilder.Place(level, x, y, propStr);
        Recorded(level);
    }

    /// <summary>Builds <paramref name="check"/> of <paramref name="table"/> into this battle's level frame and lists.</summary>
    private (int S1, int S2) Build(IReadOnlyList<checkT> table, int check)
    {
        var level = Target();
        var thresholds = MapBuilder.Build(level, table, check);
        Recorded(level);
        return thresholds;
    }

    private LevelBuild Target() =>
        new(checkFrame ?? throw new InvalidOperationException("the battle has no level frame"), PropPres, masters, hivDatas) { HasBone = isBone };

    private void Recorded(LevelBuild level)
    {
        mastrNum = masters.Count;
        isBone = level.HasBone;
    }

    /// <summary>
    /// The level editor's view of a draft: the level built from <paramref name="rows"/> (level 1) as it stands
    /// before a stroke, with no drawing and no battle. Ends a test run still going.
    /// </summary>
    public void ShowDraft(IReadOnlyList<checkT> rows)
    {
        trialEnded = null;
        Mode = AttemptMode.Play;
        attempt++;
        FreshGame();
        var (s1, s2) = Build(rows, 1);
        starLineNum = [s1, s2, s1 + s2];
        canDrow = false;
        gameIng = false;
    }

    /// <summary>
    /// A test run of a draft: the level built from <paramref name="rows"/>, open to one stroke as in play, then
    /// the battle; its result goes to <paramref name="ended"/> (true: won) instead of the result screens, and
    /// nothing is reported or saved.
    /// </summary>
    public void StartTrial(IReadOnlyList<checkT> rows, Action<bool> ended)
    {
        ShowDraft(rows);
        canDrow = true;
        gameIng = true;
        trialEnded = ended;
        Mode = AttemptMode.Trial;
    }

    private Action<bool>? trialEnded;

    /// <summary>A test run's end: the countdown stops and the editor hears the result.</summary>
    private bool EndTrial(bool won)
    {
        if (Mode != AttemptMode.Trial || trialEnded is not { } ended) return false;
        trialEnded = null;
        Mode = AttemptMode.Play;
        Countdown.Stop();
        gameIng = false;
        soundManager.playSound(won ? soundManager.Instance?.win_Sound : soundManager.Instance?.lose_Sound);
        ended(won);
        return true;
    }

    /// <summary>The stroke has ended: bees out, props fall, clouds rain, the countdown runs.</summary>
    public void startBattle()
    {
        perf.BattleBegan(Runtime.FrameCount);
        drawOver = true;
        if (Pack != LevelPacks.Bee) outBee();
        Countdown.Begin(CountdownEnded);
        if (checkFrame != null)
        {
            foreach (var child in checkFrame.Children.ToArray())
            {
                if (child.IsDestroyPending) continue;
                if (PropNumbers.Is(child, PropNumbers.Shelf)) child.Destroy();
                foreach (var body in child.GetComponentsInChildren<Body>()) body.GravityScale = 1;
                if (PropNumbers.Is(child, PropNumbers.Cloud)) child.GetComponent<cloudControl>()?.DropRain();
            }
        }
        EventCenter.Broadcast(EventType.DrawOver);
        Hud?.showTipButton(false);
    }

    /// <summary>The countdown has run out: a loss in the bee pack and where a bone is to be eaten, a win elsewhere.</summary>
    private void CountdownEnded()
    {
        if (!gameIng) return;
        if (Pack == LevelPacks.Bee || isBone) gameLose();
        else gameWin();
    }

    public void gameWin()
    {
        if (!gameIng) return;
        perf.BattleEnded(Runtime.FrameCount);
        if (EndTrial(true)) return;
        Countdown.Stop();
        var watching = watch;
        gameIng = false;
        // The win is stored first, before it is reported and its replay is written, and not when a screen
        // after it opens: a game that ends at any moment after the win keeps it.
        if (Mode == AttemptMode.Play)
        {
            LastWin = WinRecord.Store(theCheck, Stars);
            Platform_SDK.Instance.ReportNormalType(Page, "winGame_" + LevelName, "0");
        }
        Decided(true);
        Hud?.showResoulPIc(true, false);
        int at = attempt;
        Runtime.Tweens.Delay(WinPause, () =>
        {
            if (at != attempt || EndWatching(watching)) return;
            FreshGame();
            Platform_SDK.Instance.StopRecord();
            gameIng = false;
            Hud?.hiedGameUI();
            Centre?.SkinRewordUI?.judgeSkinReowrd();
        }, owner: Node);
        soundManager.playSound(soundManager.Instance?.win_Sound);
    }

    public void gameLose()
    {
        if (!gameIng) return;
        perf.BattleEnded(Runtime.FrameCount);
        if (EndTrial(false)) return;
        Countdown.Stop();
        gameIng = false;
        var watching = watch;
        if (Mode == AttemptMode.Play) Platform_SDK.Instance.ReportNormalType(Page, "loseGame_" + LevelName, "0");
        Decided(false);
        soundManager.playSound(soundManager.Instance?.lose_Sound);
        Hud?.showResoulPIc(false, false);
        int at = attempt;
        Runtime.Tweens.Delay(LosePause, () =>
        {
            if (at == attempt && !EndWatching(watching)) restartGame();
        }, owner: Node);
    }

    /// <summary>
    /// The outcome with its stars and line: a replay being watched learns it; a won attempt is offered to the
    /// level's replays.
    /// </summary>
    private void Decided(bool won)
    {
        recorder?.AttemptDecided();
        int stars = Stars;
        var drawn = CurrentLine();
        int length = drawn == null ? 0 : line.Tenths(drawn.lang);
        if (watch != null && Mode == AttemptMode.Replay) watch.Decided(won, stars, length, recorder);
        else if (won && recorder != null && Centre != null)
            recorder.AttemptWon(Pack, theCheck, LevelFingerprint.Of(Centre.CheckData(Pack), theCheck), stars, length);
    }

    /// <summary>After the result pause of a replay: it ends (unless left already). False outside replays.</summary>
    private static bool EndWatching(ReplayWatch? watching)
    {
        if (watching == null) return false;
        watching.Leave();
        return true;
    }

    /// <summary>The head was stung a third time: the bee pack's goal, a loss elsewhere.</summary>
    public void DogByBite()
    {
        if (Pack == LevelPacks.Bee) gameWin();
        else gameLose();
    }

    public void DogDied() => gameLose();

    /// <summary>Starts the level again through the energy gate; declining the energy screen returns to the menu.</summary>
    public void restartGame()
    {
        Runtime.Log.Info("重置 " + restartNum);
        var centre = Centre;
        if (centre == null) return;
        centre.startGame(theCheck, () =>
        {
            restartNum++;
            if (restartNum > 1) Hud?.showNextBtn();
        }, () =>
        {
            FreshGame();
            Hud?.hideGameUI();
            centre.mainUI?.showMainUI();
        });
    }

    public void clickRestart()
    {
        if (Mode == AttemptMode.Replay) return;
        Platform_SDK.Instance.ReportButtonType(Page, "resGameClick_" + LevelName, "0");
        restartGame();
    }

    /// <summary>Skips the level: one energy point, then a rewarded video; watched to the end, the next level opens and starts.</summary>
    public void nextCheck()
    {
        var centre = Centre;
        if (centre == null || Mode == AttemptMode.Replay) return;
        centre.startGame(() => Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            int n = theCheck + 1;
            DataManager.levels[Pack] = n;
            DataManager.checkAdd(n, 0);
            centre.check2UI?.unlockOneClose(n);
            DataManager.SaveAll();
            gameStart(n);
        }, Page, "skipCheck_video_" + LevelName, "1"));
    }

    /// <summary>Abandons the level for the main menu; does nothing outside a level (also during a result pause).</summary>
    public void backMain()
    {
        if (Mode == AttemptMode.Replay && watch != null)
        {
            watch.Leave();
            return;
        }
        if (!gameIng) return;
        gameIng = false;
        FreshGame();
        Hud?.hideGameUI();
        Centre?.mainUI?.showMainUI();
    }

    /// <summary>Releases the bees of every hive, or of <paramref name="hive"/> only.</summary>
    public void outBee(Node? hive = null) => Bees.Release(hivDatas, hive);

    /// <summary>A struck hive of the bee pack releases its own bees.</summary>
    public void touchOutBee(Node hive) => outBee(hive);

    /// <summary>Creates one bee in the middle of the hive's cell, aimed at a protected character drawn at random.</summary>
    public void setBee(bool isBig, Node? hive, int index)
    {
        if (hive == null || hive.IsDestroyPending || beePre == null || beeFrame == null) return;
        // Every level with hives has a character; a release without one would have nothing to hunt.
        if (masters.Count == 0) return;
        var aim = masters[Runtime.Random.Range(0, masters.Count)];
        var node = beePre.Instantiate(beeFrame, hive.Position + new Vector2(0.5f, 0.5f));
        node.Name = BeeNames.Of(isBig, index);
        var b = node.GetComponent<bee>();
        if (b == null) return;
        b.isBig = isBig;
        b.aimObj = aim;
    }

    private Dictionary<string, object?> Dump() => new()
    {
        ["masters"] = masters.Select(m => m.Name).ToArray(),
        ["mastrNum"] = mastrNum,
        ["hivDatas"] = hivDatas.Select(h => new Dictionary<string, object?>
        {
            ["x"] = h.x, ["y"] = h.y, ["bigBee"] = h.bigBee, ["smallBee"] = h.smallBee, ["hiv"] = h.hiv?.Name,
        }).ToArray(),
        ["canDrow"] = canDrow,
        ["theCheck"] = theCheck,
        ["timer"] = timer,
        ["drawOver"] = drawOver,
        ["gameIng"] = gameIng,
        ["isBone"] = isBone,
        ["restartNum"] = restartNum,
        ["starLineNum"] = starLineNum.ToArray(),
        ["battleType"] = battleType.ToString(),
        ["bees"] = beeFrame?.Children.Count(n => !n.IsDestroyPending) ?? 0,
        ["line"] = line.Dump(CurrentLine()),
    };

    /// <summary>The line of the current attempt: the newest under the line frame, drawn or still being drawn.</summary>
    public line? CurrentLine()
    {
        if (lineFrame == null) return null;
        for (int i = lineFrame.ChildCount - 1; i >= 0; i--)
        {
            var child = lineFrame.GetChild(i);
            if (child.IsDestroyPending || child.GetComponent<line>() is not { } l) continue;
            return l;
        }
        return null;
    }
}
