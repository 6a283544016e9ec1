/*
 * Draws the energy screen's pictures and hands their drawing functions to the sprite library
 * through Register. The lightning bolt is designed once in an 80 × 80 box centred at (40, 40);
 * StepDisc and DrawBig move and scale the canvas to fit it, and Scaled does the same for icons
 * borrowed from UiArt. Since the canvas itself is scaled, the bolt's line width grows or shrinks
 * with it.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>The energy screen's pieces: the three step discs, the level bar's fill, the big bolt and the tokens that fly into the top bars.</summary>
internal static class EnergyArt
{
    private const float Line = 5f;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(MenuArtNames.PowerStep, 96, 96, c => StepDisc(c, Palette.CreamDark, Palette.Outline.WithAlpha(0x50)));
        lib.AddArt(MenuArtNames.PowerStepOn, 96, 96, c => StepDisc(c, Palette.Orange, Palette.Gold));
        lib.AddArt(MenuArtNames.PowerFill, 400, 30, DrawFill, border: 14);
        lib.AddArt(MenuArtNames.PowerBig, 240, 240, DrawBig);
        // 80 × 0.8 = 64, so the icon's box fills the token exactly.
        lib.AddArt(MenuArtNames.PowerToken, 64, 64, c => Scaled(c, 0.8f, UiArt.DrawEnergy));
        lib.AddArt(MenuArtNames.KeyToken, 64, 64, c => Scaled(c, 0.8f, UiArt.DrawKey));
    }

    private static void StepDisc(SKCanvas c, SKColor disc, SKColor bolt)
    {
        // The darker lip sits 5 px lower than the face painted over it, so a thin crescent shows
        // below and gives the disc thickness.
        using var lip = Ink.Circle(48, 52, 42);
        Ink.Body(c, lip, disc.Darker(0.3f), Line, 0.05f);
        using var face = Ink.Circle(48, 47, 42);
        Ink.Round(c, face, disc, Line, 0.12f);
        c.Save();
        // Maps the bolt box's centre (40, 40) to the face's centre (48, 47): the offsets are 48 -
        // 34 = 14 and 47 - 34 = 13.
        c.Translate(48 - 40 * 0.85f, 47 - 40 * 0.85f);
        c.Scale(0.85f);
        Bolt(c, bolt);
        c.Restore();
        Ink.Gloss(c, SKRect.Create(24, 14, 22, 10), 0x70);
    }

    private static void Bolt(SKCanvas c, SKColor color)
    {
        using var bolt = Ink.Polygon(new SKPoint(46, 4), new SKPoint(14, 46), new SKPoint(36, 46), new SKPoint(30, 76),
            new SKPoint(66, 30), new SKPoint(43, 30), new SKPoint(52, 4));
        using var rounded = Ink.RoundCorners(bolt, 3);
        Ink.Body(c, rounded, color, Line, 0.2f);
    }

    private static void DrawFill(SKCanvas c)
    {
        using var bar = Ink.RoundRect(1, 1, 398, 28, 14);
        Ink.Shaded(c, bar, Palette.Honey, 0.2f);
        using var gloss = Ink.Fill(Palette.White.WithAlpha(0x70));
        c.DrawRoundRect(SKRect.Create(12, 5, 376, 6), 3, 3, gloss);
    }

    /// <summary>A gold bolt over a soft sunburst of honey rays.</summary>
    private static void DrawBig(SKCanvas c)
    {
        using (var ray = Ink.Fill(Palette.HoneyLight.WithAlpha(0xb0)))
            for (var i = 0; i < 12; i++)
            {
                // Rays start 30 degrees apart and are about 13 wide, which leaves gaps of about
                // 17. The disc of radius 76 painted after them hides the point where they meet.
                var a0 = i * MathF.Tau / 12;
                var a1 = a0 + MathF.Tau / 28;
                using var wedge = Ink.Polygon(new SKPoint(120, 120), new SKPoint(120 + 118 * MathF.Cos(a0), 120 + 118 * MathF.Sin(a0)),
                    new SKPoint(120 + 118 * MathF.Cos(a1), 120 + 118 * MathF.Sin(a1)));
                c.DrawPath(wedge, ray);
            }
        using var glow = Ink.Circle(120, 120, 76);
        Ink.Round(c, glow, Palette.Cream, Line, 0.08f);
        Scaled(c, 1.9f, g => Bolt(g, Palette.Gold), 120 - 40 * 1.9f, 120 - 40 * 1.9f);
        Ink.Gloss(c, SKRect.Create(84, 64, 26, 12), 0x90);
    }

    /// <summary>Draws an 80 × 80 icon scaled into this picture, from its top left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void Scaled(SKCanvas c, float scale, Action<SKCanvas> icon, float x = 0, float y = 0)
    {
        c.Save();
        // Translating before scaling keeps x and y in picture pixels: DrawBig passes 120 - 76 =
        // 44, which puts the icon's centre at 44 + 76 = 120.
        c.Translate(x, y);
        c.Scale(scale);
        icon(c);
        c.Restore();
    }
}
