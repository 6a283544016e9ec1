/*
 * Checks the level select screen in two ways. The first theories call check2UI's static size and
 * scroll functions directly; the later tests build a whole game with NewGame, open the screen and
 * read its nodes back by name. Levels count from 1 and packs from 0. Fades and taps take effect as
 * simulated time advances, so a test opens the screen, runs some seconds or frames, and then
 * asserts. DataManager is static state shared with the screen, so packs, stars and energy are set
 * there before the screen is shown.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.UI.Menu.MenuFixture;

namespace Beeproof.Game.Tests.UI.Menu;

public class LevelSelectTests
{
    private static check2UI Select(BattleFixture f) => (check2UI)f.Centre.check2UI!;

    /// <summary>
    /// The null-forgiving operator checks nothing at run time: a cell missing from the scene comes
    /// back as null, and the test that must prove its absence has to search for itself.
    /// </summary>
    private static Node Cell(BattleFixture f, int level, int pack = 0) => f.Scene.Root.FindDeep(LevelSelectLayout.CellName(pack, level))!;

    /// <summary>
    /// The child "close" is the lock picture, so an active one means the level cannot be started
    /// yet.
    /// </summary>
    private static bool Locked(BattleFixture f, int level) => Cell(f, level).FindChild("close")!.ActiveSelf;

    private static int Stars(BattleFixture f, int level) => Cell(f, level).FindChild("stars")!.Children.Count(s => s.ActiveSelf);

    /// <summary>
    /// Grids lie under oneFrames in pack order, which makes the child index the pack number.
    /// </summary>
    private static RectTransform Container(BattleFixture f, int pack) => Select(f).oneFrames!.Children[pack].GetComponent<RectTransform>()!;

    /// <summary>
    /// Rows are 360 high with 100 added once: 20 levels make 10 rows and 3700, and 21 levels need
    /// an eleventh row for the odd one, 11 * 360 + 100 = 4060.
    /// </summary>
    [Theory]
    [InlineData(20, 3700)]
    [InlineData(21, 4060)]
    [InlineData(1, 460)]
    public void The_grid_is_as_tall_as_its_rows_of_two_and_a_margin(int levels, float height) =>
        Assert.Equal(height, check2UI.ContainerHeight(levels));

    /// <summary>
    /// Up to level 6 the result is null, not 0. Levels 7 and 8 share the fourth row and give one
    /// row of 360; level 9 begins the fifth and gives 720.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(6, null)]
    [InlineData(7, 360f)]
    [InlineData(8, 360f)]
    [InlineData(9, 720f)]
    [InlineData(10, 720f)]
    public void The_grid_scrolls_a_row_for_every_two_levels_past_the_sixth(int current, float? offset) =>
        Assert.Equal(offset, check2UI.ScrollOffset(current));

    /// <summary>
    /// The view grows with the ratio of height to width: 1670/750 is about 1.2525 times 960/540,
    /// and 878.6 times that is about 1100, within the tolerance of 0.5. The square and the wide
    /// screen give the same height as 540 by 960.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 878.6)]
    [InlineData(750, 1670, 1100)]
    [InlineData(960, 960, 878.6)]
    [InlineData(1280, 720, 878.6)]
    public void The_view_follows_a_tall_screen_and_keeps_the_design_height_on_a_wide_one(int w, int h, double height) =>
        Assert.Equal(height, check2UI.ViewHeight(w, h), 0.5);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(420, 960)]
    [InlineData(800, 800)]
    [InlineData(1280, 720)]
    public void A_hovered_cell_of_either_column_is_drawn_whole_inside_the_views_clip(int width, int height)
    {
        var f = NewGame(20);
        f.Runtime.Screen.Resize(width, height);
        Screen<mainUI>(f, "mainUI").showCheck(0);
        f.Seconds(0.4f);
        var view = Select(f).scorllView!.Node.GetComponent<RectTransform>()!.CanvasBounds;
        // Levels 1 and 2 share the first row, one in each column, so together they test the left
        // and the right edge.
        foreach (int level in new[] { 1, 2 })
        {
            var cell = Cell(f, level);
            // The hover size is set by hand, so no pointer is needed; the bounds read next include
            // this scale.
            cell.LocalScale = new System.Numerics.Vector2(Button.HoverScale);
            var drawn = cell.GetComponent<RectTransform>()!.CanvasBounds;
            Assert.True(drawn.XMin >= view.XMin && drawn.XMax <= view.XMax, $"level {level} hovered at {drawn}, clip {view}");
        }
    }

    [Fact]
    public void A_fresh_player_sees_level_1_open_every_other_level_locked_and_no_stars_of_sixty()
    {
        var f = NewGame(20);
        Screen<mainUI>(f, "mainUI").showCheck(0);
        f.Seconds(0.4f);

        Assert.Equal((1f, true), State(f, "check2UI"));
        Assert.Equal((0f, false), State(f, "mainUI"));
        Assert.False(Locked(f, 1));
        // Range takes a start and a count, so this covers levels 2 to 20.
        Assert.All(Enumerable.Range(2, 19), l => Assert.True(Locked(f, l)));
        // Three stars for each of 20 levels make the total of 60.
        Assert.Equal("0/60", Select(f).starLabel!.Value);
        Assert.Equal(20, Select(f).checkLength);
        Assert.Equal(3700, Container(f, 0).SizeDelta.Y);
        Assert.Equal("20", Cell(f, 20).FindChild("num")!.GetComponent<Text>()!.Value);
        // Level 20 is the right cell of the tenth row, nine rows below the first; y falls going
        // down, hence -3240.
        Assert.Equal(new System.Numerics.Vector2(180, -9 * 360), Cell(f, 20).GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Opening_scrolls_to_the_current_level_shows_only_that_packs_grid_and_counts_its_stars()
    {
        var f = NewGame(20);
        // Entries read level_stars, so these four add up to 3 + 2 + 1 + 0 = 6 stars.
        DataManager.levelList[0] = ["1_3", "2_2", "3_1", "9_0"];
        // Level 9 is in the fifth row, which is what makes the expected scroll 720.
        DataManager.levels[0] = 9;
        var select = Select(f);
        DataManager.levelType = 0;
        select.showCheckUI();
        f.Frames(1);
        Assert.Equal(720, Container(f, 0).AnchoredPosition.Y);
        Assert.Equal("6/60", select.starLabel!.Value);
        Assert.Same(Container(f, 0), select.scorllView!.Content);

        // Showing the screen for another pack must both switch the active grid and point the
        // scroll view at it; a stale Content would scroll a hidden grid.
        select.hideCheckUI();
        DataManager.levelType = 1;
        select.showCheckUI();
        Assert.Equal([false, true, false, false], select.oneFrames!.Children.Select(c => c.ActiveSelf));
        Assert.Same(Container(f, 1), select.scorllView.Content);
    }

    [Fact]
    public void A_locked_level_opens_by_video_with_no_stars_and_starts_and_its_cell_later_starts_it_without_a_video()
    {
        var f = NewGame(20);
        Screen<mainUI>(f, "mainUI").showCheck(0);
        f.Seconds(0.4f);

        // A tap on a locked cell asks for a video and starts nothing until the reward callback
        // runs.
        Tap(Cell(f, 5));
        Assert.False(f.Battle.gameIng);
        var (name, watched) = LastVideo(f);
        Assert.Equal("unlockCheck_video_0_5", name);
        watched();
        f.Seconds(0.3f);
        Assert.False(Locked(f, 5));
        // The unlocked level enters the list with 0 stars; the same list is saved comma-separated,
        // under checkS_1 for pack 0.
        Assert.Equal(["1_0", "5_0"], DataManager.levelList[0]);
        Assert.Equal("1_0,5_0", f.Runtime.Settings.GetString("checkS_1"));
        Assert.Equal((5, true), (f.Battle.theCheck, f.Battle.gameIng));
        Assert.Equal((0f, false), State(f, "check2UI"));

        f.Battle.backMain();
        Screen<mainUI>(f, "mainUI").showCheck(0);
        f.Seconds(0.4f);
        // The count is taken before the tap, so the comparison after it proves that no further
        // video was asked for.
        int videos = f.Sdk.Calls.Count(c => c.Method == "ShowRewardedVideoAd");
        Tap(Cell(f, 5));
        Assert.Equal(videos, f.Sdk.Calls.Count(c => c.Method == "ShowRewardedVideoAd"));
        Assert.Equal((5, true), (f.Battle.theCheck, f.Battle.gameIng));
    }

    [Fact]
    public void A_level_unlocked_then_won_with_two_stars_shows_them_once_refreshed()
    {
        var f = NewGame(5);
        DataManager.checkAdd(3, 0);
        DataManager.checkAdd(3, 2);
        // Changing the data does not redraw the cell: the lock stays until unlockOneClose
        // refreshes it, and that also brings the two stars.
        Assert.True(Locked(f, 3));
        Select(f).unlockOneClose(3);
        Assert.False(Locked(f, 3));
        Assert.Equal(2, Stars(f, 3));
    }

    [Fact]
    public void Without_energy_the_chosen_level_waits_for_the_energy_screen_and_the_select_stays_open_when_it_is_closed()
    {
        var f = NewGame(5);
        DataManager.power = 0;
        DataManager.levelType = 0;
        Select(f).showCheckUI();
        f.Seconds(0.4f);
        Tap(Cell(f, 1));
        f.Seconds(0.3f);
        Assert.Equal((1f, true), State(f, "powerUI"));
        Tap(f.Scene.Root.FindDeep("noClick")!);
        f.Seconds(0.3f);
        Assert.Equal((1f, true), State(f, "check2UI"));
        Assert.False(f.Battle.gameIng);
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        var f = NewGame();
        Screen<mainUI>(f, "mainUI").showCheck(0);
        f.Seconds(0.4f);
        // The search starts at check2UI because other screens have a button named backMain too.
        Tap(f.Scene.Root.FindDeep("check2UI")!.FindDeep("backMain")!);
        f.Seconds(0.3f);
        Assert.Equal((0f, false), State(f, "check2UI"));
        Assert.Equal((1f, true), State(f, "mainUI"));
    }
}
