using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The loading scene's screen. It loads the player data when created; before its first frame it shows the
/// consent panel to a player who never agreed, and starts loading the main scene in the background while the
/// bar fills. The main scene switches in only once loading has reached its holding point and the player has
/// agreed; refusing closes the game. Agreement is stored once ("agreed") and never asked again.
/// </summary>
public sealed class LoadUI : Component
{
    public const string AgreedKey = "agreed";
    public const int Pages = 8;

    // Scene values.
    public Image? prograss;
    /// <summary>The scene's canvas, fitted to the window like the main scene's.</summary>
    public Canvas? canvas;
    /// <summary>The consent panel: child 0 its scroll view, "kuang" the tick box (child 0 the tick), "agreen" the agree button.</summary>
    public Node? agreeMent;
    /// <summary>The eight pages of the agreement, in reading order.</summary>
    public Node? text1, text2, text3, text4, text5, text6, text7, text8;
    /// <summary>The agreement's scroll bar: 1 at the top of a page, 0 at its bottom.</summary>
    public Scrollbar? mask;
    /// <summary>"3/8": the page on show.</summary>
    public Text? pageLabel;

    public bool agreed;

    /// <summary>The counter the bar has shown, for tests and the dump.</summary>
    public int Shown { get; private set; }

    /// <summary>The background load of the main scene, once started.</summary>
    public MainSceneLoad? Load { get; private set; }

    /// <summary>True while loading is done and only the player's consent holds the main scene back.</summary>
    public bool WaitingForConsent { get; private set; }

    /// <summary>
    /// Whether the game takes input beyond the loading bar: the loading scene has handed over, or it waits
    /// for the consent panel. Scripted input starts from here.
    /// </summary>
    public static bool ReadyForInput(Runtime runtime)
    {
        var scene = runtime.Scenes.Active;
        // Before the first scene is in, only a runtime that will show the loading screen has to wait for it.
        if (scene == null) return !runtime.Scenes.IsRegistered(LoadingScene.Name);
        if (scene.Name != LoadingScene.Name) return true;
        return scene.Root.GetComponentInChildren<LoadUI>()?.WaitingForConsent ?? false;
    }

    private IEnumerator<bool>? routine;
    private float lastScroll = 1;

    protected override void Awake() => DataManager.loadData();

    protected override void Start()
    {
        agreed = Runtime.Settings.HasKey(AgreedKey);
        if (!agreed) agreeMent?.SetActive(true);
        mask?.OnValueChanged.AddListener(_ => showtext());
        routine = Loading();
        fitCanvas();
        Runtime.Screen.Resized += fitCanvas;
    }

    protected override void OnDestroy() => Runtime.Screen.Resized -= fitCanvas;

    /// <summary>A window narrower than the design keeps the whole design width; a wider one the whole height.</summary>
    private void fitCanvas()
    {
        if (canvas != null) canvas.MatchWidthOrHeight = Runtime.Screen.Aspect < GameCentre.DesignRatio ? 0 : 1;
    }

    protected override void Update(float dt)
    {
        // Scrolling the page moves the bar without telling its listeners; the pages turn all the same.
        if (mask != null && mask.Value != lastScroll) showtext();
        if (routine != null && !routine.MoveNext()) routine = null;
    }

    /// <summary>Each step runs one frame. The bar jumps to each sampled percentage; the counter catches up one per frame.</summary>
    private IEnumerator<bool> Loading()
    {
        Runtime.Log.Info("-------------加载");
        int c = 0, t;
        Load = MainSceneLoad.Start(Runtime);
        while (Load.Progress < MainSceneLoad.HoldingPoint)
        {
            t = (int)(Load.Progress * 100);
            while (c < t)
            {
                c++;
                Shown = c;
                setProGrass(t);
                yield return true;
            }
            yield return true;
        }
        WaitingForConsent = !agreed;
        while (!agreed) yield return true;
        WaitingForConsent = false;
        t = 100;
        while (c < t)
        {
            c++;
            Shown = c;
            setProGrass(t);
            yield return true;
        }
        Load.Activate();
    }

    /// <summary>Fills the bar to <paramref name="grass"/> percent.</summary>
    public void setProGrass(int grass)
    {
        if (prograss != null) prograss.FillAmount = grass / 100f;
    }

    /// <summary>Button: the tick box; the agree button reacts only while it is ticked.</summary>
    public void clickGou()
    {
        var tick = agreeMent?.FindChild("kuang")?.Children.FirstOrDefault();
        var agree = agreeMent?.FindChild("agreen")?.GetComponent<Button>();
        if (tick == null) return;
        bool ticked = !tick.ActiveSelf;
        tick.SetActive(ticked);
        if (agree != null) agree.Interactable = ticked;
    }

    /// <summary>Button: agree; stored once, the panel closes and the main scene may switch in.</summary>
    public void agreenBtn()
    {
        agreeMent?.SetActive(false);
        Runtime.Settings.SetInt(AgreedKey, 1);
        Runtime.Settings.Save();
        agreed = true;
    }

    /// <summary>Button: refuse; the game closes and nothing is stored.</summary>
    public void NoAgreenBtn() => Platform_SDK.Instance.CloseGame();

    /// <summary>At the bottom of a page (the bar at 0.02 or less) the next page shows from its top; the last page turns no further.</summary>
    public void showtext()
    {
        if (mask == null) return;
        lastScroll = mask.Value;
        Node?[] texts = [text1, text2, text3, text4, text5, text6, text7, text8];
        for (int i = 0; i < Pages - 1; i++)
        {
            var page = texts[i];
            var next = texts[i + 1];
            if (mask.Value > 0.02f || page == null || next == null || !page.ActiveSelf) continue;
            page.SetActive(false);
            next.SetActive(true);
            var view = agreeMent?.Children[0].GetComponent<ScrollView>();
            if (view != null) view.Content = next.GetComponent<RectTransform>();
            mask.Value = 1;
            lastScroll = mask.Value;
            if (pageLabel != null) pageLabel.Value = (i + 2) + "/" + Pages;
            if (i == 0)
            {
                Runtime.Log.Info("text1:" + page.ActiveSelf);
                Runtime.Log.Info("text2:" + next.ActiveSelf);
                Runtime.Log.Info("setScrollBarValue:" + mask.Value);
            }
            break;
        }
    }
}
