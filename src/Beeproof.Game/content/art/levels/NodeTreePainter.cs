using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art.Levels;

/// <summary>
/// Paints the pictures of a node tree into a Skia canvas as the game's level renderer draws them, from the same
/// <see cref="DrawList"/> (by sorting order, equal orders in tree order): sprites about their pivot
/// and offset, stretched, nine-sliced or tiled, masked sprites only where a mask covering their order is
/// opaque, lines with their rim and round joins. The tree need not be in a scene.
/// </summary>
public sealed class NodeTreePainter(SpritePainter sprites)
{
    private readonly DrawList list = new();

    /// <summary>Paints <paramref name="root"/> through <paramref name="worldToCanvas"/> (world units, y up, to canvas pixels, y down).</summary>
    public void Paint(SKCanvas canvas, Node root, Matrix3x2 worldToCanvas)
    {
        list.Build(root);
        foreach (var item in list.Items)
        {
            if (item.Line != null) PaintLine(canvas, item.Line, worldToCanvas);
            else PaintSprite(canvas, item.Sprite!, list.Masks, worldToCanvas);
        }
    }

    private void PaintSprite(SKCanvas canvas, SpriteRenderer sr, IReadOnlyList<SpriteMask> masks, Matrix3x2 worldToCanvas)
    {
        var covering = sr.MaskInteraction == MaskInteraction.None ? [] : masks.Where(m => m.Covers(sr.SortingOrder)).ToList();
        if (sr.MaskInteraction == MaskInteraction.VisibleInsideMask && covering.Count == 0) return;
        bool masked = covering.Count > 0;
        if (masked) canvas.SaveLayer();
        using (var tint = Tint(sr.Color))
            Picture(canvas, sr.Sprite!, sr.Node.LocalToWorld * worldToCanvas, sr.Size, sr.Offset, sr.FlipX, sr.FlipY, sr.DrawMode, tint);
        if (masked)
        {
            // The masks' union, laid over the sprite: keeps it inside (or outside) where they are opaque.
            using var blend = new SKPaint { BlendMode = sr.MaskInteraction == MaskInteraction.VisibleInsideMask ? SKBlendMode.DstIn : SKBlendMode.DstOut };
            canvas.SaveLayer(blend);
            foreach (var m in covering)
                Picture(canvas, m.Sprite!, m.Node.LocalToWorld * worldToCanvas, m.Size, Vector2.Zero, false, false, SpriteDrawMode.Simple, null);
            canvas.Restore();
            canvas.Restore();
        }
    }

    /// <summary>A sprite drawn at <paramref name="size"/> about its pivot in the local space that <paramref name="toCanvas"/> carries to the canvas.</summary>
    private void Picture(SKCanvas canvas, Sprite sprite, Matrix3x2 toCanvas, Vector2 size, Vector2 offset, bool flipX, bool flipY,
        SpriteDrawMode mode, SKPaint? tint)
    {
        if (size.X == 0 || size.Y == 0) return;
        float x0 = -sprite.Pivot.X * size.X + offset.X, y0 = -sprite.Pivot.Y * size.Y + offset.Y;
        // Local space is y up: draw from the rectangle's top-left corner with y turned down, in sprite pixels.
        var local = Matrix3x2.CreateScale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit)
                    * Matrix3x2.CreateTranslation(x0, y0 + size.Y) * toCanvas;
        var rect = SKRect.Create(0, 0, size.X * sprite.PixelsPerUnit, size.Y * sprite.PixelsPerUnit);
        canvas.Save();
        canvas.Concat(ToSkia(local));
        if (flipX || flipY)
        {
            canvas.Translate(rect.MidX, rect.MidY);
            canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
            canvas.Translate(-rect.MidX, -rect.MidY);
        }
        sprites.Draw(canvas, sprite, rect, mode, 1, tint);
        canvas.Restore();
    }

    private static void PaintLine(SKCanvas canvas, LineRenderer line, Matrix3x2 worldToCanvas)
    {
        var toCanvas = line.UseWorldSpace ? worldToCanvas : line.Node.LocalToWorld * worldToCanvas;
        float scale = MathF.Sqrt(MathF.Abs(toCanvas.GetDeterminant()));
        using var path = new SKPath();
        for (int i = 0; i < line.Positions.Count; i++)
        {
            var p = Vector2.Transform(line.Positions[i], toCanvas);
            if (i == 0) path.MoveTo(p.X, p.Y);
            else path.LineTo(p.X, p.Y);
        }
        if (line.Positions.Count == 1) path.LineTo(path.LastPoint);
        float width = (line.StartWidth + line.EndWidth) / 2 * scale;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (line.DashLength > 0)
            paint.PathEffect = SKPathEffect.CreateDash([line.DashLength * scale, line.DashLength * scale], 0);
        if (line.OutlineWidth > 0)
        {
            paint.StrokeWidth = width + 2 * line.OutlineWidth * scale;
            paint.Color = ToSkia(line.OutlineColor);
            canvas.DrawPath(path, paint);
        }
        paint.StrokeWidth = width;
        paint.Color = ToSkia(line.StartColor);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A paint that multiplies the picture by the renderer's colour; null for plain white.</summary>
    private static SKPaint? Tint(Rgba c)
    {
        if (c == Rgba.White) return null;
        return new SKPaint
        {
            ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                c.R, 0, 0, 0, 0,
                0, c.G, 0, 0, 0,
                0, 0, c.B, 0, 0,
                0, 0, 0, c.A, 0,
            ]),
        };
    }

    private static SKColor ToSkia(Rgba c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
