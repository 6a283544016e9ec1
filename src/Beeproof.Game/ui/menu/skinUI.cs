using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The skin shop over the main menu: the ten looks of the dog in a two-column scrolling grid, each in use,
/// owned (can be put on) or for sale at its price in coins, and a rewarded video for 30 coins. A buy button
/// the player cannot afford stays visible but does not react. The coin count is the menu's coin bar, left in
/// view above the shop. Sits in the game centre's <c>SkinUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class skinUI : Component, ISkinShop
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    public const string Page = "skin";
    public const int Skins = 10;
    public const float ColumnPitch = 360;
    public const float RowPitch = 420;
    public const int VideoCoins = 30;

    // Scene values.
    public Template? onePre;
    /// <summary>The grid container; its children are the cells in skin order.</summary>
    public Node? preFrame;
    /// <summary>The skin pictures, skin 1 first.</summary>
    public Sprite?[] HeadAtlas = Array.Empty<Sprite?>();
    public Node? scorllView;

    /// <summary>Price in coins of skin i + 1; skin 1 is free and the eleventh price belongs to no cell.</summary>
    public int[] prices = Array.Empty<int>();

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        prices = new[] { 0, 600, 600, 400, 400, 450, 450, 450, 500, 500, 700 };
        BackSteps.Of(Runtime).Register(Node, backMain);
        BuildCells();
        fitView();
        Runtime.Screen.Resized += fitView;
    }

    protected override void OnDestroy() => Runtime.Screen.Resized -= fitView;

    private void BuildCells()
    {
        if (preFrame == null || onePre == null) return;
        for (int i = 0; i < Skins; i++)
        {
            int id = i + 1;
            var cell = onePre.Instantiate(preFrame);
            cell.Name = ShopLayout.CellName(id);
            cell.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(i % 2 * ColumnPitch - ColumnPitch / 2, -(i / 2) * RowPitch - RowPitch / 2);
            freshOneState(i);
            var pic = cell.FindChild("pic")?.GetComponent<Image>();
            if (pic != null && i < HeadAtlas.Length) pic.Sprite = HeadAtlas[i];
            var price = cell.FindChild("buyBtn")?.FindChild("num")?.GetComponent<Text>();
            if (price != null) price.Value = prices[i].ToString(CultureInfo.InvariantCulture);
            AddClick(cell.FindChild("useBtn"), () => UseSkin(id));
            AddClick(cell.FindChild("buyBtn"), () => BuySkin(id));
        }
        preFrame.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(0, Skins / 2 * RowPitch);
    }

    private static void AddClick(Node? node, Action action)
    {
        var button = node?.GetComponent<Button>();
        if (button == null) return;
        // The button's own click sound is already bound by its builder.
        button.OnClick.AddListener(action);
    }

    private void fitView()
    {
        var view = scorllView?.GetComponent<RectTransform>();
        if (view != null) view.SizeDelta = new System.Numerics.Vector2(700, check2UI.ViewHeight(Runtime.Screen.Width, Runtime.Screen.Height));
    }

    /// <summary>Shows exactly one of "usedBtn" (worn), "useBtn" (owned) and "buyBtn"; the buy button reacts only when the price is affordable.</summary>
    public void freshOneState(int index)
    {
        if (preFrame == null || index < 0 || index >= preFrame.Children.Count) return;
        var cell = preFrame.Children[index];
        int id = index + 1;
        var used = cell.FindChild("usedBtn");
        var use = cell.FindChild("useBtn");
        var buy = cell.FindChild("buyBtn");
        used?.SetActive(DataManager.skinChoice == id);
        use?.SetActive(DataManager.skinChoice != id && DataManager.skinHad.Contains(id));
        buy?.SetActive(DataManager.skinChoice != id && !DataManager.skinHad.Contains(id));
        var button = buy?.GetComponent<Button>();
        if (button != null && index < prices.Length) button.Interactable = DataManager.money >= prices[index];
    }

    public void freshAllOne()
    {
        if (preFrame == null) return;
        for (int i = 0; i < preFrame.Children.Count; i++) freshOneState(i);
    }

    private void UseSkin(int id)
    {
        DataManager.skinChoice = id;
        DataManager.saveData();
        freshAllOne();
    }

    /// <summary>Spends the price and adds the skin to those owned; buying does not put it on.</summary>
    private void BuySkin(int id)
    {
        int price = prices[id - 1];
        if (DataManager.money < price) return;
        DataManager.money -= price;
        DataManager.skinHad.Add(id);
        DataManager.saveData();
        freshAllOne();
        Platform_SDK.Instance.ReportButtonType(Page, "buySkin_" + id.ToString(CultureInfo.InvariantCulture), "0");
    }

    /// <summary>Button: a rewarded video for 30 coins; prices that became affordable turn active at once.</summary>
    public void videoGetCoinClick()
    {
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            DataManager.AddCoins(VideoCoins);
            freshAllOne();
            DataManager.saveData();
        }, Page, "getCoin_skinUI_video_" + VideoCoins.ToString(CultureInfo.InvariantCulture), "1");
    }

    public void showSinUI()
    {
        // The menu's bars stay in view above the shop's header; nothing else of the menu shows round it.
        GameCentre.instance?.MenuBars?.showTopBarsOnly();
        ScreenFade.Show(Group, ShowSeconds);
        freshAllOne();
    }

    public void hideSkinUI() => ScreenFade.Hide(Group, HideSeconds);

    /// <summary>Button: back to the menu, which stayed shown under the shop.</summary>
    public void backMain()
    {
        hideSkinUI();
        GameCentre.instance?.mainUI?.showMainUI();
    }
}
