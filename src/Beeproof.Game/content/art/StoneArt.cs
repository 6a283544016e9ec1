using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>The crumbling stone, its cracks and the four quarters it falls apart into. The quarters are cut
/// from the very same drawing, so laid side by side they make the whole stone.</summary>
internal static class StoneArt
{
    private static readonly SKColor Rock = new(0xc2, 0xa0, 0x7c);

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Stone, 128, 128, DrawStone);
        lib.AddArt(Props.StoneCracks, 128, 128, DrawCracks);
        lib.AddArt(Props.StonePieceTopLeft, 64, 64, c => Piece(c, 0, 0));
        lib.AddArt(Props.StonePieceTopRight, 64, 64, c => Piece(c, 64, 0));
        lib.AddArt(Props.StonePieceBottomLeft, 64, 64, c => Piece(c, 0, 64));
        lib.AddArt(Props.StonePieceBottomRight, 64, 64, c => Piece(c, 64, 64));
    }

    /// <summary>A sandstone block with a chipped outline and faint cracks: clearly weaker than a wall.</summary>
    private static void DrawStone(SKCanvas c)
    {
        using var block = Ink.Polygon(new SKPoint(8, 3), new SKPoint(60, 5), new SKPoint(70, 2), new SKPoint(120, 4),
            new SKPoint(125, 12), new SKPoint(123, 62), new SKPoint(126, 74), new SKPoint(124, 120), new SKPoint(116, 125),
            new SKPoint(66, 123), new SKPoint(56, 126), new SKPoint(10, 124), new SKPoint(3, 116), new SKPoint(5, 58),
            new SKPoint(2, 46), new SKPoint(4, 10));
        using var rounded = Ink.RoundCorners(block, 6);
        Ink.Shaded(c, rounded, Rock, 0.1f);
        c.Save();
        c.ClipPath(rounded, antialias: true);
        using (var lip = Ink.Fill(Rock.Darker(0.2f)))
            c.DrawRect(0, 112, 128, 16, lip);
        using (var top = Ink.Fill(Rock.Lighter(0.35f)))
            c.DrawRect(0, 0, 128, 12, top);
        using (var pit = Ink.Fill(Rock.Darker(0.16f)))
        {
            c.DrawOval(SKRect.Create(24, 30, 12, 8), pit);
            c.DrawOval(SKRect.Create(88, 76, 14, 9), pit);
            c.DrawOval(SKRect.Create(40, 90, 9, 6), pit);
        }
        using (var hairline = Ink.Stroke(2.5f, Rock.Darker(0.35f)))
        using (var crack = new SKPath())
        {
            crack.MoveTo(70, 2);
            crack.LineTo(64, 26);
            crack.LineTo(72, 40);
            c.DrawPath(crack, hairline);
        }
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(rounded, stroke);
    }

    /// <summary>Deep cracks splitting the stone along the lines the quarters break on.</summary>
    private static void DrawCracks(SKCanvas c)
    {
        using var crack = new SKPath();
        crack.MoveTo(64, 4);
        crack.LineTo(58, 30);
        crack.LineTo(68, 50);
        crack.LineTo(62, 64);
        crack.LineTo(70, 90);
        crack.LineTo(63, 124);
        crack.MoveTo(4, 60);
        crack.LineTo(30, 66);
        crack.LineTo(48, 58);
        crack.LineTo(62, 64);
        crack.LineTo(90, 70);
        crack.LineTo(104, 60);
        crack.LineTo(124, 66);
        crack.MoveTo(30, 66);
        crack.LineTo(24, 84);
        crack.MoveTo(90, 70);
        crack.LineTo(98, 90);
        using var stroke = Ink.Stroke(4.5f);
        c.DrawPath(crack, stroke);
    }

    private static void Piece(SKCanvas c, float x, float y)
    {
        var chunk = new SKRoundRect(SKRect.Create(4, 4, 56, 56), 9);
        c.Save();
        c.ClipRoundRect(chunk, antialias: true);
        c.Translate(-x, -y);
        DrawStone(c);
        c.Restore();
        // The broken sides get an outline of their own.
        using var edge = Ink.Stroke(4);
        c.DrawRoundRect(chunk, edge);
    }
}
