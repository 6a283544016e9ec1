using System.Numerics;

namespace Beeproof.Game.Drawing;

/// <summary>A stroke given as a polyline, walked at an even pace: how scripts and the level checker move the pointer.</summary>
public static class StrokePath
{
    /// <summary>The point at fraction <paramref name="t"/> (0 … 1) of the polyline's length.</summary>
    public static Vector2 Along(IReadOnlyList<Vector2> points, float t)
    {
        if (points.Count == 1) return points[0];
        float total = Length(points);
        if (total <= 0) return points[^1];
        float target = Math.Clamp(t, 0, 1) * total;
        for (int i = 1; i < points.Count; i++)
        {
            float len = Vector2.Distance(points[i - 1], points[i]);
            if (target <= len && len > 0) return Vector2.Lerp(points[i - 1], points[i], target / len);
            target -= len;
        }
        return points[^1];
    }

    /// <summary>
    /// The pointer of a stroke drawn over <paramref name="seconds"/> at 60 frames a second, one entry per frame:
    /// pressed at the first point, held along the stroke for that many frames (at least one), then released
    /// where it was last held. Scripts and the level checker draw with it, so a checked stroke and its replay
    /// press, move and release on the same frames at the same points.
    /// </summary>
    public static IEnumerable<(bool Held, Vector2 World)> PointerFrames(IReadOnlyList<Vector2> points, double seconds)
    {
        yield return (true, points[0]);
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        var last = points[0];
        for (int i = 1; i <= frames; i++)
        {
            last = Along(points, (float)i / frames);
            yield return (true, last);
        }
        yield return (false, last);
    }

    private const double FrameSeconds = 1.0 / 60;

    public static float Length(IReadOnlyList<Vector2> points)
    {
        float total = 0;
        for (int i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        return total;
    }
}
