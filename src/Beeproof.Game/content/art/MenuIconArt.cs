/*
 * Builds round menu pictures from vector shapes and hands them to a SpriteLibrary under names from
 * MenuArtNames. Register is the entry point and pairs a name and size with a painter; most
 * painters go through UiArt.DiscIcon, which is given the disc colour and a pictogram method. Those
 * pictograms use fixed coordinates for an 80 by 80 picture, so a change of size means redrawing
 * them. Details meant to look cut out of the white shape repeat the disc's colour, which ties Bag,
 * Pad, Page and OpenLock to the colour chosen in Register.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>The main menu's round buttons, in the shared look of a coloured disc with a white pictogram.</summary>
internal static class MenuIconArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(MenuArtNames.ShopIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Orange, Bag));
        lib.AddArt(MenuArtNames.MoreGamesIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Purple, Pad));
        lib.AddArt(MenuArtNames.DesktopIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Blue, Desktop));
        lib.AddArt(MenuArtNames.InfoIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Blue, Info));
        lib.AddArt(MenuArtNames.PageIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Green, Page));
        lib.AddArt(MenuArtNames.UnlockIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Orange, OpenLock));
        lib.AddArt(MenuArtNames.EditorIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Green, Pencil));
        // Plus and RedDot are passed directly, without DiscIcon, because they paint their own
        // disc.
        lib.AddArt(MenuArtNames.PlusIcon, 64, 64, Plus);
        lib.AddArt(MenuArtNames.BeeIcon, 80, 80, c => UiArt.DiscIcon(c, Palette.Honey, SmallBee));
        lib.AddArt(MenuArtNames.RedDot, 32, 32, RedDot);
    }

    /// <summary>
    /// Creates a new paint on each call; the caller owns it and disposes it with using.
    /// </summary>
    private static SKPaint White(float width) => Ink.Stroke(width, Palette.White);

    private static void Bag(SKCanvas c)
    {
        using var sharp = Ink.Polygon(new SKPoint(22, 30), new SKPoint(58, 30), new SKPoint(61, 58), new SKPoint(19, 58));
        using var bag = Ink.RoundCorners(sharp, 4);
        using var fill = Ink.Fill(Palette.White);
        c.DrawPath(bag, fill);
        using var handle = White(5);
        // Sweeping 180 degrees from 180 gives the upper half of the oval, so both handle ends lie
        // at y 29, just above the bag's top edge at 30.
        c.DrawArc(SKRect.Create(30, 18, 20, 22), 180, 180, false, handle);
        Glyphs.Paw(c, 40, 46, 0.55f, Palette.Orange);
    }

    private static void Pad(SKCanvas c)
    {
        using var fill = Ink.Fill(Palette.White);
        c.DrawRoundRect(SKRect.Create(16, 28, 48, 24), 12, 12, fill);
        using var ink = Ink.Fill(Palette.Purple);
        // Two crossing bars, both centred on (30, 40), form the plus-shaped pad.
        c.DrawRect(SKRect.Create(24, 38, 12, 4), ink);
        c.DrawRect(SKRect.Create(28, 34, 4, 12), ink);
        c.DrawCircle(49, 37, 3, ink);
        c.DrawCircle(55, 43, 3, ink);
    }

    private static void Desktop(SKCanvas c)
    {
        using var frame = White(5);
        c.DrawRoundRect(SKRect.Create(18, 20, 44, 30), 5, 5, frame);
        c.DrawLine(32, 58, 48, 58, frame);
        // The post starts on the frame's lower edge at y 50 and ends on the foot at 58.
        c.DrawLine(40, 50, 40, 58, frame);
        using var arrow = White(4);
        c.DrawLine(40, 26, 40, 42, arrow);
        c.DrawLine(33, 36, 40, 43, arrow);
        c.DrawLine(47, 36, 40, 43, arrow);
    }

    /// <summary>A grid of cells with a pencil drawn across it, point down at the left.</summary>
    private static void Pencil(SKCanvas c)
    {
        using var grid = White(2.5f);
        foreach (var v in new[] { 18f, 32f, 46f })
        {
            c.DrawLine(v, 18, v, 46, grid);
            c.DrawLine(18, v, 46, v, grid);
        }
        c.Save();
        // Positive angles turn clockwise here, so the upright pencil's tip at (44, 64) lands near
        // (30, 58), at the lower left. Save and Restore keep the turn off the grid.
        c.RotateDegrees(45, 44, 44);
        using var body = Ink.Fill(Palette.White);
        c.DrawRoundRect(SKRect.Create(38, 18, 12, 32), 3, 3, body);
        using var tip = new SKPath();
        tip.MoveTo(38, 52);
        tip.LineTo(50, 52);
        tip.LineTo(44, 64);
        tip.Close();
        c.DrawPath(tip, body);
        using var band = Ink.Fill(Palette.Orange);
        c.DrawRect(SKRect.Create(38, 24, 12, 5), band);
        c.Restore();
    }

    private static void Info(SKCanvas c)
    {
        using var fill = Ink.Fill(Palette.White);
        c.DrawCircle(40, 24, 5.5f, fill);
        c.DrawRoundRect(SKRect.Create(35, 33, 10, 26), 4, 4, fill);
    }

    private static void Page(SKCanvas c)
    {
        using var fill = Ink.Fill(Palette.White);
        c.DrawRoundRect(SKRect.Create(24, 16, 32, 44), 5, 5, fill);
        using var line = Ink.Stroke(3.5f, Palette.Green);
        foreach (var y in new[] { 28f, 36f, 44f })
            c.DrawLine(30, y, 50, y, line);
    }

    private static void OpenLock(SKCanvas c)
    {
        using var shackle = White(6);
        c.DrawArc(SKRect.Create(32, 14, 22, 24), 180, 180, false, shackle);
        // Only the right leg is lengthened, to y 30 near the body's top at 32; the left one stops
        // at 26, which makes the lock read as open.
        c.DrawLine(54, 26, 54, 30, shackle);
        using var fill = Ink.Fill(Palette.White);
        c.DrawRoundRect(SKRect.Create(20, 32, 34, 26), 6, 6, fill);
        using var hole = Ink.Fill(Palette.Orange);
        c.DrawCircle(37, 44, 4, hole);
    }

    private static void SmallBee(SKCanvas c)
    {
        c.Save();
        // Scaling applies before the shift: a point (32, 32) of the bee ends at (40.2, 39.2),
        // close to the disc's centre.
        c.Translate(13, 12);
        c.Scale(0.85f);
        BeeArt.DrawSmall(c);
        c.Restore();
    }

    private static void RedDot(SKCanvas c)
    {
        using var dot = Ink.Circle(16, 16, 12);
        Ink.Round(c, dot, Palette.Red, 3, 0.12f);
    }

    private static void Plus(SKCanvas c)
    {
        using var disc = Ink.Circle(32, 32, 26);
        Ink.Round(c, disc, Palette.Green, 4, 0.12f);
        using var pen = White(7);
        c.DrawLine(32, 20, 32, 44, pen);
        c.DrawLine(20, 32, 44, 32, pen);
    }
}
