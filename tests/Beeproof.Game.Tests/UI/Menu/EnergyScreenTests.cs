/*
 * Follows the energy screen from a refused level start, through a rewarded video, to the raise and
 * the start it was holding back. Two continuations on the screen carry that flow: getCallBack is
 * the start waiting for energy, and closeCallBack is what runs when the player closes the screen
 * instead. Tests tap real buttons, then call the callback returned by LastVideo to finish the
 * video. The waits matter, because the data changes at once while the reward card, the waiting
 * start and the closing follow about a second later.
 */
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.UI.Menu.MenuFixture;

namespace Beeproof.Game.Tests.UI.Menu;

public class EnergyScreenTests
{
    private static powerUI Power(Tests.Battle.BattleFixture f) => (powerUI)f.Centre.PowerUI!;

    /// <summary>
    /// Minutes are not padded and seconds are: 185 is 3 × 60 + 5 and reads 3:05, while 9 reads
    /// 0:09.
    /// </summary>
    [Theory]
    [InlineData(185, "3:05")]
    [InlineData(600, "10:00")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    public void The_energy_countdown_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, EnergyBarText.Countdown(seconds));

    /// <summary>
    /// The first step adds 10 and the second 30, so 5 becomes 35. The third sets 50 whatever was
    /// there: 7 and 60 both end at 50. The screen stays open only in the second row, where a step
    /// is left and no start is waiting.
    /// </summary>
    [Theory]
    // level before, energy before, a refused start stored, level after, energy after, still open a second later
    [InlineData(0, 0, true, 1, 10, false)]
    [InlineData(1, 5, false, 2, 35, true)]
    [InlineData(2, 7, false, 3, 50, false)]
    [InlineData(2, 60, true, 3, 50, false)]
    public void A_step_raise_adds_its_energy_shows_its_reward_for_a_second_and_closes_unless_more_steps_are_left(
        int before, int energy, bool stored, int after, int energyAfter, bool staysOpen)
    {
        var f = NewGame();
        (DataManager.powerLV, DataManager.power) = (before, energy);
        int started = 0;
        var power = Power(f);
        // A counter takes the place of a real level start, so the test sees that it ran exactly
        // once.
        if (stored) power.getCallBack = () => started++;
        power.showPowerUI();
        f.Seconds(0.3f);

        Tap(power.videoBtn!);
        var (name, watched) = LastVideo(f);
        Assert.Equal($"addPowerLv_{before}_video_over", name);
        watched();

        Assert.Equal((after, energyAfter), (DataManager.powerLV, DataManager.power));
        // Level and energy are already saved at this point, before the reward card has gone.
        Assert.Equal(energyAfter, f.Runtime.Settings.GetInt("power"));
        Assert.Equal(after, f.Runtime.Settings.GetInt("powerLV"));
        // Only the card of the step just reached is shown; cards count from zero, so step 1 is the
        // first.
        Assert.Equal([after == 1, after == 2, after == 3], power.rewordFrame!.Children.Select(c => c.ActiveSelf));
        // The card of a step says the energy that step added.
        if (after < powerUI.UnlimitedLevel)
            Assert.Contains("+" + (energyAfter - energy), power.rewordFrame.Children[after - 1].FindDeep("text")!.GetComponent<Text>()!.Value);
        Assert.True(power.rewordFrame.ActiveSelf);
        // Each step's first child is its lit mark, and marks stay lit for all steps up to the one
        // reached.
        Assert.Equal([true, after >= 2, after >= 3], power.lvFrame!.Children.Select(s => s.Children[0].ActiveSelf));
        Assert.Equal(powerUI.BarPositions[after], power.prograss!.AnchoredPosition.X);

        // Covers the second the card stays up and the closing fade after it; a stored start has
        // run by then.
        f.Seconds(1.3f);
        Assert.False(power.rewordFrame.ActiveSelf);
        Assert.Equal(stored ? 1 : 0, started);
        Assert.Null(power.getCallBack);
        Assert.Equal(staysOpen ? (1f, true) : (0f, false), State(f, "powerUI"));
    }

    [Fact]
    public void A_refused_start_opens_the_screen_and_a_raise_hides_the_caller_and_starts_that_level_without_spending_energy()
    {
        var f = NewGame();
        DataManager.power = 0;
        var menu = Screen<mainUI>(f, "mainUI");
        // With no energy the start is refused, and the menu stays visible under the energy screen
        // until a raise succeeds.
        menu.startGame();
        f.Seconds(0.3f);
        Assert.Equal((1f, true), State(f, "powerUI"));
        Assert.Equal((1f, true), State(f, "mainUI"));
        Assert.False(f.Battle.gameIng);

        Tap(Power(f).videoBtn!);
        LastVideo(f).Watched();
        // Only two frames pass, so the tokens have been made but have not yet arrived.
        f.Frames(2);
        // Tokens fly out of the middle of the screen into the menu's energy bar.
        Assert.Equal(8, f.Scene.Root.FindDeep("ppFrame")!.Children.Count(c => c.Name == "ppPre"));
        f.Seconds(1.5f);
        Assert.Empty(f.Scene.Root.FindDeep("ppFrame")!.Children);
        Assert.Equal((1, true), (f.Battle.theCheck, f.Battle.gameIng));
        // The whole 10 of the first step is still there, so the start that followed took none of
        // it.
        Assert.Equal(10, DataManager.power);
        Assert.Equal((0f, false), State(f, "mainUI"));
        Assert.Equal((0f, false), State(f, "powerUI"));
    }

    [Fact]
    public void Closing_runs_the_close_continuation_once_and_keeps_the_refused_start_for_a_later_raise()
    {
        var f = NewGame();
        var power = Power(f);
        DataManager.power = 0;
        int closed = 0;
        f.Centre.startGame(2, () => { }, () => closed++);
        f.Seconds(0.3f);

        Tap(power.Node.FindDeep("noClick")!);
        // No frame runs between the two taps, so the second one lands on a screen that is still
        // closing. The continuation has been cleared by then and does not run again.
        Tap(power.Node.FindDeep("noClick")!);
        Assert.Equal(1, closed);
        Assert.Null(power.closeCallBack);
        Assert.NotNull(power.getCallBack);
        f.Seconds(0.3f);
        Assert.Equal((0f, false), State(f, "powerUI"));

        // Opened again without a new continuation, a raise still runs the start kept from before.
        power.showPowerUI();
        f.Seconds(0.3f);
        Tap(power.videoBtn!);
        LastVideo(f).Watched();
        f.Seconds(1.1f);
        Assert.Equal((2, true), (f.Battle.theCheck, f.Battle.gameIng));
    }

    [Fact]
    public void A_raise_that_runs_the_start_leaves_the_close_continuation_and_unlimited_energy_runs_neither()
    {
        var f = NewGame();
        var power = Power(f);
        int started = 0, closed = 0;
        power.getCallBack = () => started++;
        power.closeCallBack = () => closed++;
        power.showPowerUI();
        f.Seconds(0.3f);

        // Unlimited energy goes to step 3 with 50, but unlike a step raise it runs no continuation
        // and leaves the screen open.
        Tap(power.Node.FindDeep("videoGetInfiPower")!);
        var (name, watched) = LastVideo(f);
        Assert.Equal("addPowerLv_InfiClick_video", name);
        watched();
        f.Seconds(1.5f);
        Assert.Equal((3, 50), (DataManager.powerLV, DataManager.power));
        Assert.Equal((0, 0), (started, closed));
        Assert.False(power.videoBtn!.ActiveSelf);
        Assert.Equal((1f, true), State(f, "powerUI"));

        // Lowering the step by hand makes an ordinary raise possible again. Both continuations are
        // still in place, so this raise runs the start once and keeps the other.
        DataManager.powerLV = 1;
        power.showPowerUI();
        Tap(power.videoBtn);
        LastVideo(f).Watched();
        f.Seconds(1.1f);
        Assert.Equal((1, 0), (started, closed));
        Assert.NotNull(power.closeCallBack);
    }

    [Fact]
    public void A_video_not_watched_to_its_end_changes_nothing()
    {
        var f = NewGame();
        (DataManager.powerLV, DataManager.power) = (1, 3);
        var power = Power(f);
        power.showPowerUI();
        f.Seconds(0.3f);
        Tap(power.videoBtn!);
        // The video's callback is never called, so even two seconds later nothing may have been
        // added or shown.
        f.Seconds(2f);
        Assert.Equal((1, 3), (DataManager.powerLV, DataManager.power));
        Assert.False(power.rewordFrame!.ActiveSelf);
        Assert.Equal((1f, true), State(f, "powerUI"));
    }

    [Fact]
    public void During_a_level_the_screen_shows_its_own_energy_bar_and_hides_it_on_closing()
    {
        var f = NewGame();
        f.Start(1);
        var power = Power(f);
        Assert.True(f.Centre.isInGame);
        power.showPowerUI();
        f.Frames(1);
        Assert.True(power.powerTop!.ActiveSelf);
        Assert.Equal(DataManager.power.ToString(), power.powerTop.FindChild("num")!.GetComponent<Text>()!.Value);
        // The bar goes at once, without waiting for the screen's fade.
        power.closePowerUI();
        Assert.False(power.powerTop.ActiveSelf);
    }

    [Fact]
    public void A_level_lost_without_energy_and_the_screen_closed_returns_to_a_menu_that_takes_touches()
    {
        var f = NewGame();
        f.Start(1);
        f.Seconds(0.5f);
        // Emptied after the level has started, so it is the loss and not the start that meets the
        // lack of energy.
        DataManager.power = 0;
        f.Battle.gameLose();
        f.Seconds(1.8f);
        Assert.Equal((1f, true), State(f, "powerUI"));

        Tap(Power(f).Node.FindDeep("noClick")!);
        f.Seconds(0.5f);
        Assert.False(f.Battle.gameIng);
        Assert.Equal((1f, true), State(f, "mainUI"));
        Assert.Equal((0f, false), State(f, "powerUI"));
        // The HUD must have given up touches, or the menu would share input with a level that has
        // ended.
        Assert.False(Group(f, "gameUI").Touch);
    }
}
