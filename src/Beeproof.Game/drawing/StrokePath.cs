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

    public static float Length(IReadOnlyList<Vector2> points)
    {
        float total = 0;
        for (int i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        return total;
    }
}
