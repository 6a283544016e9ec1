using System.Globalization;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Battle.Replay;

/// <summary>
/// The best won attempt of every level, one file per level in the data folder's "replays" (<c>pack_level.json</c>),
/// and the exports the player asks for, in its "exports". A broken or unplayable file is passed over with a log
/// line; a file that cannot be written is logged, and play goes on.
/// </summary>
public sealed class ReplayStore
{
    public const string Folder = "replays";
    public const string ExportFolder = "exports";

    private readonly string folder;
    private readonly string exportFolder;
    private readonly GameLog log;
    /// <summary>What each level's file gave when last read or written (null: none playable), so screens may ask often.</summary>
    private readonly Dictionary<(int, int), (string Rows, ReplayRecord? Record)> known = new();

    public ReplayStore(string dataDir, GameLog log)
    {
        folder = Path.Combine(dataDir, Folder);
        exportFolder = Path.Combine(dataDir, ExportFolder);
        this.log = log;
    }

    /// <summary>The file of a level's best replay; the name comes from the two numbers only.</summary>
    public string PathOf(int pack, int level) => Path.Combine(folder, FileName(pack, level));

    public static string FileName(int pack, int level) => string.Create(CultureInfo.InvariantCulture, $"{pack}_{level}.json");

    /// <summary>
    /// The stored replay of a level, or null when there is none or it cannot be played: broken, for another
    /// level, or made on a version of the level whose rows were since changed (<paramref name="levelRows"/>).
    /// </summary>
    public ReplayRecord? Load(int pack, int level, string levelRows)
    {
        if (known.TryGetValue((pack, level), out var seen) && seen.Rows == levelRows) return seen.Record;
        var record = Read(pack, level, levelRows);
        known[(pack, level)] = (levelRows, record);
        return record;
    }

    private ReplayRecord? Read(int pack, int level, string levelRows)
    {
        var path = PathOf(pack, level);
        if (!RegularFile.Occupied(path)) return null;
        try
        {
            var record = ReplayFile.Read(path);
            if (record.Pack != pack || record.Level != level) log.Info($"replay {path} is of level {record.LevelName}; passed over");
            else if (record.LevelRows != levelRows) log.Info($"replay {path} was made on an earlier version of level {record.LevelName}; passed over");
            else return record;
        }
        catch (ReplayFileException e)
        {
            log.Info("replay passed over: " + e.Message);
        }
        return null;
    }

    /// <summary>Keeps <paramref name="record"/> when its level has no playable replay yet or it beats the one kept.</summary>
    public bool Offer(ReplayRecord record)
    {
        var kept = Load(record.Pack, record.Level, record.LevelRows);
        if (kept != null && !record.Beats(kept)) return false;
        if (!TryWrite(PathOf(record.Pack, record.Level), record)) return false;
        known[(record.Pack, record.Level)] = (record.LevelRows, record);
        return true;
    }

    /// <summary>
    /// Level <paramref name="level"/> of the pack is gone and the <paramref name="count"/> levels it had move down
    /// one after it: its replay is deleted and each later level's replay moves with its level, renamed and
    /// marked with its new number and its rows' new fingerprint (<paramref name="rowsOf"/> of the new number).
    /// </summary>
    public void Drop(int pack, int level, int count, Func<int, string> rowsOf)
    {
        known.Clear();
        try
        {
            File.Delete(PathOf(pack, level));
            for (int l = level + 1; l <= count; l++)
            {
                var path = PathOf(pack, l);
                if (!File.Exists(path)) continue;
                var record = ReplayFile.Read(path);
                record.Level = l - 1;
                record.LevelRows = rowsOf(l - 1);
                if (TryWrite(PathOf(pack, l - 1), record)) File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ReplayFileException)
        {
            log.Warn($"replays of pack {pack} could not all follow their levels ({e.Message})");
        }
    }

    /// <summary>Writes a copy of the level's replay into the exports folder; the path written, or null.</summary>
    public string? Export(ReplayRecord record)
    {
        var path = Path.Combine(exportFolder, FileName(record.Pack, record.Level));
        return TryWrite(path, record) ? path : null;
    }

    private bool TryWrite(string path, ReplayRecord record)
    {
        try
        {
            ReplayFile.Write(path, record);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"replay could not be written to {path} ({e.Message})");
            return false;
        }
    }
}
