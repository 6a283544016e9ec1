/*
 * Builds the pictures of a toothed blade, a punching fist and a bubble gun out of vector shapes.
 * Register pairs a name and a pixel size with a drawing method and hands them to the sprite
 * library; the methods share no state of their own and work only on the canvas they are given.
 * Coordinates are literal pixels within the registered size, so a size and its drawing must change
 * together. Painting runs from back to front, with Ink supplying fills, outlines and paths, and
 * later shapes hide the edges of earlier ones, so reordering calls changes the picture.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Saw, spring fist and bubble gun.</summary>
internal static class MechanismArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Saw, 128, 128, DrawSaw);
        lib.AddArt(Props.FistBase, 128, 128, DrawFistBase);
        lib.AddArt(Props.FistSpring, 128, 48, DrawSpring);
        lib.AddArt(Props.FistGlove, 96, 96, DrawGlove);
        lib.AddArt(Props.GunBase, 128, 128, DrawGunBase);
        lib.AddArt(Props.GunBarrel, 128, 64, DrawGunBarrel);
    }

    /// <summary>A round blade with hooked teeth, a red warning ring and a bolted hub.</summary>
    private static void DrawSaw(SKCanvas c)
    {
        const int teeth = 14;
        var points = new SKPoint[teeth * 2];
        for (var i = 0; i < teeth; i++)
        {
            // A tooth takes 360 / 14, about 25.7 degrees. Its tip sits at radius 61 and the notch
            // at radius 48, 70 % of a step (18 degrees) later. The next tip follows only 7.7
            // degrees after that, so one flank is long and the other steep, which gives the hook.
            // Tip radius plus half the 5 px outline is 63.5, just inside the 64 px half-width.
            var a = i * MathF.Tau / teeth;
            var b = a + MathF.Tau / teeth * 0.7f;
            points[2 * i] = new SKPoint(64 + 61 * MathF.Cos(a), 64 + 61 * MathF.Sin(a));
            points[2 * i + 1] = new SKPoint(64 + 48 * MathF.Cos(b), 64 + 48 * MathF.Sin(b));
        }
        using var sharp = Ink.Polygon(points);
        using var blade = Ink.RoundCorners(sharp, 2.5f);
        Ink.Round(c, blade, Palette.Metal, Ink.Line, 0.2f);
        // The red disc is painted whole; the radius 27 disc that follows leaves a band of it about
        // 9 px wide, less the outlines.
        using (var ring = Ink.Circle(64, 64, 36))
            Ink.Body(c, ring, Palette.Red, 4);
        using (var inner = Ink.Circle(64, 64, 27))
            Ink.Round(c, inner, Palette.MetalLight, 4, 0.12f);
        using (var hole = Ink.Fill(Palette.MetalDark))
            for (var i = 0; i < 4; i++)
            {
                // Quarter turns, offset by 0.4 rad (about 23 degrees). The holes reach from radius
                // 12.5 to 21.5, which clears both the hub and the inner disc's edge.
                var a = i * MathF.Tau / 4 + 0.4f;
                c.DrawCircle(64 + 17 * MathF.Cos(a), 64 + 17 * MathF.Sin(a), 4.5f, hole);
            }
        using var hub = Ink.Circle(64, 64, 9);
        Ink.Body(c, hub, Palette.MetalDark, 3.5f);
        Ink.Gloss(c, SKRect.Create(40, 34, 20, 10), 0x90);
    }

    /// <summary>A bolted red housing with a dark mouth on its +x side.</summary>
    private static void DrawFistBase(SKCanvas c)
    {
        using var box = Ink.RoundRect(4, 10, 112, 108, 16);
        // Filled without an outline for now, because the band, stripes and bevel painted next
        // would cover the inner half of the line.
        Ink.Shaded(c, box, Palette.Red, 0.12f);
        c.Save();
        c.ClipPath(box, antialias: true);
        using (var band = Ink.Fill(Palette.Gold))
            c.DrawRect(0, 92, 128, 26, band);
        using (var dark = Ink.Fill(Palette.Outline))
            for (var x = -20f; x < 128; x += 24)
            {
                // A stripe is 10 px wide and leans 14 px to the right over the band's 26 px
                // height; the pitch of 24 px leaves 14 px of gold between two stripes. Parts
                // outside the housing are cut by the clip.
                using var stripe = Ink.Polygon(new SKPoint(x, 118), new SKPoint(x + 10, 118), new SKPoint(x + 24, 92), new SKPoint(x + 14, 92));
                c.DrawPath(stripe, dark);
            }
        using (var bevel = Ink.Fill(Palette.Red.Lighter(0.35f)))
            c.DrawRect(0, 10, 128, 10, bevel);
        // The clip has to end before the outline is stroked, or the outer half of the line would
        // be cut away.
        c.Restore();
        using (var stroke = Ink.Stroke(Ink.Line))
        {
            c.DrawLine(4, 92, 116, 92, stroke);
            c.DrawPath(box, stroke);
        }
        // Spans x 92 to 126, so it hides the housing's outlined right edge at 116 and sticks out
        // 10 px beyond it.
        using var mouth = Ink.RoundRect(92, 34, 34, 44, 10);
        Ink.Body(c, mouth, Palette.MetalDark, Ink.Line);
        using (var hole = Ink.Fill(Palette.Outline))
            c.DrawRoundRect(SKRect.Create(104, 42, 14, 28), 6, 6, hole);
        using var bolt = Ink.Fill(Palette.Red.Darker(0.35f));
        foreach (var (x, y) in new[] { (18f, 26f), (78f, 26f), (18f, 80f), (78f, 80f) })
            c.DrawCircle(x, y, 4, bolt);
    }

    /// <summary>Four coils per tile (one every 32 px), so a tiled spring joins seamlessly.</summary>
    private static void DrawSpring(SKCanvas c)
    {
        using var back = Ink.Stroke(7, Palette.MetalDark);
        using var front = Ink.Stroke(7, Palette.MetalLight);
        using var outline = Ink.Stroke(11);
        // The far strands are all drawn before the near ones, so the near strands lie on top where
        // they meet. An 11 px dark line under a 7 px coloured one leaves a 2 px rim on either
        // side.
        for (var x = 0f; x < 128; x += 32)
        {
            c.DrawLine(x + 16, 8, x + 32, 40, outline);
            c.DrawLine(x + 16, 8, x + 32, 40, back);
        }
        for (var x = 0f; x < 128; x += 32)
        {
            c.DrawLine(x, 40, x + 16, 8, outline);
            c.DrawLine(x, 40, x + 16, 8, front);
        }
        // This strand starts on the right edge and runs out of the tile, so only its round cap and
        // left flank show. They cover the end of the last far strand, as the strand at x = 0 does
        // at the start of the next tile.
        c.DrawLine(128, 40, 144, 8, outline);
        c.DrawLine(128, 40, 144, 8, front);
    }

    /// <summary>A red boxing glove punching towards +x with a white cuff at the back.</summary>
    private static void DrawGlove(SKCanvas c)
    {
        using var mitt = new SKPath();
        mitt.MoveTo(30, 22);
        mitt.CubicTo(44, 6, 86, 4, 92, 38);
        mitt.CubicTo(96, 62, 80, 86, 52, 84);
        mitt.CubicTo(38, 84, 30, 78, 28, 70);
        // Closing adds a straight edge from (28, 70) back to (30, 22). The cuff, painted later
        // from x 6 to 34, covers it together with its outline.
        mitt.Close();
        Ink.Round(c, mitt, Palette.Red, Ink.Line, 0.16f);
        // The thumb lies along the underside, marked by a crease, with a knuckle line on top.
        using (var crease = Ink.Stroke(4))
        using (var thumb = new SKPath())
        {
            thumb.MoveTo(36, 60);
            thumb.CubicTo(50, 52, 70, 54, 80, 64);
            c.DrawPath(thumb, crease);
            using var knuckle = new SKPath();
            knuckle.MoveTo(72, 18);
            knuckle.QuadTo(80, 30, 78, 42);
            using var soft = Ink.Stroke(3, Palette.Red.Darker(0.3f));
            c.DrawPath(knuckle, soft);
        }
        Ink.Gloss(c, SKRect.Create(52, 16, 24, 12), 0x90);
        using var cuff = Ink.RoundRect(6, 22, 28, 54, 10);
        Ink.Body(c, cuff, Palette.Cream, Ink.Line);
        using var lace = Ink.Stroke(3, Palette.Red.Darker(0.2f));
        c.DrawLine(14, 36, 26, 44, lace);
        c.DrawLine(14, 54, 26, 62, lace);
    }

    /// <summary>A round bubble tank on a foot, with a window showing bubbles and the barrel's pivot in the middle.</summary>
    private static void DrawGunBase(SKCanvas c)
    {
        using var foot = Ink.Polygon(new SKPoint(36, 92), new SKPoint(92, 92), new SKPoint(110, 122), new SKPoint(18, 122));
        using var roundedFoot = Ink.RoundCorners(foot, 6);
        Ink.Body(c, roundedFoot, Palette.MetalDark, Ink.Line);
        // The tank reaches down to y 106, past the foot's top edge at 92, so the foot must already
        // be there to be overlapped.
        using var tank = Ink.Circle(64, 62, 44);
        Ink.Round(c, tank, Palette.Blue, Ink.Line, 0.14f);
        using var window = Ink.Circle(64, 62, 26);
        Ink.Body(c, window, Palette.WaterLight, 4);
        c.Save();
        c.ClipPath(window, antialias: true);
        foreach (var (x, y, r) in new[] { (54f, 70f, 7f), (72f, 52f, 5f), (74f, 74f, 4f), (58f, 50f, 3.5f) })
        {
            using var bubble = Ink.Circle(x, y, r);
            using var rim = Ink.Stroke(2.5f, Palette.White);
            c.DrawPath(bubble, rim);
        }
        c.Restore();
        // Shares the tank's centre, which is 2 px above the centre of the 128 px tile, and covers
        // part of the bubble at (54, 70).
        using var pivot = Ink.Circle(64, 62, 8);
        Ink.Body(c, pivot, Palette.MetalLight, 3.5f);
    }

    /// <summary>A fat tube with a flared muzzle on the +x end.</summary>
    private static void DrawGunBarrel(SKCanvas c)
    {
        using var tube = Ink.RoundRect(8, 16, 96, 32, 14);
        // The outline waits until the gold ring is in: the ring is a plain rectangle exactly as
        // tall as the tube and would paint over the inner half of the line.
        Ink.Shaded(c, tube, Palette.Blue.Lighter(0.15f), 0.18f);
        using (var ring = Ink.Fill(Palette.Gold))
            c.DrawRect(SKRect.Create(44, 16, 10, 32), ring);
        using (var stroke = Ink.Stroke(Ink.Line))
        {
            c.DrawPath(tube, stroke);
            c.DrawLine(44, 16, 44, 48, stroke);
            c.DrawLine(54, 16, 54, 48, stroke);
        }
        // Starts at x 96 while the tube ends at 104, so the overlap hides the tube's end and its
        // outline.
        using var muzzle = Ink.RoundRect(96, 8, 26, 48, 10);
        Ink.Body(c, muzzle, Palette.Blue, Ink.Line);
        using (var hole = Ink.Fill(Palette.Outline))
            c.DrawRoundRect(SKRect.Create(110, 18, 8, 28), 4, 4, hole);
        Ink.Gloss(c, SKRect.Create(16, 20, 70, 6), 0x80);
    }
}
