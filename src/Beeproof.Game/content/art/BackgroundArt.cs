using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Sky, ground and the level frame's side walls.</summary>
internal static class BackgroundArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Background.Sky, 576, 1024, DrawSky, pixelsPerUnit: 64);
        lib.AddArt(Background.Ground, 128, 128, DrawGround);
        lib.AddArt(Background.Soil, 128, 128, DrawSoil);
        lib.AddArt(Background.FrameWall, 128, 128, DrawFrameWall);
    }

    private static void DrawSky(SKCanvas c)
    {
        using (var sky = Ink.Fill(Palette.SkyTop))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1024),
                [Palette.SkyTop, Palette.SkyMiddle, Palette.SkyBottom], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 576, 1024, sky);
        }
        // A soft sun glow at the upper right, and clouds, all clear of the picture's top and sides: a window
        // taller or wider than the picture sees the plain sky colour beyond them, which must meet them seamlessly.
        using (var glow = Ink.Fill(Palette.White))
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(410, 200), 160,
                [Palette.White.WithAlpha(0xb0), Palette.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(410, 200, 160, glow);
        }
        SoftCloud(c, 112, 160, 1.0f);
        SoftCloud(c, 420, 300, 0.8f);
        SoftCloud(c, 170, 520, 0.65f);
        SoftCloud(c, 500, 650, 0.55f);
        // Far hills at the foot of the sky, pale so the level stays in front.
        using (var far = Ink.Fill(Palette.HillFar))
        using (var farPath = Ink.Puffs((60, 1010, 150), (260, 1040, 170), (470, 1000, 160), (600, 1030, 120)))
            c.DrawPath(farPath, far);
        using (var near = Ink.Fill(Palette.Hill))
        using (var nearPath = Ink.Puffs((-20, 1090, 150), (200, 1110, 140), (420, 1100, 160), (620, 1090, 130)))
            c.DrawPath(nearPath, near);
    }

    private static void SoftCloud(SKCanvas c, float x, float y, float s)
    {
        using var shape = Ink.Puffs((x - 60 * s, y + 10 * s, 38 * s), (x - 15 * s, y - 18 * s, 50 * s),
            (x + 40 * s, y - 4 * s, 42 * s), (x + 80 * s, y + 14 * s, 30 * s), (x, y + 20 * s, 40 * s));
        using var body = Ink.Fill(Palette.CloudWhite.WithAlpha(0xe6));
        var b = shape.Bounds;
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Palette.CloudWhite.WithAlpha(0xf0), Palette.CloudShade.WithAlpha(0xe0)], SKShaderTileMode.Clamp);
        c.DrawPath(shape, body);
    }

    /// <summary>Grass on soil, the grass a third of the tile deep.</summary>
    private static void DrawGround(SKCanvas c)
    {
        DrawSoil(c);
        using var grass = new SKPath();
        grass.MoveTo(0, 0);
        grass.LineTo(128, 0);
        grass.LineTo(128, 44);
        for (var x = 128f; x >= 0; x -= 4)
            grass.LineTo(x, GrassEdge(x));
        grass.Close();
        using (var fill = Ink.Fill(Palette.Grass))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 52),
                [Palette.GrassLight, Palette.Grass, Palette.GrassDark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(grass, fill);
        }
        using (var edge = Ink.Stroke(3.5f, Palette.GrassDark.Darker(0.35f)))
        {
            using var lower = new SKPath();
            for (var x = 0f; x <= 128; x += 4)
            {
                var y = GrassEdge(x);
                if (x == 0) lower.MoveTo(x, y); else lower.LineTo(x, y);
            }
            c.DrawPath(lower, edge);
        }
        // Tufts and the dark top line the level stands on.
        using var tuft = Ink.Stroke(3f, Palette.GrassLight.Lighter(0.3f));
        foreach (var x in new[] { 14f, 50f, 86f, 116f })
        {
            c.DrawLine(x, 20, x - 4, 11, tuft);
            c.DrawLine(x + 6, 21, x + 9, 12, tuft);
        }
        Ink.Segment(c, -4, 2.5f, 132, 2.5f, Ink.Line);
    }

    /// <summary>The wavy lower edge of the grass: whole periods in 128 px, so the tile repeats along x.</summary>
    private static float GrassEdge(float x) =>
        44 + 6 * MathF.Sin(x / 128f * MathF.Tau * 4) + 3 * MathF.Sin(x / 128f * MathF.Tau * 7);

    private static void DrawSoil(SKCanvas c)
    {
        using (var soil = Ink.Fill(Palette.Soil))
            c.DrawRect(0, 0, 128, 128, soil);
        using var pebble = Ink.Fill(Palette.Pebble);
        using var dark = Ink.Fill(Palette.SoilDark);
        foreach (var (x, y, r) in new[] { (22f, 62f, 6f), (78f, 50f, 4f), (104f, 92f, 7f), (44f, 108f, 5f), (62f, 84f, 3f) })
        {
            c.DrawOval(SKRect.Create(x - r, y - r * 0.7f + 1.5f, r * 2, r * 1.4f), dark);
            c.DrawOval(SKRect.Create(x - r, y - r * 0.7f, r * 2, r * 1.4f), pebble);
        }
        foreach (var (x, y) in new[] { (10f, 100f), (94f, 66f), (60f, 120f), (32f, 82f) })
            c.DrawOval(SKRect.Create(x, y, 10, 3), dark);
    }

    /// <summary>
    /// Stacked stone bricks, two to a course, every other course shifted by half a brick: the tile repeats along x
    /// and y, so a wall of any width is one brickwork. The wall's edge line is drawn by the level, not the tile.
    /// </summary>
    private static void DrawFrameWall(SKCanvas c)
    {
        using (var mortar = Ink.Fill(Palette.StoneDark))
            c.DrawRect(0, 0, 128, 128, mortar);
        for (var row = 0; row < 4; row++)
        {
            var y = row * 32f;
            var offset = row % 2 == 0 ? 0f : -32f;
            for (var x = offset; x < 128; x += 64)
            {
                using var brick = Ink.RoundRect(x + 3, y + 3, 58, 26, 7);
                Ink.Shaded(c, brick, Palette.Stone, 0.12f);
                using var top = Ink.Fill(Palette.StoneLight.WithAlpha(0xa0));
                c.DrawRoundRect(SKRect.Create(x + 7, y + 5, 50, 5), 2.5f, 2.5f, top);
            }
        }
    }
}
