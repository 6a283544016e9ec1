/*
 * Checks how energy comes back over time, both while the game is closed and once a second while it
 * runs, and the key hint countdown driven by the same clock. Most tests seed the store or take a
 * first start, move the simulated time with Seconds, then compare DataManager with what was saved.
 * The static fields hold the live values, while the store holds what the next start would read, so
 * both are checked where they can differ.
 */
using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class EnergyTimerTests
{
    /// <summary>
    /// Builds a game last saved on day 23 at 10:00:00; the stamp holds day, hour, minute and
    /// second, with no month or year. Seeding comes before Start, since Start is what reads the
    /// store and credits the time away.
    /// </summary>
    private static CoreGame ClosedAt1000(DateTime reopened, int power = 20, int powerTime = 100, int powerLV = 2) =>
        new CoreGame(reopened).Seed(s =>
        {
            s.SetInt("power", power);
            s.SetInt("powerTime", powerTime);
            s.SetInt("powerLV", powerLV);
            s.SetString("timers", "23,10,0,0");
        }).Start();

    /// <summary>
    /// With 20 points and 100 s left, filling up to 25 needs 100 + 4 × 180 = 820 s. After 600 s the
    /// first point takes 100 and two more take 360, which leaves 140 of the next 180, so 40 remain.
    /// A clock set back by 600 s adds to the countdown: 100 + 600 = 700.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 10:10:00", 23, 40, 2)]    // e = 600 < need 820: three points, 40 s to the next
    [InlineData("2026-12-23 10:20:00", 25, 0, 2)]     // e = 1200 >= 820: full
    [InlineData("2026-12-23 10:01:40", 21, 180, 2)]   // e equals the countdown: one point, a fresh countdown
    [InlineData("2026-12-23 10:01:00", 20, 40, 2)]    // inside the countdown
    [InlineData("2026-12-23 09:50:00", 20, 700, 2)]   // the clock went back: the countdown grows
    [InlineData("2026-12-24 10:10:00", 25, 0, 0)]     // another day: refilled, energy level reset
    [InlineData("2027-01-23 10:10:00", 23, 40, 2)]    // same day of the next month counts as the same day
    public void Reopening_credits_the_energy_earned_while_closed(string reopened, int power, int powerTime, int powerLV)
    {
        var now = DateTime.Parse(reopened, System.Globalization.CultureInfo.InvariantCulture);
        var game = ClosedAt1000(now);

        Assert.Equal((power, powerTime, powerLV), (DataManager.power, DataManager.powerTime, DataManager.powerLV));
        Assert.Equal(powerLV, game.Store.GetInt("powerLV", -1));
        Assert.Equal($"{now.Day},{now.Hour},{now.Minute},{now.Second}", game.Store.GetString("timers"));
        // The loaded stamp stays in DataManager.timers, although the store already holds the new
        // one.
        Assert.Equal(new[] { 23, 10, 0, 0 }, DataManager.timers);
        Assert.Equal(180, game.Centre.Energy.powerRecoverT);
    }

    [Fact]
    public void The_first_start_ever_gives_full_energy_and_stores_energy_level_0()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();

        Assert.Equal((25, 0, 0), (DataManager.power, DataManager.powerTime, DataManager.powerLV));
        Assert.Equal(0, game.Store.GetInt("powerLV", -1));
        Assert.True(game.Centre.keyTipCanShow);
    }

    [Fact]
    public void A_start_at_the_cap_begins_the_countdown_and_the_point_returns_180_ticks_later()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();

        game.Centre.startGame(1, () => { });
        Assert.Equal((24, 180), (DataManager.power, DataManager.powerTime));

        // After 179 ticks one second is left and the stamp has moved along to 10:02:59, so the
        // stamp is saved while the countdown runs.
        game.Seconds(179);
        Assert.Equal((24, 1), (DataManager.power, DataManager.powerTime));
        Assert.Equal("23,10,2,59", game.Store.GetString("timers"));

        game.Seconds(1);
        Assert.Equal((25, 0), (DataManager.power, DataManager.powerTime));
        Assert.Equal(25, game.Store.GetInt("power"));

        // With energy full no countdown runs, and the stamp stays at 10:03:00, the moment the last
        // point came back.
        game.Seconds(5);
        Assert.Equal("23,10,3,0", game.Store.GetString("timers"));
    }

    [Fact]
    public void Above_the_cap_a_start_spends_without_starting_the_countdown()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();
        DataManager.power = 30;

        // Going from 30 to 29 still leaves more than the cap of 25, so there is nothing to recover
        // and powerTime stays 0.
        game.Centre.startGame(1, () => { });
        game.Seconds(3);

        Assert.Equal((29, 0), (DataManager.power, DataManager.powerTime));
    }

    [Fact]
    public void Unlimited_energy_freezes_the_recovery()
    {
        var game = ClosedAt1000(new DateTime(2026, 12, 23, 10, 0, 0), power: 0, powerTime: 50, powerLV: 3);

        game.Centre.startGame(1, () => { });
        game.Seconds(10);

        Assert.Equal((0, 50), (DataManager.power, DataManager.powerTime));
        Assert.Equal((true, 1), (game.Battle.gameIng, game.Battle.theCheck));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_key_hint_countdown_ends_once_and_shows_the_badge_only_during_a_level(bool inLevel)
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();
        var hud = game.Runtime.Scenes.Active!.Root.AddChild(new Node("gameUI"));
        var badge = hud.AddChild(new Node("bottom")).AddChild(new Node("tipBtn1")).AddChild(new Node("tip"));
        badge.SetActive(false);
        game.Centre.GameUI = hud.AddComponent<StandInHud>();
        game.Battle.gameIng = inLevel;
        game.Centre.freshKeyTip();
        Assert.Equal((false, 120), (game.Centre.keyTipCanShow, game.Centre.keyTipTNum));

        // Cuts the 120 s wait to its last second, so that one tick ends it.
        game.Centre.keyTipTNum = 1;
        game.Seconds(1);
        Assert.Equal((true, 0), (game.Centre.keyTipCanShow, game.Centre.keyTipTNum));
        Assert.Equal(inLevel, badge.ActiveSelf);

        // Hidden again by hand: if the countdown ended a second time during a level, the badge
        // would reappear.
        badge.SetActive(false);
        game.Seconds(3);
        Assert.Equal(0, game.Centre.keyTipTNum);
        Assert.False(badge.ActiveSelf);
    }

    /// <summary>
    /// Has no behaviour; it only gives GameUI a component whose node is the root of the
    /// bottom/tipBtn1/tip path.
    /// </summary>
    private sealed class StandInHud : Component { }
}
