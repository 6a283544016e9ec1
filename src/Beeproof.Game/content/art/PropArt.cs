/*
 * Paints the level's props as vector pictures and registers them with a SpriteLibrary under the
 * names in Props. Register links a name and pixel size to a painter, and the painters work in
 * fixed coordinates matching that size; DrawBubble is the exception and scales with its size
 * argument. Painters build up from back to front, usually fill, shading and details before the
 * outline, so reordering calls changes what is covered. Shapes and paints come mostly from Ink
 * helpers and are disposed by the method that requested them.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Hive, bone, balls, balloon, rain cloud and bubbles.</summary>
internal static class PropArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Hive, 128, 160, DrawHive);
        lib.AddArt(Props.HiveMark, 48, 48, DrawHiveMark);
        lib.AddArt(Props.HiveHint, 32, 32, DrawHiveHint);
        lib.AddArt(Props.Bone, 96, 48, DrawBone);
        lib.AddArt(Props.Ball, 128, 128, DrawBeachBall);
        lib.AddArt(Props.Wheel, 128, 128, DrawWheel);
        lib.AddArt(Props.WheelInner, 128, 128, DrawWheelInner);
        lib.AddArt(Props.Balloon, 102, 128, DrawBalloon);
        lib.AddArt(Props.BalloonString, 16, 128, DrawBalloonString);
        // Burst takes its centre and shred colour as arguments, so a lambda supplies them; 64 is
        // half the picture's width.
        lib.AddArt(Props.BalloonPop, 128, 128, c => Burst(c, 64, Palette.Red));
        lib.AddArt(Props.Cloud, 256, 144, DrawCloud);
        lib.AddArt(Props.RainDrop, 20, 32, DrawRainDrop);
        // One painter serves both bubble sizes. The number passed to it must equal the registered
        // width and height, or the bubble will not fill its picture.
        lib.AddArt(Props.Bubble, 128, 128, c => DrawBubble(c, 128));
        lib.AddArt(Props.GunBubble, 48, 48, c => DrawBubble(c, 48));
        lib.AddArt(Props.BubbleBurst, 128, 128, DrawBubbleBurst);
    }

    /// <summary>A woven skep: stacked honey rings narrowing to the top, entrance on the right (+x) side.</summary>
    private static void DrawHive(SKCanvas c)
    {
        // Rings from the bottom up: (centre y, half width, half height).
        (float Y, float W, float H)[] rings = [(134, 56, 16), (108, 54, 16), (82, 48, 16), (57, 38, 15), (34, 26, 13), (16, 13, 9)];
        // Neighbouring rings overlap: the lowest spans y 118 to 150 and the next 92 to 124.
        // Simplify merges them into one contour, so the later stroke follows the outer edge
        // instead of crossing the hive at each overlap.
        using var silhouette = new SKPath();
        foreach (var (y, w, h) in rings)
            silhouette.AddRoundRect(SKRect.Create(64 - w, y - h, 2 * w, 2 * h), h, h);
        using var merged = silhouette.Simplify();
        // Painted first, so the hive hides its upper part; it reaches y 156 while the lowest ring
        // ends at 150.
        using (var shadow = Ink.Fill(Palette.Shadow))
            c.DrawOval(SKRect.Create(14, 144, 100, 12), shadow);
        Ink.Shaded(c, merged, Palette.Honey, 0.16f);
        using (var ringLine = Ink.Stroke(3.5f, Palette.HoneyDark.Darker(0.25f)))
        using (var shine = Ink.Stroke(4, Palette.HoneyLight))
            foreach (var (y, w, h) in rings)
            {
                // Angles run clockwise from the right, so 200 to 260 degrees puts the shine on the
                // ring's upper left.
                c.DrawArc(SKRect.Create(64 - w + 6, y - h + 3, 2 * w - 12, 2 * h - 6), 200, 60, false, shine);
                // The groove sits one unit above the ring's lower edge and stops ten short of
                // either side; for the lowest ring that is y 149, from x 18 to 110.
                c.DrawLine(64 - w + 10, y + h - 1, 64 + w - 10, y + h - 1, ringLine);
            }
        using (var stroke = Ink.Stroke(Ink.Line))
            c.DrawPath(merged, stroke);
        // The entrance: a dark arch low on the right with a little landing lip.
        using (var rim = Ink.Oval(SKRect.Create(74, 90, 32, 28)))
            Ink.Body(c, rim, Palette.HoneyDark, 4);
        using (var hole = Ink.Fill(Palette.Outline))
            c.DrawOval(SKRect.Create(80, 95, 20, 18), hole);
        // The lip starts at y 114, four units above the rim's lower edge, and is drawn later so
        // that it overlaps the entrance.
        using var lip = Ink.RoundRect(72, 114, 40, 9, 4.5f);
        Ink.Body(c, lip, Palette.WoodLight, 3.5f);
        // A drip of honey.
        using var drip = new SKPath();
        drip.MoveTo(34, 118);
        drip.CubicTo(32, 126, 28, 130, 32, 136);
        drip.CubicTo(36, 140, 42, 134, 40, 128);
        drip.CubicTo(39, 124, 38, 121, 40, 118);
        drip.Close();
        Ink.Body(c, drip, Palette.HoneyLight, 3);
    }

    /// <summary>A round gold badge with an exclamation mark: "strike this hive".</summary>
    private static void DrawHiveMark(SKCanvas c)
    {
        using var disc = Ink.Circle(24, 24, 20);
        Ink.Round(c, disc, Palette.Gold, 3.5f);
        // The bar ends at y 29 and the dot begins near 31, which keeps the two parts of the mark
        // apart.
        using var bar = Ink.RoundRect(20, 9, 8, 20, 4);
        using var ink = Ink.Fill(Palette.Outline);
        c.DrawPath(bar, ink);
        c.DrawCircle(24, 35, 4.2f, ink);
    }

    /// <summary>A chevron pointing down (towards the hive); shown one after another they march downwards.</summary>
    private static void DrawHiveHint(SKCanvas c)
    {
        using var chevron = Ink.Polygon(new SKPoint(3, 9), new SKPoint(10, 4), new SKPoint(16, 12), new SKPoint(22, 4),
            new SKPoint(29, 9), new SKPoint(16, 27));
        Ink.Body(c, chevron, Palette.White, 3);
    }

    private static void DrawBone(SKCanvas c)
    {
        using var bone = Ink.Puffs((16, 14, 11), (16, 34, 11), (80, 14, 11), (80, 34, 11));
        using var shaft = Ink.RoundRect(14, 15, 68, 18, 6);
        // The shaft runs into the four end knobs. Uniting them removes the edges inside, so the
        // bone is filled and outlined as one shape.
        using var shape = bone.Op(shaft, SKPathOp.Union);
        using var rotated = new SKPath(shape);
        Ink.Body(c, rotated, Palette.Cream, 4.5f, 0.1f);
        using var shine = Ink.Stroke(3.5f, Palette.White);
        c.DrawLine(26, 20, 66, 20, shine);
    }

    /// <summary>A beach ball of six coloured wedges around a white cap.</summary>
    private static void DrawBeachBall(SKCanvas c)
    {
        // Six entries at 60 degrees make the full circle; the angles below and the seam loop's
        // count of 6 depend on that number.
        SKColor[] wedges = [Palette.Red, Palette.White, Palette.Blue, Palette.White, Palette.Gold, Palette.White];
        var oval = SKRect.Create(4, 4, 120, 120);
        for (var i = 0; i < wedges.Length; i++)
        {
            using var paint = Ink.Fill(wedges[i]);
            // Starting at -90 puts the first wedge's edge at the top. Passing true joins the arc
            // to the centre, giving a pie slice instead of a segment.
            c.DrawArc(oval, -90 + i * 60, 60, true, paint);
        }
        using var ball = Ink.Circle(64, 64, 60);
        using (var shade = Ink.Fill(Palette.Outline))
        {
            // The shader replaces the paint's colour. Its centre lies up and left of the ball's,
            // so the light falls there; it fades to clear 45 units out and then darkens towards
            // the far edge.
            shade.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 40), 90,
                [Palette.White.WithAlpha(0x50), Palette.Outline.WithAlpha(0), Palette.Outline.WithAlpha(0x50)], [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp);
            c.DrawPath(ball, shade);
        }
        using (var seam = Ink.Stroke(2.5f, Palette.Outline.WithAlpha(0x90)))
            for (var i = 0; i < 6; i++)
            {
                // The same angles as the wedges, in radians, so seams fall on the colour borders:
                // i = 1 is -30 degrees and ends near (116, 34).
                var a = (-90 + i * 60) * MathF.PI / 180;
                c.DrawLine(64, 64, 64 + 60 * MathF.Cos(a), 64 + 60 * MathF.Sin(a), seam);
            }
        // Covers the point where the six seams meet.
        using (var cap = Ink.Circle(64, 64, 12))
            Ink.Body(c, cap, Palette.White, 3);
        Ink.Gloss(c, SKRect.Create(30, 22, 30, 18));
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(ball, stroke);
    }

    /// <summary>The tyre and rim; the hub and spokes are <see cref="Props.WheelInner"/>.</summary>
    private static void DrawWheel(SKCanvas c)
    {
        using var tyre = Ink.Circle(64, 64, 60);
        Ink.Round(c, tyre, Palette.Tyre, Ink.Line, 0.1f);
        using (var tread = Ink.Stroke(5, Palette.TyreTread))
            for (var i = 0; i < 16; i++)
            {
                // Sixteen marks, 22.5 degrees apart, run from radius 50 to 57, between the rim at
                // 42 and the tyre's edge at 60.
                var a = i * MathF.Tau / 16;
                c.DrawLine(64 + 50 * MathF.Cos(a), 64 + 50 * MathF.Sin(a), 64 + 57 * MathF.Cos(a), 64 + 57 * MathF.Sin(a), tread);
            }
        using var rim = Ink.Circle(64, 64, 42);
        Ink.Round(c, rim, Palette.Metal, 4);
        using var well = Ink.Circle(64, 64, 33);
        Ink.Body(c, well, Palette.MetalDark, 3.5f);
        Ink.Gloss(c, SKRect.Create(30, 16, 28, 12), 0x50);
    }

    /// <summary>
    /// Shares its size and centre (64, 64) with DrawWheel, so the two pictures line up when placed
    /// at the same spot and scale.
    /// </summary>
    private static void DrawWheelInner(SKCanvas c)
    {
        using var spoke = Ink.Stroke(11);
        using var spokeFill = Ink.Stroke(5, Palette.Gold);
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var (x, y) = (64 + 54 * MathF.Cos(a), 64 + 54 * MathF.Sin(a));
            // The narrower line on top leaves 3 units of the wide one showing on both sides as an
            // edge. The hub and cap, drawn after the loop, hide the crossing in the middle.
            c.DrawLine(64, 64, x, y, spoke);
            c.DrawLine(64, 64, x, y, spokeFill);
        }
        using var hub = Ink.Star(64, 64, 30, 15, 5, 4);
        Ink.Round(c, hub, Palette.Gold, 4.5f);
        using var cap = Ink.Circle(64, 64, 8);
        Ink.Body(c, cap, Palette.Red, 3.5f);
    }

    private static void DrawBalloon(SKCanvas c)
    {
        using var balloon = new SKPath();
        // The outline is mirrored about x 51, half the picture's width; move a control point on
        // one side and its partner must move too.
        balloon.MoveTo(51, 114);
        balloon.CubicTo(20, 100, 4, 70, 5, 48);
        balloon.CubicTo(6, 20, 26, 4, 51, 4);
        balloon.CubicTo(76, 4, 96, 20, 97, 48);
        balloon.CubicTo(98, 70, 82, 100, 51, 114);
        balloon.Close();
        Ink.Round(c, balloon, Palette.Red, Ink.Line, 0.16f);
        Ink.Gloss(c, SKRect.Create(22, 18, 22, 30), 0xa0);
        // Begins two units above the balloon's lowest point at y 114, so no gap shows between
        // them.
        using var knot = Ink.Polygon(new SKPoint(51, 112), new SKPoint(43, 124), new SKPoint(59, 124));
        Ink.Body(c, knot, Palette.Red.Darker(0.15f), 4);
    }

    private static void DrawBalloonString(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(8, 0);
        // Both curves run in the same direction at (8, 96), so the join has no kink. The string
        // starts and ends at x 8 and fills the whole height.
        path.CubicTo(14, 32, 2, 64, 8, 96);
        path.QuadTo(11, 112, 8, 128);
        using var stroke = Ink.Stroke(3, Palette.Outline);
        c.DrawPath(path, stroke);
    }

    /// <summary>A pop: a jagged flash with shreds flying out.</summary>
    private static void Burst(SKCanvas c, float centre, SKColor color)
    {
        // Only the two stars follow the centre argument; their radii and the shreds' positions
        // below are fixed for a 128 by 128 picture.
        using var flash = Ink.Star(centre, centre, 52, 26, 9, 3);
        Ink.Body(c, flash, Palette.Gold.Lighter(0.4f), 4);
        using var core = Ink.Star(centre, centre, 30, 16, 9, 2);
        using (var fill = Ink.Fill(Palette.White))
            c.DrawPath(core, fill);
        foreach (var (x, y, a) in new[] { (20f, 26f, 30f), (104f, 30f, -20f), (22f, 102f, -40f), (106f, 100f, 60f), (64f, 12f, 80f) })
        {
            c.Save();
            // Moving before turning makes the shred, drawn around its own origin, spin in place.
            // Restore then resets the canvas, or the next shred's offset would add to this one.
            c.Translate(x, y);
            c.RotateDegrees(a);
            using var shred = Ink.Polygon(new SKPoint(-8, -4), new SKPoint(8, -6), new SKPoint(5, 5), new SKPoint(-6, 4));
            Ink.Body(c, shred, color, 3);
            c.Restore();
        }
    }

    /// <summary>A puffy grey rain cloud with a sleepy-grumpy face and a darker underside.</summary>
    private static void DrawCloud(SKCanvas c)
    {
        using var cloud = Ink.Puffs((52, 84, 40), (100, 58, 48), (156, 56, 44), (202, 84, 38), (128, 96, 40), (82, 102, 30), (176, 102, 30));
        var grey = Palette.StormGrey;
        Ink.Shaded(c, cloud, grey, 0.2f);
        using (var under = Ink.Fill(grey.Darker(0.2f)))
        {
            c.Save();
            // Confines the dark rectangle to the cloud's shape. The clip is lifted before the
            // outline is drawn, because it would cut off the outer half of that stroke.
            c.ClipPath(cloud, antialias: true);
            c.DrawRect(0, 112, 256, 32, under);
            c.Restore();
        }
        Ink.Gloss(c, SKRect.Create(80, 26, 54, 16), 0x70);
        using (var stroke = Ink.Stroke(Ink.Line))
            c.DrawPath(cloud, stroke);
        using var brow = Ink.Stroke(4.5f);
        // The brows drop towards the middle, mirrored about x 128, which gives the grumpy look.
        c.DrawLine(100, 70, 114, 74, brow);
        c.DrawLine(156, 70, 142, 74, brow);
        Ink.Disc(c, 110, 84, 5.5f, Palette.Eye);
        Ink.Disc(c, 146, 84, 5.5f, Palette.Eye);
        using var mouth = new SKPath();
        mouth.MoveTo(118, 104);
        // The control point lies above both ends, so the mouth arches up to y 100.5 at its middle,
        // a frown.
        mouth.QuadTo(128, 97, 138, 104);
        c.DrawPath(mouth, brow);
    }

    private static void DrawRainDrop(SKCanvas c)
    {
        using var drop = Ink.Drop(2, 2, 16, 28);
        Ink.Body(c, drop, Palette.Water, 2.5f);
        Ink.Gloss(c, SKRect.Create(6, 18, 4, 7), 0xc0);
    }

    /// <summary>A see-through soap bubble: tinted rim, rainbow sheen and two gloss spots.</summary>
    private static void DrawBubble(SKCanvas c, float size)
    {
        // The margin leaves room for the rim's outer half. At size 128 the radius is 60.8 and the
        // rim 5.12 wide, reaching 63.36 of 64; at 48 the minimums apply, with radius 22 and rim 3,
        // reaching 23.5 of 24.
        var r = size / 2 - Math.Max(2, size / 40);
        using var bubble = Ink.Circle(size / 2, size / 2, r);
        using (var fill = Ink.Fill(Palette.Bubble))
        {
            // Nearly clear in the middle, the tint strengthens to Bubble at 70 percent of the
            // radius and to BubbleRim at the edge.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2, size / 2), r,
                [Palette.White.WithAlpha(0x30), Palette.Bubble, Palette.BubbleRim], [0f, 0.7f, 1f],
                SKShaderTileMode.Clamp);
            c.DrawPath(bubble, fill);
        }
        // The sheen runs from 20 to 90 degrees, the lower right, at 80 percent of the radius.
        using (var sheen = Ink.Stroke(size / 20, Palette.BubbleSheen))
            c.DrawArc(SKRect.Create(size / 2 - r * 0.8f, size / 2 - r * 0.8f, r * 1.6f, r * 1.6f), 20, 70, false, sheen);
        Ink.Gloss(c, SKRect.Create(size * 0.24f, size * 0.2f, size * 0.2f, size * 0.13f), 0xd8);
        Ink.Gloss(c, SKRect.Create(size * 0.64f, size * 0.66f, size * 0.08f, size * 0.08f), 0xa0);
        using var rim = Ink.Stroke(Math.Max(3f, size / 25), Palette.WaterDark.Darker(0.25f));
        c.DrawPath(bubble, rim);
    }

    /// <summary>A popped bubble: a broken ring of droplets.</summary>
    private static void DrawBubbleBurst(SKCanvas c)
    {
        using var arc = Ink.Stroke(5, Palette.WaterDark.Darker(0.2f));
        for (var i = 0; i < 8; i++)
        {
            // Each 45-degree step holds a 22-degree dash and a 23-degree gap, on a ring of radius
            // 50.
            c.DrawArc(SKRect.Create(14, 14, 100, 100), i * 45 + 8, 22, false, arc);
            // The droplet sits at the angle where its dash ends, but at radius 58, just outside
            // the ring; for i = 0 that is near (114, 93).
            var a = (i * 45 + 30) * MathF.PI / 180;
            using var drop = Ink.Circle(64 + 58 * MathF.Cos(a), 64 + 58 * MathF.Sin(a), 5);
            Ink.Body(c, drop, Palette.WaterLight, 2.5f);
        }
    }
}
