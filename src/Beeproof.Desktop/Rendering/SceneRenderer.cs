using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NMatrix = System.Numerics.Matrix3x2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Draws one frame of the running scenes into a render target of the game area's size: the level through the
/// main camera, then the UI over it, all through one batch. <see cref="LastDrawCalls"/> counts the GPU draw
/// calls of the last frame.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Runtime runtime;
    private readonly QuadBatch batch;
    private readonly LevelPainter level = new();
    private readonly UiPainter ui;

    public SceneRenderer(GraphicsDevice device, Runtime runtime, string contentRoot)
    {
        this.device = device;
        this.runtime = runtime;
        Atlas = new SpriteAtlas(device, runtime.Sprites, runtime.Log);
        Fonts = new FontLibrary(contentRoot, runtime.Log, Atlas.WhitePage, SpriteAtlas.GlyphRows);
        batch = new QuadBatch(device);
        ui = new UiPainter(Fonts);
    }

    public SpriteAtlas Atlas { get; }
    public FontLibrary Fonts { get; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Colour behind everything when no camera is in the scene.</summary>
    public static readonly Rgba DefaultBackground = new(0.55f, 0.8f, 0.95f);

    public void Draw(RenderTarget2D target)
    {
        device.SetRenderTarget(target);
        var camera = Camera.Main(runtime);
        var bg = camera?.BackgroundColor ?? DefaultBackground;
        device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, new Color(bg.R, bg.G, bg.B, 1f), 1, 0);
        Atlas.PackPending();
        batch.Begin(target.Width, target.Height);

        NMatrix worldToScreen;
        float ppu;
        if (camera != null)
        {
            worldToScreen = camera.WorldToScreenMatrix;
            ppu = camera.PixelsPerUnit;
        }
        else
        {
            // No camera yet: the default view, 5 units above and below the origin.
            ppu = target.Height / 10f;
            worldToScreen = NMatrix.CreateScale(ppu, -ppu) * NMatrix.CreateTranslation(target.Width / 2f, target.Height / 2f);
        }
        level.Draw(runtime, batch, Atlas, worldToScreen, ppu);
        ui.Draw(runtime, batch, Atlas);
        batch.Flush();
        LastDrawCalls = batch.DrawCalls;
        device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        Atlas.Dispose();
        Fonts.Dispose();
    }
}
