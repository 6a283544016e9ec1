using System.Globalization;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>What a level table says about each level: its prop codes and its star thresholds.</summary>
public static class LevelProps
{
    /// <summary>The levels of a table in order, each with its distinct prop numbers (sorted) and thresholds.</summary>
    public static SortedDictionary<int, (SortedSet<int> Props, int S1, int S2)> Read(checkStandard table)
    {
        var levels = new SortedDictionary<int, (SortedSet<int> Props, int S1, int S2)>();
        foreach (var row in table.dataTable)
        {
            if (row.check.Length == 0) continue;
            int level = int.Parse(row.check, CultureInfo.InvariantCulture);
            if (!levels.TryGetValue(level, out var entry)) entry = (new SortedSet<int>(), 0, 0);
            for (int c = 1; c <= PropPlacement.Columns; c++)
                foreach (var piece in CellCode.Pieces(row.Cell(c)))
                    entry.Props.Add(PropCode.Parse(piece).Number);
            if (entry.S1 == 0 && row.s1.Length > 0)
                entry = (entry.Props, int.Parse(row.s1, CultureInfo.InvariantCulture), int.Parse(row.s2, CultureInfo.InvariantCulture));
            levels[level] = entry;
        }
        return levels;
    }

    /// <summary>Prop numbers of the builder that fewer than two levels of all the packs use, with their counts.</summary>
    public static IReadOnlyList<(int Prop, int Levels)> Rare(IEnumerable<checkStandard> tables)
    {
        var counts = new int[PropNumbers.Count + 1];
        foreach (var table in tables)
            foreach (var (_, entry) in Read(table))
                foreach (int p in entry.Props)
                    if (p >= 1 && p <= PropNumbers.Count) counts[p]++;
        return Enumerable.Range(1, PropNumbers.Count).Where(p => counts[p] < 2).Select(p => (p, counts[p])).ToList();
    }
}
