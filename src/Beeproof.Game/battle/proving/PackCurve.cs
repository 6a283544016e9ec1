namespace Beeproof.Game.Battle.Proving;

/// <summary>One level on a pack's ease curve: its ease, whether it falls to a naive family, the props it is the first to hold.</summary>
public sealed record CurvePoint(int Level, double Ease, bool Falls, IReadOnlyList<int> NewProps);

/// <summary>
/// A pack's ease per level, in level order, and its rule: a pack grows harder, so the mean ease of each quarter
/// of its levels is no higher than that of the quarter before it.
/// </summary>
public sealed record PackCurve(int Pack, IReadOnlyList<CurvePoint> Points)
{
    public const int Quarters = 4;

    /// <summary>The curve of a checked pack: levels without an ease (no sampled battles) are left out.</summary>
    public static PackCurve Of(int pack, IEnumerable<LevelVerdict> verdicts)
    {
        var seen = new HashSet<int>();
        var points = new List<CurvePoint>();
        foreach (var v in verdicts.Where(v => v.Pack == pack).OrderBy(v => v.Level))
        {
            var fresh = v.Props.Where(seen.Add).ToList();
            if (v.Sampled.Ease is { } ease) points.Add(new CurvePoint(v.Level, ease, v.FallsToNaive, fresh));
        }
        return new PackCurve(pack, points);
    }

    /// <summary>The levels split in four runs in order (the first runs one longer when they do not split evenly).</summary>
    public IReadOnlyList<IReadOnlyList<CurvePoint>> QuarterRuns()
    {
        var runs = new List<IReadOnlyList<CurvePoint>>();
        int at = 0;
        for (int q = 0; q < Quarters; q++)
        {
            int size = Points.Count / Quarters + (q < Points.Count % Quarters ? 1 : 0);
            runs.Add(Points.Skip(at).Take(size).ToList());
            at += size;
        }
        return runs;
    }

    /// <summary>The mean ease of each quarter (null for an empty one).</summary>
    public IReadOnlyList<double?> QuarterMeans() => QuarterRuns().Select(r => r.Count == 0 ? (double?)null : r.Average(p => p.Ease)).ToList();

    /// <summary>Each quarter (numbered from 1) whose mean ease is higher than the quarter's before it, with both means.</summary>
    public IReadOnlyList<(int Quarter, double Mean, double Before)> Violations()
    {
        var means = QuarterMeans();
        var list = new List<(int, double, double)>();
        for (int q = 1; q < means.Count; q++)
            if (means[q] is { } m && means[q - 1] is { } before && m > before) list.Add((q + 1, m, before));
        return list;
    }
}
