using System.Globalization;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle;

/// <summary>What a level table holds: the prop codes of each level, read from its rows as the map builder reads them.</summary>
public static class LevelContents
{
    /// <summary>Every prop code of level <paramref name="level"/>, row by row and cell by cell.</summary>
    public static IEnumerable<PropCode> Codes(IReadOnlyList<checkT> table, int level) =>
        All(table).SkipWhile(p => p.Level < level).TakeWhile(p => p.Level == level).Select(p => p.Code);

    /// <summary>The prop numbers that appear in some level before <paramref name="level"/>.</summary>
    public static HashSet<int> NumbersBefore(IReadOnlyList<checkT> table, int level) =>
        All(table).TakeWhile(p => p.Level < level).Select(p => p.Code.Number).ToHashSet();

    /// <summary>The codes of the whole table with their level numbers, in table order (levels never go down in a table).</summary>
    private static IEnumerable<(int Level, PropCode Code)> All(IReadOnlyList<checkT> table)
    {
        foreach (var row in table)
        {
            if (row.check.Length == 0) continue;
            int level = int.Parse(row.check, CultureInfo.InvariantCulture);
            for (int c = 1; c <= PropPlacement.Columns; c++)
                foreach (var piece in CellCode.Pieces(row.Cell(c)))
                    yield return (level, PropCode.Parse(piece));
        }
    }
}
