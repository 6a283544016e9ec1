using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Small and big bees, their two wing frames, the angry mark and the death picture. Every bee picture
/// is designed in one 64 × 64 box (body centre at 30, 38, facing +x), so the wing frames fit any body they are
/// drawn over at the body's size; the big bee is the same design scaled by 1.5.</summary>
internal static class BeeArt
{
    private const float Line = 3.4f;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Bees.SmallBody, 64, 64, c => Body(c, angry: false));
        lib.AddArt(Bees.BigBody, 96, 96, c =>
        {
            c.Scale(1.5f);
            Body(c, angry: true);
        });
        lib.AddArt(Bees.WingsUp, 64, 64, c => Wings(c, raised: true));
        lib.AddArt(Bees.WingsDown, 64, 64, c => Wings(c, raised: false));
        lib.AddArt(Bees.AngryMark, 32, 32, DrawAngryMark);
        lib.AddArt(Bees.Dead, 64, 64, DrawDead);
    }

    /// <summary>A small bee with its wings raised, in its 64 × 64 box.</summary>
    public static void DrawSmall(SKCanvas c)
    {
        Body(c, angry: false);
        Wings(c, raised: true);
    }

    /// <summary>The stinger and the round striped body with its gloss.</summary>
    private static void StripedBody(SKCanvas c, SKColor color)
    {
        using (var stinger = Ink.Polygon(new SKPoint(13, 35), new SKPoint(3, 40), new SKPoint(13, 45)))
            Ink.Body(c, stinger, Palette.Outline, 2);
        using var body = Ink.Oval(SKRect.Create(10, 22, 42, 33));
        Ink.Round(c, body, color, Line, 0.14f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var stripe = Ink.Fill(Palette.BeeStripe))
        {
            c.DrawRoundRect(SKRect.Create(18, 18, 6.5f, 40), 3, 3, stripe);
            c.DrawRoundRect(SKRect.Create(29, 18, 6.5f, 40), 3, 3, stripe);
        }
        c.Restore();
        Ink.Gloss(c, SKRect.Create(20, 25, 14, 5), 0x90);
        using var stroke = Ink.Stroke(Line);
        c.DrawPath(body, stroke);
    }

    private static void Body(SKCanvas c, bool angry)
    {
        // Antennae behind the head, then the body.
        using (var antenna = Ink.Stroke(2.6f))
        {
            using var a1 = new SKPath();
            a1.MoveTo(42, 25);
            a1.QuadTo(44, 14, 52, 12);
            c.DrawPath(a1, antenna);
            using var a2 = new SKPath();
            a2.MoveTo(46, 27);
            a2.QuadTo(52, 18, 58, 19);
            c.DrawPath(a2, antenna);
        }
        Ink.Disc(c, 52, 12, 3.2f, Palette.Outline);
        Ink.Disc(c, 58, 19, 3.2f, Palette.Outline);
        StripedBody(c, angry ? Palette.Honey : Palette.BeeYellow);

        // Face on the front of the body.
        Ink.Disc(c, 44, 35, 5.2f, Palette.White);
        Ink.Disc(c, 45.5f, 35.5f, 3.3f, Palette.Eye);
        Ink.Disc(c, 46.5f, 34.2f, 1.1f, Palette.White);
        using var face = Ink.Stroke(2.2f);
        if (angry)
        {
            c.DrawLine(38.5f, 28.5f, 49, 31.5f, face);
            using var frown = new SKPath();
            frown.MoveTo(41, 47);
            frown.QuadTo(45, 43.5f, 49, 46.5f);
            c.DrawPath(frown, face);
        }
        else
        {
            using var smile = new SKPath();
            smile.MoveTo(41, 44);
            smile.QuadTo(45, 48, 49.5f, 43.5f);
            c.DrawPath(smile, face);
            Ink.Disc(c, 38, 43, 2.6f, Palette.Blush);
        }
    }

    /// <summary>Two see-through wings on the bee's back: raised high, or swept back and low.</summary>
    private static void Wings(SKCanvas c, bool raised)
    {
        (float X, float Y, float W, float H, float Angle)[] wings = raised
            ? [(20, 8, 13, 20, -18), (29, 6, 13, 21, 14)]
            : [(12, 16, 12, 19, -62), (22, 14, 13, 20, -40)];
        using var fill = Ink.Fill(Palette.Wing);
        using var vein = Ink.Stroke(1.4f, Palette.WaterDark.WithAlpha(0x80));
        using var stroke = Ink.Stroke(2.6f);
        foreach (var (x, y, w, h, angle) in wings)
        {
            c.Save();
            c.Translate(x + w / 2, y + h);
            c.RotateDegrees(angle);
            var oval = SKRect.Create(-w / 2, -h, w, h + 2);
            c.DrawOval(oval, fill);
            c.DrawLine(0, 0, 0, -h * 0.7f, vein);
            c.DrawOval(oval, stroke);
            c.Restore();
        }
    }

    /// <summary>The anger mark: four red curved brackets around a centre.</summary>
    private static void DrawAngryMark(SKCanvas c)
    {
        using var outline = Ink.Stroke(7.5f);
        using var red = Ink.Stroke(4f, Palette.AngryRed);
        for (var q = 0; q < 4; q++)
        {
            c.Save();
            c.Translate(16, 16);
            c.RotateDegrees(q * 90);
            using var bracket = new SKPath();
            bracket.MoveTo(3.5f, -11);
            bracket.QuadTo(3.5f, -3.5f, 11, -3.5f);
            c.DrawPath(bracket, outline);
            c.DrawPath(bracket, red);
            c.Restore();
        }
    }

    /// <summary>A bee on its back, eyes crossed out, with a little dizzy star.</summary>
    private static void DrawDead(SKCanvas c)
    {
        c.Save();
        c.Translate(0, 64);
        c.Scale(1, -1);
        StripedBody(c, Palette.BeeYellow.Darker(0.15f));
        using (var legs = Ink.Stroke(2.4f))
            foreach (var x in new[] { 22f, 30f, 38f })
                c.DrawLine(x, 23, x + 1, 16, legs);
        c.Restore();
        using var cross = Ink.Stroke(2.4f);
        c.DrawLine(40, 24, 47, 31, cross);
        c.DrawLine(47, 24, 40, 31, cross);
        using var star = Ink.Star(50, 10, 7, 3, 5, 1);
        Ink.Body(c, star, Palette.Gold, 2);
    }
}
