using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// A folder of level tables as the game reads it (the three pack tables) with the reference solutions in its
/// <c>solutions/</c> subfolder. A missing or broken table or solutions file fails with a
/// <see cref="LevelTableException"/> naming it.
/// </summary>
public sealed record LevelFolder(string Path, string[] Tables, checkStandard[] Parsed, IReadOnlyDictionary<int, LevelSolution>[] Solutions)
{
    public static LevelFolder Read(string folder)
    {
        // A checker's folder may hold only the levels it is asked about.
        var tables = LevelTableFiles.Read(folder, levelsMayBeSkipped: true);
        var parsed = new checkStandard[tables.Length];
        var solutions = new IReadOnlyDictionary<int, LevelSolution>[tables.Length];
        for (int p = 0; p < tables.Length; p++)
        {
            parsed[p] = LevelTable.Parse(tables[p], LevelPacks.JsonFileName(p));
            solutions[p] = LevelSolutions.Load(folder, p);
        }
        return new LevelFolder(folder, tables, parsed, solutions);
    }

    /// <summary>
    /// The shipped tables: <c>content/levels</c> of the source tree that <paramref name="from"/> (default the
    /// current folder) lies in, else the copy beside the tool.
    /// </summary>
    public static string Shipped(string? from = null)
    {
        for (var dir = new DirectoryInfo(from ?? Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "levels");
            if (File.Exists(System.IO.Path.Combine(candidate, LevelPacks.JsonFileName(LevelPacks.Main)))
                && File.Exists(System.IO.Path.Combine(dir.FullName, "Beeproof.sln")))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content", "levels");
    }
}
