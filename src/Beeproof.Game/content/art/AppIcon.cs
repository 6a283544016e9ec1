using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>
/// The game's icon: the emblem's honeycomb badge with the dog, filling a square. Desktops ask for it at several
/// sizes (a title bar takes 16 or 24 pixels, a task switcher 48 to 256), each painted from the drawing itself.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes a window offers and a launcher installs.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256 };

    /// <summary>The square the badge fills in the emblem's own drawing, with a margin for its outline.</summary>
    private const float Left = 62, Top = 22, Side = 276;

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/> pixels, unpremultiplied RGBA.</summary>
    public static SKBitmap Render(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Side);
        canvas.Translate(-Left, -Top);
        MenuArt.DrawBadge(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the icon at <paramref name="size"/> as a PNG file.</summary>
    public static void WritePng(string file, int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
