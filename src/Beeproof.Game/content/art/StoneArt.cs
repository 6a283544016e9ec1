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

    /// <summary>
    /// A sandstone block that already looks about to give: a chipped notch out of its top right corner, a crack
    /// running from top to bottom with a branch across, crumbs at its foot. Warm sand against the walls' grey
    /// bricks, so it never reads as one of them.
    /// </summary>
    private static void DrawStone(SKCanvas c)
    {
        using var block = Ink.Polygon(new SKPoint(8, 4), new SKPoint(58, 6), new SKPoint(70, 2), new SKPoint(94, 5),
            new SKPoint(100, 18), new SKPoint(114, 16), new SKPoint(124, 28), new SKPoint(122, 62), new SKPoint(126, 76),
            new SKPoint(124, 118), new SKPoint(116, 125), new SKPoint(78, 123), new SKPoint(66, 118), new SKPoint(54, 125),
            new SKPoint(10, 124), new SKPoint(3, 114), new SKPoint(6, 70), new SKPoint(2, 50), new SKPoint(4, 12));
        using var rounded = Ink.RoundCorners(block, 5);
        Ink.Shaded(c, rounded, Rock, 0.12f);
        c.Save();
        c.ClipPath(rounded, antialias: true);
        using (var lip = Ink.Fill(Rock.Darker(0.2f)))
            c.DrawRect(0, 110, 128, 18, lip);
        using (var top = Ink.Fill(Rock.Lighter(0.35f)))
            c.DrawRect(0, 0, 128, 12, top);
        using (var pit = Ink.Fill(Rock.Darker(0.16f)))
        {
            c.DrawOval(SKRect.Create(20, 28, 12, 8), pit);
            c.DrawOval(SKRect.Create(92, 84, 13, 8), pit);
            c.DrawOval(SKRect.Create(28, 92, 9, 6), pit);
        }
        // The crack: a light lip under a dark line, so it reads as a split in the rock, not a joint.
        using (var crack = new SKPath())
        {
            crack.MoveTo(70, 2);
            crack.LineTo(62, 30);
            crack.LineTo(72, 50);
            crack.LineTo(60, 76);
            crack.LineTo(68, 100);
            crack.LineTo(64, 120);
            crack.MoveTo(72, 50);
            crack.LineTo(96, 56);
            crack.LineTo(108, 46);
            crack.MoveTo(60, 76);
            crack.LineTo(38, 72);
            crack.LineTo(26, 82);
            using var lipLine = Ink.Stroke(3, Rock.Lighter(0.4f));
            c.Save();
            c.Translate(2, 2);
            c.DrawPath(crack, lipLine);
            c.Restore();
            using var dark = Ink.Stroke(4, Rock.Darker(0.55f));
            c.DrawPath(crack, dark);
        }
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(rounded, stroke);
        // Crumbs already fallen from the notch and the foot.
        foreach (var (x, y, r) in new[] { (108f, 10f, 4f), (84f, 121f, 3.5f), (44f, 122f, 3f) })
        {
            using var crumb = Ink.Circle(x, y, r);
            Ink.Round(c, crumb, Rock.Darker(0.1f), 2f);
        }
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
