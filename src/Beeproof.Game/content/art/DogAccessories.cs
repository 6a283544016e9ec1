/*
 * Paints a dog's coat markings and its wearable extras onto a canvas that already uses the head
 * design's coordinates. Markings and Draw are the two ways in; each switches on an enum value and
 * paints at once, so the caller decides the layering by when it calls them. Shapes are built as
 * short-lived paths, and later strokes cover earlier ones, so the order of statements inside a
 * painter matters. NeckBand supplies the outline for both scarf and collar, and Striped fills both
 * pieces of the scarf. Nothing is kept between calls.
 */
using SkiaSharp;
using static Beeproof.Game.Content.Art.HeadArt;

namespace Beeproof.Game.Content.Art;

/// <summary>Coat markings and accessories of the dog skins, placed on the shared head design.</summary>
internal static class DogAccessories
{
    /// <summary>Markings are painted while the head's outline clips the canvas.</summary>
    public static void Markings(SKCanvas c, DogMark mark, SKColor coat, SKColor muzzle)
    {
        // A mark without a case paints nothing. Spots ignores both colour arguments, Blaze uses
        // only the muzzle colour, and Mask needs both.
        switch (mark)
        {
            case DogMark.Spots:
                using (var patch = Ink.Fill(Palette.CoatPatch))
                {
                    // The large patch spans x 64 to 96 and y 44 to 78, so it surrounds (78, 66),
                    // where Glasses centres its right-hand lens.
                    c.DrawOval(SKRect.Create(64, 44, 32, 34), patch);
                    c.DrawCircle(32, 50, 7, patch);
                    c.DrawCircle(44, 34, 4.5f, patch);
                    c.DrawCircle(100, 90, 6, patch);
                }
                break;
            case DogMark.Blaze:
                using (var blaze = Ink.Fill(muzzle))
                using (var stripe = new SKPath())
                {
                    // The stripe widens from 12 px at the top to 28 px at its foot. The second
                    // curve retraces the first in reverse with mirrored offsets, so change both
                    // sides together to keep it symmetrical.
                    stripe.MoveTo(Cx - 6, Cy - R);
                    stripe.LineTo(Cx + 6, Cy - R);
                    stripe.CubicTo(Cx + 6, Cy - 20, Cx + 12, Cy - 8, Cx + 14, Cy + 4);
                    stripe.LineTo(Cx - 14, Cy + 4);
                    stripe.CubicTo(Cx - 12, Cy - 8, Cx - 6, Cy - 20, Cx - 6, Cy - R);
                    stripe.Close();
                    c.DrawPath(stripe, blaze);
                }
                break;
            case DogMark.Mask:
                using (var mask = Ink.Fill(muzzle))
                using (var face = new SKPath())
                {
                    // The outline starts at the dip between two raised lobes and runs round the
                    // right side, the bottom and the left side back to it. Each offset on one side
                    // has its mirror on the other.
                    face.MoveTo(Cx, Cy - 14);
                    face.CubicTo(Cx + 10, Cy - 22, Cx + 30, Cy - 16, Cx + 40, Cy - 2);
                    face.CubicTo(Cx + 48, Cy + 14, Cx + 40, Cy + 50, Cx, Cy + 50);
                    face.CubicTo(Cx - 40, Cy + 50, Cx - 48, Cy + 14, Cx - 40, Cy - 2);
                    face.CubicTo(Cx - 30, Cy - 16, Cx - 10, Cy - 22, Cx, Cy - 14);
                    face.Close();
                    c.DrawPath(face, mask);
                    c.DrawOval(SKRect.Create(Cx - 22, Cy - 20, 10, 7), mask);
                    c.DrawOval(SKRect.Create(Cx + 12, Cy - 20, 10, 7), mask);
                }
                using (var eyeShade = Ink.Fill(coat))
                {
                    // Coat colour goes back over the mask here, so this has to follow the mask's
                    // fill or the two patches would be hidden.
                    c.DrawOval(SKRect.Create(Cx - 22, Cy - 9, 16, 16), eyeShade);
                    c.DrawOval(SKRect.Create(Cx + 6, Cy - 9, 16, 16), eyeShade);
                }
                break;
        }
    }

    public static void Draw(SKCanvas c, DogExtra extra)
    {
        switch (extra)
        {
            case DogExtra.Bow: Bow(c); break;
            case DogExtra.Glasses: Glasses(c); break;
            case DogExtra.Cap: Cap(c); break;
            case DogExtra.Scarf: ScarfBand(c); break;
            case DogExtra.FlowerCrown: FlowerCrown(c); break;
            case DogExtra.Collar: Collar(c); break;
            case DogExtra.PartyHat: PartyHat(c); break;
            case DogExtra.Crown: Crown(c); break;
        }
    }

    private static void Bow(SKCanvas c)
    {
        c.Save();
        // With the origin moved to the knot, the tilt turns the whole bow about it, and side can
        // mirror a loop just by changing the sign of x.
        c.Translate(90, 30);
        c.RotateDegrees(20);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(0, 0);
            loop.CubicTo(side * 10, -16, side * 26, -12, side * 24, 0);
            loop.CubicTo(side * 26, 12, side * 10, 16, 0, 0);
            loop.Close();
            Ink.Body(c, loop, Palette.Red, 4);
        }
        // Both loops start and end at the origin, so the knot comes last to cover their meeting
        // point.
        using var knot = Ink.Circle(0, 0, 6);
        Ink.Body(c, knot, Palette.Red.Darker(0.1f), 4);
        c.Restore();
    }

    private static void Glasses(SKCanvas c)
    {
        using var lens = Ink.Fill(Palette.WaterLight.WithAlpha(0x50));
        using var frame = Ink.Stroke(4.5f);
        foreach (var x in new[] { 50f, 78f })
        {
            c.DrawCircle(x, 66, 13, lens);
            c.DrawCircle(x, 66, 13, frame);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(60, 62);
        bridge.QuadTo(64, 58, 68, 62);
        c.DrawPath(bridge, frame);
        // The side arms start at x 37 and 91, the outer edges of the lenses: 50 - 13 and 78 + 13.
        c.DrawLine(37, 63, 24, 58, frame);
        c.DrawLine(91, 63, 104, 58, frame);
        using var glint = Ink.Stroke(2.5f, Palette.White.WithAlpha(0xc0));
        // Each glint shares its lens's centre with a radius of 9 instead of 13, and sweeps from
        // 200 to 250 degrees, which is the upper left.
        c.DrawArc(SKRect.Create(41, 57, 18, 18), 200, 50, false, glint);
        c.DrawArc(SKRect.Create(69, 57, 18, 18), 200, 50, false, glint);
    }

    private static void Cap(SKCanvas c)
    {
        // The visor is painted before the dome so that the dome overlaps it where they meet.
        using var visor = new SKPath();
        visor.MoveTo(70, 34);
        visor.CubicTo(90, 26, 116, 30, 122, 40);
        visor.CubicTo(112, 46, 90, 44, 72, 42);
        visor.Close();
        Ink.Body(c, visor, Palette.Blue.Darker(0.15f), 4.5f);
        using var dome = new SKPath();
        dome.MoveTo(26, 44);
        dome.CubicTo(26, 8, 102, 8, 102, 44);
        dome.CubicTo(80, 36, 48, 36, 26, 44);
        dome.Close();
        Ink.Body(c, dome, Palette.Blue, Ink.Line);
        using (var panel = Ink.Stroke(3, Palette.Blue.Darker(0.3f)))
            c.DrawLine(64, 16, 64, 36, panel);
        using var badge = Ink.Star(50, 28, 7, 3.2f, 5, 1);
        Ink.Body(c, badge, Palette.Gold, 2.5f);
        // The dome's curve peaks at y 17, so the button at y 15 covers the upper end of the panel
        // line.
        using var button = Ink.Circle(64, 15, 4);
        Ink.Body(c, button, Palette.Blue.Lighter(0.3f), 3);
    }

    private static void ScarfBand(SKCanvas c)
    {
        // The band and tail get different phases, 6 and 0, so their stripes are offset from each
        // other.
        using var band = NeckBand(40, 14);
        Striped(c, band, 6);
        using var tail = Ink.Polygon(new SKPoint(84, 112), new SKPoint(98, 110), new SKPoint(104, 126), new SKPoint(88, 127));
        Striped(c, tail, 0);
    }

    /// <summary>
    /// Stripes run only between about y 96 and 128, so a shape reaching outside that range would be
    /// left partly plain. The phase is the x of the first stripe; from 6, the step of 18 gives
    /// eight stripes, the last at 132.
    /// </summary>
    private static void Striped(SKCanvas c, SKPath shape, float phase)
    {
        Ink.Shaded(c, shape, Palette.Red, 0.1f);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var stripe = Ink.Stroke(6, Palette.Cream))
            for (var x = phase; x < 140; x += 18)
                c.DrawLine(x, 96, x - 12, 128, stripe);
        c.Restore();
        // The outline waits until the clip is lifted, since the clip would cut off its outer half,
        // and it then covers the stripe ends.
        using var stroke = Ink.Stroke(4.5f);
        c.DrawPath(shape, stroke);
    }

    private static void FlowerCrown(SKCanvas c)
    {
        using (var vine = Ink.Stroke(4, Palette.GrassDark))
            c.DrawArc(SKRect.Create(26, 22, 76, 40), 190, 160, false, vine);
        SKColor[] petals = [Palette.Pink, Palette.Gold, Palette.White, Palette.Pink, Palette.Purple.Lighter(0.3f)];
        for (var i = 0; i < 5; i++)
        {
            // Flowers sit on the vine's own ellipse, centred at (64, 42) with radii 38 and 20. The
            // angles run from 195 to 345 degrees; i = 2 gives 270, the top point (64, 22). Another
            // flower count needs a new step and a matching petals array.
            var a = (195 + i * 37.5f) * MathF.PI / 180;
            var (x, y) = (64 + 38 * MathF.Cos(a), 42 + 20 * MathF.Sin(a));
            using var flower = Ink.Star(x, y, 9.5f, 6.5f, 5, 4);
            Ink.Body(c, flower, petals[i], 3);
            Ink.Disc(c, x, y, 3, Palette.Gold.Darker(0.15f));
        }
    }

    private static void Collar(SKCanvas c)
    {
        using var band = NeckBand(36, 8);
        Ink.Body(c, band, Palette.Red, 4);
        // The tag hangs over the band's lower edge, which reaches y 117 in the middle, so it is
        // painted after the band.
        using var tag = Ink.Circle(64, 118, 8);
        Ink.Round(c, tag, Palette.Gold, 3.5f);
        using var bone = Ink.Stroke(2.5f, Palette.GoldDark);
        c.DrawLine(60, 118, 68, 118, bone);
    }

    /// <summary>A band round the neck under the chin, <paramref name="halfWidth"/> from the middle to each end.</summary>
    private static SKPath NeckBand(float halfWidth, float thickness)
    {
        // The caller owns the returned path and must dispose it. At the middle the band runs from
        // y 109 to 109 + thickness, so the scarf's 14 reaches 123 and the collar's 8 reaches 117.
        var band = new SKPath();
        band.MoveTo(Cx - halfWidth, 100);
        band.CubicTo(Cx - halfWidth / 2, 112, Cx + halfWidth / 2, 112, Cx + halfWidth, 100);
        band.LineTo(Cx + halfWidth + 1, 100 + thickness);
        band.CubicTo(Cx + halfWidth / 2, 112 + thickness, Cx - halfWidth / 2, 112 + thickness, Cx - halfWidth - 1, 100 + thickness);
        band.Close();
        return band;
    }

    private static void PartyHat(SKCanvas c)
    {
        using var cone = Ink.Polygon(new SKPoint(44, 32), new SKPoint(82, 26), new SKPoint(70, 2));
        Ink.Shaded(c, cone, Palette.Purple, 0.12f);
        c.Save();
        c.ClipPath(cone, antialias: true);
        // Three lines, at y 8, 18 and 28, run nearly parallel to the tilted base and well past the
        // cone's sides; the clip trims them.
        using (var stripe = Ink.Stroke(5, Palette.Gold))
            for (var y = 8f; y < 34; y += 10)
                c.DrawLine(30, y + 8, 100, y - 4, stripe);
        c.Restore();
        using (var stroke = Ink.Stroke(Ink.Line))
            c.DrawPath(cone, stroke);
        // The puffs cover the cone's tip at (70, 2), so they follow its outline.
        using var pompom = Ink.Puffs((70, 3, 5), (75, 5, 4), (66, 6, 4));
        Ink.Body(c, pompom, Palette.Pink, 3);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = Ink.Polygon(new SKPoint(40, 34), new SKPoint(36, 8), new SKPoint(50, 20), new SKPoint(64, 2),
            new SKPoint(78, 20), new SKPoint(92, 8), new SKPoint(88, 34));
        Ink.Body(c, crown, Palette.Gold, Ink.Line, 0.18f);
        using (var band = Ink.Fill(Palette.GoldDark))
            c.DrawRect(SKRect.Create(40, 27, 48, 5), band);
        using var ruby = Ink.Circle(64, 22, 4.5f);
        Ink.Body(c, ruby, Palette.Red, 2.5f);
        foreach (var x in new[] { 36f, 64f, 92f })
        {
            // The balls follow the crown's spikes at (36, 8), (64, 2) and (92, 8), so the middle
            // one sits higher. Moving a spike means moving its ball here too.
            using var tip = Ink.Circle(x, x == 64 ? 3 : 8, 3);
            Ink.Body(c, tip, Palette.Cream, 2);
        }
    }
}
