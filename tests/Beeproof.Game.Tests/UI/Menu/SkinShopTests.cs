/*
 * Tests the skin shop: which button a cell shows, what can be afforded, buying, wearing and
 * earning coins by video. OpenShop sets the coins, opens the shop from the menu and waits out the
 * fade; tests then tap buttons in the cells and compare them with DataManager, the saved settings
 * and the reports. The shop opens over the menu, whose coin, key and energy bars stay visible
 * round it.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.UI.Menu.MenuFixture;

namespace Beeproof.Game.Tests.UI.Menu;

public class SkinShopTests
{
    private static Node Cell(BattleFixture f, int id) => f.Scene.Root.FindDeep(ShopLayout.CellName(id))!;

    /// <summary>Which of "usedBtn", "useBtn" and "buyBtn" a cell shows.</summary>
    private static string Shown(BattleFixture f, int id) =>
        string.Join(",", new[] { "usedBtn", "useBtn", "buyBtn" }.Where(n => Cell(f, id).FindChild(n)!.ActiveSelf));

    /// <summary>
    /// A price out of reach leaves the buy button visible but not interactable, so Shown alone
    /// cannot tell the two apart.
    /// </summary>
    private static bool Affordable(BattleFixture f, int id) => Cell(f, id).FindChild("buyBtn")!.GetComponent<Button>()!.Interactable;

    private static BattleFixture OpenShop(int coins)
    {
        var f = NewGame();
        // The coins are set before the shop opens, so its buttons are first drawn for this amount.
        DataManager.money = coins;
        Tap(f.Scene.Root.FindDeep("mainUI")!.FindDeep("showSkinUI")!);
        f.Seconds(0.4f);
        return f;
    }

    [Fact]
    public void At_first_start_skin_1_is_worn_and_the_others_are_for_sale_at_their_prices()
    {
        var f = OpenShop(0);
        Assert.Equal((1f, true), State(f, "skinUI"));
        // Unlike the level select, the shop leaves the menu itself fully opaque and touchable.
        Assert.Equal((1f, true), State(f, "mainUI"));
        Assert.Equal("usedBtn", Shown(f, 1));
        Assert.All(Enumerable.Range(2, 9), id => Assert.Equal("buyBtn", Shown(f, id)));
        // The prices run from skin 2 to skin 10, since Range(2, 9) yields nine ids; the theory
        // below relies on the same prices.
        Assert.Equal(["600", "600", "400", "400", "450", "450", "450", "500", "500"],
            Enumerable.Range(2, 9).Select(id => Cell(f, id).FindDeep("buyBtn")!.FindChild("num")!.GetComponent<Text>()!.Value));
    }

    /// <summary>
    /// The edge is inclusive: skins 6 to 8 cost exactly 450 and can be bought, while 9 and 10 at
    /// 500 and 2 and 3 at 600 cannot.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    public void With_450_coins_only_the_skins_up_to_450_can_be_bought(int id, bool affordable) =>
        Assert.Equal(affordable, Affordable(OpenShop(450), id));

    [Fact]
    public void Buying_skin_4_spends_its_price_reports_it_and_leaves_skin_1_worn_until_skin_4_is_put_on()
    {
        var f = OpenShop(450);
        Tap(Cell(f, 4).FindChild("buyBtn")!);
        // Skin 4 costs 400, so 450 coins leave 50.
        Assert.Equal(50, DataManager.money);
        Assert.Equal(50, f.Runtime.Settings.GetInt("coin"));
        Assert.Equal([1, 4], DataManager.skinHad);
        Assert.Contains("buySkin_4", f.Reports);
        // Buying only adds the skin to those owned; wearing it takes the second tap, on useBtn.
        Assert.Equal(("usedBtn", "useBtn"), (Shown(f, 1), Shown(f, 4)));
        // Skin 5 was affordable at 450 and is not at 50, so a purchase must refresh the other
        // cells too.
        Assert.False(Affordable(f, 5));

        Tap(Cell(f, 4).FindChild("useBtn")!);
        Assert.Equal(("useBtn", "usedBtn"), (Shown(f, 1), Shown(f, 4)));
        Assert.Equal(4, f.Runtime.Settings.GetInt("skinChoice"));

        // The next level's dog wears it.
        Tap(f.Scene.Root.FindDeep("skinUI")!.FindDeep("backMain")!);
        f.Seconds(0.3f);
        Tap(f.Scene.Root.FindDeep("mainUI")!.FindDeep("startGame")!);
        f.Frames(2);
        var skins = f.Scene.Root.FindDeep("skinFrame")!;
        // Skins are children in id order, so the index plus 1 is the id. The list must hold 4
        // alone, which also rules out two skins shown at once.
        Assert.Equal([4], skins.Children.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i + 1));
    }

    [Fact]
    public void A_buy_tap_without_enough_coins_changes_nothing()
    {
        // 300 coins are 100 short of skin 4's price. Money, owned skins and reports are all
        // compared, so a half-done purchase would show.
        var f = OpenShop(300);
        Cell(f, 4).FindChild("buyBtn")!.GetComponent<Button>()!.Click();
        Assert.Equal(300, DataManager.money);
        Assert.Equal([1], DataManager.skinHad);
        Assert.DoesNotContain("buySkin_4", f.Reports);
    }

    /// <summary>
    /// Both screens have a button of the same name, and the reported event tells which one was
    /// used.
    /// </summary>
    [Theory]
    [InlineData("skinUI", "getCoin_skinUI_video_30")]
    [InlineData("mainUI", "getCoin_topUI_video_30")]
    public void A_coin_video_from_the_shop_or_the_menu_adds_30_and_makes_a_price_affordable_at_once(string screen, string report)
    {
        // 380 is 20 short of 400, and the reward of 30 gives 410, just enough to change the button
        // without reopening the shop.
        var f = OpenShop(380);
        Assert.False(Affordable(f, 4));
        Tap(f.Scene.Root.FindDeep(screen)!.FindDeep("videoGetCoinClick")!);
        var (name, watched) = LastVideo(f);
        Assert.Equal(report, name);
        watched();
        Assert.Equal(410, DataManager.money);
        Assert.True(Affordable(f, 4));
        Assert.Equal(410, f.Runtime.Settings.GetInt("coin"));
    }

    [Fact]
    public void Round_the_shop_only_the_menus_top_bars_show_and_back_brings_the_whole_menu_again()
    {
        var f = OpenShop(0);
        var menu = f.Scene.Root.FindDeep("mainUI")!;
        string[] bars = ["coinTop", "keyTop", "powerTop"];
        // Everything in the menu but the three bars is collected by exclusion, so a part added to
        // the menu later is covered as well.
        var before = menu.Children.Where(c => !bars.Contains(c.Name)).ToList();
        Assert.All(before, part => Assert.False(part.ActiveSelf, $"{part.Name} shows round the shop"));
        Assert.All(bars, bar => Assert.True(menu.FindChild(bar)!.ActiveSelf));

        Tap(f.Scene.Root.FindDeep("skinUI")!.FindDeep("backMain")!);
        f.Seconds(0.4f);
        foreach (var name in new[] { "logo", "title", "bottomBar", "iconRow", "showSoundPanel" })
            Assert.True(menu.FindChild(name)!.ActiveSelf, name);
    }
}
