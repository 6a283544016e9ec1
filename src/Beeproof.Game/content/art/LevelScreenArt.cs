using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>
/// Pieces of the in-level screens (hint picture, win screen with its photo, lose screen, rating dialog): the
/// title ribbon, the picture frame, the share and hint icons. Sizes are UI units at the 750 × 1334 reference.
/// </summary>
public static class LevelScreenArt
{
    /// <summary>Red title ribbon with folded tails, 520 × 120. Simple.</summary>
    public const string Ribbon = "screen/ribbon";

    /// <summary>Wooden picture frame with an open middle, drawn over a picture. Sliced (border 44 px).</summary>
    public const string PictureFrame = "screen/picture_frame";

    /// <summary>Round green "share" icon: three linked dots, 80 × 80. Simple.</summary>
    public const string Share = "screen/share";

    /// <summary>Round orange "hint by video" icon: a play triangle with a small bulb, 80 × 80. Simple.</summary>
    public const string VideoHint = "screen/video_hint";

    /// <summary>Dark pill behind a small count (the keys owned), 96 × 48. Sliced (border 22 px).</summary>
    public const string CountPill = "screen/count_pill";

    private const float Line = 5f;

    internal static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Ribbon, 520, 120, DrawRibbon);
        lib.AddArt(PictureFrame, 192, 192, DrawPictureFrame, border: 44);
        lib.AddArt(Share, 80, 80, c => UiArt.DiscIcon(c, Palette.Green, ShareGlyph));
        lib.AddArt(VideoHint, 80, 80, c => UiArt.DiscIcon(c, Palette.Orange, VideoHintGlyph));
        lib.AddArt(CountPill, 96, 48, DrawCountPill, border: 22);
    }

    private static void DrawRibbon(SKCanvas c)
    {
        var red = Palette.Red;
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = Ink.Polygon(new SKPoint(260 + side * 190, 30), new SKPoint(260 + side * 256, 36),
                new SKPoint(260 + side * 232, 66), new SKPoint(260 + side * 256, 100), new SKPoint(260 + side * 190, 94));
            Ink.Body(c, tail, red.Darker(0.2f), Line);
        }
        using var band = new SKPath();
        band.MoveTo(50, 22);
        band.QuadTo(260, 4, 470, 22);
        band.LineTo(470, 88);
        band.QuadTo(260, 70, 50, 88);
        band.Close();
        Ink.Body(c, band, red, Line, 0.12f);
        using var shine = Ink.Stroke(5, red.Lighter(0.4f));
        using var line = new SKPath();
        line.MoveTo(72, 32);
        line.QuadTo(260, 15, 448, 32);
        c.DrawPath(line, shine);
    }

    /// <summary>A wooden frame 30 px wide with a cream inner lip; the middle stays clear for the picture under it.</summary>
    private static void DrawPictureFrame(SKCanvas c)
    {
        using var outer = Ink.RoundRect(3, 3, 186, 186, 22);
        using var inner = Ink.RoundRect(34, 34, 124, 124, 8);
        using var wood = outer.Op(inner, SKPathOp.Difference);
        Ink.Body(c, wood, Palette.Wood, Line, 0.12f);
        using var grain = Ink.Stroke(3, Palette.WoodDark.WithAlpha(0x90));
        c.DrawLine(24, 14, 168, 14, grain);
        c.DrawLine(24, 178, 168, 178, grain);
        using var lip = Ink.Stroke(5, Palette.CreamDark);
        c.DrawRoundRect(SKRect.Create(31, 31, 130, 130), 9, 9, lip);
        using var edge = Ink.Stroke(3);
        c.DrawRoundRect(SKRect.Create(34, 34, 124, 124), 8, 8, edge);
        Ink.Gloss(c, SKRect.Create(14, 8, 60, 8), 0x70);
    }

    private static void ShareGlyph(SKCanvas c)
    {
        using var pen = Ink.Stroke(6, Palette.White);
        c.DrawLine(28, 39, 52, 26, pen);
        c.DrawLine(28, 39, 52, 53, pen);
        using var dot = Ink.Fill(Palette.White);
        c.DrawCircle(27, 39, 8, dot);
        c.DrawCircle(53, 25, 8, dot);
        c.DrawCircle(53, 53, 8, dot);
    }

    private static void VideoHintGlyph(SKCanvas c)
    {
        using var play = Ink.Polygon(new SKPoint(24, 22), new SKPoint(52, 39), new SKPoint(24, 56));
        using var rounded = Ink.RoundCorners(play, 3);
        using var white = Ink.Fill(Palette.White);
        c.DrawPath(rounded, white);
        using var glass = Ink.Circle(55, 27, 11);
        Ink.Body(c, glass, Palette.Gold.Lighter(0.3f), 3.5f, 0.1f);
        using var screw = Ink.RoundRect(50, 36, 10, 7, 2);
        Ink.Body(c, screw, Palette.Metal, 3f);
    }

    private static void DrawCountPill(SKCanvas c)
    {
        using var pill = Ink.RoundRect(3, 3, 90, 42, 21);
        Ink.Body(c, pill, Palette.Outline.Lighter(0.15f), 4, 0.06f);
    }
}
