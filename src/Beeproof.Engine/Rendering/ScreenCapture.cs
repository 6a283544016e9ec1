using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// Pictures of the rendered frame (a screenshot shown inside a screen). Game code asks with
/// <see cref="Capture"/>; once the frame has been drawn completely the host reads the pixels, registers them as
/// a sprite under the given name, and the callback receives that sprite at the start of the next frame.
/// Capturing again under the same name replaces the picture (and reuses its place in the atlas), so repeated
/// captures do not pile up. Headless runs have no pixels: the sprite has the right size and is transparent.
/// </summary>
public sealed class ScreenCapture
{
    private static readonly ConditionalWeakTable<Runtime, ScreenCapture> Captures = new();
    private readonly Runtime runtime;
    private readonly List<(string Name, PixelRect? Area, Action<Sprite> Done)> pending = new();

    private ScreenCapture(Runtime runtime) => this.runtime = runtime;

    public static ScreenCapture Of(Runtime runtime) => Captures.GetValue(runtime, r => new ScreenCapture(r));

    /// <summary>Requests to be served after the current frame is drawn.</summary>
    public int PendingCount => pending.Count;

    /// <summary>
    /// Asks for a picture of <paramref name="area"/> (screen pixels, top-left origin; the whole screen when
    /// null) of the frame being built now. The sprite's pivot is its lower-left corner.
    /// </summary>
    public void Capture(string spriteName, PixelRect? area, Action<Sprite> done) => pending.Add((spriteName, area, done));

    /// <summary>
    /// Called by the host after each drawn frame. <paramref name="readPixels"/> returns the RGBA pixels of a
    /// screen rectangle (x, y, width, height), rows from the top, or null when nothing is drawn.
    /// </summary>
    public void Serve(Func<int, int, int, int, byte[]?> readPixels)
    {
        if (pending.Count == 0) return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var (name, area, done) in batch)
        {
            var r = Clamp(area ?? new PixelRect(0, 0, runtime.Screen.Width, runtime.Screen.Height));
            var pixels = r.Width > 0 && r.Height > 0 ? readPixels(r.X, r.Y, r.Width, r.Height) : null;
            var sprite = new Sprite(name, Math.Max(1, r.Width), Math.Max(1, r.Height), canvas => Paint(canvas, pixels, r.Width, r.Height))
            {
                Pivot = System.Numerics.Vector2.Zero,
            };
            runtime.Sprites.Add(sprite);
            runtime.Post(() => done(sprite));
        }
    }

    private PixelRect Clamp(PixelRect r)
    {
        int x0 = Math.Clamp(r.X, 0, runtime.Screen.Width), y0 = Math.Clamp(r.Y, 0, runtime.Screen.Height);
        int x1 = Math.Clamp(r.X + r.Width, x0, runtime.Screen.Width), y1 = Math.Clamp(r.Y + r.Height, y0, runtime.Screen.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static void Paint(SKCanvas canvas, byte[]? pixels, int w, int h)
    {
        if (pixels == null || pixels.Length < w * h * 4) return;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), w * h * 4);
        canvas.DrawBitmap(bitmap, 0, 0);
    }
}

/// <summary>A rectangle of whole pixels, top-left origin.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
