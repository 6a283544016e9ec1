using System.Numerics;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// A fixed set of plausible random strokes for a level, to measure how easy it is: arcs, bends, loops and
/// straight lines of random size and place near its characters and hives, clamped into the drawable space.
/// The set depends only on the level's number and where its characters and hives are, so every run draws the
/// same strokes.
/// </summary>
public static class SampledStrokes
{
    public const string Family = "sample";
    /// <summary>Strokes per level.</summary>
    public const int Count = 40;
    /// <summary>Seeds each sampled stroke is played on.</summary>
    public const int Seeds = 2;

    private static readonly string[] Shapes = ["arc", "bend", "loop", "line"];

    public static IReadOnlyList<TrialStroke> For(int pack, int level, IReadOnlyList<NaiveStrokes.Box> characters, IReadOnlyList<Vector2> hives)
    {
        var random = new Random(pack * 1000 + level);
        var anchors = characters.Select(c => c.Centre).Concat(hives).ToList();
        if (anchors.Count == 0) anchors.Add(Vector2.Zero);
        var strokes = new List<TrialStroke>(Count);
        for (int i = 0; i < Count; i++)
        {
            string shape = Shapes[i % Shapes.Length];
            // Most strokes go over the thing to guard, as a player's do: a little above it, arcs bulging upwards,
            // lines rather level than steep, roofs rather than troughs.
            var near = anchors[random.Next(anchors.Count)] + new Vector2(Between(random, -1.2f, 1.2f), Between(random, -0.3f, 1.8f));
            float size = Between(random, 0.6f, 3f);
            var points = shape switch
            {
                "arc" => Arc(near, size / 2, Between(random, 0.3f, 0.8f) * size, Between(random, -0.6f, 0.9f), Between(random, 100, 220)),
                "loop" => Arc(near, size / 2, Between(random, 0.3f, 0.6f) * size, Between(random, 0, MathF.Tau), Between(random, 300, 350)),
                "bend" => Bend(near, size, Between(random, -1.4f, -0.2f), Between(random, 60, 150)),
                _ => Line(near, size, Between(random, -0.8f, 0.8f)),
            };
            strokes.Add(NaiveStrokes.Stroke(Family, $"{shape} {i + 1}", points));
        }
        return strokes;
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static Vector2[] Line(Vector2 middle, float size, float turn) =>
        [middle - size / 2 * Direction(turn), middle + size / 2 * Direction(turn)];

    /// <summary>Part of an ellipse round <paramref name="centre"/>, <paramref name="sweep"/> degrees from <paramref name="turn"/>.</summary>
    private static Vector2[] Arc(Vector2 centre, float rx, float ry, float turn, float sweep)
    {
        const int segments = 20;
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = turn + sweep * MathF.PI / 180 * i / segments;
            points[i] = centre + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>
    /// Two straight legs of half <paramref name="size"/> meeting at <paramref name="corner"/>, the second going off at
    /// <paramref name="turn"/> (radians), the first <paramref name="opening"/> degrees further round.
    /// </summary>
    private static Vector2[] Bend(Vector2 corner, float size, float turn, float opening) =>
        [corner + size / 2 * Direction(turn - opening * MathF.PI / 180), corner, corner + size / 2 * Direction(turn)];
}
