using System.Globalization;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Core;

/// <summary>
/// The energy rules on the player data: what a level start costs, the points earned back while the game was
/// closed and second by second while it runs, and what is stored. The game centre owns one, computes the
/// start-up energy with it, ticks it every second and asks it at its energy gate.
/// </summary>
public sealed class EnergyRules
{
    public const int PowerRecoverSeconds = 180;

    /// <summary>
    /// The full local date and time of the last energy save, stored beside "timers" (which holds only the day
    /// of the month and the time of day, and is kept for older saves and other readers).
    /// </summary>
    public const string SavedAtKey = "powerSavedAt";
    private const string SavedAtFormat = "yyyy-MM-dd'T'HH:mm:ss";
    /// <summary>About three years in seconds: more time away fills any energy, and the sums stay in range.</summary>
    private const int MaxElapsed = 100_000_000;

    private readonly Clock clock;

    public EnergyRules(Clock clock) => this.clock = clock;

    /// <summary>Seconds per point of recovery.</summary>
    public int powerRecoverT { get; private set; } = PowerRecoverSeconds;

    /// <summary>A level may start: a point is left, or energy is unlimited today.</summary>
    public static bool CanStart() => DataManager.power > 0 || DataManager.powerLV == 3;

    /// <summary>Below the cap and not unlimited, so energy comes back second by second.</summary>
    public static bool Recovering => DataManager.power < DataManager.maxPower && DataManager.powerLV <= 2;

    /// <summary>
    /// Start-up energy: a later calendar day than the last save refills energy and resets the energy level
    /// (so "unlimited today" lasts that day only); on the same day the points earned since the last save are
    /// credited. A clock that went back since the last save gives neither credit nor a new day: the energy, the
    /// countdown and the level stay as saved. A save from before the full date was stored is judged by its day
    /// of the month and time of day, the clock going back crediting nothing there either.
    /// </summary>
    public void countPower()
    {
        powerRecoverT = PowerRecoverSeconds;
        var now = clock.Now;
        var store = DataManager.Store;
        var (newDay, elapsed) = SinceLastSave(now);
        judgedDay = now.Date;
        if (!newDay)
        {
            DataManager.powerLV = store.GetInt("powerLV", 0);
        }
        else
        {
            DataManager.power = DataManager.maxPower;
            DataManager.powerLV = 0;
            store.SetInt("powerLV", 0);
        }

        if (DataManager.power < DataManager.maxPower && elapsed > 0)
        {
            int need = DataManager.powerTime + powerRecoverT * (DataManager.maxPower - DataManager.power - 1);
            if (elapsed >= need) DataManager.power = DataManager.maxPower;
            else if (elapsed < DataManager.powerTime) DataManager.powerTime -= elapsed;
            else
            {
                int past = elapsed - DataManager.powerTime;
                DataManager.power += past / powerRecoverT + 1;
                DataManager.powerTime = powerRecoverT - past % powerRecoverT;
            }
            // Filled up while closed: no countdown is left. Energy that was at the cap already (a new day's
            // refill included) keeps the stored countdown; it does not run at the cap, and the next start
            // from the cap begins a fresh one.
            if (DataManager.power >= DataManager.maxPower) DataManager.powerTime = 0;
        }
        savePowerData();
    }

    /// <summary>
    /// Whether <paramref name="now"/> is on a later day than the last save, and the whole seconds since it (0
    /// when the clock went back; at most a few years, so the sums stay in range).
    /// </summary>
    private static (bool NewDay, int Elapsed) SinceLastSave(DateTime now)
    {
        var stored = DataManager.Store.GetString(SavedAtKey);
        if (DateTime.TryParseExact(stored, SavedAtFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var saved))
        {
            double seconds = Math.Clamp((now - saved).TotalSeconds, 0, MaxElapsed);
            return (now.Date > saved.Date, (int)seconds);
        }
        var t = DataManager.timers;
        int sameDay = (now.Hour - t[1]) * 3600 + (now.Minute - t[2]) * 60 + (now.Second - t[3]);
        return (t[0] != now.Day, Math.Max(0, sameDay));
    }

    /// <summary>
    /// One second of recovery; a point every <see cref="powerRecoverT"/> seconds. The stored time and countdown
    /// change every second, so the store writes them at most once a second and without forcing them to disk: any
    /// stored pair of time and countdown recomputes the same energy at the next start.
    /// </summary>
    public void powerTimer()
    {
        if (DataManager.powerTime <= 0) return;
        DataManager.powerTime--;
        if (DataManager.powerTime == 0)
        {
            DataManager.power++;
            if (DataManager.power < DataManager.maxPower) DataManager.powerTime = powerRecoverT;
        }
        StorePowerData();
        DataManager.Store.SaveSoon();
    }

    private double skipped;

    /// <summary>
    /// Real time that passed while the game's frames were held back (its window in the background): the
    /// recovery goes on by it, a second at a time as <see cref="powerTimer"/> counts, the part of a second left
    /// over kept for the next time.
    /// </summary>
    public void catchUp(double seconds)
    {
        skipped += seconds;
        int whole = (int)Math.Min(skipped, int.MaxValue);
        skipped -= whole;
        for (int i = 0; i < whole && Recovering; i++) powerTimer();
    }

    /// <summary>The calendar date energy was last judged on: at start, then at midnight by <see cref="newDayCheck"/>.</summary>
    private DateTime judgedDay = DateTime.MaxValue;

    /// <summary>
    /// A new calendar day reached while the game runs gets what a start on that day gives: energy refilled and
    /// the energy level reset, so "unlimited today" ends at midnight. A clock set back changes nothing.
    /// </summary>
    public void newDayCheck()
    {
        var today = clock.Now.Date;
        if (today <= judgedDay) return;
        judgedDay = today;
        DataManager.power = DataManager.maxPower;
        DataManager.powerLV = 0;
        DataManager.Store.SetInt("powerLV", 0);
        savePowerData();
    }

    /// <summary>Spends one point (none at the unlimited level 3); a start at exactly the cap starts the countdown.</summary>
    public void usePower()
    {
        if (DataManager.power == DataManager.maxPower) DataManager.powerTime = PowerRecoverSeconds;
        if (DataManager.powerLV <= 2) DataManager.power--;
        DataManager.Store.SetInt("power", DataManager.power);
        DataManager.Store.Save();
    }

    /// <summary>Stores the date and time, the countdown and the energy. The in-memory <see cref="DataManager.timers"/> stays as loaded.</summary>
    public void savePowerData()
    {
        StorePowerData();
        DataManager.Store.Save();
    }

    private void StorePowerData()
    {
        var now = clock.Now;
        var store = DataManager.Store;
        store.SetString("timers", $"{now.Day},{now.Hour},{now.Minute},{now.Second}");
        store.SetString(SavedAtKey, now.ToString(SavedAtFormat, CultureInfo.InvariantCulture));
        store.SetInt("powerTime", DataManager.powerTime);
        store.SetInt("power", DataManager.power);
    }
}
