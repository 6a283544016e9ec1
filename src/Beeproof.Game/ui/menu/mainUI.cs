using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The main menu, the screen the game opens on and returns to. It starts a pack at its latest level (the
/// quick start), switches the sound, and shows the coin, key and energy bars (with the energy countdown),
/// refreshed every frame whether the menu is visible or not; it flies energy and key tokens into them. It
/// keeps nothing of its own: every value lives in the player data, every level start goes through the game
/// centre's energy gate. Sits in the game centre's <c>mainUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class mainUI : Component, IMainMenu, IMenuBars
{
    public const float ShowSeconds = 0.2f;
    public const float HideSeconds = 0.4f;
    public const string Page = "mian";

    // Scene values.
    public Node? coinTop { get; set; }
    public Node? powerTop;
    /// <summary>The sound button; its child 1 is the sound-off mark.</summary>
    public Node? voiceBtn;
    /// <summary>The key bar, where key tokens land.</summary>
    public Node? keyTop;
    /// <summary>Parent and starting point of the flying tokens.</summary>
    public Node? ppFrame;
    /// <summary>The energy token.</summary>
    public Template? ppPre;
    /// <summary>The key token.</summary>
    public Template? kkPre;
    /// <summary>What the back key opens over the menu.</summary>
    public QuitDialog? quitDialog;
    /// <summary>The quick starts, standing on the level's grass.</summary>
    public Node? bottomBar;

    /// <summary>The quick starts' height above the screen's bottom at the design shape, and their least clearance over the grass.</summary>
    public const float BottomBarY = 420, GrassClearance = 170;
    /// <summary>The sound panel the sound button opens: music and effects volumes, and the mute switch.</summary>
    public Node? soundPanel;
    public Node? muteBtn;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    /// <summary>Overlays: the pack-unlock offer, the bee-pack notice, the agreement and the information panel.</summary>
    public Node? unLockFrame;
    public Node? beeUnlockFrame;
    public Node? agreeFrame;
    public Node? phoneFrame;
    /// <summary>Hidden by <see cref="closeAgree"/>: the red dot on the agreement button.</summary>
    public Node? agreen;
    /// <summary>A text area for diagnostic lines (<see cref="showLogTip"/>), newest on top.</summary>
    public Text? tipF;

    private Text? coinNum;
    private Text? powerNum;
    private Text? powerTimeText;
    private Text? keyNum;
    /// <summary>The rewards of the coin and key videos, made once and reused for every request.</summary>
    private rewardCallback_Delegate? coinVideoReward;
    private rewardCallback_Delegate? keyVideoReward;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        coinNum = coinTop?.FindChild("num")?.GetComponent<Text>();
        powerNum = powerTop?.FindChild("num")?.GetComponent<Text>();
        powerTimeText = powerTop?.FindChild("time")?.GetComponent<Text>();
        keyNum = keyTop?.FindChild("num")?.GetComponent<Text>();
        Platform_SDK.Instance.initIDFA("");
        showVoiceLogo();
        Platform_SDK.Instance.ShowBanner(true);
        BackSteps.Of(Runtime).Register(Node, () => quitDialog?.showQuit());
        foreach (var name in RisingParts)
            if (Node.FindChild(name)?.GetComponent<RectTransform>() is { } part) rising.Add((part, part.AnchoredPosition.Y));
        PlaceBottomBar();
        Runtime.Screen.Resized += PlaceBottomBar;
    }

    /// <summary>The parts between the top bars and the quick starts, which rise half as far as the quick starts do.</summary>
    private static readonly string[] RisingParts =
        ["iconRow", "logo", "title", "showUnLockFrame", "showBeeUnLockFrame", "showPhoneFrame", "showAgreeFrame"];
    private readonly List<(RectTransform Part, float Y)> rising = new();

    protected override void OnDestroy() => Runtime.Screen.Resized -= PlaceBottomBar;

    /// <summary>
    /// On a screen taller than the design the level's ground stands higher on screen; the quick starts rise with it,
    /// so they never sit on the soil, and the title and the icon row make room above them.
    /// </summary>
    private void PlaceBottomBar()
    {
        var centre = GameCentre.instance;
        if (bottomBar?.GetComponent<RectTransform>() is not { } bar || centre?.mainCamera is not { } camera || centre.mainCanvas is not { } canvas)
            return;
        float grass = canvas.ScreenToCanvas(camera.WorldToScreen(new System.Numerics.Vector2(0, LevelArea.GroundTop))).Y;
        float y = MathF.Max(BottomBarY, grass + GrassClearance);
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = y };
        foreach (var (part, rest) in rising) part.AnchoredPosition = part.AnchoredPosition with { Y = rest + (y - BottomBarY) / 2 };
    }

    /// <summary>Button: sound on or off; the music starts again from its beginning when switched on.</summary>
    public void changeVoice()
    {
        DataManager.isVoice = !DataManager.isVoice;
        soundManager.playMainBgm(DataManager.isVoice);
        DataManager.saveData();
        showVoiceLogo();
    }

    /// <summary>The sound-off mark shows exactly while the sound is off, on the menu's button and the panel's switch.</summary>
    public void showVoiceLogo()
    {
        foreach (var button in new[] { voiceBtn, muteBtn })
            if (button is { Children.Count: > 1 }) button.Children[1].SetActive(!DataManager.isVoice);
    }

    /// <summary>Button: opens the sound panel with the stored volumes on its sliders.</summary>
    public void showSoundPanel()
    {
        musicSlider?.SetValueWithoutNotify(SoundVolumes.Music / (float)SoundVolumes.Full);
        effectsSlider?.SetValueWithoutNotify(SoundVolumes.Effects / (float)SoundVolumes.Full);
        Overlay(soundPanel)?.show();
    }

    public void hideSoundPanel() => Overlay(soundPanel)?.hide();

    /// <summary>Slider: the music volume, 0 to 1, heard at once and stored.</summary>
    public void setMusicVolume(float v) => SoundVolumes.Set(Runtime, SoundVolumes.MusicKey, (int)MathF.Round(v * SoundVolumes.Full));

    /// <summary>Slider: the effects volume, 0 to 1, heard at once and stored.</summary>
    public void setEffectsVolume(float v) => SoundVolumes.Set(Runtime, SoundVolumes.EffectsKey, (int)MathF.Round(v * SoundVolumes.Full));

    private readonly EnergyBarText energyBar = new();
    private readonly CountLabel coinLabel = new(), keyLabel = new();

    /// <summary>The bars follow the store; a text is rebuilt only when its count changes.</summary>
    protected override void Update(float dt)
    {
        coinLabel.Show(coinNum, DataManager.money);
        keyLabel.Show(keyNum, DataManager.keyNum);
        energyBar.Refresh(powerNum, powerTimeText);
    }

    /// <summary>
    /// Eight tokens burst out of <see cref="ppFrame"/> and fly into the energy bar ("pp", the default) or, for
    /// any other type, into the key bar. The count of tokens says nothing about the amount received.
    /// </summary>
    public void showPPFly(string type = "pp")
    {
        bool energy = type == "pp";
        var token = energy ? ppPre : kkPre;
        var target = (energy ? powerTop : keyTop)?.GetComponent<RectTransform>();
        if (ppFrame == null || token == null || target == null) return;
        TokenFlight.Fly(ppFrame, token, target);
    }

    /// <summary>Button: the main pack at its latest level.</summary>
    public void startGame() => QuickStart(LevelPacks.Main);

    /// <summary>Button: the bee pack at its latest level.</summary>
    public void startBeeGame() => QuickStart(LevelPacks.Bee);

    /// <summary>Button: the head pack at its latest level.</summary>
    public void startHeadGame() => QuickStart(LevelPacks.Head);

    /// <summary>
    /// Starts the level of the pack's most recent progress record (never absent: every list starts with
    /// level 1). The click report names the pack's current level, which may differ. Without energy the game
    /// centre opens the energy screen and the menu stays until that screen's continuation hides it.
    /// </summary>
    private void QuickStart(int pack)
    {
        if (RefusedInLevel("quick start")) return;
        DataManager.levelType = pack;
        Platform_SDK.Instance.ReportButtonType(Page, $"startGame_quick_{pack}_{DataManager.levels[pack]}", "0");
        var list = DataManager.levelList[pack];
        int level = DataManager.getCheckStart(list.Count - 1, pack).check;
        GameCentre.instance?.startGame(level, hideMainUI);
    }

    /// <summary>Button (showCheck0, 1, 2): the level select of pack <paramref name="type"/>; the menu hides.</summary>
    public void showCheck(int type)
    {
        if (RefusedInLevel("level select")) return;
        DataManager.levelType = type;
        GameCentre.instance?.check2UI?.showCheckUI();
        hideMainUI();
    }

    /// <summary>Button: the skin shop opens over the menu, which stays shown under it.</summary>
    public void showSkinUI() => GameCentre.instance?.SkinUI?.showSinUI();

    /// <summary>Button: a rewarded video for 30 coins; the shop's prices that became affordable turn active at once.</summary>
    public void videoGetCoinClick()
    {
        coinVideoReward ??= () =>
        {
            DataManager.AddCoins(skinUI.VideoCoins);
            GameCentre.instance?.SkinUI?.freshAllOne();
            DataManager.saveData();
        };
        Platform_SDK.Instance.ShowRewardedVideoAd(coinVideoReward, "main", "getCoin_topUI_video_30", "1");
    }

    /// <summary>Button: a rewarded video for a key; reported from the level while one runs, else from the menu.</summary>
    public void videoGetKey()
    {
        string page = GameCentre.instance?.battle_M is { gameIng: true } ? "battle" : "main";
        keyVideoReward ??= () =>
        {
            DataManager.AddKeys(1);
            DataManager.saveData();
        };
        Platform_SDK.Instance.ShowRewardedVideoAd(keyVideoReward, page, "getKey_" + page + "_video", "1");
    }

    /// <summary>Button: asks the platform for a desktop shortcut; the flag is stored on the first success only.</summary>
    public void AddDeskTop()
    {
        Platform_SDK.Instance.AddDesktop(() =>
        {
            if (DataManager.hadAddDesk) return;
            DataManager.hadAddDesk = true;
            DataManager.saveData();
        });
    }

    /// <summary>Button: the level editor opens on a new level; the menu hides.</summary>
    public void showEditUI() => GameCentre.instance?.EditUI?.showEditUI();

    /// <summary>Button: the platform's page of more games.</summary>
    public void moreGameClick() => Platform_SDK.Instance.MoreGame();

    public void showUnLockFrame() => Overlay(unLockFrame)?.show();

    public void hideUnlockFrame() => Overlay(unLockFrame)?.hide();

    public void showBeeUnLockFrame() => Overlay(beeUnlockFrame)?.show();

    public void hideBeeUnLockFrame() => Overlay(beeUnlockFrame)?.hide();

    /// <summary>Makes the agreement panel active, then fades it in.</summary>
    public void showAgreeFrame() => Overlay(agreeFrame)?.show();

    public void hideAgreeFrame() => Overlay(agreeFrame)?.hide();

    public void closeAgree() => agreen?.SetActive(false);

    public void showPhoneFrame() => Overlay(phoneFrame)?.show();

    public void hidePhoneFrame() => Overlay(phoneFrame)?.hide();

    private static MenuOverlay? Overlay(Node? frame) => frame?.GetComponent<MenuOverlay>();

    /// <summary>Button: a rewarded video that unlocks the current pack (the flag is stored; no start path reads it).</summary>
    public void videoUnlcokCheckType()
    {
        int pack = DataManager.levelType;
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            DataManager.levelUnlock[pack] = 1;
            DataManager.saveData();
            hideUnlockFrame();
        }, "main", "unlockCheck_video_" + pack.ToString(CultureInfo.InvariantCulture), "1");
    }

    /// <summary>
    /// Moves the key bar and the sound button below the screen's unsafe top strip (a notch): d is the screen's
    /// height less its safe area's. A desktop window has no unsafe strip, so d is 0 there. Nothing calls it.
    /// </summary>
    public void fixScreen(int unsafeTop = 0)
    {
        var key = keyTop?.GetComponent<RectTransform>();
        if (key != null) key.AnchoredPosition = new System.Numerics.Vector2(180, -60 - unsafeTop);
        var voice = voiceBtn?.GetComponent<RectTransform>();
        if (voice != null) voice.AnchoredPosition = new System.Numerics.Vector2(-100, -70 - unsafeTop);
    }

    /// <summary>Puts <paramref name="msg"/> on top of the diagnostic text area.</summary>
    public void showLogTip(string msg)
    {
        if (tipF != null) tipF.Value = msg + "\n" + tipF.Value;
    }

    /// <summary>The menu's parts put away while only its top bars are in view.</summary>
    private readonly List<Node> setAside = new();

    public void showTopBarsOnly()
    {
        foreach (var part in Node.Children)
        {
            if (!part.ActiveSelf || part == coinTop || part == keyTop || part == powerTop) continue;
            part.SetActive(false);
            setAside.Add(part);
        }
    }

    public void showMainUI()
    {
        if (RefusedInLevel("menu")) return;
        foreach (var part in setAside) part.SetActive(true);
        setAside.Clear();
        ScreenFade.Show(Group, ShowSeconds);
        showVoiceLogo();
        if (GameCentre.instance != null) GameCentre.instance.isInGame = false;
        powerTop?.SetActive(true);
        Platform_SDK.Instance.ShowBanner(true);
        coinTop?.SetActive(true);
    }

    /// <summary>
    /// The menu belongs to no running level: it does not open over one, and its buttons never switch the pack
    /// of a battle that is on (a win would be stored into the other pack). Says so in the log when it refuses.
    /// </summary>
    private bool RefusedInLevel(string what)
    {
        if (GameCentre.instance?.battle_M is not { gameIng: true } battle) return false;
        Runtime.Log.Info($"{what} refused: level {battle.theCheck} of pack {DataManager.levelType} is being played");
        return true;
    }

    /// <summary>Stops touches at once; the menu dips, swells and fades out.</summary>
    public void hideMainUI()
    {
        Node.DoKill();
        ScreenFade.Hide(Group, HideSeconds);
        Runtime.Tweens.Sequence(Node)
            .Append(Node.DoScale(0.9f, 0.2))
            .Append(Node.DoScale(1.1f, 0.2))
            .AppendCallback(() => Node.LocalScale = System.Numerics.Vector2.One);
    }
}
