using System.Numerics;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Pairs of levels of one pack that are one level twice: the same props, and solutions that match closely once
/// one is mirrored (left for right) or drawn the other way round, and shifted onto the other.
/// </summary>
public static class NearDuplicates
{
    /// <summary>Mean distance (world units) between matched points of two solutions below which they are the same line.</summary>
    public const float Closeness = 0.3f;
    private const int Samples = 32;

    /// <summary>The pairs (lower level first) and how far apart their solutions are.</summary>
    public static IReadOnlyList<(int A, int B, float Apart)> Find(
        IReadOnlyDictionary<int, IReadOnlySet<int>> props, IReadOnlyDictionary<int, LevelSolution> solutions)
    {
        var levels = solutions.Keys.Where(props.ContainsKey).Order().ToList();
        var shapes = levels.ToDictionary(l => l, l => Resampled(solutions[l].Points));
        var pairs = new List<(int, int, float)>();
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
            {
                int a = levels[i], b = levels[j];
                if (!props[a].SetEquals(props[b])) continue;
                float apart = Apart(shapes[a], shapes[b]);
                if (apart < Closeness) pairs.Add((a, b, apart));
            }
        return pairs;
    }

    /// <summary>
    /// The least mean distance between two resampled strokes, <paramref name="b"/> mirrored or not, reversed or
    /// not, both centred on their middle.
    /// </summary>
    private static float Apart(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        var ca = Centred(a);
        float best = float.MaxValue;
        foreach (bool mirror in new[] { false, true })
            foreach (bool reverse in new[] { false, true })
            {
                var cb = Centred(b.Select(p => mirror ? new Vector2(-p.X, p.Y) : p).ToList());
                if (reverse) cb.Reverse();
                best = Math.Min(best, ca.Zip(cb, Vector2.Distance).Average());
            }
        return best;
    }

    /// <summary>The stroke as points evenly spaced along it.</summary>
    private static List<Vector2> Resampled(IReadOnlyList<Vector2> points) =>
        Enumerable.Range(0, Samples).Select(i => StrokePath.Along(points, i / (float)(Samples - 1))).ToList();

    private static List<Vector2> Centred(IReadOnlyList<Vector2> points)
    {
        var centre = points.Aggregate(Vector2.Zero, (s, p) => s + p) / points.Count;
        return points.Select(p => p - centre).ToList();
    }
}
