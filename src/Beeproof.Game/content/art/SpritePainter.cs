using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>Draws registered sprites into a canvas the way the game's renderer would: stretched, nine-sliced
/// or tiled, optionally turned about the rectangle's centre. Pictures are rasterised once and kept.</summary>
public sealed class SpritePainter(SpriteLibrary library) : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly Dictionary<string, SKImage> images = new(StringComparer.Ordinal);

    public void Simple(SKCanvas c, string name, SKRect dst, float degrees = 0, bool flipX = false)
    {
        c.Save();
        c.Translate(dst.MidX, dst.MidY);
        c.RotateDegrees(degrees);
        c.Scale(flipX ? -1 : 1, 1);
        c.DrawImage(Image(library.Get(name)), SKRect.Create(-dst.Width / 2, -dst.Height / 2, dst.Width, dst.Height),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        c.Restore();
    }

    /// <summary>Nine-slice: <paramref name="pixelScale"/> is screen pixels per sprite pixel, so the border keeps
    /// the size it has at the sprite's own resolution.</summary>
    public void Sliced(SKCanvas c, string name, SKRect dst, float pixelScale) => Sliced(c, library.Get(name), dst, pixelScale, null);

    public void Tiled(SKCanvas c, string name, SKRect dst, float pixelScale) => Tiled(c, library.Get(name), dst, pixelScale, null);

    /// <summary>
    /// The sprite in <paramref name="dst"/> (canvas units, y down) in the renderer's <paramref name="mode"/>;
    /// <paramref name="pixelScale"/> is canvas units per sprite pixel (borders, tile size). Tiles start at the
    /// rectangle's lower-left corner, as the game's renderer lays them. <paramref name="paint"/> may tint.
    /// </summary>
    public void Draw(SKCanvas c, Sprite sprite, SKRect dst, SpriteDrawMode mode, float pixelScale, SKPaint? paint = null)
    {
        switch (mode)
        {
            case SpriteDrawMode.Sliced when sprite.Border != default:
                Sliced(c, sprite, dst, pixelScale, paint);
                break;
            case SpriteDrawMode.Tiled:
                Tiled(c, sprite, dst, pixelScale, paint);
                break;
            default:
                c.DrawImage(Image(sprite), dst, Sampling, paint);
                break;
        }
    }

    private void Sliced(SKCanvas c, Sprite sprite, SKRect dst, float pixelScale, SKPaint? tint)
    {
        var (l, t, r, b) = sprite.Border;
        // Borders wider than the rectangle shrink together so the picture never folds over itself.
        float k = Math.Min(1, Math.Min(dst.Width / pixelScale / Math.Max(1, l + r), dst.Height / pixelScale / Math.Max(1, t + b)));
        float scale = pixelScale * k;
        c.Save();
        c.Translate(dst.Left, dst.Top);
        c.Scale(scale);
        var inner = new SKRectI(l, t, sprite.PixelWidth - r, sprite.PixelHeight - b);
        using var paint = tint?.Clone() ?? new SKPaint();
        paint.IsAntialias = true;
        c.DrawImageNinePatch(Image(sprite), inner, SKRect.Create(0, 0, dst.Width / scale, dst.Height / scale), SKFilterMode.Linear, paint);
        c.Restore();
    }

    private void Tiled(SKCanvas c, Sprite sprite, SKRect dst, float pixelScale, SKPaint? tint)
    {
        float tileHeight = sprite.PixelHeight * pixelScale;
        // The bottom row of tiles is whole; a cropped row is cut at the top.
        float rows = MathF.Ceiling(dst.Height / tileHeight - 1e-4f);
        var matrix = SKMatrix.CreateScale(pixelScale, pixelScale)
            .PostConcat(SKMatrix.CreateTranslation(dst.Left, dst.Bottom - rows * tileHeight));
        using var paint = tint?.Clone() ?? new SKPaint();
        paint.IsAntialias = true;
        paint.Shader = Image(sprite).ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling, matrix);
        c.DrawRect(dst, paint);
    }

    private SKImage Image(Sprite sprite)
    {
        if (!images.TryGetValue(sprite.Name, out var image))
        {
            using var bitmap = SpriteRaster.Render(sprite);
            image = SKImage.FromBitmap(bitmap);
            images[sprite.Name] = image;
        }
        return image;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
    }
}
