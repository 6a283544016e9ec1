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

    private readonly Clock clock;

    public EnergyRules(Clock clock) => this.clock = clock;

    /// <summary>Seconds per point of recovery.</summary>
    public int powerRecoverT { get; private set; } = PowerRecoverSeconds;

    /// <summary>A level may start: a point is left, or energy is unlimited today.</summary>
    public static bool CanStart() => DataManager.power > 0 || DataManager.powerLV == 3;

    /// <summary>Below the cap and not unlimited, so energy comes back second by second.</summary>
    public static bool Recovering => DataManager.power < DataManager.maxPower && DataManager.powerLV <= 2;

    /// <summary>
    /// Start-up energy: a new day of the month refills energy and resets the energy level; on the same day
    /// the points earned since the last save are credited. Only the time of day is compared, so the clock
    /// going back lengthens the countdown instead of crediting anything.
    /// </summary>
    public void countPower()
    {
        powerRecoverT = PowerRecoverSeconds;
        var now = clock.Now;
        var store = DataManager.Store;
        if (DataManager.timers[0] == now.Day)
        {
            DataManager.powerLV = store.GetInt("powerLV", 0);
        }
        else
        {
            DataManager.power = DataManager.maxPower;
            DataManager.powerLV = 0;
            store.SetInt("powerLV", 0);
        }

        if (DataManager.power < DataManager.maxPower)
        {
            var t = DataManager.timers;
            int elapsed = (now.Hour - t[1]) * 3600 + (now.Minute - t[2]) * 60 + (now.Second - t[3]);
            int need = DataManager.powerTime + powerRecoverT * (DataManager.maxPower - DataManager.power - 1);
            if (elapsed >= need) DataManager.power = DataManager.maxPower;
            else if (elapsed < DataManager.powerTime) DataManager.powerTime -= elapsed;
            else
            {
                int past = elapsed - DataManager.powerTime;
                DataManager.power += past / powerRecoverT + 1;
                DataManager.powerTime = powerRecoverT - past % powerRecoverT;
            }
        }
        // Full energy has no countdown, also after a new day's refill (a stored countdown would be stale).
        if (DataManager.power >= DataManager.maxPower) DataManager.powerTime = 0;
        savePowerData();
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

    /// <summary>Spends one point (none at the unlimited level 3); a start at exactly the cap starts the countdown.</summary>
    public void usePower()
    {
        if (DataManager.power == DataManager.maxPower) DataManager.powerTime = PowerRecoverSeconds;
        if (DataManager.powerLV <= 2) DataManager.power--;
        DataManager.Store.SetInt("power", DataManager.power);
        DataManager.Store.Save();
    }

    /// <summary>Stores the time of day, the countdown and the energy. The in-memory <see cref="DataManager.timers"/> stays as loaded.</summary>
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
        store.SetInt("powerTime", DataManager.powerTime);
        store.SetInt("power", DataManager.power);
    }
}
