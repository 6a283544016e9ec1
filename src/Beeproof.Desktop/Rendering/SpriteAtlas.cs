using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// The GPU side of the sprite library: every sprite is painted once by its SkiaSharp code and packed into large
/// texture pages, a frame's worth of painting time at a time (<see cref="FrameBudget"/>), so a loading screen
/// moves while the art is painted; a sprite drawn before its turn is painted at once, and sprites marked
/// <see cref="Sprite.PackOnDemand"/> only when they are first drawn.
/// A small white square on page 0 serves plain-colour shapes (lines, untextured images), so they share the
/// sprites' texture and batch with them.
/// </summary>
public sealed class SpriteAtlas : ISpritePainter, IDisposable
{
    public const int PageSize = 4096;

    /// <summary>Rows at the bottom of page 0 left to the font's glyphs, so texts batch with the sprites.</summary>
    public const int GlyphRows = 1024;
    private const int WhiteSize = 4;
    private readonly GraphicsDevice device;
    private readonly SpriteLibrary library;
    private readonly GameLog log;
    private readonly SkylinePacker packer = new(PageSize, 2, GlyphRows);
    private readonly List<Texture2D> pages = new();
    private readonly List<Sprite> pending = new();
    // Where each name's picture went, so a picture replaced by one of the same size is painted over in place.
    private readonly Dictionary<string, (int Page, int X, int Y, int W, int H)> placeByName = new();

    public SpriteAtlas(GraphicsDevice device, SpriteLibrary library, GameLog log)
    {
        this.device = device;
        this.library = library;
        this.log = log;
        var white = packer.Place(WhiteSize, WhiteSize);
        EnsurePage(white.Page);
        var px = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(px, (byte)255);
        pages[white.Page].SetData(0, new Rectangle(white.X, white.Y, WhiteSize, WhiteSize), px, 0, px.Length);
        WhiteUv = new Vector2((white.X + WhiteSize / 2f) / PageSize, (white.Y + WhiteSize / 2f) / PageSize);
        foreach (var sprite in library.All)
            if (!sprite.PackOnDemand) pending.Add(sprite);
        library.Added += OnAdded;
        library.Painter = this;
    }

    /// <summary>Painting time a frame gives to pictures not yet shown, so a loading screen keeps moving meanwhile.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    public int Pending => pending.Count;

    public void Prepare(Sprite sprite)
    {
        if (sprite.AtlasRegion == null && !pending.Contains(sprite)) pending.Add(sprite);
    }

    /// <summary>Texture coordinate of the middle of the white square on page 0.</summary>
    public Vector2 WhiteUv { get; }

    public Texture2D WhitePage => pages[0];

    public int PageCount => pages.Count;

    public Texture2D Page(int index) => pages[index];

    private void OnAdded(Sprite sprite)
    {
        sprite.AtlasRegion = null;
        if (!sprite.PackOnDemand) pending.Add(sprite);
    }

    /// <summary>
    /// Paints and uploads sprites registered but not painted yet, tallest first, for up to
    /// <see cref="FrameBudget"/> (at least one a call); the rest wait for the next frame. A sprite a frame draws
    /// before its turn is painted there and then (<see cref="Region"/>).
    /// </summary>
    public void PackPending()
    {
        if (pending.Count == 0) return;
        pending.Sort((a, b) => a.PixelHeight.CompareTo(b.PixelHeight));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (pending.Count > 0)
        {
            var sprite = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (sprite.AtlasRegion != null || library.Find(sprite.Name) != sprite) continue;
            Pack(sprite);
            if (clock.Elapsed >= FrameBudget) break;
        }
    }

    private void Pack(Sprite sprite)
    {
        // A picture larger than a page is painted scaled down to fit one (the GPU's texture size limit).
        float fit = Math.Min(1f, (PageSize - 8f) / Math.Max(sprite.PixelWidth, sprite.PixelHeight));
        int w = Math.Max(1, (int)(sprite.PixelWidth * fit)), h = Math.Max(1, (int)(sprite.PixelHeight * fit));
        int page, x, y;
        if (placeByName.TryGetValue(sprite.Name, out var old) && old.W == w && old.H == h) (page, x, y) = (old.Page, old.X, old.Y);
        else (page, x, y) = packer.Place(w, h);
        EnsurePage(page);
        placeByName[sprite.Name] = (page, x, y, w, h);
        var pixels = Extrude(Paint(sprite, w, h, fit), w, h);
        pages[page].SetData(0, new Rectangle(x - 1, y - 1, w + 2, h + 2), pixels, 0, pixels.Length);
        sprite.AtlasRegion = (page, x, y, w, h);
    }

    private byte[] Paint(Sprite sprite, int w, int h, float scale)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (scale < 1) canvas.Scale(scale);
            try
            {
                sprite.Draw(canvas);
            }
            catch (Exception e)
            {
                // A broken drawing leaves a transparent hole rather than stopping the game.
                log.Warn($"sprite {sprite.Name} failed to draw: {e.Message}");
            }
        }
        return bitmap.Bytes;
    }

    /// <summary>
    /// The picture with a one-pixel frame copied from its own edge pixels, so filtering at the edge of a
    /// stretched sprite blends with the sprite itself instead of with the transparent gap beside it.
    /// </summary>
    internal static byte[] Extrude(byte[] rgba, int w, int h)
    {
        int ew = w + 2, eh = h + 2;
        var result = new byte[ew * eh * 4];
        for (int y = 0; y < eh; y++)
        {
            int src = Math.Clamp(y - 1, 0, h - 1) * w * 4;
            int dst = y * ew * 4;
            Buffer.BlockCopy(rgba, src, result, dst + 4, w * 4);
            Buffer.BlockCopy(rgba, src, result, dst, 4);
            Buffer.BlockCopy(rgba, src + (w - 1) * 4, result, dst + (w + 1) * 4, 4);
        }
        return result;
    }

    private void EnsurePage(int page)
    {
        while (pages.Count <= page)
        {
            var (pw, ph) = packer.PageDimensions(pages.Count);
            var texture = new Texture2D(device, pw, ph, false, SurfaceFormat.Color);
            texture.SetData(new byte[pw * ph * 4]); // start fully transparent
            pages.Add(texture);
        }
    }

    /// <summary>
    /// Texture coordinates (u0, v0, u1, v1) of a packed sprite. A sprite packed on demand is painted and uploaded
    /// here the first time it is asked for (in the middle of a frame: its quads are drawn after the upload).
    /// </summary>
    public (int Page, Vector4 Uv)? Region(Sprite sprite)
    {
        if (sprite.AtlasRegion == null && library.Find(sprite.Name) == sprite) Pack(sprite);
        if (sprite.AtlasRegion is not { } r) return null;
        var tex = pages[r.Page];
        return (r.Page, new Vector4((float)r.X / tex.Width, (float)r.Y / tex.Height, (float)(r.X + r.W) / tex.Width, (float)(r.Y + r.H) / tex.Height));
    }

    public void Dispose()
    {
        library.Added -= OnAdded;
        if (library.Painter == this) library.Painter = null;
        foreach (var p in pages) p.Dispose();
    }
}
