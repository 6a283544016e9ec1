using Beeproof.Game.Battle.Proving;

namespace Beeproof.Game.Editor;

/// <summary>
/// What the editor needs from the launch: the data folder (user levels, the prove step's scratch tables), how to
/// start the prove step's worker processes, and the level to open at start (<c>--edit [PACK:LEVEL]</c>).
/// </summary>
public sealed record EditorSetup(string DataDir, WorkerLauncher Workers, bool OpenAtStart = false, (int Pack, int Level)? Open = null)
{
    /// <summary>At most this many battles at once: the machine stays usable while a level is proved.</summary>
    public const int ProveWorkers = 4;

    /// <summary>A folder of this process alone, so no other prove step can write its tables under this one.</summary>
    public string ScratchFolder => ScratchOf(DataDir);

    /// <summary>The scratch folder of this process in <paramref name="dataDir"/>: cache/prove/PID.</summary>
    public static string ScratchOf(string dataDir) =>
        Path.Combine(dataDir, "cache", "prove", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
