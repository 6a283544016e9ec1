using Beeproof.Engine;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Core;

/// <summary>
/// The central component of the main scene, reached through <see cref="instance"/>. It is the directory of the
/// scene (the main scene puts the battle manager, the line controller and every screen in its typed slot as it
/// builds them; tests may put stand-ins there), fits camera, background and UI to the screen, owns the level tables and the
/// <see cref="EnergyRules"/> with their one-second timer, and is the one energy gate every level start passes through.
/// Start-up runs when the component is created (Awake): take the slot, fit the screen, read the level tables,
/// recompute energy from the last save, start the timer. The player data must be loaded before.
/// </summary>
public sealed class GameCentre : Component
{
    /// <summary>Width / height of the 750 × 1334 design, about 0.5622189.</summary>
    public const float DesignRatio = 750f / 1334f;
    public const int KeyTipSeconds = 120;

    /// <summary>The game centre of the game this thread runs (<see cref="GameSession.Current"/>).</summary>
    public static GameCentre? instance
    {
        get => GameSession.CurrentOrNull?.Centre;
        set => GameSession.Current.Centre = value;
    }

    // Scene values, assigned by the scene builder before the scene starts.
    public Canvas? mainCanvas;
    public Node? backGround;
    /// <summary>The level camera whose view the screen fit widens.</summary>
    public Camera? mainCamera;
    /// <summary>Design aspect ratio, width / height.</summary>
    public float fDefaultRatio = DesignRatio;

    /// <summary>True from the first level start until the main menu shows again.</summary>
    public bool isInGame;

    // Slots, filled where the main scene is built. Those the battle and the screens reach through an interface
    // are typed by it, so tests can put recording stand-ins there.
    public BattleManager? battle_M;
    public winUI? winUI;
    public win2UI? win2UI;
    public loseUI? loseUI;
    public checkUI? checkUI;
    public ILevelSelect? check2UI;
    public IMainMenu? mainUI;
    /// <summary>The main menu's top bars (the same screen as <see cref="mainUI"/> in the game).</summary>
    public IMenuBars? MenuBars;
    public IGameHud? GameUI;
    public TipUI? TipUI;
    public IEnergyScreen? PowerUI;
    public scoreUI? ScoreUI;
    public ISkinShop? SkinUI;
    public lineControl? LineControl;
    public ISkinRewardJudge? SkinRewordUI;
    public Editor.ILevelEditor? EditUI;
    public Battle.Replay.IReplayScreen? ReplayUI;

    public List<checkT> checkData_main = new();
    public List<checkT> checkData_bee = new();
    public List<checkT> checkData_had = new();
    /// <summary>The player's own levels (<see cref="LevelPacks.User"/>), from the data folder.</summary>
    public List<checkT> checkData_user = new();

    /// <summary>The data folder holding the player's own levels (scene value); none when null.</summary>
    public string? UserLevelsDir;

    /// <summary>JSON text of each pack's table (scene values); null reads as an empty table.</summary>
    public string? dataJson_dog_mian;
    public string? dataJson_dog_bee;
    public string? dataJson_dog_had;

    /// <summary>The energy rules; created when the component is.</summary>
    public EnergyRules Energy { get; private set; } = null!;

    public int keyTipTNum;
    public bool keyTipCanShow;

    private ScreenFit built;

    /// <summary>The table of pack <paramref name="type"/> (0 main, 1 bee, 2 head, 3 the player's own).</summary>
    public List<checkT> CheckData(int type) => type switch
    {
        LevelPacks.Main => checkData_main,
        LevelPacks.Bee => checkData_bee,
        LevelPacks.Head => checkData_had,
        LevelPacks.User => checkData_user,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "packs are 0, 1, 2 and 3 (the player's own)"),
    };

    protected override void Awake()
    {
        var session = GameSession.Of(Runtime);
        if (session.Centre is { IsDestroyed: false } live && live != this)
        {
            Destroy();
            return;
        }
        session.Centre = this;
        built = new ScreenFit(mainCamera?.OrthographicSize ?? 0, backGround?.LocalScale ?? System.Numerics.Vector2.One,
            mainCanvas?.MatchWidthOrHeight ?? 0);
        fitScreen();
        Runtime.Screen.Resized += fitScreen;
        LoadCheckJson();
        Energy = new EnergyRules(Runtime.Clock);
        Energy.countPower();
        Runtime.RealTimeSkipped += Energy.catchUp;
        timeRun();
        keyTipCanShow = true;
    }

    protected override void OnDestroy()
    {
        var session = GameSession.Of(Runtime);
        if (session.Centre != this) return;
        Runtime.Screen.Resized -= fitScreen;
        Runtime.RealTimeSkipped -= Energy.catchUp;
        session.Centre = null;
    }

    /// <summary>Fits camera, background and UI to the current screen; a minimised (empty) screen changes nothing.</summary>
    public void fitScreen()
    {
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var fit = ScreenFit.Compute((float)screen.Width / screen.Height, fDefaultRatio, built);
        if (mainCamera != null) mainCamera.OrthographicSize = fit.CameraSize;
        if (backGround != null) backGround.LocalScale = fit.BackgroundScale;
        if (mainCanvas != null) mainCanvas.MatchWidthOrHeight = fit.CanvasMatch;
    }

    /// <summary>Starts level <paramref name="check"/> of the current pack when energy allows; otherwise opens the
    /// energy screen with <paramref name="callBack"/> followed by the level start as its continuation.</summary>
    public void startGame(int check, rewardCallback_Delegate callBack, rewardCallback_Delegate? closeBack = null)
    {
        if (battle_M == null)
        {
            Runtime.Log.Warn($"GameCentre: no battle manager, level {check} of pack {DataManager.levelType} not started");
            return;
        }
        var battle = battle_M;
        if (EnergyRules.CanStart())
        {
            Energy.usePower();
            battle.gameStart(check);
            callBack?.Invoke();
            return;
        }
        OpenEnergyScreen(callBack == null ? null : callBack + (() => battle.gameStart(check)), closeBack);
    }

    /// <summary>The energy gate without a level: <paramref name="callBack"/> starts whatever is to be started.</summary>
    public void startGame(rewardCallback_Delegate callBack, rewardCallback_Delegate? closeBack = null)
    {
        if (EnergyRules.CanStart())
        {
            Energy.usePower();
            callBack?.Invoke();
            return;
        }
        OpenEnergyScreen(callBack, closeBack);
    }

    private void OpenEnergyScreen(rewardCallback_Delegate? getCallBack, rewardCallback_Delegate? closeBack)
    {
        if (PowerUI == null)
        {
            Runtime.Log.Warn("GameCentre: no energy and no energy screen");
            return;
        }
        if (getCallBack != null) PowerUI.getCallBack = getCallBack;
        if (closeBack != null) PowerUI.closeCallBack = closeBack;
        PowerUI.showPowerUI();
    }

    /// <summary>Button target: the click sound.</summary>
    public void BtnSound() => soundManager.btnSound();

    /// <summary>Parses the shipped packs' tables, reads the player's own levels when there is a data folder, and sets every set's level count.</summary>
    public void LoadCheckJson()
    {
        checkData_main = ParseTable(dataJson_dog_mian, LevelPacks.Main);
        checkData_bee = ParseTable(dataJson_dog_bee, LevelPacks.Bee);
        checkData_had = ParseTable(dataJson_dog_had, LevelPacks.Head);
        if (UserLevelsDir != null) LoadUserLevels(UserLevelsDir);
        getCheckLength();
    }

    /// <summary>
    /// Reads the three shipped packs' tables from their spreadsheets through the authoring converter
    /// (<see cref="SpreadsheetTables.ReadExcel"/>), then sets the level counts; the game itself never calls it.
    /// Without a converter in the program, nothing changes; a pack whose spreadsheet is missing keeps its table.
    /// Both are logged.
    /// </summary>
    public void LoadCheckExcel()
    {
        var read = SpreadsheetTables.ReadExcel;
        if (read == null)
        {
            Runtime.Log.Warn("no spreadsheet converter in this program: the level tables stay as loaded");
            return;
        }
        checkData_main = SheetTable(read, LevelPacks.Main, checkData_main);
        checkData_bee = SheetTable(read, LevelPacks.Bee, checkData_bee);
        checkData_had = SheetTable(read, LevelPacks.Head, checkData_had);
        getCheckLength();
    }

    private List<checkT> SheetTable(Func<string, string> read, int pack, List<checkT> kept)
    {
        var json = read(LevelPacks.TableNames[pack]);
        if (json.Length > 0) return ParseTable(json, pack);
        Runtime.Log.Warn($"{LevelPacks.TableNames[pack]}: no spreadsheet, the table stays as loaded");
        return kept;
    }

    private static List<checkT> ParseTable(string? json, int pack) =>
        json == null ? new List<checkT>() : new List<checkT>(LevelTable.Parse(json, LevelPacks.JsonFileName(pack)).dataTable);

    /// <summary>Reads the player's own levels from the data folder (a broken file is logged and reads as none).</summary>
    public void LoadUserLevels(string dataDir) => checkData_user = new Editor.UserLevels(dataDir).ReadOrNone(Runtime.Log).Rows;

    /// <summary>Sets <see cref="DataManager.maxLevel"/>: per pack, the largest level number in its table.</summary>
    public void getCheckLength()
    {
        DataManager.maxLevel = new[]
        {
            LevelTable.MaxLevel(checkData_main), LevelTable.MaxLevel(checkData_bee), LevelTable.MaxLevel(checkData_had),
            LevelTable.MaxLevel(checkData_user),
        };
    }

    /// <summary>Schedules the next one-second tick; each tick schedules the one after it. The one sequence is
    /// built once and replayed, so the timer makes no garbage however long the game runs.</summary>
    public void timeRun()
    {
        secondTimer ??= Runtime.Tweens.Sequence(Node).AppendInterval(1).AppendCallback(Tick);
        Runtime.Tweens.Replay(secondTimer);
    }

    private Sequence? secondTimer;

    private void Tick()
    {
        Energy.newDayCheck();
        if (EnergyRules.Recovering) Energy.powerTimer();
        timeRun();
        if (keyTipTNum < 1) return;
        keyTipTNum--;
        if (keyTipTNum != 0) return;
        keyTipCanShow = true;
        if (battle_M is { gameIng: true }) ShowKeyTipBadge();
    }

    /// <summary>The "tip" badge on the HUD's key-hint button.</summary>
    private void ShowKeyTipBadge() => GameUI?.showKeyTipBadge();

    /// <summary>Button target: restarts the key-hint countdown.</summary>
    public void freshKeyTip()
    {
        keyTipCanShow = false;
        keyTipTNum = KeyTipSeconds;
    }
}
