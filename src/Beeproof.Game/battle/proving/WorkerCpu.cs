using System.Diagnostics;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The processor time the worker processes of a check used, added up as each finishes its share: battles over
/// it is the check's speed on one core, whatever else the machine runs meanwhile.
/// </summary>
public sealed class WorkerCpu
{
    private long ticks;

    public TimeSpan Total => TimeSpan.FromTicks(Interlocked.Read(ref ticks));

    /// <summary>Adds the processor time of <paramref name="worker"/>, a process still running.</summary>
    internal void Add(Process worker)
    {
        try
        {
            Interlocked.Add(ref ticks, worker.TotalProcessorTime.Ticks);
        }
        catch (InvalidOperationException)
        {
            // It has just gone: its time is lost, the figure a little low.
        }
    }
}
