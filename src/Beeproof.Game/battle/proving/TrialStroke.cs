using System.Numerics;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// A stroke the checker tries on a level: its <see cref="Family"/> (what a player would call it: "ring",
/// "dome", "hive dash", … or <see cref="NaiveStrokes.Token"/>), which one of the family it is, and its points in
/// world units, flat (x0, y0, x1, y1 …), drawn over <see cref="Seconds"/>.
/// </summary>
public sealed record TrialStroke(string Family, string Name, float[] Points, float Seconds)
{
    public static TrialStroke Of(string family, string name, IEnumerable<Vector2> points, float seconds) =>
        new(family, name, points.SelectMany(p => new[] { p.X, p.Y }).ToArray(), seconds);

    public BattleJob Job(int pack, int level, int seed, float delay = 0) => new(pack, level, seed, delay, Seconds, Points);
}

/// <summary>What a worker found on a level before drawing: the strokes to try on it, or why it could not look.</summary>
public sealed record LevelSurvey(IReadOnlyList<TrialStroke> Strokes, string? Error = null);
