using System.Diagnostics;

namespace Beeproof.Desktop.Window;

/// <summary>
/// Keeps the window's game frames at a steady rate by sleeping until the next one is due, instead of polling
/// the clock. A window that falls behind catches up with several frames in a row (at most
/// <see cref="MaxCatchUp"/>, then the lost time is let go), so the game keeps its pace on a busy machine.
/// </summary>
public sealed class FramePacer
{
    public const int MaxCatchUp = 30;

    private readonly double frameSeconds;
    private readonly Func<double> now;
    private readonly Action<TimeSpan> sleep;
    private double nextDue;
    private bool started;

    public FramePacer(double frameSeconds) : this(frameSeconds, StopwatchSeconds(), Thread.Sleep) { }

    /// <summary>A pacer on a given clock (seconds) and sleep, for tests.</summary>
    public FramePacer(double frameSeconds, Func<double> now, Action<TimeSpan> sleep)
    {
        this.frameSeconds = frameSeconds;
        this.now = now;
        this.sleep = sleep;
    }

    /// <summary>Sleeps until at least one frame is due and returns how many are due now. The first call
    /// returns one frame at once: the time spent starting up is not something to catch up on.</summary>
    public int WaitForDueFrames()
    {
        double t = now();
        if (!started)
        {
            started = true;
            nextDue = t + frameSeconds;
            return 1;
        }
        if (t < nextDue)
        {
            sleep(TimeSpan.FromMilliseconds(Math.Ceiling((nextDue - t) * 1000)));
            t = Math.Max(now(), nextDue);
        }
        int due = 1 + (int)((t - nextDue) / frameSeconds);
        if (due > MaxCatchUp)
        {
            nextDue = t + frameSeconds;
            return MaxCatchUp;
        }
        nextDue += due * frameSeconds;
        return due;
    }

    /// <summary>Starts the pace afresh: the time the frames were held back (a window in the background) is not caught up.</summary>
    public void Restart() => started = false;

    private static Func<double> StopwatchSeconds()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }
}
