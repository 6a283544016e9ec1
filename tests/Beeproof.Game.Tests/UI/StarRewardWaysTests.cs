/*
 * Plays levels to a win in a scripted battle and inspects the star-reward screen that follows.
 * Each scene test builds its fixture with Game, drives it with WinLevel, and then reads nodes or
 * clicks buttons while simulated time is advanced by hand. Language and money live in static
 * DataManager members, so money is compared as a difference. One theory calls the multiplier rule
 * directly, and the seeded test checks that the payout agrees with it.
 */
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The star-reward win screen's title, its ways on by level, and the self-running multiplier.</summary>
public class StarRewardWaysTests
{
    /// <summary>
    /// Each level holds one row, enough to start and win. The screens are taken from the scene and
    /// put into the Centre slots, so that the flows under test reach the real components.
    /// </summary>
    private static BattleFixture Game(int levels = 3, int seed = 1)
    {
        var f = new BattleFixture(Enumerable.Range(1, levels).ToDictionary(l => l, _ => new[] { R(1, "1") }), seed);
        f.Centre.SkinRewordUI = f.Scene.Root.FindDeep("skinRewordUI")!.GetComponent<skinRewordUI>();
        f.Centre.GameUI = f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>();
        f.Centre.mainUI = f.Scene.Root.FindDeep("mainUI")!.GetComponent<mainUI>();
        f.Centre.check2UI = f.Scene.Root.FindDeep("check2UI")!.GetComponent<check2UI>();
        return f;
    }

    private static win2UI Win(BattleFixture f) => f.Centre.win2UI!;

    private static FadeGroup Group(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<FadeGroup>()!;

    private static void WinLevel(BattleFixture f, int level)
    {
        f.Start(level);
        f.Battle.gameWin();
        // The screen follows the win after WinPause; the extra 1.5 seconds let it finish opening
        // before a test reads it.
        f.Seconds(BattleManager.WinPause + 1.5f);
    }

    /// <summary>
    /// With three levels, winning level 2 leaves one ahead, so next and again show; winning level 3
    /// leaves none, so the menu button takes their place.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, "Level1")]
    [InlineData(2, 3, true, "Level2")]
    [InlineData(3, 3, false, "Level3")]
    public void Next_and_again_come_before_the_packs_last_level_and_the_menu_only_after_it(int level, int last, bool ahead, string title)
    {
        var f = Game(last);
        WinLevel(f, level);

        Assert.Equal(title, Win(f).chgeckNum!.Value);
        Assert.Equal(ahead, Win(f).nextBtn!.ActiveSelf);
        Assert.Equal(ahead, Win(f).againBtn!.ActiveSelf);
        Assert.Equal(!ahead, Win(f).backBtn!.ActiveSelf);
        Assert.True(f.Scene.Root.FindDeep("backCheckUI")!.GetComponent<Button>()!.IsClickable);
    }

    [Fact]
    public void The_chinese_title_is_the_word_for_level_followed_by_the_number()
    {
        var f = Game();
        // Set before the win, so the flag is in place when the title is written.
        DataManager.isEnglish = false;
        WinLevel(f, 2);
        Assert.Equal("关卡2", Win(f).chgeckNum!.Value);
    }

    [Fact]
    public void The_level_select_button_hides_the_screen_and_opens_the_level_select_of_the_pack()
    {
        var f = Game();
        WinLevel(f, 1);
        f.Scene.Root.FindDeep("backCheckUI")!.GetComponent<Button>()!.Click();
        f.Seconds(0.5f);

        Assert.Equal((0f, false), (Group(f, "win2UI").Alpha, Group(f, "win2UI").Touch));
        Assert.Equal((1f, true), (Group(f, "check2UI").Alpha, Group(f, "check2UI").Touch));
    }

    /// <summary>
    /// Shares the steps at 85 and 175 with win2UI.Multiplier but has none at 245: everything tested
    /// from 175 up to 299 pays 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(84, 2)]
    [InlineData(85, 3)]
    [InlineData(174, 3)]
    [InlineData(175, 5)]
    [InlineData(299, 5)]
    public void The_self_running_marker_pays_two_three_or_five_and_never_four(int r, int multiplier) =>
        Assert.Equal(multiplier, win2UI.RoundMultiplier(r));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_self_running_marker_settles_where_it_pays_and_leaves_the_video_button_and_the_scale(int seed)
    {
        var f = Game(seed: seed);
        WinLevel(f, 1);
        var win = Win(f);
        // Read after the win, so the difference below holds just what the marker pays.
        int before = DataManager.money;

        win.roundVideoNum();
        f.Seconds(1.6f);

        var x = win.videoNumFrame!.FindChild("tiao")!.GetComponent<RectTransform>()!.AnchoredPosition.X;
        int paid = DataManager.money - before;
        // The marker's resting position is rounded back to the whole number RoundMultiplier takes,
        // which ties the coins paid to the place the player sees. The sums 40, 60 and 100 fit 2, 3
        // and 5 times 20 coins.
        Assert.Equal(win2UI.RoundMultiplier((int)MathF.Round(x)) * win.rewordCoin, paid);
        Assert.Contains(paid, new[] { 40, 60, 100 });
        Assert.True(win.videoBtn!.ActiveSelf);
        Assert.True(win.videoNumFrame.ActiveSelf);
    }
}
