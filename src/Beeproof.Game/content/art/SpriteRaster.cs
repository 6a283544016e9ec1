using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>Paints one sprite into a fresh transparent bitmap of its pixel size.</summary>
public static class SpriteRaster
{
    public static SKBitmap Render(Sprite sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.PixelWidth, sprite.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}
