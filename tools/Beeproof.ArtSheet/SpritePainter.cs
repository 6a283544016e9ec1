using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.ArtSheet;

/// <summary>Draws registered sprites into a canvas the way the game's renderer would: stretched, nine-sliced
/// or tiled, optionally turned about the rectangle's centre. Pictures are rasterised once and kept.</summary>
internal sealed class SpritePainter(SpriteLibrary library) : IDisposable
{
    private readonly Dictionary<string, SKImage> images = new(StringComparer.Ordinal);

    public void Simple(SKCanvas c, string name, SKRect dst, float degrees = 0, bool flipX = false)
    {
        c.Save();
        c.Translate(dst.MidX, dst.MidY);
        c.RotateDegrees(degrees);
        c.Scale(flipX ? -1 : 1, 1);
        c.DrawImage(Image(name), SKRect.Create(-dst.Width / 2, -dst.Height / 2, dst.Width, dst.Height),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        c.Restore();
    }

    /// <summary>Nine-slice: <paramref name="pixelScale"/> is screen pixels per sprite pixel, so the border keeps
    /// the size it has at the sprite's own resolution.</summary>
    public void Sliced(SKCanvas c, string name, SKRect dst, float pixelScale)
    {
        var sprite = library.Get(name);
        var (l, t, r, b) = sprite.Border;
        c.Save();
        c.Translate(dst.Left, dst.Top);
        c.Scale(pixelScale);
        var inner = new SKRectI(l, t, sprite.PixelWidth - r, sprite.PixelHeight - b);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImageNinePatch(Image(name), inner, SKRect.Create(0, 0, dst.Width / pixelScale, dst.Height / pixelScale),
            SKFilterMode.Linear, paint);
        c.Restore();
    }

    public void Tiled(SKCanvas c, string name, SKRect dst, float pixelScale)
    {
        var matrix = SKMatrix.CreateScale(pixelScale, pixelScale).PostConcat(SKMatrix.CreateTranslation(dst.Left, dst.Top));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = Image(name).ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), matrix);
        c.DrawRect(dst, paint);
    }

    private SKImage Image(string name)
    {
        if (!images.TryGetValue(name, out var image))
        {
            using var bitmap = SpriteRaster.Render(library.Get(name));
            image = SKImage.FromBitmap(bitmap);
            images[name] = image;
        }
        return image;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
    }
}
