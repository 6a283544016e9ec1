using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Turns a polyline in screen pixels into triangles: one quad per segment, with the width running from the
/// start width to the end width along the length, and a disc at every point for round joins and caps.
/// Dashed lines emit only the dash pieces (equal dashes and gaps along the length).
/// </summary>
internal sealed class LineMesher
{
    private readonly List<NVector2> points = new();
    private readonly List<float> along = new();
    private readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[34];
    // The line being drawn.
    private float total, startWidth, endWidth, grow;
    private Rgba startColor, endColor;

    /// <summary>
    /// Draws the line. Widths and the dash length are in pixels; <paramref name="grow"/> widens every part by
    /// that many pixels on each side (for an outline drawn underneath).
    /// </summary>
    public void Draw(QuadBatch batch, Vector2 whiteUv, IReadOnlyList<NVector2> screenPoints, float startWidth, float endWidth,
        Rgba startColor, Rgba endColor, float dash, float grow)
    {
        points.Clear();
        along.Clear();
        (this.startWidth, this.endWidth, this.startColor, this.endColor, this.grow) = (startWidth, endWidth, startColor, endColor, grow);
        total = 0;
        for (int i = 0; i < screenPoints.Count; i++)
        {
            if (i > 0) total += NVector2.Distance(screenPoints[i - 1], screenPoints[i]);
            points.Add(screenPoints[i]);
            along.Add(total);
        }
        if (points.Count == 0) return;

        if (points.Count == 1 || total <= 0)
        {
            Disc(batch, whiteUv, points[0], WidthAt(0) / 2, ColorAt(0));
            return;
        }
        if (dash <= 0)
        {
            Piece(batch, whiteUv, 0, total);
            return;
        }
        for (float s = 0; s < total; s += 2 * dash)
            Piece(batch, whiteUv, s, Math.Min(total, s + dash));
    }

    private Rgba ColorAt(float s) => Vertices.Lerp(startColor, endColor, total <= 0 ? 0 : s / total);

    private float WidthAt(float s) => (total <= 0 ? startWidth : startWidth + (endWidth - startWidth) * s / total) + 2 * grow;

    /// <summary>The part of the line between two distances along it, with round ends.</summary>
    private void Piece(QuadBatch batch, Vector2 uv, float from, float to)
    {
        var a = PointAt(from, out int seg);
        Disc(batch, uv, a, WidthAt(from) / 2, ColorAt(from));
        float s = from;
        while (true)
        {
            float segEnd = seg + 1 < along.Count ? along[seg + 1] : along[^1];
            float next = Math.Min(to, segEnd);
            var b = PointAt(next, out _);
            Segment(batch, uv, a, b, WidthAt(s), WidthAt(next), ColorAt(s), ColorAt(next));
            Disc(batch, uv, b, WidthAt(next) / 2, ColorAt(next));
            if (next >= to || seg + 1 >= along.Count - 1) break;
            a = b;
            s = next;
            seg++;
        }
    }

    private NVector2 PointAt(float s, out int segment)
    {
        segment = 0;
        while (segment < along.Count - 2 && along[segment + 1] < s) segment++;
        float len = along[segment + 1] - along[segment];
        float t = len <= 0 ? 0 : Math.Clamp((s - along[segment]) / len, 0, 1);
        return NVector2.Lerp(points[segment], points[segment + 1], t);
    }

    private static void Segment(QuadBatch batch, Vector2 uv, NVector2 a, NVector2 b, float wa, float wb, Rgba ca, Rgba cb)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-4f) return;
        var n = new NVector2(-d.Y, d.X) / len;
        var colA = Vertices.Premultiplied(ca);
        var colB = Vertices.Premultiplied(cb);
        batch.Quad(
            Vertices.Make(a + n * (wa / 2), colA, uv.X, uv.Y),
            Vertices.Make(b + n * (wb / 2), colB, uv.X, uv.Y),
            Vertices.Make(a - n * (wa / 2), colA, uv.X, uv.Y),
            Vertices.Make(b - n * (wb / 2), colB, uv.X, uv.Y));
    }

    private void Disc(QuadBatch batch, Vector2 uv, NVector2 centre, float radius, Rgba color)
    {
        if (radius <= 0.25f) return;
        int n = Math.Clamp((int)(radius * 0.8f), 8, fan.Length - 2);
        var c = Vertices.Premultiplied(color);
        fan[0] = Vertices.Make(centre, c, uv.X, uv.Y);
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.Tau * i / n;
            fan[i + 1] = Vertices.Make(centre + new NVector2(MathF.Cos(a), MathF.Sin(a)) * radius, c, uv.X, uv.Y);
        }
        batch.Fan(fan.AsSpan(0, n + 2));
    }
}
