using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>The right-triangle ramps, their slope stripes and the mask that keeps the stripes on the ramp.
/// Every ramp has its right angle at the bottom left (the level mirrors it by scale) and its slope running from
/// the top left to the bottom right corner.</summary>
internal static class RampArt
{
    private const float Size = 128;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.RampStriped, 128, 128, c => PlainRamp(c, Palette.Slate));
        lib.AddArt(Props.RampStripes, 256, 32, DrawStripes);
        lib.AddArt(Props.RampMask, 128, 128, DrawMask);
        lib.AddArt(Props.RampStone, 128, 128, c => PlainRamp(c, Palette.Stone));
        lib.AddArt(Props.RampWood, 128, 128, DrawWoodRamp);
        lib.AddArt(Props.RampSpiked, 128, 128, DrawSpikedRamp);
    }

    private static SKPath Triangle(float inset = Ink.Line / 2) => Ink.Polygon(
        new SKPoint(inset, inset * 2.4f), new SKPoint(inset, Size - inset), new SKPoint(Size - inset * 2.4f, Size - inset));

    /// <summary>A stone triangle with a light bevel along the slope.</summary>
    private static void PlainRamp(SKCanvas c, SKColor color)
    {
        using var body = Triangle();
        Ink.Shaded(c, body, color, 0.08f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var bevel = Ink.Stroke(8, color.Lighter(0.35f)))
            c.DrawLine(-6, 8, Size - 8, Size + 6, bevel);
        using (var lip = Ink.Fill(color.Darker(0.22f)))
            c.DrawRect(0, Size - 12, Size, 12, lip);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
    }

    private static void DrawWoodRamp(SKCanvas c)
    {
        using var body = Triangle();
        Ink.Shaded(c, body, Palette.Wood, 0.1f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var grain = Ink.Stroke(2.5f, Palette.WoodDark.WithAlpha(0xa0)))
            for (var y = 40f; y < Size - 10; y += 22)
                c.DrawLine(6, y, Size, y, grain);
        using (var bevel = Ink.Stroke(8, Palette.WoodLight))
            c.DrawLine(-6, 8, Size - 8, Size + 6, bevel);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
    }

    /// <summary>Stone ramp whose slope is lined with steel spikes pointing out of the slope.</summary>
    private static void DrawSpikedRamp(SKCanvas c)
    {
        const float inset = 22;
        using var body = Ink.Polygon(new SKPoint(2.5f, inset + 6), new SKPoint(2.5f, Size - 2.5f), new SKPoint(Size - inset - 6, Size - 2.5f));
        var nx = 1 / MathF.Sqrt(2);
        var ny = -nx;
        using var steel = Ink.Stroke(3.5f);
        foreach (var t in new[] { 0.2f, 0.5f, 0.8f })
        {
            var bx = 2.5f + (Size - inset - 8.5f) * t;
            var by = inset + 6 + (Size - inset - 8.5f) * t;
            var along = new SKPoint(nx * 15, -ny * 15);
            using var spike = Ink.Polygon(new SKPoint(bx - along.X, by - along.Y), new SKPoint(bx + along.X, by + along.Y),
                new SKPoint(bx + nx * 30, by + ny * 30));
            Ink.Shaded(c, spike, Palette.Metal, 0.2f);
            c.DrawPath(spike, steel);
        }
        Ink.Shaded(c, body, Palette.Stone, 0.08f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var lip = Ink.Fill(Palette.Stone.Darker(0.22f)))
            c.DrawRect(0, Size - 12, Size, 12, lip);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
    }

    /// <summary>Warning stripes in yellow and brown, slanted; the period (32 px) divides the width so it tiles.</summary>
    private static void DrawStripes(SKCanvas c)
    {
        using (var yellow = Ink.Fill(Palette.Gold))
            c.DrawRect(0, 0, 256, 32, yellow);
        using var dark = Ink.Fill(Palette.Outline);
        for (var x = -32f; x < 256 + 32; x += 32)
        {
            using var band = Ink.Polygon(new SKPoint(x, 32), new SKPoint(x + 14, 32), new SKPoint(x + 30, 0), new SKPoint(x + 16, 0));
            c.DrawPath(band, dark);
        }
    }

    private static void DrawMask(SKCanvas c)
    {
        using var body = Ink.Polygon(new SKPoint(0, 0), new SKPoint(0, Size), new SKPoint(Size, Size));
        using var fill = Ink.Fill(Palette.White);
        c.DrawPath(body, fill);
    }
}
