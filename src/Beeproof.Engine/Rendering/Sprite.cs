using System.Numerics;
using SkiaSharp;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// A picture drawn by code. <see cref="Draw"/> paints it into a canvas of <see cref="PixelWidth"/> ×
/// <see cref="PixelHeight"/> pixels (origin top-left, y down); the window host rasterises every sprite once at
/// load time and packs them into one atlas. Headless runs never call <see cref="Draw"/>: only the sizes exist.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int pixelWidth, int pixelHeight, Action<SKCanvas> draw, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Draw = draw;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Resolution of level art: pixels of the picture per world unit.</summary>
    public const float DefaultPixelsPerUnit = 128f;

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; }
    public Action<SKCanvas> Draw { get; }

    /// <summary>Pivot in 0..1 of the picture, (0.5, 0.5) is the centre; y up.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels (left, top, right, bottom) for sliced drawing; zero for none.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; init; }

    /// <summary>Size in world units at the sprite's own resolution.</summary>
    public Vector2 NativeSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>
    /// Packed into the atlas the first time it is drawn instead of before the first frame: for the many large
    /// pictures a player sees a few of at a time (the level pictures), which would otherwise cost start-up time
    /// and texture memory.
    /// </summary>
    public bool PackOnDemand { get; init; }

    /// <summary>Where the window host put the picture in its atlas (pixels); unset in headless runs.</summary>
    public (int Page, int X, int Y, int W, int H)? AtlasRegion { get; set; }

    public override string ToString() => $"Sprite({Name} {PixelWidth}x{PixelHeight})";
}
