using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>
/// The drawing style shared by every picture: a shape is filled with its colour softly shaded from a lighter
/// top to a darker bottom, then outlined in the palette's dark brown with round joins.
/// </summary>
internal static class Ink
{
    /// <summary>Outline width of level art at 128 px per unit (about 2 px on screen at 60 px per unit).</summary>
    public const float Line = 5f;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(float width, SKColor? color = null) => new()
    {
        IsAntialias = true, Color = color ?? Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills <paramref name="path"/> with <paramref name="color"/> shaded top to bottom and outlines it.</summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor color, float line = Line, float shade = 0.14f)
    {
        Shaded(canvas, path, color, shade);
        using var stroke = Stroke(line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Fills <paramref name="path"/> with a vertical gradient from a lighter to a darker tone of the colour.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKColor color, float shade = 0.14f)
    {
        var b = path.Bounds;
        using var paint = Fill(color);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [color.Lighter(shade * 1.6f), color, color.Darker(shade)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A ball-like fill: lighter towards the upper left, darker at the lower right.</summary>
    public static void Round(SKCanvas canvas, SKPath path, SKColor color, float line = Line, float shade = 0.16f)
    {
        var b = path.Bounds;
        using var paint = Fill(color);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.32f),
            Math.Max(b.Width, b.Height) * 0.75f, [color.Lighter(shade * 1.8f), color, color.Darker(shade)], [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        using var stroke = Stroke(line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A soft white gloss spot (an ellipse) for shiny things.</summary>
    public static void Gloss(SKCanvas canvas, SKRect oval, byte alpha = 0x8c)
    {
        using var paint = Fill(Palette.White.WithAlpha(alpha));
        canvas.DrawOval(oval, paint);
    }

    public static void Segment(SKCanvas canvas, float x0, float y0, float x1, float y1, float width, SKColor? color = null)
    {
        using var stroke = Stroke(width, color);
        canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    public static void Disc(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(SKRect.Create(x, y, w, h), r, r);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up; rounded when
    /// <paramref name="rounding"/> is above zero.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0f)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -Math.PI / 2 + i * Math.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + (float)(r * Math.Cos(angle)), cy + (float)(r * Math.Sin(angle)));
        }
        var star = Polygon(corners);
        if (rounding <= 0)
            return star;
        var rounded = RoundCorners(star, rounding);
        star.Dispose();
        return rounded;
    }

    /// <summary>A copy of <paramref name="sharp"/> with its corners rounded off.</summary>
    public static SKPath RoundCorners(SKPath sharp, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(sharp, rounded);
        return rounded;
    }

    /// <summary>A drop of liquid with its point at the top, filling the box (x, y, w, h).</summary>
    public static SKPath Drop(float x, float y, float w, float h)
    {
        var (cx, r) = (x + w / 2, w / 2);
        var drop = new SKPath();
        drop.MoveTo(cx, y);
        drop.CubicTo(cx + r * 0.35f, y + h * 0.28f, x + w, y + h * 0.45f, x + w, y + h - r);
        drop.CubicTo(x + w, y + h - r * 0.4f, cx + r * 0.55f, y + h, cx, y + h);
        drop.CubicTo(cx - r * 0.55f, y + h, x, y + h - r * 0.4f, x, y + h - r);
        drop.CubicTo(x, y + h * 0.45f, cx - r * 0.35f, y + h * 0.28f, cx, y);
        drop.Close();
        return drop;
    }

    /// <summary>A puffy cloud outline: the union of circles given as (cx, cy, r).</summary>
    public static SKPath Puffs(params (float X, float Y, float R)[] circles)
    {
        var result = new SKPath();
        foreach (var (x, y, r) in circles)
        {
            using var c = Circle(x, y, r);
            using var merged = result.Op(c, SKPathOp.Union);
            result.Dispose();
            result = new SKPath(merged);
        }
        return result;
    }
}
