using Beeproof.Engine;
using Beeproof.Game.Core;

using Beeproof.Game.Tests.Battle;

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

    [Theory]
    [InlineData("2026-12-23 10:10:00", 23, 40, 2)]    // e = 600 < need 820: three points, 40 s to the next
    [InlineData("2026-12-23 10:20:00", 25, 0, 2)]     // e = 1200 >= 820: full
    [InlineData("2026-12-23 10:01:40", 21, 180, 2)]   // e equals the countdown: one point, a fresh countdown
    [InlineData("2026-12-23 10:01:00", 20, 40, 2)]    // inside the countdown
    [InlineData("2026-12-23 09:50:00", 20, 100, 2)]   // the clock went back: nothing credited, the countdown as it was
    [InlineData("2026-12-24 10:10:00", 25, 100, 0)]   // another day: refilled, energy level reset, the countdown as stored
    [InlineData("2027-01-23 10:10:00", 23, 40, 2)]    // a save of day and time only: the same day of the next month looks the same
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

    /// <summary>Closed on 2026-12-23 at 10:00:00 with 5 points, 100 s to the next, at energy level LV.</summary>
    private static CoreGame SavedWithItsDate(DateTime reopened, int powerLV) =>
        new CoreGame(reopened).Seed(s =>
        {
            s.SetInt("power", 5);
            s.SetInt("powerTime", 100);
            s.SetInt("powerLV", powerLV);
            s.SetString("timers", "23,10,0,0");
            s.SetString(EnergyRules.SavedAtKey, "2026-12-23T10:00:00");
        }).Start();

    [Theory]
    [InlineData("2026-12-23 10:10:00", 2, 8, 40, 2)]     // the same day: e = 600, three points
    [InlineData("2026-12-23 23:59:59", 3, 25, 0, 3)]     // still unlimited at the end of that day
    [InlineData("2026-12-24 00:00:05", 2, 25, 100, 0)]   // the next day, a few seconds later: refilled, the countdown kept
    [InlineData("2027-01-23 09:59:00", 2, 25, 100, 0)]   // the same day of the month a month on is another day
    [InlineData("2027-01-23 10:10:00", 3, 25, 100, 0)]   // unlimited ends with its day, a month on too
    [InlineData("2027-06-23 10:10:00", 3, 25, 100, 0)]   // and half a year on
    [InlineData("2026-12-22 10:00:00", 2, 5, 100, 2)]    // the clock went back a day: no refill, no credit
    [InlineData("2026-12-23 09:00:00", 3, 5, 100, 3)]    // back within the day: no credit, the level kept
    [InlineData("2029-12-23 10:00:00", 2, 25, 100, 0)]   // years away
    public void Reopening_is_judged_by_the_full_date_and_time_of_the_last_save(string reopened, int savedLV, int power, int powerTime, int powerLV)
    {
        var now = DateTime.Parse(reopened, System.Globalization.CultureInfo.InvariantCulture);
        var game = SavedWithItsDate(now, savedLV);

        Assert.Equal((power, powerTime, powerLV), (DataManager.power, DataManager.powerTime, DataManager.powerLV));
        Assert.Equal(now.ToString("yyyy-MM-dd'T'HH:mm:ss"), game.Store.GetString(EnergyRules.SavedAtKey));
        Assert.Equal($"{now.Day},{now.Hour},{now.Minute},{now.Second}", game.Store.GetString("timers"));
    }

    [Fact]
    public void A_game_left_running_past_midnight_ends_the_days_unlimited_energy_and_refills()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 23, 59, 50)).Seed(s =>
        {
            s.SetInt("power", 0);
            s.SetInt("powerTime", 100);
            s.SetInt("powerLV", 3);
            s.SetString(EnergyRules.SavedAtKey, "2026-12-23T23:59:00");
        }).Start();
        Assert.Equal((0, 3), (DataManager.power, DataManager.powerLV));

        game.Seconds(5);
        Assert.Equal((0, 3), (DataManager.power, DataManager.powerLV));

        game.Seconds(10);
        Assert.Equal((25, 0), (DataManager.power, DataManager.powerLV));
        Assert.Equal(0, game.Store.GetInt("powerLV", -1));
        Assert.StartsWith("2026-12-24T00:00:0", game.Store.GetString(EnergyRules.SavedAtKey));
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

    /// <summary>Time away from a paused window counts for the energy as time between runs does, in whole seconds.</summary>
    [Theory]
    [InlineData(new[] { 10.0 }, 20, 90)]
    [InlineData(new[] { 0.4, 0.4, 0.4 }, 20, 99)]     // parts of a second add up
    [InlineData(new[] { 100.0 }, 21, 180)]            // the countdown ends: a point, a fresh countdown
    [InlineData(new[] { 400.0 }, 22, 60)]             // 100 + 180 seconds bring two points, 120 of the next 180 pass
    [InlineData(new[] { 100000.0 }, 25, 0)]           // far longer than the whole recovery: full, no countdown
    public void Time_skipped_while_paused_keeps_the_recovery_on_real_time(double[] skips, int power, int powerTime)
    {
        var game = ClosedAt1000(new DateTime(2026, 12, 23, 10, 0, 0));
        var clockBefore = game.Runtime.Clock.Now;
        foreach (var s in skips) game.Runtime.SkipRealTime(s);

        Assert.Equal((power, powerTime), (DataManager.power, DataManager.powerTime));
        Assert.Equal(clockBefore.AddSeconds(skips.Sum()), game.Runtime.Clock.Now);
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
        var hud = game.Runtime.Scenes.Active!.Root.AddChild(new Node("gameUI")).AddComponent<RecordingScreens>();
        game.Centre.GameUI = hud;
        game.Battle.gameIng = inLevel;
        game.Centre.freshKeyTip();
        Assert.Equal((false, 120), (game.Centre.keyTipCanShow, game.Centre.keyTipTNum));

        game.Centre.keyTipTNum = 1;
        game.Seconds(1);
        Assert.Equal((true, 0), (game.Centre.keyTipCanShow, game.Centre.keyTipTNum));
        Assert.Equal(inLevel ? 1 : 0, hud.Count("showKeyTipBadge"));

        game.Seconds(3);
        Assert.Equal(0, game.Centre.keyTipTNum);
        Assert.Equal(inLevel ? 1 : 0, hud.Count("showKeyTipBadge"));
    }
}
