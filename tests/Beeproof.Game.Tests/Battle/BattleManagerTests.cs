/*
 * Plays whole levels in the headless main scene and checks the course of a battle: start,
 * countdown, win, loss, restart, skip and return to the menu. Game supplies a small pack; a test
 * starts a level, triggers an ending by a stroke, by time or by a direct call, then lets frames
 * pass. Results are read from the battle's state, from the screen calls the fixture records, and
 * from the reports sent through the SDK. Times are in game seconds of 60 frames, so the pauses
 * between steps can be bracketed exactly.
 */
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle;

public class BattleManagerTests
{
    /// <summary>Level 1: a character on a wall block and a hive; level 2: a character alone, safe from bees; level 3 closes the pack.</summary>
    private static BattleFixture Game(int seed = 1) => new(new()
    {
        [1] = [R(1, "0", "0", "3"), R(2, "0", "0", "1"), R(8, "6/1,1/L/D/1,2")],
        [2] = [R(1, "1")],
        [3] = [R(1, "1")],
    }, seed);

    [Fact]
    public void A_level_start_builds_the_level_shows_the_HUD_and_reports_it()
    {
        var f = Game();
        f.Start(1);
        var b = f.Battle;
        Assert.True(b.gameIng && b.canDrow && !b.drawOver);
        Assert.Equal((1, 6, 1), (b.theCheck, b.timer, b.hivDatas.Count));
        Assert.True(f.Centre.isInGame);
        // The whole list in order: the star line is set before the HUD appears, and no other
        // screen is called.
        Assert.Equal(new[] { "setStarLineFrame", "showGameUI" }, f.Screens.Calls);
        Assert.Contains("startGame_0_1", f.Reports);
        Assert.Contains("StartRecord", f.Sdk.Names);
    }

    [Fact]
    public void The_preparation_clears_props_bees_and_lines_but_keeps_the_frame_and_the_guide()
    {
        var f = Game();
        f.Start(1);
        f.Stroke(Path(new(2, 2), new(3, 3), 8));
        // Gives the bees time to leave the hive, so that the next start has props, bees and a line
        // to clear.
        f.Seconds(1);
        Assert.NotEmpty(f.Bees);
        Assert.NotEmpty(f.Lines);

        f.Start(2);
        f.Frames(1);
        Assert.Equal(new[] { "1head" }, f.Props.Select(p => p.Name));
        Assert.Empty(f.Bees);
        Assert.Empty(f.Lines);
        // Children whose names begin with 0 belong to the fixed frame and must survive each level
        // change; Props filters them out.
        Assert.Equal(4, f.CheckFrame.Children.Count(n => n.Name.StartsWith('0')));
        Assert.NotNull(f.Battle.lineFrame!.FindChild("xuLine"));
        Assert.False(f.Battle.timerTip!.ActiveSelf);
        // The countdown ring has to be full again, as the level before had already used up part of
        // it.
        Assert.Equal(1f, f.Battle.timerTip.FindChild("yuan")!.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void The_countdown_shows_six_to_zero_and_wins_seven_seconds_after_the_stroke()
    {
        var f = Game();
        f.Start(2);
        f.Stroke(Path(new(2, 2), new(3, 2), 6));
        var b = f.Battle;
        Assert.True(b.drawOver);
        Assert.False(b.canDrow);
        var num = b.timerTip!.FindChild("num")!.GetComponent<Text>()!;
        var shown = new List<string>();
        // 410 frames, about 6.8 seconds, end just short of the seventh second, so the level is
        // still running. The 20 frames that follow carry it past 7 seconds. The text is noted only
        // when it changes, which leaves one entry for each number from 6 to 0.
        for (int i = 0; i < 60 * 7 - 10; i++)
        {
            if (shown.Count == 0 || shown[^1] != num.Value) shown.Add(num.Value);
            f.Frames(1);
        }
        Assert.Equal(new[] { "6", "5", "4", "3", "2", "1", "0" }, shown);
        Assert.True(b.gameIng);
        f.Frames(20);
        Assert.False(b.gameIng);
        Assert.Contains("winGame_0_2", f.Reports);
        Assert.Contains("showResoulPIc(True,False)", f.Screens.Calls);

        // After the win pause: the level is cleared and the skin reward screen decides what follows.
        f.Seconds(0.6f);
        // Exactly one call each: the win pause must finish the level once and not again in later
        // frames.
        Assert.Equal(1, f.Screens.Count("hiedGameUI"));
        Assert.Equal(1, f.Screens.Count("judgeSkinReowrd"));
        Assert.Contains("StopRecord", f.Sdk.Names);
        Assert.Empty(f.Props);
    }

    [Theory]
    [InlineData(1, false, "loseGame_1_1")]
    [InlineData(0, true, "loseGame_0_1")]
    public void The_countdown_end_loses_in_the_bee_pack_and_on_an_uneaten_bone(int pack, bool bone, string report)
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")] });
        // The same level in every pack: the fixture's bee pack is empty, so use the main table for both.
        f.Centre.checkData_bee = f.Centre.checkData_main;
        DataManager.levelType = pack;
        f.Centre.startGame(1, () => { });
        // Set after the start and before the battle begins, so the flag is in place when the
        // countdown runs out. The other case has no bone and loses through its pack alone.
        f.Battle.isBone = bone;
        f.StartBattle();
        f.Seconds(7.2f);
        Assert.Contains(report, f.Reports);
        Assert.DoesNotContain(f.Reports, r => r.StartsWith("winGame"));
    }

    [Fact]
    public void A_bite_after_the_countdown_has_won_changes_nothing_and_back_to_menu_waits_for_the_result_screens()
    {
        var f = Game();
        f.Start(2);
        f.StartBattle();
        // By 7.2 seconds the countdown has won, but the pause before the result screens is still
        // running. The bite, the death and the way back all fall into that gap and must be
        // ignored.
        f.Seconds(7.2f);
        f.Battle.DogByBite();
        f.Battle.DogDied();
        f.Battle.backMain();
        Assert.DoesNotContain(f.Reports, r => r.StartsWith("loseGame"));
        Assert.Equal(0, f.Screens.Count("showMainUI"));
        f.Seconds(0.5f);
        // The win still runs to its normal end, so the ignored calls did not cancel it.
        Assert.Equal(1, f.Screens.Count("judgeSkinReowrd"));
    }

    [Fact]
    public void A_lost_level_restarts_by_itself_and_the_second_restart_brings_the_skip_button()
    {
        var f = Game();
        f.Start(1);
        f.Battle.gameLose();
        Assert.Contains("loseGame_0_1", f.Reports);
        Assert.Contains("showResoulPIc(False,False)", f.Screens.Calls);
        // Together with the 0.2 seconds below, this places the automatic restart between 1.4 and
        // 1.6 seconds after the loss.
        f.Seconds(1.4f);
        Assert.False(f.Battle.gameIng);
        f.Seconds(0.2f);
        Assert.True(f.Battle.gameIng);
        Assert.Equal(1, f.Battle.restartNum);
        Assert.Equal(0, f.Screens.Count("showNextBtn"));

        f.Battle.gameLose();
        f.Seconds(1.6f);
        Assert.Equal(2, f.Battle.restartNum);
        Assert.Equal(1, f.Screens.Count("showNextBtn"));
        // Energy begins at 25, and each start costs one: the first start and two automatic
        // restarts leave 22.
        Assert.Equal(25 - 3, DataManager.power);
    }

    [Fact]
    public void Restarting_the_same_level_keeps_the_restart_count_and_another_level_resets_it()
    {
        var f = Game();
        f.Start(1);
        f.Battle.restartNum = 2;
        // -1 means the current level again: theCheck stays 1 and the count stays 2. Naming the
        // same level does likewise, and only a different number sets the count to 0.
        f.Battle.gameStart(-1);
        Assert.Equal((1, 2), (f.Battle.theCheck, f.Battle.restartNum));
        f.Battle.gameStart(1);
        Assert.Equal(2, f.Battle.restartNum);
        f.Battle.gameStart(2);
        Assert.Equal(0, f.Battle.restartNum);
    }

    [Fact]
    public void A_restart_clicked_during_the_lose_pause_is_the_only_restart()
    {
        var f = Game();
        f.Start(1);
        f.Battle.gameLose();
        f.Seconds(0.5f);
        f.Battle.clickRestart();
        // Long enough to pass the moment of the automatic restart. Had it still fired after the
        // click, restartNum would be 2 and a third point of energy would be gone.
        f.Seconds(2f);
        Assert.Equal(1, f.Battle.restartNum);
        Assert.True(f.Battle.gameIng);
        Assert.Equal(25 - 2, DataManager.power);
        Assert.Contains("resGameClick_0_1", f.Reports);
    }

    [Fact]
    public void A_declined_restart_returns_to_the_menu()
    {
        var f = Game();
        f.Start(1);
        // Emptied after the first start, so it is the automatic restart that can't be paid for and
        // brings up the energy screen.
        DataManager.power = 0;
        f.Battle.gameLose();
        f.Seconds(1.6f);
        var energy = f.Centre.PowerUI!;
        // Calling the close callback by hand stands for the player closing that screen without
        // getting energy.
        energy.closeCallBack!();
        Assert.False(f.Battle.gameIng);
        Assert.Equal(1, f.Screens.Count("hideGameUI"));
        Assert.Equal(1, f.Screens.Count("showMainUI"));
        Assert.Empty(f.Props);
    }

    [Fact]
    public void A_skip_after_a_watched_video_opens_and_starts_the_next_level_with_no_stars()
    {
        var f = Game();
        f.Start(1);
        f.Battle.nextCheck();
        var video = f.Sdk.Calls.Single(c => c.Method == "ShowRewardedVideoAd");
        Assert.Equal("skipCheck_video_0_1", video.Args[2]);
        // Asking for the video changes nothing yet; the skip happens only when the SDK calls the
        // reward callback, here the first argument of the recorded call.
        Assert.Equal(1, f.Battle.theCheck);
        ((rewardCallback_Delegate)video.Args[0]!)();
        Assert.Equal(2, f.Battle.theCheck);
        Assert.Equal(2, DataManager.levels[0]);
        // The entry pairs level and stars: level 2 is open with 0 stars. The skip also pays for a
        // start, so two points of energy are spent in all.
        Assert.Contains("2_0", DataManager.levelList[0]);
        Assert.Contains("unlockOneClose(2)", f.Screens.Calls);
        Assert.Equal(25 - 2, DataManager.power);
    }

    [Fact]
    public void Back_to_the_menu_abandons_a_running_level()
    {
        var f = Game();
        f.Start(1);
        f.Battle.backMain();
        Assert.False(f.Battle.gameIng);
        Assert.Equal(new[] { "hideGameUI", "showMainUI" }, f.Screens.Calls.TakeLast(2));
        // Holds without running a frame, since Props already leaves out nodes that are waiting to
        // be destroyed.
        Assert.Empty(f.Props);
    }
}
