/*
 * Drives a battle to its win through the battle fixture and checks what gameWin has recorded by
 * the time it returns, then what the screens show once the pause after a win has run. The player
 * data is static, in DataManager, so a test that needs its own progress or skins sets them after
 * building the game and before Start. Where the file itself matters, a second store is opened on
 * the same directory.
 */
using Beeproof.Engine;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle;

/// <summary>The battle decides a win's stars and stores the win, its coins and a skin it earns at the win itself.</summary>
public class WinRecordTests
{
    /// <summary>Five levels of a dog alone on the ground, the scene's own screens, the data kept in <paramref name="dir"/>.</summary>
    private static BattleFixture Game(string? dir = null) => new BattleFixture(new()
    {
        [1] = [R(1, "1")], [2] = [R(1, "0", "1")], [3] = [R(1, "0", "0", "1")], [4] = [R(1, "1")], [5] = [R(1, "0", "1")],
    }, dataDir: dir).WithSceneScreens();

    /// <summary>
    /// Opens a second store on the directory, so the values come from what was written to disk and
    /// not from the running game's memory.
    /// </summary>
    private static SettingsStore Reread(string dir) => new(dir, new GameLog(null, echoToStderr: false));

    /// <summary>
    /// Both thresholds are inclusive: 60 tenths keep 3 stars and 61 give 2; 100 keep 2 and 101 give
    /// 1.
    /// </summary>
    [Theory]
    // tenths drawn (thresholds 60 and 100), stars
    [InlineData(0, 3)]
    [InlineData(60, 3)]
    [InlineData(61, 2)]
    [InlineData(100, 2)]
    [InlineData(101, 1)]
    public void The_line_reports_its_length_and_the_battle_decides_the_stars_the_win_keeps(int tenths, int stars)
    {
        var f = Game();
        f.Start(1);
        f.Battle.LineGrew(tenths);
        f.Battle.gameWin();

        Assert.Equal(stars, f.Battle.Stars);
        Assert.Equal(new WinRecord(0, 1, stars, stars, 2, false, 0), f.Battle.LastWin);
        Assert.Equal([$"1_{stars}", "2_0"], DataManager.levelList[0]);
    }

    [Fact]
    public void A_game_that_ends_at_the_moment_of_the_win_has_stored_the_win_and_its_coins_and_the_screens_add_nothing()
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "beeproof-win-" + Guid.NewGuid().ToString("N"));
        try
        {
            var f = Game(dir);
            f.Start(1);
            f.Battle.LineGrew(80);
            f.Battle.gameWin();

            // No frame has run since gameWin, so what the file holds was written by the win
            // itself.
            var file = Reread(dir);
            Assert.Equal("1_2,2_0", file.GetString("checkS_1"));
            Assert.Equal(WinRecord.Coins, file.GetInt("coin", -1));

            // Long enough for the win screen to fade in fully; coins still equal to one win's
            // worth show that it paid nothing more.
            f.Seconds(BattleManager.WinPause + 2);
            Assert.Equal(1, f.Scene.Root.FindDeep("win2UI")!.GetComponent<FadeGroup>()!.Alpha);
            Assert.Equal(2, f.Centre.win2UI!.theStarNum);
            Assert.Equal(WinRecord.Coins, DataManager.money);
            Assert.Equal("1_2,2_0", Reread(dir).GetString("checkS_1"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A first win needs an entry with 0 stars: "3_0" qualifies, "3_2" does not. With skins 1 and 2
    /// the win adds skin 3; with four skins the offer opens but the list stays as it was.
    /// </summary>
    public static TheoryData<string, string[], int[], bool, int[]> SkinOffers => new()
    {
        // level won, progress before, skins before -> offer opens, skins owned at the win
        { "a first win at the fifth record", ["1_3", "2_3", "3_0", "4_1", "5_0"], [1, 2], true, [1, 2, 3] },
        { "a won level won again at the fifth record", ["1_3", "2_3", "3_2", "4_1", "5_0"], [1, 2], false, [1, 2] },
        { "a first win at the fifth record with four skins", ["1_3", "2_3", "3_0", "4_1", "5_0"], [1, 2, 5, 7], true, [1, 2, 5, 7] },
        { "a first win at the fourth record", ["1_3", "2_3", "3_0", "4_0"], [1, 2], false, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(SkinOffers))]
    public void Only_a_levels_first_win_at_every_fifth_record_earns_the_skin_offer_and_a_free_skin_is_owned_at_the_win(
        string kind, string[] progress, int[] skins, bool offered, int[] owned)
    {
        var f = Game();
        DataManager.levelList[0] = [.. progress];
        DataManager.skinHad = [.. skins];
        f.Start(3);
        f.Battle.gameWin();
        Assert.True(owned.SequenceEqual(DataManager.skinHad), kind);
        Assert.Equal(string.Join(",", owned), f.Runtime.Settings.GetString("skinHad"));

        f.Seconds(BattleManager.WinPause + 0.5f);
        Assert.Equal(offered, f.Scene.Root.FindDeep("skinRewordUI")!.GetComponent<FadeGroup>()!.Alpha > 0);
    }

    [Fact]
    public void The_win_screen_opened_without_a_win_shows_what_is_stored_and_records_nothing()
    {
        var f = Game();
        DataManager.levelList[0] = ["1_2"];
        f.Start(1);
        f.Battle.backMain();
        // No gameWin has run, so the 2 stars shown can only come from the stored "1_2".
        f.Centre.win2UI!.showWin2UI();
        f.Seconds(2);

        Assert.Equal(["1_2"], DataManager.levelList[0]);
        Assert.Equal(0, DataManager.money);
        Assert.Equal(2, f.Centre.win2UI.theStarNum);
    }
}
