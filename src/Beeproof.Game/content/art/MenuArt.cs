/*
 * Paints the widgets of the menus and the title emblem with Skia calls, one function per picture,
 * each in that picture's own pixel coordinates. Register pairs every function with a name and a
 * size; the coordinates are separate literals, so a size and its drawing must change together. The
 * logo is layered: the badge goes down first, with the dog's ears, head and face borrowed from the
 * head art, then the bees over it.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Pieces of the menu screens: loading bar, tick box, level and skin cells, and the title emblem.</summary>
internal static class MenuArt
{
    private const float Line = 5f;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Ui.ProgressBack, 480, 48, DrawProgressBack, border: 22);
        lib.AddArt(Ui.ProgressFill, 464, 32, DrawProgressFill, border: 14);
        lib.AddArt(Ui.TickBox, 64, 64, DrawTickBox);
        lib.AddArt(Ui.Tick, 64, 64, DrawTick);
        lib.AddArt(Ui.LevelCell, 160, 160, c => Card(c, Palette.HoneyLight), border: 40);
        lib.AddArt(Ui.SkinCell, 160, 160, c => Card(c, Palette.Cream), border: 40);
        lib.AddArt(Ui.CellSelected, 160, 160, DrawCellSelected, border: 40);
        lib.AddArt(Ui.Logo, 400, 320, DrawLogo);
    }

    private static void DrawProgressBack(SKCanvas c)
    {
        // The 6 px outline is centred on the path, so the 3 px inset keeps it just inside the
        // picture: 3 + 474 + 3 = 480.
        using var track = Ink.RoundRect(3, 3, 474, 42, 21);
        Ink.Body(c, track, Palette.Cream, 6, 0.04f);
        using var groove = Ink.Fill(Palette.CreamDark);
        c.DrawRoundRect(SKRect.Create(10, 9, 460, 30), 15, 15, groove);
    }

    private static void DrawProgressFill(SKCanvas c)
    {
        using var bar = Ink.RoundRect(1, 1, 462, 30, 15);
        Ink.Shaded(c, bar, Palette.Green, 0.2f);
        using var gloss = Ink.Fill(Palette.White.WithAlpha(0x70));
        c.DrawRoundRect(SKRect.Create(12, 5, 440, 6), 3, 3, gloss);
    }

    private static void DrawTickBox(SKCanvas c)
    {
        using var box = Ink.RoundRect(6, 6, 52, 52, 12);
        Ink.Body(c, box, Palette.White, Line, 0.04f);
    }

    private static void DrawTick(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(16, 32);
        path.LineTo(28, 45);
        path.LineTo(50, 16);
        // Both strokes follow one path, the wide one first, which leaves a dark rim of (15 - 8) /
        // 2 = 3.5 px around the green.
        using var outline = Ink.Stroke(15);
        using var green = Ink.Stroke(8, Palette.Green);
        c.DrawPath(path, outline);
        c.DrawPath(path, green);
    }

    /// <summary>A rounded card with a darker lip under it; the border holds the corners and the lip.</summary>
    private static void Card(SKCanvas c, SKColor color)
    {
        using var lip = Ink.RoundRect(3, 10, 154, 147, 30);
        Ink.Body(c, lip, color.Darker(0.25f), Line, 0.04f);
        // Drawn after the lip and ending at y 147 while the lip ends at 157, so 10 px of the
        // darker shape stay visible.
        using var face = Ink.RoundRect(3, 3, 154, 144, 30);
        Ink.Body(c, face, color, Line, 0.06f);
    }

    private static void DrawCellSelected(SKCanvas c)
    {
        // Strokes only, so the middle stays transparent and the cell beneath shows through.
        using var frame = Ink.Stroke(14);
        using var gold = Ink.Stroke(8, Palette.Gold);
        var rect = SKRect.Create(8, 8, 144, 144);
        c.DrawRoundRect(rect, 28, 28, frame);
        c.DrawRoundRect(rect, 28, 28, gold);
    }

    /// <summary>
    /// The game's emblem: the honeycomb badge with the golden dog in it, a hexagon of radius 130 around
    /// (200, 160), so it fills the square 70-330 × 30-290. The title logo and the window icon draw it.
    /// </summary>
    public static void DrawBadge(SKCanvas c)
    {
        var hexagon = new SKPoint[6];
        for (var i = 0; i < 6; i++)
        {
            // Starting at 30° puts corners at the top and bottom; i = 1 gives 90°, the point (200,
            // 290), as y grows downwards.
            var a = MathF.PI / 6 + i * MathF.Tau / 6;
            hexagon[i] = new SKPoint(200 + 130 * MathF.Cos(a), 160 + 130 * MathF.Sin(a));
        }
        using var sharp = Ink.Polygon(hexagon);
        using var badge = Ink.RoundCorners(sharp, 24);
        Ink.Round(c, badge, Palette.Honey, 8, 0.16f);
        using (var comb = Ink.Stroke(5, Palette.HoneyDark))
            for (var i = 0; i < 6; i++)
            {
                var a = MathF.PI / 6 + i * MathF.Tau / 6;
                var b = a + MathF.Tau / 6;
                c.DrawLine(200 + 104 * MathF.Cos(a), 160 + 104 * MathF.Sin(a), 200 + 104 * MathF.Cos(b), 160 + 104 * MathF.Sin(b), comb);
            }
        c.Save();
        // The head's centre (64, 68) scaled by 1.5 is (96, 102), so it lands at (200, 162), almost
        // the badge's centre.
        c.Translate(200 - 96, 160 - 100);
        c.Scale(1.5f);
        // The emblem takes whichever skin is first in the list, so reordering the skins changes
        // it; its accessory is not drawn.
        var skin = DogSkin.All[0];
        HeadArt.DrawEars(c, skin.Ears);
        HeadArt.DrawHeadShape(c, skin.Coat, skin.Muzzle, skin.Mark);
        DogFaces.DrawIdle(c);
        c.Restore();
    }

    /// <summary>A honeycomb badge holding the golden dog, with two bees buzzing round it.</summary>
    private static void DrawLogo(SKCanvas c)
    {
        DrawBadge(c);
        foreach (var (x, y, s, flip) in new[] { (40f, 60f, 1.4f, false), (330f, 230f, 1.2f, true) })
        {
            c.Save();
            c.Translate(x, y);
            // A negative x scale mirrors the second bee about its own translated origin.
            c.Scale(flip ? -s : s, s);
            BeeArt.DrawSmall(c);
            c.Restore();
        }
    }
}
