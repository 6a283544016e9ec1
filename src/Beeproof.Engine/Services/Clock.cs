namespace Beeproof.Engine.Services;

/// <summary>
/// The game's local date and time. It starts at the time given at start-up (the machine's clock, or a set
/// one) and advances with game time, so a headless run at 1/60 s per frame sees time pass exactly as simulated.
/// </summary>
public sealed class Clock
{
    private DateTime start;
    private double elapsed;

    public Clock(DateTime now)
    {
        start = now;
    }

    public DateTime Now => start.AddSeconds(elapsed);

    public void Set(DateTime now)
    {
        start = now;
        elapsed = 0;
    }

    public void Advance(double seconds) => elapsed += seconds;
}
