using System.Numerics;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Beeproof.Engine.Physics;

/// <summary>
/// Ray casts against rounded segments (capsules and drawn-line pieces). The library casts rays against a
/// polygon's core only, ignoring its rounding, so these pieces are cast here instead.
/// </summary>
internal static class CapsuleRay
{
    /// <summary>True for a polygon rounded well beyond the library's own thin skin, i.e. one of our rounded segments.</summary>
    public static bool IsRounded(AetherPolygon polygon) => polygon.Radius > nkast.Aether.Physics2D.Settings.PolygonRadius * 2;

    /// <summary>The segment and radius of a rounded piece in its body's space: the mid-line of its hair-thin core box.</summary>
    public static (Vector2 a, Vector2 b, float radius) Geometry(AetherPolygon polygon)
    {
        var v = polygon.Vertices;
        var p0 = v[0].ToNumerics();
        var p1 = v[1].ToNumerics();
        var p2 = v[2].ToNumerics();
        var p3 = v[3].ToNumerics();
        bool firstEdgeShort = Vector2.DistanceSquared(p0, p1) < Vector2.DistanceSquared(p1, p2);
        var a = firstEdgeShort ? (p0 + p1) / 2 : (p1 + p2) / 2;
        var b = firstEdgeShort ? (p2 + p3) / 2 : (p3 + p0) / 2;
        float halfWidth = (firstEdgeShort ? Vector2.Distance(p0, p1) : Vector2.Distance(p1, p2)) / 2;
        return (a, b, polygon.Radius + halfWidth);
    }

    /// <summary>
    /// First point where the ray <paramref name="origin"/> + t × <paramref name="direction"/> (unit length),
    /// 0 ≤ t ≤ <paramref name="maxT"/>, enters the capsule around a–b; false when it misses or starts inside.
    /// </summary>
    public static bool Cast(Vector2 origin, Vector2 direction, float maxT, Vector2 a, Vector2 b, float radius, out float t, out Vector2 normal)
    {
        t = float.MaxValue;
        normal = Vector2.Zero;
        if (DistanceToSegment(origin, a, b) <= radius) return false;

        var axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var side = new Vector2(-u.Y, u.X);
            foreach (float s in stackalloc[] { radius, -radius })
            {
                // The straight side at distance s from the axis.
                float denom = Vector2.Dot(direction, side);
                if (MathF.Abs(denom) < 1e-9f) continue;
                float ti = (s - Vector2.Dot(origin - a, side)) / denom;
                float along = Vector2.Dot(origin + ti * direction - a, u);
                if (ti >= 0 && ti < t && along >= 0 && along <= length)
                {
                    t = ti;
                    normal = s > 0 ? side : -side;
                }
            }
        }
        foreach (var c in stackalloc[] { a, b })
        {
            var m = origin - c;
            float bq = Vector2.Dot(m, direction);
            float disc = bq * bq - (m.LengthSquared() - radius * radius);
            if (disc < 0) continue;
            float ti = -bq - MathF.Sqrt(disc);
            if (ti >= 0 && ti < t)
            {
                t = ti;
                normal = Vector2.Normalize(origin + ti * direction - c);
            }
        }
        return t <= maxT;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float k = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + k * ab);
    }
}
