/*
 * Draws the countdown badge, the win and lose pictures, the star bar, the guide hand and the hint
 * bulb, and registers their drawing functions with the sprite library. Each picture has its own
 * coordinates, with y growing downward, and its parts are painted back to front, so the order of
 * the calls decides what covers what. Register pairs each function with the size its coordinates
 * assume; for the star bar, both sides read that size from ArtSizes. Rotated parts are wrapped in
 * Save and Restore so that later parts are not tilted.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Countdown badge, result pictures, star line, guide hand and hint bulb.</summary>
internal static class HudArt
{
    private const float Line = 5f;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Hud.BadgeDisc, 128, 128, DrawBadgeDisc);
        lib.AddArt(Hud.BadgeRing, 128, 128, DrawBadgeRing);
        lib.AddArt(Hud.Win, 480, 320, DrawWin);
        lib.AddArt(Hud.Lose, 480, 320, DrawLose);
        lib.AddArt(Hud.StarBarBack, ArtSizes.StarBarWidth, ArtSizes.StarBarHeight, DrawStarBarBack, border: 26);
        lib.AddArt(Hud.StarBarFill, ArtSizes.StarFillWidth, ArtSizes.StarFillHeight, DrawStarBarFill, border: 16);
        lib.AddArt(Hud.GuideHand, 128, 128, DrawGuideHand);
        lib.AddArt(Hud.HintBulb, 96, 96, DrawHintBulb);
    }

    /// <summary>A cream disc with a honeycomb rim, room for the big countdown digit in the middle.</summary>
    private static void DrawBadgeDisc(SKCanvas c)
    {
        using var disc = Ink.Circle(64, 64, 48);
        Ink.Round(c, disc, Palette.Cream, Line, 0.08f);
        using var rim = Ink.Stroke(4, Palette.HoneyLight);
        c.DrawCircle(64, 64, 40, rim);
        Ink.Gloss(c, SKRect.Create(36, 26, 28, 12), 0x90);
    }

    /// <summary>A full honey ring around the disc; the HUD shows part of it with a radial fill.</summary>
    private static void DrawBadgeRing(SKCanvas c)
    {
        // Two strokes on one circle make an outlined ring: 18 px wide below and 10 px on top leave
        // 4 px showing on each side. The inner edge, 56 - 9 = 47, reaches just inside the disc's
        // radius of 48, so the two pictures meet without a gap.
        using var outer = Ink.Stroke(18);
        c.DrawCircle(64, 64, 56, outer);
        using var ring = Ink.Stroke(10, Palette.Honey);
        // The gradient spans the circle's centre line, from 64 - 56 = 8 to 64 + 56 = 120. The
        // stroke reaches 5 px beyond at both ends, where Clamp holds the end colours.
        ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 120),
            [Palette.HoneyLight, Palette.Honey, Palette.HoneyDark], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 56, ring);
    }

    /// <summary>A sunburst behind a green medal with a white tick, a red ribbon and sparkles.</summary>
    private static void DrawWin(SKCanvas c)
    {
        using (var rays = Ink.Fill(Palette.Gold.WithAlpha(0x70)))
            for (var i = 0; i < 12; i++)
            {
                // Rays start 30 degrees apart and are 15 wide, so rays and gaps are equal: the
                // first covers 0 to 15 degrees, the second 30 to 45.
                var a = i * MathF.Tau / 12;
                var b = a + MathF.Tau / 24;
                using var ray = Ink.Polygon(new SKPoint(240, 150), new SKPoint(240 + 200 * MathF.Cos(a), 150 + 200 * MathF.Sin(a)),
                    new SKPoint(240 + 200 * MathF.Cos(b), 150 + 200 * MathF.Sin(b)));
                c.DrawPath(ray, rays);
            }
        using var medal = Ink.Star(240, 140, 110, 96, 16, 10);
        Ink.Round(c, medal, Palette.Gold, 7, 0.14f);
        using var face = Ink.Circle(240, 140, 82);
        Ink.Round(c, face, Palette.Green, 6, 0.14f);
        // The same path is stroked twice, 34 px and then 22 px wide, which leaves a (34 - 22) / 2
        // = 6 px outline round the white tick.
        using (var tickOutline = Ink.Stroke(34))
        using (var tick = Ink.Stroke(22, Palette.White))
        using (var path = new SKPath())
        {
            path.MoveTo(200, 142);
            path.LineTo(230, 172);
            path.LineTo(284, 112);
            c.DrawPath(path, tickOutline);
            c.DrawPath(path, tick);
        }
        Ink.Gloss(c, SKRect.Create(190, 76, 50, 20), 0x70);
        Ribbon(c, 250, Palette.Red);
        foreach (var (x, y, r) in new[] { (70f, 60f, 16f), (410f, 70f, 20f), (60f, 220f, 12f), (420f, 210f, 14f) })
        {
            using var spark = Ink.Star(x, y, r, r * 0.35f, 4, 1);
            Ink.Body(c, spark, Palette.White, 4);
        }
    }

    /// <summary>A banner across the lower part with folded tails.</summary>
    private static void Ribbon(SKCanvas c, float y, SKColor color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The tails start at 240 ± 130, which is 20 px inside the band's ends at 90 and 390,
            // and are painted first so that they seem to come from behind it. The corner at y + 22
            // lies further in than its neighbours and cuts the notch.
            using var tail = Ink.Polygon(new SKPoint(240 + side * 130, y - 10), new SKPoint(240 + side * 200, y - 4),
                new SKPoint(240 + side * 180, y + 22), new SKPoint(240 + side * 204, y + 50), new SKPoint(240 + side * 130, y + 44));
            Ink.Body(c, tail, color.Darker(0.18f), Line);
        }
        using var band = new SKPath();
        band.MoveTo(90, y - 24);
        // The upper and lower edges bend alike, 50 px apart, so the band keeps its height along
        // the curve.
        band.QuadTo(240, y - 50, 390, y - 24);
        band.LineTo(390, y + 26);
        band.QuadTo(240, y, 90, y + 26);
        band.Close();
        Ink.Body(c, band, color, Line, 0.12f);
        using var shine = Ink.Stroke(5, color.Lighter(0.4f));
        using var line = new SKPath();
        line.MoveTo(110, y - 14);
        line.QuadTo(240, y - 38, 370, y - 14);
        c.DrawPath(line, shine);
    }

    /// <summary>A cracked heart with a sticking plaster and a tear, under a little rain cloud.</summary>
    private static void DrawLose(SKCanvas c)
    {
        var heartColour = Palette.HeartRose;
        using var heart = new SKPath();
        heart.MoveTo(240, 290);
        heart.CubicTo(150, 230, 100, 180, 110, 120);
        heart.CubicTo(120, 60, 200, 50, 240, 105);
        heart.CubicTo(280, 50, 360, 60, 370, 120);
        heart.CubicTo(380, 180, 330, 230, 240, 290);
        heart.Close();
        Ink.Round(c, heart, heartColour, 7, 0.14f);
        using (var crack = Ink.Stroke(7))
        using (var path = new SKPath())
        {
            path.MoveTo(240, 105);
            path.LineTo(228, 140);
            path.LineTo(250, 168);
            path.LineTo(236, 188);
            c.DrawPath(path, crack);
        }
        c.Save();
        // The pivot (300, 96) is the centre of the plaster (240 + 120 / 2, 80 + 32 / 2) and of its
        // pad, so the turn tilts them in place. Restore has to come before the gloss and the face,
        // which are given in upright coordinates.
        c.RotateDegrees(-35, 300, 96);
        using var plaster = Ink.RoundRect(240, 80, 120, 32, 14);
        Ink.Body(c, plaster, Palette.CreamDark, Line, 0.08f);
        using (var pad = Ink.Fill(Palette.CreamDark.Darker(0.15f)))
            c.DrawRect(SKRect.Create(284, 84, 32, 24), pad);
        c.Restore();
        Ink.Gloss(c, SKRect.Create(138, 96, 44, 26), 0x80);
        // Sad face on the heart: dot eyes, worried brows, a frown and a tear.
        Ink.Disc(c, 190, 150, 9, Palette.Eye);
        Ink.Disc(c, 292, 150, 9, Palette.Eye);
        Ink.Disc(c, 193, 146, 3, Palette.White);
        Ink.Disc(c, 295, 146, 3, Palette.White);
        using var face = Ink.Stroke(6);
        c.DrawLine(174, 128, 200, 120, face);
        c.DrawLine(308, 128, 282, 120, face);
        using (var frown = new SKPath())
        {
            frown.MoveTo(222, 214);
            // The control point lies above the ends, so the middle rises to y = 206 and the mouth
            // turns down.
            frown.QuadTo(240, 198, 258, 214);
            c.DrawPath(frown, face);
        }
        using (var tear = Ink.Circle(184, 178, 8))
            Ink.Body(c, tear, Palette.Tear, 3.5f);
        // Painted after the heart, so the cloud and its rain lie in front of the heart's left
        // side.
        using var cloud = Ink.Puffs((66, 70, 30), (104, 54, 38), (142, 72, 28), (100, 82, 28));
        Ink.Body(c, cloud, Palette.StormGrey, Line);
        using var drop = Ink.Stroke(6, Palette.Tear);
        foreach (var x in new[] { 80f, 104f, 128f })
            c.DrawLine(x, 118, x - 6, 134, drop);
    }

    private static void DrawStarBarBack(SKCanvas c)
    {
        const int w = ArtSizes.StarBarWidth, h = ArtSizes.StarBarHeight;
        // The inset of 3 px is half the 6 px line, which keeps the outline inside the picture.
        using var track = Ink.RoundRect(3, 3, w - 6, h - 6, 25);
        Ink.Body(c, track, Palette.Outline.Lighter(0.25f), 6, 0.05f);
        using var groove = Ink.Fill(Palette.Outline.Darker(0.2f));
        c.DrawRoundRect(SKRect.Create(12, 10, w - 24, h - 20), 18, 18, groove);
    }

    private static void DrawStarBarFill(SKCanvas c)
    {
        const int w = ArtSizes.StarFillWidth, h = ArtSizes.StarFillHeight;
        using var bar = Ink.RoundRect(1, 1, w - 2, h - 2, 17);
        using (var fill = Ink.Fill(Palette.Gold))
        {
            // The shader takes the place of the paint's plain colour. It spans the full height and
            // reaches pure gold at 45 percent, a little above the middle.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Palette.Gold.Lighter(0.4f), Palette.Gold, Palette.Orange], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(bar, fill);
        }
        using var gloss = Ink.Fill(Palette.White.WithAlpha(0x80));
        c.DrawRoundRect(SKRect.Create(14, 6, w - 28, 7), 3.5f, 3.5f, gloss);
    }

    /// <summary>A white-gloved hand pointing up-left, fingertip near (16, 10).</summary>
    private static void DrawGuideHand(SKCanvas c)
    {
        c.Save();
        // The hand is laid out upright and then turned about the picture's centre. The top of the
        // finger, (64, 4), lands near (30, 15), so allow for the turn when changing these
        // coordinates.
        c.RotateDegrees(-35, 64, 64);
        using var finger = Ink.RoundRect(52, 4, 24, 64, 12);
        using var palm = Ink.RoundRect(40, 48, 62, 56, 22);
        using var thumb = Ink.RoundRect(26, 58, 30, 20, 10);
        // The three shapes are merged before painting so that one outline runs round the hand;
        // painted one by one, they would show lines where they overlap.
        using var hand = palm.Op(finger, SKPathOp.Union);
        using var whole = hand.Op(thumb, SKPathOp.Union);
        Ink.Round(c, whole, Palette.White, Line, 0.1f);
        using (var knuckle = Ink.Stroke(3.5f, Palette.Outline.WithAlpha(0x90)))
        {
            c.DrawLine(78, 60, 78, 74, knuckle);
            c.DrawLine(90, 62, 90, 76, knuckle);
        }
        using var cuff = Ink.RoundRect(44, 100, 56, 20, 8);
        Ink.Body(c, cuff, Palette.Blue, Line);
        c.Restore();
    }

    private static void DrawHintBulb(SKCanvas c)
    {
        using (var ray = Ink.Stroke(5, Palette.Gold))
            foreach (var a in new[] { -150f, -110f, -70f, -30f, -190f })
            {
                // With y growing downward, negative angles point up: -30 gives a ray from about
                // (79, 22) to (86, 18), while -190 lies just below the horizontal on the left.
                var r = a * MathF.PI / 180;
                c.DrawLine(48 + 36 * MathF.Cos(r), 40 + 36 * MathF.Sin(r), 48 + 44 * MathF.Cos(r), 40 + 44 * MathF.Sin(r), ray);
            }
        using var glass = new SKPath();
        glass.AddCircle(48, 40, 25);
        using var neck = Ink.RoundRect(36, 52, 24, 20, 6);
        // Merged so that no outline runs between glass and neck.
        using var bulb = glass.Op(neck, SKPathOp.Union);
        Ink.Round(c, bulb, Palette.Gold.Lighter(0.3f), Line, 0.14f);
        using (var filament = Ink.Stroke(3.5f, Palette.Orange.Darker(0.2f)))
        {
            using var path = new SKPath();
            path.MoveTo(41, 56);
            path.LineTo(41, 42);
            path.LineTo(48, 48);
            path.LineTo(55, 42);
            path.LineTo(55, 56);
            c.DrawPath(path, filament);
        }
        // Starts 4 px above the neck's lower end (68 against 72) and is painted over it, which
        // hides the joint.
        using var screw = Ink.RoundRect(36, 68, 24, 16, 5);
        Ink.Body(c, screw, Palette.Metal, Line);
        using var thread = Ink.Stroke(3, Palette.MetalDark);
        c.DrawLine(38, 76, 58, 76, thread);
        Ink.Gloss(c, SKRect.Create(34, 26, 12, 10), 0xc0);
    }
}
