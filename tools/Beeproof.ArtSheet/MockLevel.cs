/*
 * Paints a fixed scene with one SpritePainter, back to front: later calls cover earlier ones, so
 * the order of the blocks matters. Level art is placed through World, which turns level units with
 * y upward into screen pixels with y downward, while the HUD is placed in screen pixels directly,
 * with reference sizes multiplied by UiScale. Only the dog's skin and the presence of big bees
 * vary between calls. The caller disposes the returned bitmap.
 */
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.ArtSheet;

/// <summary>A made-up level in a 540 × 960 window at 60 px per unit, to judge the art together at the size a
/// player sees it: sky, frame, ground, props, hive with bees, the dog under a drawn dome and the HUD.</summary>
internal static class MockLevel
{
    private const float Unit = 60;
    private const float Width = 540, Height = 960;
    /// <summary>
    /// Eight columns of 60 leave 30 pixels on each side. World(-0.5, -2.6, 1, 1) then gives left 30
    /// + 3.5 * 60 = 240 and top 820 - 3.4 * 60 = 616.
    /// </summary>
    private const float LevelLeft = (Width - 8 * Unit) / 2, LevelBottom = 820;
    private const float ArtScale = Unit / Sprite.DefaultPixelsPerUnit;
    private const float UiScale = Width / 750f;

    /// <summary>Screen rectangle of the world box whose lower-left corner is (x, y), in level coordinates
    /// (columns −4 … 3 from the left, rows −5 … 4 from the bottom).</summary>
    private static SKRect World(float x, float y, float w, float h) =>
        SKRect.Create(LevelLeft + (x + 4) * Unit, LevelBottom - (y + 5 + h) * Unit, w * Unit, h * Unit);

    /// <summary>
    /// The skin is a zero-based index into Head.Skins; the command line takes 1 … 10 and subtracts
    /// one before the call.
    /// </summary>
    public static SKBitmap Render(SpriteLibrary library, int skin, bool bigBees)
    {
        var bitmap = new SKBitmap((int)Width, (int)Height);
        using var c = new SKCanvas(bitmap);
        using var art = new SpritePainter(library);
        art.Simple(c, Background.Sky, SKRect.Create(0, 0, Width, Height));
        art.Tiled(c, Background.Ground, SKRect.Create(0, LevelBottom, Width, Unit), ArtScale);
        art.Tiled(c, Background.Soil, SKRect.Create(0, LevelBottom + Unit, Width, Height), ArtScale);
        // Half a unit is 30 pixels, so the two walls fill the side margins exactly, from y 220
        // down to 820.
        art.Tiled(c, Background.FrameWall, World(-4.5f, -5, 0.5f, 10), ArtScale);
        art.Tiled(c, Background.FrameWall, World(4, -5, 0.5f, 10), ArtScale);

        // Terrain.
        art.Sliced(c, Props.Block, World(-4, -2, 3, 1), ArtScale);
        art.Simple(c, Props.Wall, World(2, -5, 1, 1));
        art.Simple(c, Props.Wall, World(3, -5, 1, 1));
        art.Simple(c, Props.Wall, World(3, -4, 1, 1));
        art.Tiled(c, Props.Water, World(-4, -5, 2, 1), ArtScale);
        art.Tiled(c, Props.Spikes, World(0, -5, 2, 1), ArtScale);
        art.Simple(c, Props.RampStone, World(2, -4, 1, 1), flipX: true);
        // The plank's top is at -3 + 0.4 = -2.6, the height at which the dog's head and the ends
        // of the dome are placed too, so these move together.
        art.Sliced(c, Props.Plank, World(-2, -3, 4, 0.4f), ArtScale);
        art.Sliced(c, Props.Bar, World(-4, 1, 3, 0.3f), ArtScale);
        art.Simple(c, Props.Crate, World(-4, -1, 1, 1));
        art.Simple(c, Props.Ball, World(-3, -1, 1, 1));
        art.Simple(c, Props.Stone, World(3, -3, 1, 1));
        art.Simple(c, Props.Saw, World(-4, 2, 1, 1), 20);
        art.Simple(c, Props.Cloud, World(1, 3.2f, 2, 1.125f));
        foreach (var (x, y) in new[] { (1.5f, 2.6f), (2.3f, 2.1f), (2.8f, 2.8f) })
            art.Simple(c, Props.RainDrop, World(x, y, 0.16f, 0.25f));
        art.Simple(c, Props.Balloon, World(2.6f, -0.6f, 0.8f, 1));
        // The string's top, -1.6 + 1, meets the balloon's bottom at -0.6.
        art.Simple(c, Props.BalloonString, World(2.94f, -1.6f, 0.125f, 1));
        art.Simple(c, Props.Bone, World(1.8f, -2.6f, 0.75f, 0.375f));
        art.Simple(c, Props.Bubble, World(-2.5f, 2.5f, 1, 1));

        // Hive and bees.
        art.Simple(c, Props.Hive, World(-1, 2.2f, 1, 1.25f));
        art.Simple(c, Props.HiveMark, World(-0.7f, 3.6f, 0.375f, 0.375f));
        // The fixed seed gives the same swarm on each run. Two numbers are drawn per bee whatever
        // its size, so bigBees enlarges bees 0, 3 and 6 without moving any lower-left corner.
        var rng = new Random(3);
        for (var i = 0; i < 7; i++)
        {
            var big = bigBees && i % 3 == 0;
            var size = big ? 0.75f : 0.5f;
            var rect = World(-2.5f + (float)rng.NextDouble() * 4, 0.2f + (float)rng.NextDouble() * 1.8f, size, size);
            art.Simple(c, big ? Bees.BigBody : Bees.SmallBody, rect);
            art.Simple(c, i % 2 == 0 ? Bees.WingsUp : Bees.WingsDown, rect);
            if (big)
                art.Simple(c, Bees.AngryMark, SKRect.Create(rect.MidX, rect.Top, 0.25f * Unit, 0.25f * Unit));
        }
        art.Simple(c, Bees.Dead, World(0.6f, -4.45f, 0.5f, 0.5f));

        // The dog on the plank under a drawn dome.
        var head = World(-0.5f, -2.6f, 1, 1);
        art.Simple(c, Head.Skins[skin], head);
        art.Simple(c, Head.FaceIdle, head);
        DrawDome(c);

        // HUD.
        art.Simple(c, Hud.BadgeRing, SKRect.Create(Width / 2 - 64 * UiScale, 40, 128 * UiScale, 128 * UiScale));
        art.Simple(c, Hud.BadgeDisc, SKRect.Create(Width / 2 - 64 * UiScale, 40, 128 * UiScale, 128 * UiScale));
        art.Sliced(c, Hud.StarBarBack, SKRect.Create(Width / 2 - 280 * UiScale, 150, 560 * UiScale, 56 * UiScale), UiScale);
        // The offset of 9.5 centres the 37 high fill in the 56 high bar. With 21 kept free at both
        // ends a full bar would be 518 wide, so 400 shows it about 77% full.
        art.Sliced(c, Hud.StarBarFill, SKRect.Create(Width / 2 - 259 * UiScale, 150 + 9.5f * UiScale, 400 * UiScale, 37 * UiScale), UiScale);
        for (var i = 0; i < 3; i++)
            art.Simple(c, i < 2 ? Ui.StarFull : Ui.StarEmpty, SKRect.Create(Width / 2 - 100 + i * 70, 185, 40, 40));
        art.Simple(c, Ui.Back, SKRect.Create(16, 30, 80 * UiScale, 80 * UiScale));
        art.Simple(c, Ui.Restart, SKRect.Create(Width - 16 - 80 * UiScale, 30, 80 * UiScale, 80 * UiScale));
        art.Simple(c, Hud.HintBulb, SKRect.Create(Width - 16 - 96 * UiScale, 110, 96 * UiScale, 96 * UiScale));
        art.Sliced(c, Ui.Button, SKRect.Create(Width / 2 - 110, 880, 220, 64), UiScale);
        c.Flush();
        return bitmap;
    }

    /// <summary>A stand-in for the player's line: a thick brown stroke arching over the dog.</summary>
    private static void DrawDome(SKCanvas c)
    {
        // Boxes of zero size serve as points, here (174, 676) and (366, 676).
        var a = World(-1.6f, -2.6f, 0, 0);
        var b = World(1.6f, -2.6f, 0, 0);
        using var dome = new SKPath();
        dome.MoveTo(a.Left, a.Top);
        // The control points lie 144 pixels above the ends, and the curve rises three quarters of
        // that, 108, so its middle is at y 568, clear of the head's top at 616.
        dome.CubicTo(a.Left, a.Top - 2.4f * Unit, b.Left, b.Top - 2.4f * Unit, b.Left, b.Top);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
            StrokeWidth = 0.2f * Unit + 4, Color = new SKColor(0x3d, 0x25, 0x19) };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
            StrokeWidth = 0.2f * Unit, Color = new SKColor(0x5a, 0x3b, 0x2a) };
        // The wider stroke goes first; the 12 pixel one then covers its middle and leaves a rim of
        // 2 pixels on each side.
        c.DrawPath(dome, outline);
        c.DrawPath(dome, fill);
    }
}
