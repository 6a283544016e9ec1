/*
 * Draws the dog's expressions, tear streams and bandage as separate 128 × 128 overlays in the head
 * coordinates that HeadArt uses for the skins, so a face can be laid on a skin without an offset.
 * HeadArt.Register calls Register, which hands the drawing functions to the sprite library; they
 * run later, when the pictures are rasterised. Within a face, parts are painted from back to
 * front, because a later one covers an earlier one. Nose is shared with HeadArt's dead head, so
 * changing it alters that picture too.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;
using static Beeproof.Game.Content.Art.HeadArt;

namespace Beeproof.Game.Content.Art;

/// <summary>The dog's faces (idle, flinch, crying, munching), tears and the bandage, drawn over any skin.</summary>
internal static class DogFaces
{
    /// <summary>
    /// The eyes sit 14 px either side of Cx (64 - 14 = 50, 64 + 14 = 78). HeadArt.DrawDead repeats
    /// these positions as plain numbers, so move its crossed eyes along with these.
    /// </summary>
    private const float LeftEye = 50, RightEye = 78, EyeY = 66;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Head.FaceIdle, 128, 128, DrawIdle);
        lib.AddArt(Head.FaceFlinch, 128, 128, DrawFlinch);
        lib.AddArt(Head.FaceCry, 128, 128, DrawCry);
        lib.AddArt(Head.Tears, 128, 128, DrawTears);
        lib.AddArt(Head.FaceMunchOpen, 128, 128, c => DrawMunch(c, open: true));
        lib.AddArt(Head.FaceMunchClosed, 128, 128, c => DrawMunch(c, open: false));
        lib.AddArt(Head.Bandage, 128, 128, DrawBandage);
    }

    /// <summary>A rounded dark nose with a shine.</summary>
    public static void Nose(SKCanvas c)
    {
        using var nose = new SKPath();
        nose.MoveTo(Cx - 10, 78);
        nose.CubicTo(Cx - 10, 73, Cx + 10, 73, Cx + 10, 78);
        nose.CubicTo(Cx + 10, 83, Cx + 3, 87, Cx, 87);
        nose.CubicTo(Cx - 3, 87, Cx - 10, 83, Cx - 10, 78);
        nose.Close();
        using (var fill = Ink.Fill(Palette.Eye))
            c.DrawPath(nose, fill);
        Ink.Gloss(c, SKRect.Create(Cx - 6, 76, 6, 3.5f), 0xb0);
    }

    public static void DrawIdle(SKCanvas c)
    {
        foreach (var x in new[] { LeftEye, RightEye })
        {
            using var eye = Ink.Fill(Palette.Eye);
            // The oval is centred on (x, EyeY): 6.5 and 8.5 are half its width and height. The two
            // shines are shifted the same way in both eyes rather than mirrored, so the light
            // seems to come from one side.
            c.DrawOval(SKRect.Create(x - 6.5f, EyeY - 8.5f, 13, 17), eye);
            Ink.Disc(c, x + 2, EyeY - 3.5f, 3f, Palette.White);
            Ink.Disc(c, x - 2, EyeY + 3.5f, 1.3f, Palette.White);
        }
        Nose(c);
        using var mouth = Ink.Stroke(3.2f);
        using var smile = new SKPath();
        smile.MoveTo(Cx, 87);
        smile.LineTo(Cx, 91);
        smile.MoveTo(Cx - 11, 90);
        smile.QuadTo(Cx - 5, 97, Cx, 91);
        smile.QuadTo(Cx + 5, 97, Cx + 11, 90);
        using var tongue = new SKPath();
        tongue.MoveTo(Cx + 1, 94);
        tongue.CubicTo(Cx + 1, 103, Cx + 10, 103, Cx + 9, 93);
        tongue.Close();
        // The tongue goes down before the smile, so the lip line covers its top edge near y = 94.
        Ink.Body(c, tongue, Palette.Tongue, 2.5f);
        c.DrawPath(smile, mouth);
    }

    private static void DrawFlinch(SKCanvas c)
    {
        using var eye = Ink.Stroke(4.2f);
        // Each eye is a chevron whose tip points at the nose: the left one runs (43, 60), (55,
        // 66), (43, 72) and the right one mirrors it about Cx.
        c.DrawLine(LeftEye - 7, EyeY - 6, LeftEye + 5, EyeY, eye);
        c.DrawLine(LeftEye + 5, EyeY, LeftEye - 7, EyeY + 6, eye);
        c.DrawLine(RightEye + 7, EyeY - 6, RightEye - 5, EyeY, eye);
        c.DrawLine(RightEye - 5, EyeY, RightEye + 7, EyeY + 6, eye);
        Nose(c);
        using var wobble = new SKPath();
        wobble.MoveTo(Cx - 12, 95);
        // Steps of 4 px alternate between two heights, odd ones up at 91.5 and even ones back at
        // 95. The even count ends the line at (76, 95), level with its start at (52, 95).
        for (var i = 1; i <= 6; i++)
            wobble.LineTo(Cx - 12 + i * 4, i % 2 == 1 ? 91.5f : 95);
        using var mouth = Ink.Stroke(3);
        c.DrawPath(wobble, mouth);
        // A sweat drop by the brow.
        using var drop = Ink.Drop(91, 36, 14, 21);
        Ink.Body(c, drop, Palette.Tear, 2.5f);
    }

    private static void DrawCry(SKCanvas c)
    {
        using var line = Ink.Stroke(4);
        // The sign points away from the nose, which lets one formula mirror the brows: the left
        // one runs from (41, 53) outside to (54, 48) inside. As y grows downward, the smaller y is
        // the higher end.
        foreach (var (x, side) in new[] { (LeftEye, -1f), (RightEye, 1f) })
        {
            using var shut = new SKPath();
            shut.MoveTo(x - 8, EyeY - 1);
            shut.QuadTo(x, EyeY + 6, x + 8, EyeY - 1);
            c.DrawPath(shut, line);
            // Worried brows: the inner ends raised.
            c.DrawLine(x + side * 9, EyeY - 13, x - side * 4, EyeY - 18, line);
        }
        Nose(c);
        using var mouth = new SKPath();
        mouth.MoveTo(Cx - 12, 100);
        mouth.CubicTo(Cx - 12, 88, Cx + 12, 88, Cx + 12, 100);
        mouth.CubicTo(Cx + 12, 106, Cx - 12, 106, Cx - 12, 100);
        mouth.Close();
        OpenMouth(c, mouth, SKRect.Create(Cx - 8, 98, 16, 10));
    }

    /// <summary>A dark open mouth with the tongue showing at its bottom.</summary>
    private static void OpenMouth(SKCanvas c, SKPath mouth, SKRect tongue)
    {
        using (var dark = Ink.Fill(Palette.Eye))
            c.DrawPath(mouth, dark);
        // The tongue oval reaches below the mouth (to y = 108 in DrawCry, where the lips end near
        // 104.5), so it is clipped to the mouth. The clip is lifted before the outline is stroked;
        // otherwise the outer half of that line would be cut away.
        c.Save();
        c.ClipPath(mouth, antialias: true);
        using (var pink = Ink.Fill(Palette.Tongue))
            c.DrawOval(tongue, pink);
        c.Restore();
        using var stroke = Ink.Stroke(3);
        c.DrawPath(mouth, stroke);
    }

    /// <summary>Two streams of tears running from the shut eyes down the cheeks, with a drop at each end.</summary>
    private static void DrawTears(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The streams start 10 px outside the eye centres, at x = 40 and 88, and drift 8 px
            // further out to 32 and 96.
            var x = Cx + side * 24;
            using var stream = new SKPath();
            stream.MoveTo(x - 4, EyeY + 2);
            stream.CubicTo(x - 4 + side * 2, EyeY + 18, x + side * 6 - 4, EyeY + 30, x + side * 8 - 4, EyeY + 40);
            stream.LineTo(x + side * 8 + 4, EyeY + 40);
            stream.CubicTo(x + side * 6 + 4, EyeY + 30, x + 4 + side * 2, EyeY + 18, x + 4, EyeY + 2);
            stream.Close();
            Ink.Body(c, stream, Palette.Tear.WithAlpha(0xe0), 2.5f, 0.05f);
            using var drop = Ink.Circle(x + side * 8, EyeY + 44, 5);
            Ink.Body(c, drop, Palette.Tear, 2.5f);
            Ink.Gloss(c, SKRect.Create(x + side * 8 - 3, EyeY + 41, 3, 3), 0xd0);
        }
    }

    private static void DrawMunch(SKCanvas c, bool open)
    {
        using var happy = Ink.Stroke(4);
        foreach (var x in new[] { LeftEye, RightEye })
        {
            using var eye = new SKPath();
            eye.MoveTo(x - 7, EyeY + 3);
            eye.QuadTo(x, EyeY - 8, x + 7, EyeY + 3);
            c.DrawPath(eye, happy);
        }
        Nose(c);
        // The open and closed pictures share the eyes, nose and crumbs, so swapping them changes
        // just the mouth and cheeks.
        if (open)
        {
            using var mouth = new SKPath();
            mouth.MoveTo(Cx - 11, 91);
            mouth.LineTo(Cx + 11, 91);
            mouth.CubicTo(Cx + 11, 106, Cx - 11, 106, Cx - 11, 91);
            mouth.Close();
            OpenMouth(c, mouth, SKRect.Create(Cx - 7, 97, 14, 9));
        }
        else
        {
            // Full cheeks and a chewing mouth.
            foreach (var side in new[] { -1f, 1f })
            {
                using var cheek = Ink.Oval(SKRect.Create(Cx + side * 20 - 9, 84, 18, 14));
                using var fill = Ink.Fill(Palette.Blush.WithAlpha(0xc0));
                c.DrawPath(cheek, fill);
            }
            using var chew = new SKPath();
            chew.MoveTo(Cx - 10, 93);
            chew.QuadTo(Cx - 5, 89, Cx, 94);
            chew.QuadTo(Cx + 5, 89, Cx + 10, 93);
            using var stroke = Ink.Stroke(3.2f);
            c.DrawPath(chew, stroke);
        }
        // Crumbs flying off.
        foreach (var (x, y, r) in new[] { (Cx + 20f, 100f, 3f), (Cx + 27f, 94f, 2.2f), (Cx - 22f, 102f, 2.5f) })
        {
            using var crumb = Ink.Circle(x, y, r);
            Ink.Body(c, crumb, Palette.Cream, 1.8f);
        }
    }

    /// <summary>A crossed sticking plaster on the forehead.</summary>
    private static void DrawBandage(SKCanvas c)
    {
        c.Save();
        c.Translate(42, 42);
        foreach (var angle in new[] { -35f, 35f })
        {
            // The inner Save and Restore bring each strip back to the upright frame; without them
            // the second turn would add to the first, -35 + 35 = 0, and leave that strip level.
            // The strip's coordinates are centred on zero so that it turns about its middle.
            c.Save();
            c.RotateDegrees(angle);
            using var strip = Ink.RoundRect(-15, -5, 30, 10, 5);
            Ink.Body(c, strip, Palette.CreamDark, 3);
            using var pad = Ink.Fill(Palette.CreamDark.Darker(0.12f));
            c.DrawRect(SKRect.Create(-4, -4, 8, 8), pad);
            c.Restore();
        }
        c.Restore();
    }
}
