/*
 * Draws a list of sprites into one bitmap of fixed width that is as tall as they need. Render
 * calls Layout first, because the bitmap can't be created until the cells are placed and the
 * height is known. It then paints cell by cell: checker, sprite, two label lines. The caller owns
 * the returned bitmap and disposes it.
 */
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.ArtSheet;

/// <summary>Lays sprites out in rows on a checkerboard (so transparency shows), each with its name and size.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int Gap = 16;
    private const int LabelHeight = 30;
    private const string FontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static SKBitmap Render(IReadOnlyList<Sprite> sprites, Func<Sprite, float> scaleOf)
    {
        var cells = Layout(sprites, scaleOf, out var height);
        var sheet = new SKBitmap(SheetWidth, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x30, 0x30, 0x38));
        using var typeface = File.Exists(FontFile) ? SKTypeface.FromFile(FontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, 11);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (sprite, rect) in cells)
        {
            DrawChecker(canvas, rect);
            using (var bitmap = SpriteRaster.Render(sprite))
            using (var image = SKImage.FromBitmap(bitmap))
                canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
            canvas.DrawText(sprite.Name, rect.Left, rect.Bottom + 12, font, text);
            canvas.DrawText($"{sprite.PixelWidth}x{sprite.PixelHeight} = {sprite.NativeSize.X:0.##}x{sprite.NativeSize.Y:0.##}u",
                rect.Left, rect.Bottom + 25, font, text);
        }
        return sheet;
    }

    private static List<(Sprite, SKRect)> Layout(IReadOnlyList<Sprite> sprites, Func<Sprite, float> scaleOf, out int height)
    {
        var cells = new List<(Sprite, SKRect)>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            var scale = scaleOf(sprite);
            // Width is capped at 1568 (1600 less two gaps) and the height shrinks with it: a
            // 2000x500 sprite at scale 1 becomes 1568x392.
            float w = Math.Min(sprite.PixelWidth * scale, SheetWidth - 2 * Gap), h = sprite.PixelHeight * scale * w / (sprite.PixelWidth * scale);
            // A narrow sprite still takes up 130 pixels, which leaves its labels some room.
            var cellWidth = Math.Max(w, 130);
            // A cell of the full 1568 placed at x = 16 ends exactly on the limit of 1584, so a row
            // never wraps while it is empty.
            if (x + cellWidth > SheetWidth - Gap)
            {
                x = Gap;
                y += rowHeight + LabelHeight + Gap;
                rowHeight = 0;
            }
            cells.Add((sprite, SKRect.Create(x, y, w, h)));
            x += cellWidth + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        // y is still the top of the last row, so that row's height, labels and gap are added here;
        // with no sprites the result is 62.
        height = (int)(y + rowHeight + LabelHeight + Gap);
        return cells;
    }

    private static void DrawChecker(SKCanvas canvas, SKRect rect)
    {
        using var light = new SKPaint { Color = new SKColor(0xd8, 0xd8, 0xd8) };
        using var dark = new SKPaint { Color = new SKColor(0xb8, 0xb8, 0xb8) };
        const int square = 8;
        canvas.Save();
        // Squares can overhang the right and bottom edges: a width of 20 gets three squares of 8,
        // and the clip cuts off the last 4 pixels.
        canvas.ClipRect(rect);
        for (var yy = rect.Top; yy < rect.Bottom; yy += square)
            for (var xx = rect.Left; xx < rect.Right; xx += square)
                canvas.DrawRect(xx, yy, square, square, ((int)((xx - rect.Left) / square) + (int)((yy - rect.Top) / square)) % 2 == 0 ? light : dark);
        canvas.Restore();
    }
}
