/*
 * Returns a painter that fills its picture with a crossed box whose tint depends only on the name,
 * so one name keeps its colour between runs.
 */
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>A stand-in picture for art that is not drawn yet: a tinted rounded box with a cross.</summary>
internal static class Placeholder
{
    public static Action<SKCanvas> For(string name, int w, int h) => canvas =>
    {
        // A multiply-by-31 hash reduced to a hue in degrees: "A" gives 7 * 31 + 65 = 282.
        var hue = name.Aggregate(7u, (h, c) => h * 31 + c) % 360;
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 60, 65) };
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0x4a, 0x2c, 0x1e), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, Math.Min(w, h) / 16f) };
        // Insetting by the full stroke width keeps the outline inside the picture.
        var r = new SKRect(line.StrokeWidth, line.StrokeWidth, w - line.StrokeWidth, h - line.StrokeWidth);
        canvas.DrawRoundRect(r, Math.Min(w, h) / 6f, Math.Min(w, h) / 6f, fill);
        canvas.DrawRoundRect(r, Math.Min(w, h) / 6f, Math.Min(w, h) / 6f, line);
        canvas.DrawLine(r.Left, r.Top, r.Right, r.Bottom, line);
        canvas.DrawLine(r.Right, r.Top, r.Left, r.Bottom, line);
    };
}
