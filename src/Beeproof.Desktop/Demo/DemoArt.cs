/*
 * Paints the demo scene's sprites in code and adds them to a SpriteLibrary under fixed keys.
 * Register is the entry point: it gives each sprite a key, a pixel size and a painter, either an
 * inline lambda or one of the methods DrawFace and DrawBee. Painters work in pixels with y growing
 * downwards, and later shapes cover earlier ones, so the order of the draw calls is part of each
 * picture.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Desktop.Demo;

/// <summary>The demo scene's own pictures: simple shapes painted with SkiaSharp.</summary>
internal static class DemoArt
{
    public const string Sky = "demo/sky";
    public const string Grass = "demo/grass";
    public const string Soil = "demo/soil";
    public const string Face = "demo/face";
    public const string Bee = "demo/bee";
    public const string Porthole = "demo/porthole";
    public const string Stripes = "demo/stripes";
    public const string Panel = "demo/panel";
    public const string Badge = "demo/badge";

    /// <summary>
    /// Shared by the panel, the face and the bee; the stripes repeat the same colour as their own
    /// literal, so a change here does not reach them.
    /// </summary>
    private static readonly SKColor Outline = new(0x3B, 0x24, 0x14);

    public static void Register(SpriteLibrary sprites)
    {
        // Sky stands for the whole set: once it is present, a repeated call adds nothing.
        if (sprites.Contains(Sky)) return;
        // At 16 pixels per unit the 64 by 256 picture measures 4 by 16 units.
        sprites.Add(new Sprite(Sky, 64, 256, c =>
        {
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                new[] { new SKColor(0x6F, 0xC3, 0xF0), new SKColor(0xD8, 0xF1, 0xFB) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 64, 256, p);
        }, pixelsPerUnit: 16));
        sprites.Add(new Sprite(Grass, 128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0x8B, 0x5A, 0x2B) };
            c.DrawRect(0, 0, 128, 128, p);
            p.Color = new SKColor(0x6C, 0xC0, 0x4A);
            c.DrawRect(0, 0, 128, 40, p);
            p.Color = new SKColor(0x4F, 0x9E, 0x35);
            // Eight circles 16 pixels apart fill the 128 pixel width exactly, so the scalloped
            // edge continues across copies placed side by side. The radius of 9 makes neighbours
            // overlap by 2 pixels.
            for (int i = 0; i < 8; i++) c.DrawCircle(8 + i * 16, 40, 9, p);
            p.Color = new SKColor(0x73, 0x48, 0x22);
            for (int i = 0; i < 5; i++) c.DrawCircle(15 + i * 25, 80 + (i % 2) * 22, 5, p);
        }));
        // Same brown as the base of the grass sprite, so the two join without a visible seam.
        sprites.Add(new Sprite(Soil, 8, 8, c => c.Clear(new SKColor(0x8B, 0x5A, 0x2B))));
        sprites.Add(new Sprite(Face, 160, 160, DrawFace));
        sprites.Add(new Sprite(Bee, 64, 48, DrawBee));
        sprites.Add(new Sprite(Porthole, 128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(64, 64, 62, p);
        }));
        sprites.Add(new Sprite(Stripes, 128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true };
            for (int i = 0; i < 8; i++)
            {
                p.Color = i % 2 == 0 ? new SKColor(0xFF, 0xC8, 0x3A) : new SKColor(0x3B, 0x24, 0x14);
                c.DrawRect(0, i * 16, 128, 16, p);
            }
        }));
        // The orange shape stops at y 84 inside an outline ending at 94, so the rim is 10 pixels
        // thick below and 6 elsewhere. The corners of both shapes curve up to 32 pixels from the
        // left and top edges, within the 36 pixel border, which leaves a 24 pixel middle.
        sprites.Add(new Sprite(Panel, 96, 96, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = Outline };
            c.DrawRoundRect(2, 2, 92, 92, 30, 30, p);
            p.Color = new SKColor(0xFF, 0xB3, 0x2E);
            c.DrawRoundRect(8, 8, 80, 76, 24, 24, p);
            p.Color = new SKColor(0xFF, 0xD7, 0x6A);
            c.DrawRoundRect(14, 12, 68, 34, 16, 16, p);
        })
        { Border = (36, 36, 36, 36) });
        sprites.Add(new Sprite(Badge, 128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0x4A, 0x3C) };
            c.DrawCircle(64, 64, 60, p);
        }));
    }

    private static void DrawFace(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Color = Outline;
        c.DrawOval(30, 22, 22, 34, p);
        c.DrawOval(130, 22, 22, 34, p);
        // Drawn after the ears to cover their lower parts; the fill of radius 64 then leaves a 6
        // pixel rim.
        c.DrawCircle(80, 86, 70, p);
        p.Color = new SKColor(0xE9, 0xB0, 0x6E);
        c.DrawCircle(80, 86, 64, p);
        p.Color = new SKColor(0xFF, 0xF1, 0xDC);
        c.DrawOval(80, 112, 38, 28, p);
        p.Color = Outline;
        c.DrawCircle(56, 76, 9, p);
        c.DrawCircle(104, 76, 9, p);
        c.DrawOval(80, 100, 12, 9, p);
        p.Color = SKColors.White;
        c.DrawCircle(59, 73, 3, p);
        c.DrawCircle(107, 73, 3, p);
        // The paint is shared, so switching to stroke has to wait until the filled shapes are
        // done.
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = 4;
        p.StrokeCap = SKStrokeCap.Round;
        p.Color = Outline;
        using var mouth = new SKPath();
        mouth.MoveTo(66, 118);
        // The control point only pulls the curve: its lowest point is y 124, halfway between 118
        // and 130.
        mouth.QuadTo(80, 130, 94, 118);
        c.DrawPath(mouth, p);
    }

    private static void DrawBee(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The translucent wings come first so that the body covers their lower parts.
        p.Color = new SKColor(255, 255, 255, 200);
        c.DrawOval(26, 10, 12, 9, p);
        c.DrawOval(40, 12, 10, 8, p);
        p.Color = Outline;
        c.DrawOval(32, 28, 26, 17, p);
        p.Color = new SKColor(0xFF, 0xC8, 0x3A);
        c.DrawOval(32, 28, 23, 14, p);
        p.Color = Outline;
        // The bands run from y 15 to 41, so their ends merge into the dark rim around the yellow
        // oval.
        c.DrawRect(24, 15, 6, 26, p);
        c.DrawRect(36, 15, 6, 26, p);
        c.DrawCircle(51, 25, 3, p);
    }
}
