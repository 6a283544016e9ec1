using System.Diagnostics;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// A worker's watch on the program that started it (named by <see cref="WorkerLauncher.ParentVariable"/>):
/// once that program is gone (killed, so it could not end its workers) the worker ends too, even in the middle
/// of a battle that would never finish.
/// </summary>
public static class ParentWatch
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    /// <summary>Starts watching, when the worker was told its parent.</summary>
    public static void Start()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(WorkerLauncher.ParentVariable), out int pid)) return;
        Process parent;
        try
        {
            parent = Process.GetProcessById(pid);
        }
        catch (ArgumentException)
        {
            Environment.Exit(1);
            return;
        }
        new Thread(() =>
        {
            while (!parent.WaitForExit(Interval)) { }
            Environment.Exit(1);
        }) { IsBackground = true, Name = "parent watch" }.Start();
    }
}
