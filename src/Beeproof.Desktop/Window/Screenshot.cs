/*
 * Fills a window-sized bitmap with the bar colour, copies the game pixels over it one by one, then
 * encodes it and writes the file, creating its folder first.
 */
using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Beeproof.Desktop.Window;

/// <summary>Writes a frame as PNG: the game area's pixels placed in a window-sized picture with the bars around.</summary>
internal static class Screenshot
{
    public static void WritePng(string file, Color[] game, int gameWidth, int gameHeight, Letterbox box, Color bar)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(box.WindowWidth, box.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(bar.R, bar.G, bar.B));
        for (int y = 0; y < gameHeight; y++)
        {
            int wy = y + box.Y;
            // Rows outside the window are cropped: with box.Y = -10, game rows 0 to 9 are skipped.
            if (wy < 0 || wy >= box.WindowHeight) continue;
            for (int x = 0; x < gameWidth; x++)
            {
                int wx = x + box.X;
                if (wx < 0 || wx >= box.WindowWidth) continue;
                // Pixels lie row by row from the top: at width 320, x 5, y 2 is index 645.
                var c = game[y * gameWidth + x];
                // Alpha is forced to 255, so the frame's own alpha never reaches the PNG.
                bitmap.SetPixel(wx, wy, new SKColor(c.R, c.G, c.B, 255));
            }
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
