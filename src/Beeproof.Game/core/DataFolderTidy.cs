using System.Globalization;
using Beeproof.Engine.Services;
using Beeproof.Game.Editor;

namespace Beeproof.Game.Core;

/// <summary>
/// What a game killed in the middle of a write leaves in the data folder, put right at start (the game holds
/// the folder alone by then, see <see cref="DataFolderLock"/>): temporary files of atomic writes are removed,
/// the prove steps' scratch folders of games that have ended are removed, and an own-level save cut short is
/// finished.
/// </summary>
public static class DataFolderTidy
{
    /// <summary>How deep under the data folder leftovers are looked for (levels/solutions, cache/level-pictures).</summary>
    private const int Depth = 4;

    public static void Run(string dataDir, GameLog log)
    {
        try
        {
            int removed = RemoveLeftovers(dataDir, Depth);
            removed += RemoveOldScratch(Path.GetDirectoryName(EditorSetup.ScratchOf(dataDir))!);
            if (removed > 0) log.Info($"data folder: {removed} leftovers of interrupted writes removed");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"data folder: leftovers of interrupted writes could not be removed ({e.Message})");
        }
        new UserLevels(dataDir).FinishInterruptedSave(log);
    }

    /// <summary>Temporary files and links (never followed) in <paramref name="folder"/> and its real subfolders.</summary>
    private static int RemoveLeftovers(string folder, int depth)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget == null && entry is DirectoryInfo sub)
            {
                if (depth > 1) removed += RemoveLeftovers(sub.FullName, depth - 1);
            }
            else if (entry.Name.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal))
            {
                entry.Delete();
                removed++;
            }
        }
        return removed;
    }

    private static int RemoveOldScratch(string proveFolder)
    {
        if (!Directory.Exists(proveFolder)) return 0;
        var mine = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        int removed = 0;
        foreach (var entry in new DirectoryInfo(proveFolder).EnumerateFileSystemInfos())
        {
            if (entry.Name == mine) continue;
            if (entry is DirectoryInfo { LinkTarget: null } dir) dir.Delete(recursive: true);
            else entry.Delete();
            removed++;
        }
        return removed;
    }
}
