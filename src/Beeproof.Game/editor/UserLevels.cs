using Beeproof.Engine.Services;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// The levels players make in the editor: <c>levels/battleData_user.json</c> in the data folder, a level table
/// in exactly the shipped format, with their solutions in <c>levels/solutions/battleData_user.json</c>. Only
/// these two files are ever written, each atomically (<see cref="TableFileWriter"/>); the shipped tables are
/// never touched.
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
        File.Exists(TablePath) ? LevelTable.Parse(File.ReadAllText(TablePath), TablePath) : new checkStandard();

    public IReadOnlyDictionary<int, LevelSolution> Solutions() =>
        File.Exists(SolutionsPath) ? LevelSolutions.Parse(File.ReadAllText(SolutionsPath), SolutionsPath) : new Dictionary<int, LevelSolution>();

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
    /// it is one past the last) with its solution. The table goes first: a level whose solution failed to
    /// write is still a loadable level, and the editor reports the failure.
    /// </summary>
    /// <exception cref="IOException">The data folder could not be written.</exception>
    public void Save(int level, LevelDraft draft, LevelSolution solution)
    {
        var table = Table();
        int max = LevelTable.MaxLevel(table.dataTable);
        if (level < 1 || level > max + 1) throw new ArgumentOutOfRangeException(nameof(level), level, $"user levels are 1 to {max + 1}");
        var drafts = Enumerable.Range(1, max).ToDictionary(l => l, l => LevelDraft.FromRows(table.dataTable, l));
        drafts[level] = draft;
        var rows = drafts.OrderBy(d => d.Key).SelectMany(d => d.Value.ToRows(d.Key));
        TableFileWriter.Write(Folder, FileName, LevelTableText.Format(rows));

        var solutions = Solutions().Values.Where(s => s.Check != level).Append(solution with { Check = level });
        WriteSolutions(solutions);
    }

    /// <summary>
    /// Deletes level <paramref name="level"/>: the levels after it move down one, each with its solution. The
    /// table goes first, as for <see cref="Save"/>.
    /// </summary>
    /// <exception cref="IOException">The data folder could not be written.</exception>
    public void Delete(int level)
    {
        var table = Table();
        int max = LevelTable.MaxLevel(table.dataTable);
        if (level < 1 || level > max) throw new ArgumentOutOfRangeException(nameof(level), level, $"user levels are 1 to {max}");
        var kept = Enumerable.Range(1, max).Where(l => l != level).ToList();
        var rows = kept.SelectMany((l, i) => LevelDraft.FromRows(table.dataTable, l).ToRows(i + 1));
        TableFileWriter.Write(Folder, FileName, LevelTableText.Format(rows));

        var solutions = Solutions().Values.Where(s => s.Check != level).Select(s => s.Check > level ? s with { Check = s.Check - 1 } : s);
        WriteSolutions(solutions);
    }

    private void WriteSolutions(IEnumerable<LevelSolution> solutions) =>
        TableFileWriter.Write(Path.Combine(Folder, LevelSolutions.Folder), FileName, LevelSolutions.Format(solutions));
}
