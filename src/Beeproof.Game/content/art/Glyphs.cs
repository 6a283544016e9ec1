/*
 * Draws white pictograms straight onto the caller's canvas from fixed coordinates, plus a paw
 * whose place, size and colour the caller picks. The methods keep no state and do not depend on
 * one another, apart from the White pen that the stroked glyphs share. Skia measures arc angles in
 * degrees clockwise from three o'clock, with y growing downward, and the rings and sound waves
 * here rely on that.
 */
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>White pictograms for the round icons, drawn in an 80 × 80 box centred at (40, 39).</summary>
internal static class Glyphs
{
    /// <summary>
    /// The caller owns the returned paint and disposes of it, as the methods below do with using.
    /// </summary>
    private static SKPaint White(float width) => Ink.Stroke(width, Palette.White);

    public static void Cross(SKCanvas c)
    {
        using var pen = White(11);
        c.DrawLine(27, 26, 53, 52, pen);
        c.DrawLine(53, 26, 27, 52, pen);
    }

    public static void Back(SKCanvas c)
    {
        using var pen = White(10);
        c.DrawLine(26, 39, 55, 39, pen);
        c.DrawLine(26, 39, 39, 26, pen);
        c.DrawLine(26, 39, 39, 52, pen);
    }

    public static void Skip(SKCanvas c)
    {
        using var pen = White(9);
        foreach (var x in new[] { 24f, 40f })
        {
            c.DrawLine(x, 25, x + 13, 39, pen);
            c.DrawLine(x + 13, 39, x, 53, pen);
        }
    }

    public static void Restart(SKCanvas c)
    {
        using var pen = White(9);
        // The sweep from -60 to 230 leaves a 70 degree gap at the top; the arrow head covers the
        // end at -60, near (49, 23).
        c.DrawArc(SKRect.Create(22, 21, 36, 36), -60, 290, false, pen);
        using var head = Ink.Polygon(new SKPoint(46, 12), new SKPoint(62, 22), new SKPoint(46, 32));
        using var fill = Ink.Fill(Palette.White);
        using var rounded = Ink.RoundCorners(head, 2);
        c.Save();
        c.RotateDegrees(8, 50, 22);
        c.DrawPath(rounded, fill);
        c.Restore();
    }

    /// <summary>Play again: a play triangle inside a ring that runs back round to an arrow head.</summary>
    public static void Replay(SKCanvas c)
    {
        using var pen = White(7);
        // The ring runs from 150 round to 450, which is 90 again, and so leaves a 60 degree gap at
        // the lower left.
        c.DrawArc(SKRect.Create(17, 16, 46, 46), 150, 300, false, pen);
        using var head = Ink.Polygon(new SKPoint(10, 30), new SKPoint(28, 30), new SKPoint(17, 44));
        using var play = Ink.Polygon(new SKPoint(33, 27), new SKPoint(52, 39), new SKPoint(33, 51));
        using var fill = Ink.Fill(Palette.White);
        using var roundHead = Ink.RoundCorners(head, 2);
        using var roundPlay = Ink.RoundCorners(play, 3);
        c.DrawPath(roundHead, fill);
        c.DrawPath(roundPlay, fill);
    }

    public static void Speaker(SKCanvas c, bool on)
    {
        using var body = Ink.Polygon(new SKPoint(18, 32), new SKPoint(28, 32), new SKPoint(40, 22), new SKPoint(40, 56),
            new SKPoint(28, 46), new SKPoint(18, 46));
        using var rounded = Ink.RoundCorners(body, 2.5f);
        using var fill = Ink.Fill(Palette.White);
        c.DrawPath(rounded, fill);
        if (on)
        {
            using var wave = White(5);
            // Both waves run from -50 to 50 degrees, so they bulge to the right and lie evenly
            // about y = 39, the speaker's middle.
            c.DrawArc(SKRect.Create(36, 29, 14, 20), -50, 100, false, wave);
            c.DrawArc(SKRect.Create(36, 21, 26, 36), -50, 100, false, wave);
        }
        else
        {
            using var cross = White(6);
            c.DrawLine(48, 31, 60, 47, cross);
            c.DrawLine(60, 31, 48, 47, cross);
        }
    }

    /// <summary>A paw print (pad and four toes) centred at (x, y).</summary>
    public static void Paw(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        using var ink = Ink.Fill(color);
        c.DrawOval(SKRect.Create(x - 9 * scale, y - 2 * scale, 18 * scale, 14 * scale), ink);
        // Toe offsets are scaled along with the toe sizes, so the print keeps its shape: at scale
        // 2 the first toe's centre lies at (x - 22, y - 14). The 3.5 and 4.5 are half a toe's
        // width and height.
        foreach (var (dx, dy) in new[] { (-11f, -7f), (-4f, -13f), (4f, -13f), (11f, -7f) })
            c.DrawOval(SKRect.Create(x + (dx - 3.5f) * scale, y + (dy - 4.5f) * scale, 7 * scale, 9 * scale), ink);
    }
}
