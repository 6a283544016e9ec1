using System.Text.Json;
using Beeproof.Engine.Services;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// The levels players make in the editor: <c>levels/battleData_user.json</c> in the data folder, a level table
/// in exactly the shipped format, with their solutions in <c>levels/solutions/battleData_user.json</c>. Only
/// these two files (and the note of a save in progress) are ever written, each atomically
/// (<see cref="TableFileWriter"/>), and the two together in one step (<see cref="Save"/>); the shipped tables
/// are never touched.
/// </summary>
public sealed class UserLevels
{
    public static readonly string FileName = LevelPacks.TableName(LevelPacks.User) + ".json";

    public UserLevels(string dataDir)
    {
        Folder = Path.Combine(Path.GetFullPath(dataDir), GameBoot.LevelsFolder);
    }

    public string Folder { get; }
    public string TablePath => Path.Combine(Folder, FileName);
    public string SolutionsPath => Path.Combine(Folder, LevelSolutions.Folder, FileName);

    /// <summary>The saved table (empty when none was saved yet).</summary>
    /// <exception cref="LevelTableException">The file is broken; the message names it, the row and the field.</exception>
    public checkStandard Table() =>
        RegularFile.Occupied(TablePath) ? LevelTable.RequireNoGaps(LevelTable.Parse(ReadText(TablePath), TablePath), TablePath) : new checkStandard();

    public IReadOnlyDictionary<int, LevelSolution> Solutions() =>
        RegularFile.Occupied(SolutionsPath) ? LevelSolutions.Parse(ReadText(SolutionsPath), SolutionsPath) : new Dictionary<int, LevelSolution>();

    /// <summary>A plain file's text; anything else at its place (a pipe, a folder, a huge file) is a broken file.</summary>
    private static string ReadText(string path)
    {
        try
        {
            return RegularFile.ReadAllText(path, LevelTable.MaxFileBytes);
        }
        catch (IOException e)
        {
            throw new LevelTableException(e.Message, e);
        }
    }

    public int Count => LevelTable.MaxLevel(Table().dataTable);

    /// <summary>
    /// The saved levels and solutions for showing and playing them; a file that cannot be read is logged and
    /// reads as none, so the shipped packs still play (saving names what is wrong and leaves the file alone).
    /// </summary>
    public (List<checkT> Rows, IReadOnlyDictionary<int, LevelSolution> Solutions) ReadOrNone(GameLog log)
    {
        try
        {
            return (Table().dataTable, Solutions());
        }
        catch (Exception e) when (e is LevelTableException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"own levels not read: {e.Message}");
            return ([], new Dictionary<int, LevelSolution>());
        }
    }

    /// <summary>
    /// Writes <paramref name="draft"/> as level <paramref name="level"/> (replacing that level, or a new one when
    /// it is one past the last) with its solution, in one step: both new texts are first written together as a
    /// save in progress (<see cref="PendingPath"/>, atomically), then the table and the solutions, then the note
    /// is removed. A save cut short after the note is finished at the next start
    /// (<see cref="FinishInterruptedSave"/>); one cut short before it never happened. So a level is never kept
    /// without its solution, nor a solution with another level.
    /// </summary>
    /// <exception cref="IOException">The data folder could not be written.</exception>
    public void Save(int level, LevelDraft draft, LevelSolution solution)
    {
        FinishPending();
        var table = Table();
        int max = LevelTable.MaxLevel(table.dataTable);
        if (level < 1 || level > max + 1) throw new ArgumentOutOfRangeException(nameof(level), level, $"user levels are 1 to {max + 1}");
        var drafts = Enumerable.Range(1, max).ToDictionary(l => l, l => LevelDraft.FromRows(table.dataTable, l));
        drafts[level] = draft;
        var rows = drafts.OrderBy(d => d.Key).SelectMany(d => d.Value.ToRows(d.Key));
        var solutions = Solutions().Values.Where(s => s.Check != level).Append(solution with { Check = level });
        Commit(LevelTableText.Format(rows), solutions);
    }

    /// <summary>Both new texts together first, then the two files (see <see cref="Save"/>).</summary>
    private void Commit(string table, IEnumerable<LevelSolution> solutions)
    {
        var pending = new PendingSave(table, LevelSolutions.Format(solutions));
        Directory.CreateDirectory(Folder);
        AtomicFile.Write(PendingPath, JsonSerializer.SerializeToUtf8Bytes(pending));
        Complete(pending);
    }

    /// <summary>The note of a save in progress: the new table and solutions texts, written before either file.</summary>
    public string PendingPath => Path.Combine(Folder, ".battleData_user.saving.json");

    private sealed record PendingSave(string Table, string Solutions);

    /// <summary>
    /// Finishes an own-level save that was cut short (the game killed between its two files), at start; a note
    /// that cannot be read is logged and removed, leaving the files as they were.
    /// </summary>
    public void FinishInterruptedSave(GameLog log)
    {
        try
        {
            if (FinishPending()) log.Info($"own levels: an interrupted save was finished from {PendingPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"own levels: the interrupted save in {PendingPath} could not be finished ({e.Message}); the levels stay as they were");
            try { File.Delete(PendingPath); } catch (Exception f) when (f is IOException or UnauthorizedAccessException) { }
        }
    }

    private bool FinishPending()
    {
        if (!RegularFile.Occupied(PendingPath)) return false;
        var pending = JsonSerializer.Deserialize<PendingSave>(RegularFile.ReadAllText(PendingPath, 2L * LevelTable.MaxFileBytes))
                      ?? throw new JsonException("the note is empty");
        Complete(pending);
        return true;
    }

    private void Complete(PendingSave pending)
    {
        TableFileWriter.Write(Folder, FileName, pending.Table);
        TableFileWriter.Write(Path.Combine(Folder, LevelSolutions.Folder), FileName, pending.Solutions);
        File.Delete(PendingPath);
    }

    /// <summary>
    /// Deletes level <paramref name="level"/>: the levels after it move down one, each with its solution, the
    /// table and the solutions in one step as for <see cref="Save"/>.
    /// </summary>
    /// <exception cref="IOException">The data folder could not be written.</exception>
    public void Delete(int level)
    {
        FinishPending();
        var table = Table();
        int max = LevelTable.MaxLevel(table.dataTable);
        if (level < 1 || level > max) throw new ArgumentOutOfRangeException(nameof(level), level, $"user levels are 1 to {max}");
        var kept = Enumerable.Range(1, max).Where(l => l != level).ToList();
        var rows = kept.SelectMany((l, i) => LevelDraft.FromRows(table.dataTable, l).ToRows(i + 1));
        var solutions = Solutions().Values.Where(s => s.Check != level).Select(s => s.Check > level ? s with { Check = s.Check - 1 } : s);
        Commit(LevelTableText.Format(rows), solutions);
    }
}
