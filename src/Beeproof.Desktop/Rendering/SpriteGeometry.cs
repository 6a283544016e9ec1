using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using NMatrix = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// The quads of a sprite drawn into a rectangle of some local space (world units for the level, UI units for
/// images), carried to screen pixels by a matrix: whole, nine-sliced or tiled, optionally mirrored.
/// </summary>
internal static class SpriteGeometry
{
    private const int MaxTiles = 4096;

    /// <summary>A level sprite: <paramref name="size"/> about the sprite's pivot, moved by <paramref name="offset"/>.</summary>
    public static void Draw(QuadBatch batch, SpriteAtlas atlas, Sprite sprite, NMatrix toScreen, NVector2 size, NVector2 offset,
        Rgba color, bool flipX, bool flipY, SpriteDrawMode mode)
    {
        float x0 = -sprite.Pivot.X * size.X + offset.X, y0 = -sprite.Pivot.Y * size.Y + offset.Y;
        DrawRect(batch, atlas, sprite, toScreen, x0, y0, x0 + size.X, y0 + size.Y, color, flipX, flipY, mode, 1f / sprite.PixelsPerUnit);
    }

    /// <summary>
    /// The sprite in the local rectangle (x0, y0) to (x1, y1), y up. <paramref name="unitsPerPixel"/> converts the
    /// sprite's pixels (borders, tile size) into local units.
    /// </summary>
    public static void DrawRect(QuadBatch batch, SpriteAtlas atlas, Sprite sprite, NMatrix toScreen, float x0, float y0, float x1, float y1,
        Rgba color, bool flipX, bool flipY, SpriteDrawMode mode, float unitsPerPixel)
    {
        if (atlas.Region(sprite) is not { } region) return;
        var uv = region.Uv;
        if (flipX) uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        if (flipY) uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        var c = Vertices.Premultiplied(color);
        switch (mode)
        {
            case SpriteDrawMode.Sliced when sprite.Border != default:
                Sliced(batch, sprite, toScreen, x0, y0, x1, y1, uv, c, unitsPerPixel);
                break;
            case SpriteDrawMode.Tiled:
                Tiled(batch, sprite, toScreen, x0, y0, x1, y1, uv, c, unitsPerPixel);
                break;
            default:
                Quad(batch, toScreen, x0, y0, x1, y1, uv.X, uv.Y, uv.Z, uv.W, c);
                break;
        }
    }

    /// <summary>One quad; (u0, v0) is the texture point at the rectangle's upper-left corner.</summary>
    public static void Quad(QuadBatch batch, NMatrix m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        batch.Quad(
            Vertices.Make(NVector2.Transform(new NVector2(x0, y1), m), c, u0, v0),
            Vertices.Make(NVector2.Transform(new NVector2(x1, y1), m), c, u1, v0),
            Vertices.Make(NVector2.Transform(new NVector2(x0, y0), m), c, u0, v1),
            Vertices.Make(NVector2.Transform(new NVector2(x1, y0), m), c, u1, v1));
    }

    private static void Sliced(QuadBatch batch, Sprite sprite, NMatrix m, float x0, float y0, float x1, float y1, Vector4 uv, Color c, float upp)
    {
        var (left, top, right, bottom) = sprite.Border;
        float w = x1 - x0, h = y1 - y0;
        float bl = left * upp, br = right * upp, bt = top * upp, bb = bottom * upp;
        // Borders wider than the rectangle shrink together so the picture never folds over itself.
        if (bl + br > w && bl + br > 0) { float k = w / (bl + br); bl *= k; br *= k; }
        if (bt + bb > h && bt + bb > 0) { float k = h / (bt + bb); bt *= k; bb *= k; }
        float du = (uv.Z - uv.X) / sprite.PixelWidth, dv = (uv.W - uv.Y) / sprite.PixelHeight;
        Span<float> xs = stackalloc float[] { x0, x0 + bl, x1 - br, x1 };
        Span<float> us = stackalloc float[] { uv.X, uv.X + left * du, uv.Z - right * du, uv.Z };
        Span<float> ys = stackalloc float[] { y1, y1 - bt, y0 + bb, y0 };   // top to bottom
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + top * dv, uv.W - bottom * dv, uv.W };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                Quad(batch, m, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], c);
            }
    }

    private static void Tiled(QuadBatch batch, Sprite sprite, NMatrix m, float x0, float y0, float x1, float y1, Vector4 uv, Color c, float upp)
    {
        float tw = sprite.PixelWidth * upp, th = sprite.PixelHeight * upp;
        if (tw <= 0 || th <= 0) return;
        if ((x1 - x0) / tw * ((y1 - y0) / th) > MaxTiles)
        {
            Quad(batch, m, x0, y0, x1, y1, uv.X, uv.Y, uv.Z, uv.W, c);
            return;
        }
        for (float y = y0; y < y1 - 1e-5f; y += th)
        {
            float yt = Math.Min(y + th, y1);
            float fv = (yt - y) / th;
            for (float x = x0; x < x1 - 1e-5f; x += tw)
            {
                float xr = Math.Min(x + tw, x1);
                float fu = (xr - x) / tw;
                // Cropped tiles keep the picture's lower-left part.
                Quad(batch, m, x, y, xr, yt, uv.X, uv.W - (uv.W - uv.Y) * fv, uv.X + (uv.Z - uv.X) * fu, uv.W, c);
            }
        }
    }
}
