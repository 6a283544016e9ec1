using System.Numerics;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The strokes a player tries first on a level, computed from where its characters and hives are: rings round
/// each character and round the group (closed, and open at the top, the bottom and each side), domes of three
/// sizes, lids at three heights in two widths, a wall on each side, a cup underneath, a scribble on the
/// character and a bridge across the level above it; in the bee pack also a dash dropped on each hive, a stroke
/// sliding onto it from either side, a line from it towards the character and one stroke over all the hives.
/// Every point is clamped into the space the pen can draw in; the pen itself stops at walls as for a player.
/// </summary>
public static class NaiveStrokes
{
    public const string Token = "token";
    public const float Seconds = 0.5f;

    /// <summary>The space a stroke can be drawn in: inside the level's side walls, above its ground, below the HUD.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Drawable = (new Vector2(-3.9f, -4.95f), new Vector2(3.9f, 4.3f));

    private const int ArcSegments = 24;
    private static readonly float[] RingMargins = [0.3f, 0.7f];
    private static readonly (string Name, float Side, float Rise)[] Domes = [("tight", 0.25f, 0.3f), (Fair, 0.5f, 0.55f), ("wide", 1.1f, 1.2f)];
    private static readonly float[] LidRises = [0.3f, 0.6f, 1.4f];
    private static readonly (string Name, float Side)[] LidWidths = [("narrow", 0.2f), (Fair, 0.5f), ("wide", 1.1f)];
    private const string Fair = "fair";
    private static readonly float[] BridgeRises = [0.6f, 1.6f];

    /// <summary>A box round a character's body (or round a group of them).</summary>
    public readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Centre => (Min + Max) / 2;
        public Vector2 Size => Max - Min;
        public static Box Around(IReadOnlyList<Box> boxes) =>
            new(boxes.Select(b => b.Min).Aggregate(Vector2.Min), boxes.Select(b => b.Max).Aggregate(Vector2.Max));
    }

    /// <summary>Every naive stroke for characters <paramref name="characters"/> and hive centres <paramref name="hives"/>.</summary>
    public static IReadOnlyList<TrialStroke> For(int pack, IReadOnlyList<Box> characters, IReadOnlyList<Vector2> hives)
    {
        var strokes = new List<TrialStroke>();
        var targets = characters.Select((c, i) => (Box: c, Name: $"the dog {i + 1}")).ToList();
        if (characters.Count > 1) targets.Add((Box.Around(characters), "the group"));
        foreach (var (box, who) in targets) Protecting(strokes, box, who);
        if (characters.Count > 0)
            foreach (float rise in BridgeRises)
            {
                float y = Box.Around(characters).Max.Y + rise;
                strokes.Add(Stroke("bridge", $"wall to wall {rise:0.#} above", [new(Drawable.Min.X, y), new(Drawable.Max.X, y)]));
            }
        if (pack == LevelPacks.Bee) Hives(strokes, hives, characters.Count > 0 ? Box.Around(characters).Centre : Vector2.Zero);
        // Clamping can make two strokes one: each is played once.
        return strokes.GroupBy(s => string.Join(",", s.Points)).Select(g => g.First()).ToList();
    }

    /// <summary>
    /// The two strokes of the first checker, kept for the rules the shipped packs were made to: the fair dome
    /// and the lid 0.6 above, both round the group of all the characters.
    /// </summary>
    public static IReadOnlyList<TrialStroke> FirstChecker(IReadOnlyList<Box> characters)
    {
        if (characters.Count == 0) return [];
        var all = new List<TrialStroke>();
        Protecting(all, Box.Around(characters), "the group");
        return all.Where(s => s.Name is $"{Fair} over the group" or $"{Fair}, 0.6 above the group").ToList();
    }

    private static void Protecting(List<TrialStroke> strokes, Box c, string who)
    {
        var centre = c.Centre;
        float half = c.Size.Length() / 2;
        foreach (float margin in RingMargins)
        {
            float r = half + margin;
            // Angles in degrees, anticlockwise from the right; each ring leaves a gap of 50° where it is open.
            strokes.Add(Stroke("ring", $"closed round {who}, radius {r:0.##}", Arc(centre, r, r, 90, 90 + 350)));
            foreach (var (side, at) in new[] { ("top", 90f), ("bottom", 270f), ("left", 180f), ("right", 0f) })
                strokes.Add(Stroke("ring", $"open at the {side} round {who}, radius {r:0.##}", Arc(centre, r, r, at + 25, at + 335)));
        }
        foreach (var (name, side, rise) in Domes)
        {
            float w = c.Size.X / 2 + side;
            strokes.Add(Stroke("dome", $"{name} over {who}", Arc(new Vector2(centre.X, c.Min.Y), w, c.Size.Y + rise, 180, 0)));
        }
        foreach (float rise in LidRises)
            foreach (var (name, side) in LidWidths)
                strokes.Add(Stroke("lid", $"{name}, {rise:0.##} above {who}", [new(c.Min.X - side, c.Max.Y + rise), new(c.Max.X + side, c.Max.Y + rise)]));
        foreach (var (name, x) in new[] { ("left", c.Min.X - 0.3f), ("right", c.Max.X + 0.3f) })
            strokes.Add(Stroke("side wall", $"{name} of {who}", [new(x, c.Max.Y + 0.8f), new(x, c.Min.Y - 0.2f)]));
        strokes.Add(Stroke("cup", $"under {who}",
            [new(c.Min.X - 0.4f, c.Max.Y + 0.2f), new(c.Min.X - 0.3f, c.Min.Y - 0.3f), new(c.Max.X + 0.3f, c.Min.Y - 0.3f), new(c.Max.X + 0.4f, c.Max.Y + 0.2f)]));
        var zig = new List<Vector2>();
        for (int i = 0; i <= 6; i++)
            zig.Add(new Vector2(i % 2 == 0 ? c.Min.X : c.Max.X, c.Max.Y - c.Size.Y * i / 6));
        strokes.Add(Stroke("scribble", $"on {who}", zig));
    }

    private static void Hives(List<TrialStroke> strokes, IReadOnlyList<Vector2> hives, Vector2 dog)
    {
        foreach (var (h, i) in hives.Select((h, i) => (h, i + 1)))
        {
            foreach (float rise in new[] { 0.9f, 1.8f })
                strokes.Add(Stroke("hive dash", $"{rise:0.#} over hive {i}", [new(h.X - 0.4f, h.Y + rise), new(h.X + 0.4f, h.Y + rise)]));
            foreach (var (side, dx) in new[] { ("left", -1f), ("right", 1f) })
                strokes.Add(Stroke("hive slide", $"onto hive {i} from the {side}", [new(h.X + dx * 1.8f, h.Y + 1.8f), new(h.X + dx * 0.2f, h.Y + 0.7f)]));
            var towards = dog - h;
            if (towards.Length() > 0.8f)
            {
                var u = Vector2.Normalize(towards);
                strokes.Add(Stroke("hive line", $"from hive {i} towards the dog", [h + 0.8f * u, h + MathF.Max(0.9f, towards.Length() - 0.8f) * u]));
            }
        }
        if (hives.Count > 1)
            strokes.Add(Stroke("over all hives", "above every hive", hives.OrderBy(h => h.X).Select(h => h + new Vector2(0, 0.9f))));
    }

    /// <summary>The points of an ellipse from angle <paramref name="from"/> to <paramref name="to"/> (degrees).</summary>
    private static IEnumerable<Vector2> Arc(Vector2 centre, float rx, float ry, float from, float to)
    {
        for (int i = 0; i <= ArcSegments; i++)
        {
            float a = (from + (to - from) * i / ArcSegments) * MathF.PI / 180;
            yield return centre + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
    }

    /// <summary>A stroke of clamped points on a grid of hundredths, so that its replay line reads short.</summary>
    internal static TrialStroke Stroke(string family, string name, IEnumerable<Vector2> points) =>
        TrialStroke.Of(family, name, points.Select(p => Hundredths(Vector2.Clamp(p, Drawable.Min, Drawable.Max))), Seconds);

    private static Vector2 Hundredths(Vector2 p) => new(MathF.Round(p.X * 100) / 100, MathF.Round(p.Y * 100) / 100);
}
