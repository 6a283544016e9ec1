using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>The level select's pieces: the grid button icon, the veil over locked cells, the number badge and the header band.</summary>
internal static class SelectArt
{
    private const float Line = 5f;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(MenuArtNames.LevelsIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Green, GridGlyph));
        lib.AddArt(MenuArtNames.CellVeil, 160, 160, DrawVeil, border: 40);
        lib.AddArt(MenuArtNames.NumberBadge, 96, 96, DrawBadge);
        lib.AddArt(MenuArtNames.Header, 256, 128, DrawHeader, border: 48);
    }

    private static void GridGlyph(SKCanvas c)
    {
        using var white = Ink.Fill(Palette.White);
        foreach (var (x, y) in new[] { (22f, 21f), (42f, 21f), (22f, 41f), (42f, 41f) })
            c.DrawRoundRect(SKRect.Create(x, y, 16, 16), 4, 4, white);
    }

    private static void DrawVeil(SKCanvas c)
    {
        using var veil = Ink.Fill(Palette.Outline.WithAlpha(0x8c));
        c.DrawRoundRect(SKRect.Create(3, 3, 154, 144), 30, 30, veil);
    }

    private static void DrawBadge(SKCanvas c)
    {
        using var disc = Ink.Circle(48, 48, 42);
        Ink.Round(c, disc, Palette.Honey, Line, 0.16f);
        using var ring = Ink.Stroke(4, Palette.HoneyLight);
        c.DrawCircle(48, 48, 33, ring);
    }

    /// <summary>A honey band with a darker lip and a comb of small hexagons along it.</summary>
    private static void DrawHeader(SKCanvas c)
    {
        using var lip = Ink.RoundRect(3, 12, 250, 112, 40);
        Ink.Body(c, lip, Palette.HoneyDark, Line, 0.05f);
        using var face = Ink.RoundRect(3, 3, 250, 104, 40);
        Ink.Body(c, face, Palette.Honey, Line, 0.1f);
        using var gloss = Ink.Fill(Palette.White.WithAlpha(0x50));
        c.DrawRoundRect(SKRect.Create(30, 12, 196, 16), 8, 8, gloss);
    }
}
