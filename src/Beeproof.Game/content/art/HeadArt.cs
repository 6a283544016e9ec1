using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>
/// The dog head: ten skins, the face parts of its animations and its death picture. Every picture shares one
/// 128 × 128 design: the head is a circle at (64, 68) of radius 46 with floppy ears at its sides and a muzzle
/// below the eyes; eyes sit at (50, 66) and (78, 66), the nose at (64, 82). Skins hold no face, so any face
/// part drawn over any skin lines up. Hats use the room above the head, scarves the room below it.
/// </summary>
internal static class HeadArt
{
    public const float Cx = 64, Cy = 68, R = 46;

    public static void Register(SpriteLibrary lib)
    {
        foreach (var skin in DogSkin.All)
            lib.AddArt(skin.Name, 128, 128, c => DrawSkin(c, skin));
        DogFaces.Register(lib);
        lib.AddArt(Head.Dead, 128, 128, DrawDead);
        lib.AddArt(Head.HitFlash, 128, 128, DrawHitFlash);
        // Drawn on a 64 px design, kept at 40 px: 0.3125 units on the head at the level's 128 px per unit.
        lib.AddArt(Head.StingMark, 40, 40, c =>
        {
            c.Scale(40f / 64);
            DrawStingMark(c);
        });
    }

    /// <summary>The head's outline filled white, ears included, with no line: laid over any skin it whitens it.</summary>
    private static void DrawHitFlash(SKCanvas c)
    {
        using var white = Ink.Fill(Palette.White);
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Ear(side);
            c.DrawPath(ear, white);
        }
        c.DrawOval(SKRect.Create(Cx - R - 2, Cy - R, 2 * R + 4, 2 * R), white);
    }

    /// <summary>A pink swelling with a small red spot, the dark stinger stuck in it and three little pain ticks.</summary>
    private static void DrawStingMark(SKCanvas c)
    {
        using (var swelling = Ink.Fill(Palette.Pink.WithAlpha(0xb0)))
            c.DrawOval(SKRect.Create(14, 22, 36, 30), swelling);
        using (var spot = Ink.Circle(32, 37, 7))
            Ink.Round(c, spot, Palette.Red, 2.5f, 0.1f);
        Ink.Segment(c, 33, 35, 40, 20, 3.5f);
        foreach (var (x0, y0, x1, y1) in new[] { (10f, 20f, 5f, 14f), (32f, 14f, 32f, 6f), (52f, 22f, 58f, 16f) })
            Ink.Segment(c, x0, y0, x1, y1, 3.5f, Palette.Red);
    }

    private static void DrawSkin(SKCanvas c, DogSkin skin)
    {
        DrawEars(c, skin.Ears);
        DrawHeadShape(c, skin.Coat, skin.Muzzle, skin.Mark);
        DogAccessories.Draw(c, skin.Extra);
    }

    /// <summary>Two floppy ears hanging at the sides of the head.</summary>
    public static void DrawEars(SKCanvas c, SKColor color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Ear(side);
            Ink.Body(c, ear, color, Ink.Line, 0.12f);
        }
    }

    /// <summary>The outline of the ear on the left (<paramref name="side"/> -1) or right (+1).</summary>
    private static SKPath Ear(float side)
    {
        var ear = new SKPath();
        ear.MoveTo(Cx + side * 24, Cy - 40);
        ear.CubicTo(Cx + side * 50, Cy - 50, Cx + side * 62, Cy - 18, Cx + side * 58, Cy + 10);
        ear.CubicTo(Cx + side * 56, Cy + 24, Cx + side * 42, Cy + 26, Cx + side * 38, Cy + 12);
        ear.CubicTo(Cx + side * 34, Cy - 4, Cx + side * 30, Cy - 20, Cx + side * 24, Cy - 40);
        ear.Close();
        return ear;
    }

    public static void DrawHeadShape(SKCanvas c, SKColor coat, SKColor muzzle, DogMark mark)
    {
        using var head = new SKPath();
        // Slightly wider cheeks than crown: a friendly, squashed circle.
        head.AddOval(SKRect.Create(Cx - R, Cy - R + 2, 2 * R, 2 * R - 4));
        Ink.Round(c, head, coat, Ink.Line, 0.12f);
        c.Save();
        c.ClipPath(head, antialias: true);
        DogAccessories.Markings(c, mark, coat, muzzle);
        using (var snout = Ink.Fill(muzzle))
            c.DrawOval(SKRect.Create(Cx - 24, Cy + 2, 48, 34), snout);
        using (var cheek = Ink.Fill(Palette.Blush))
        {
            c.DrawOval(SKRect.Create(Cx - 38, Cy + 10, 14, 8), cheek);
            c.DrawOval(SKRect.Create(Cx + 24, Cy + 10, 14, 8), cheek);
        }
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(head, stroke);
    }

    /// <summary>A pale, see-through head with crossed eyes and a halo.</summary>
    private static void DrawDead(SKCanvas c)
    {
        var ghost = Palette.Ghost;
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(0xe0) };
        c.SaveLayer(faded);
        DrawEars(c, ghost.Darker(0.15f));
        DrawHeadShape(c, ghost, Palette.White, DogMark.None);
        using var cross = Ink.Stroke(4.5f);
        foreach (var x in new[] { 50f, 78f })
        {
            c.DrawLine(x - 7, 59, x + 7, 73, cross);
            c.DrawLine(x + 7, 59, x - 7, 73, cross);
        }
        DogFaces.Nose(c);
        using var tongue = Ink.RoundRect(Cx + 2, 90, 12, 14, 6);
        Ink.Body(c, tongue, Palette.Tongue, 3);
        using var mouth = Ink.Stroke(3.5f);
        c.DrawLine(Cx - 10, 91, Cx + 14, 91, mouth);
        c.Restore();
        using var halo = Ink.Stroke(5, Palette.Gold);
        using var haloLine = Ink.Stroke(9);
        var ring = SKRect.Create(Cx - 26, 4, 52, 14);
        c.DrawOval(ring, haloLine);
        c.DrawOval(ring, halo);
    }
}
