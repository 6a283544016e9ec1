/*
 * Paints the buttons, the panel and the small icons of the screens and registers them by name.
 * Register ties names to callbacks; simple round icons pass a colour and a glyph method to
 * DiscIcon, which SelectArt also uses for its own button, while the others have a drawing method
 * each. Shapes are layered back to front: darker lip, coloured face, glyph or detail, then gloss.
 * The drawing methods keep no state and work in fixed coordinates that match the registered size.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Buttons, panel and the small icons of the screens. Round action icons share one look: a coloured
/// disc with a darker lip and a white glyph.</summary>
internal static class UiArt
{
    /// <summary>
    /// Outline width for this art. Shapes that should touch the canvas edge are inset by half of
    /// it, 2.5, because a stroke is centred on its path.
    /// </summary>
    private const float Line = 5f;

    public static void Register(SpriteLibrary lib)
    {
        // The border of 40 is wider than the pill's curved ends, which finish at 2.5 + 34 = 36.5,
        // so stretching never distorts the curve. The panel's 64 likewise clears its corners, the
        // deepest of which ends at 18 + 32 = 50.
        lib.AddArt(Ui.Button, 192, 96, c => PillButton(c, Palette.Green), border: 40);
        lib.AddArt(Ui.ButtonOrange, 192, 96, c => PillButton(c, Palette.Orange), border: 40);
        lib.AddArt(Ui.ButtonBlue, 192, 96, c => PillButton(c, Palette.Blue), border: 40);
        lib.AddArt(Ui.Panel, 256, 256, DrawPanel, border: 64);
        lib.AddArt(Ui.StarFull, 96, 96, c => DrawStar(c, full: true));
        lib.AddArt(Ui.StarEmpty, 96, 96, c => DrawStar(c, full: false));
        lib.AddArt(Ui.Coin, 80, 80, DrawCoin);
        lib.AddArt(Ui.Energy, 80, 80, DrawEnergy);
        lib.AddArt(Ui.VideoPlay, 80, 80, DrawVideo);
        lib.AddArt(Ui.Close, 80, 80, c => DiscIcon(c, Palette.Red, Glyphs.Cross));
        lib.AddArt(Ui.Key, 80, 80, DrawKey);
        lib.AddArt(Ui.Lock, 80, 80, DrawLock);
        lib.AddArt(Ui.Restart, 80, 80, c => DiscIcon(c, Palette.Orange, Glyphs.Restart));
        lib.AddArt(Ui.Back, 80, 80, c => DiscIcon(c, Palette.Blue, Glyphs.Back));
        lib.AddArt(Ui.Skip, 80, 80, c => DiscIcon(c, Palette.Green, Glyphs.Skip));
        lib.AddArt(Ui.Replay, 80, 80, c => DiscIcon(c, Palette.Blue, Glyphs.Replay));
        lib.AddArt(Ui.SoundOn, 80, 80, c => DiscIcon(c, Palette.Blue, g => Glyphs.Speaker(g, on: true)));
        lib.AddArt(Ui.SoundOff, 80, 80, c => DiscIcon(c, Palette.Blue.Darker(0.25f), g => Glyphs.Speaker(g, on: false)));
    }

    /// <summary>A rounded pill with a darker lip under it and a gloss band on top; the border keeps the ends.</summary>
    private static void PillButton(SKCanvas c, SKColor color)
    {
        // The lip runs from y 12 to 93.5 and the face, painted over it, from 2.5 to 82.5, so 11
        // pixels of the darker colour stay visible below as the button's thickness.
        using var lip = Ink.RoundRect(Line / 2, 12, 192 - Line, 96 - 12 - Line / 2, 34);
        Ink.Body(c, lip, color.Darker(0.3f), Line, 0.05f);
        using var face = Ink.RoundRect(Line / 2, Line / 2, 192 - Line, 80, 34);
        Ink.Body(c, face, color, Line, 0.1f);
        using var gloss = Ink.Fill(Palette.White.WithAlpha(0x60));
        c.DrawRoundRect(SKRect.Create(22, 12, 148, 18), 9, 9, gloss);
    }

    private static void DrawPanel(SKCanvas c)
    {
        // The body's edge at 4 leaves room for half of the 7 pixel outline, which then reaches to
        // 0.5 from the canvas edge.
        using var body = Ink.RoundRect(4, 4, 248, 248, 44);
        Ink.Body(c, body, Palette.Cream, 7, 0.04f);
        using var inner = Ink.Stroke(4, Palette.CreamDark);
        c.DrawRoundRect(SKRect.Create(18, 18, 220, 220), 32, 32, inner);
    }

    private static void DrawStar(SKCanvas c, bool full)
    {
        // Both states use the same path, so a full star can replace an empty one without shifting.
        // The empty one is only a translucent silhouette and lets the background show through.
        using var star = Ink.Star(48, 52, 44, 20, 5, 7);
        if (full)
        {
            Ink.Round(c, star, Palette.Gold, Line, 0.16f);
            Ink.Gloss(c, SKRect.Create(32, 26, 16, 10), 0xb0);
        }
        else
        {
            using var fill = Ink.Fill(Palette.Outline.WithAlpha(0x70));
            c.DrawPath(star, fill);
            using var stroke = Ink.Stroke(Line, Palette.Outline.WithAlpha(0xc0));
            c.DrawPath(star, stroke);
        }
    }

    /// <summary>A gold coin stamped with a paw print.</summary>
    private static void DrawCoin(SKCanvas c)
    {
        using var rim = Ink.Circle(40, 40, 35);
        Ink.Round(c, rim, Palette.Gold, Line, 0.2f);
        // The smaller face leaves a 10 pixel rim of the 35 radius coin showing around it.
        using var face = Ink.Circle(40, 40, 25);
        Ink.Body(c, face, Palette.Gold.Darker(0.06f), 3, 0.1f);
        Glyphs.Paw(c, 40, 42, 1f, Palette.GoldDark);
        Ink.Gloss(c, SKRect.Create(20, 14, 14, 8), 0xa0);
    }

    internal static void DrawEnergy(SKCanvas c)
    {
        using var bolt = Ink.Polygon(new SKPoint(46, 4), new SKPoint(14, 46), new SKPoint(36, 46), new SKPoint(30, 76),
            new SKPoint(66, 30), new SKPoint(43, 30), new SKPoint(52, 4));
        // Rounding the path before painting gives fill and outline the same softened corners.
        using var rounded = Ink.RoundCorners(bolt, 3);
        Ink.Body(c, rounded, Palette.Gold, Line, 0.2f);
    }

    /// <summary>A red screen with a white play triangle: "watch a video".</summary>
    private static void DrawVideo(SKCanvas c)
    {
        using var screen = Ink.RoundRect(4, 12, 72, 56, 14);
        Ink.Body(c, screen, Palette.Red, Line);
        // The triangle's centre of mass is at x (32 + 54 + 32) / 3 = 39.3, close to the screen's
        // middle at 40, so it looks centred although its bounds lean right.
        using var play = Ink.Polygon(new SKPoint(32, 26), new SKPoint(54, 40), new SKPoint(32, 54));
        using var rounded = Ink.RoundCorners(play, 3);
        using var white = Ink.Fill(Palette.White);
        c.DrawPath(rounded, white);
    }

    internal static void DrawKey(SKCanvas c)
    {
        c.Save();
        // The key is built lying along the x axis round the origin, then turned: the bow at (-16,
        // 0) ends up lower left near (29, 51) and the shaft's end upper right near (64, 16).
        c.Translate(40, 40);
        c.RotateDegrees(-45);
        using var shaft = Ink.RoundRect(-4, -6, 38, 12, 5);
        using var bit = Ink.Polygon(new SKPoint(18, 4), new SKPoint(26, 4), new SKPoint(26, 14), new SKPoint(18, 14));
        using var bit2 = Ink.Polygon(new SKPoint(28, 4), new SKPoint(34, 4), new SKPoint(34, 11), new SKPoint(28, 11));
        using var bow = Ink.Circle(-16, 0, 16);
        using var hole = Ink.Circle(-16, 0, 6);
        using var body = new SKPath();
        body.AddPath(shaft);
        body.AddPath(bit);
        body.AddPath(bit2);
        // Merges shaft and teeth into one contour, so that no outline is drawn where they overlap.
        // The bow is joined next and the hole cut last, since adding the bow afterwards would fill
        // the hole again.
        using var joined = body.Simplify();
        using var withBow = joined.Op(bow, SKPathOp.Union);
        using var key = withBow.Op(hole, SKPathOp.Difference);
        Ink.Round(c, key, Palette.Gold, Line, 0.18f);
        c.Restore();
    }

    private static void DrawLock(SKCanvas c)
    {
        using var shackle = Ink.Stroke(16);
        using var metal = Ink.Stroke(8, Palette.Metal);
        // The upper half of this oval ends at its middle height, y 30, at x 22 and 58, where the
        // straight legs begin. The legs run to 40, under the body that starts at 34. Each part is
        // stroked 16 wide in the outline colour and then 8 in metal, leaving a 4 pixel edge on
        // both sides.
        var arc = SKRect.Create(22, 8, 36, 44);
        c.DrawArc(arc, 180, 180, false, shackle);
        c.DrawArc(arc, 180, 180, false, metal);
        c.DrawLine(22, 30, 22, 40, shackle);
        c.DrawLine(58, 30, 58, 40, shackle);
        c.DrawLine(22, 30, 22, 40, metal);
        c.DrawLine(58, 30, 58, 40, metal);
        using var body = Ink.RoundRect(10, 34, 60, 42, 10);
        Ink.Body(c, body, Palette.Gold, Line, 0.16f);
        using var keyhole = Ink.Fill(Palette.Outline);
        c.DrawCircle(40, 50, 6, keyhole);
        c.DrawRoundRect(SKRect.Create(37, 52, 6, 14), 2, 2, keyhole);
    }

    /// <summary>A round coloured button with a darker lip and a white glyph drawn by <paramref name="glyph"/>
    /// in an 80 × 80 box.</summary>
    public static void DiscIcon(SKCanvas c, SKColor color, Action<SKCanvas> glyph)
    {
        // The lip's centre is 4 pixels lower than the face's, which leaves a dark crescent at the
        // bottom.
        using var lip = Ink.Circle(40, 43, 35);
        Ink.Body(c, lip, color.Darker(0.3f), Line, 0.05f);
        using var face = Ink.Circle(40, 39, 35);
        Ink.Round(c, face, color, Line, 0.12f);
        // The glyph gets the same canvas with no Save around it, so it must undo any transform or
        // clip it sets, or the gloss drawn next would be affected.
        glyph(c);
        Ink.Gloss(c, SKRect.Create(20, 12, 18, 9), 0x70);
    }
}
