using Beeproof.Desktop.Rendering;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Window;

/// <summary>
/// The MonoGame window: portrait 540 × 960 to start unless told another size or the last run left another
/// placement (kept on a monitor that exists), resizable, with the game's icon, 60 game frames a second paced by
/// sleeping, with vertical sync. F11 and Alt+Enter switch borderless full screen on the window's monitor and
/// back; size, position and full screen are stored as they change. Each frame reads the mouse (SDL's
/// window-relative state) and Escape, maps the pointer through the letterbox into the game area and runs one
/// frame; the hand cursor shows over a button. While the window is in the background no frames run and the
/// sound fades out (<see cref="FocusPause"/>; in a player's run, or when asked). Each draw renders the scenes into an off-screen target that is
/// then placed in the window between bars. The last frame drawn can be saved as PNG.
/// </summary>
public sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private static readonly Color BarColor = new(38, 27, 20);

    private readonly GraphicsDeviceManager graphics;
    private readonly Runtime runtime;
    private readonly FrameDriver driver;
    private readonly FramePacer pacer = new(FrameDriver.FrameTime);
    private readonly string contentRoot;
    private SceneRenderer? renderer;
    private SpriteBatch? blit;
    private RenderTarget2D? target;
    private SdlMouse? sdlMouse;
    private Letterbox letterbox;
    private readonly List<(bool Down, int X, int Y)> edges = new();
    private int lastWheel;
    private bool escapeTapped;
    private bool escapeHeld;
    private readonly EditKeyReader editKeys = new();
    private bool resizing;
    private bool firstFrameDrawn;
    private readonly FocusPause focus;
    private readonly System.Diagnostics.Stopwatch realTime = System.Diagnostics.Stopwatch.StartNew();
    private bool toggleFullscreen;
    private bool handCursor;
    private WindowPlacement? placement;

    /// <param name="size">The client area asked for on the command line; it wins over a stored placement.</param>
    public GameWindowHost(Runtime runtime, FrameDriver driver, string contentRoot, (int Width, int Height)? size = null)
    {
        this.runtime = runtime;
        this.driver = driver;
        this.contentRoot = contentRoot;
        focus = new FocusPause(runtime);
        placement = size == null ? WindowPlacement.Load(runtime.Settings) : null;
        var (width, height) = size ?? (placement is { } p ? (p.Bounds.Width, p.Bounds.Height) : (DefaultWidth, DefaultHeight));
        letterbox = Letterbox.Fit(width, height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The pacer below sleeps between frames; the framework's own fixed step would poll the clock instead.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Beeproof";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        // Key events, not the polled key state: a quick tap can begin and end between two frames. A held key's
        // repeats are one press.
        Window.KeyDown += (_, e) =>
        {
            if (e.Key != Keys.Escape || escapeHeld) return;
            escapeHeld = true;
            escapeTapped = true;
        };
        Window.KeyUp += (_, e) => escapeHeld &= e.Key != Keys.Escape;
        Window.KeyDown += (_, e) =>
        {
            var keys = Keyboard.GetState();
            bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
            if (e.Key == Keys.F11 || (e.Key == Keys.Enter && alt)) toggleFullscreen = true;
        };
        Window.KeyDown += (_, e) => editKeys.KeyDown(e.Key, Keyboard.GetState(), runtime.Input);
    }

    /// <summary>Whether the game is held back while the window is in the background (a player's run).</summary>
    public bool PausesInBackground { get; init; }

    /// <summary>Draw calls of the last rendered frame.</summary>
    public int LastDrawCalls => renderer?.LastDrawCalls ?? 0;

    protected override void Initialize()
    {
        base.Initialize();
        sdlMouse = SdlMouse.TryCreate();
        // A mouse rests where it is left: buttons under it light up and show their tooltips.
        UiSystem.Of(runtime).TrackHover = true;
        if (sdlMouse == null) runtime.Log.Info("SDL mouse state not available; using MonoGame's mouse");
        renderer = new SceneRenderer(GraphicsDevice, runtime, contentRoot);
        blit = new SpriteBatch(GraphicsDevice);
        lastWheel = Mouse.GetState().ScrollWheelValue;
        ApplyWindowSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        runtime.Log.Info(WindowIcon.Apply(Window.Handle));
        if (placement != null) Restore(placement.OnMonitors(MonitorBounds.Read()));
        runtime.Dumps.Register("render", () => new Dictionary<string, object?>
        {
            ["drawCalls"] = LastDrawCalls,
            ["atlasPages"] = renderer.Atlas.PageCount,
            ["cjkFont"] = renderer.Fonts.CjkFont,
            ["window"] = new[] { letterbox.WindowWidth, letterbox.WindowHeight },
            ["fullscreen"] = graphics.IsFullScreen,
            ["cursor"] = handCursor ? "hand" : "arrow",
            ["hovered"] = UiSystem.Of(runtime).Hovered?.Node.Name,
            ["tooltip"] = UiSystem.Of(runtime).HoveredFor >= Tooltip.Delay ? UiSystem.Of(runtime).Hovered?.Node.GetComponent<Tooltip>()?.Text : null,
        });
    }

    /// <summary>Puts the window where the last run left it (already moved onto a monitor).</summary>
    private void Restore(WindowPlacement where)
    {
        placement = where;
        MoveTo(where.Bounds);
        if (where.Fullscreen) SetFullscreen(true);
        runtime.Log.Info($"window restored at {where.Bounds.X},{where.Bounds.Y} {where.Bounds.Width}x{where.Bounds.Height}{(where.Fullscreen ? " full screen" : "")}");
    }

    /// <summary>
    /// Borderless full screen on the window's monitor (the desktop's own mode, no mode switch), or back to the
    /// windowed size and position it had.
    /// </summary>
    private void SetFullscreen(bool on)
    {
        if (on == graphics.IsFullScreen) return;
        var windowed = on ? WindowedBounds() : (placement?.Bounds ?? WindowedBounds());
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = on;
        if (!on)
        {
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
        }
        resizing = true;
        graphics.ApplyChanges();
        resizing = false;
        if (!on) MoveTo(windowed);
        var b = Window.ClientBounds;
        ApplyWindowSize(b.Width, b.Height);
        placement = new WindowPlacement(windowed, on);
        placement.Save(runtime.Settings);
        runtime.Log.Info($"full screen {(on ? "on" : "off")}: window {b.Width}x{b.Height}");
    }

    /// <summary>
    /// Moves the window to <paramref name="where"/>. Some window managers put a window moved this way off by its
    /// frame (it then reads back elsewhere than asked); a few frames later the position read back is compared
    /// and the window moved once more by the difference, so a stored place comes back exactly.
    /// </summary>
    private void MoveTo(PixelRect where)
    {
        Window.Position = new Point(where.X, where.Y);
        positionCheck = (new Point(where.X, where.Y), PositionCheckFrames);
    }

    private const int PositionCheckFrames = 10;
    private (Point Asked, int Frames)? positionCheck;

    private void CheckPosition()
    {
        if (positionCheck is not var (asked, frames)) return;
        if (frames > 0)
        {
            positionCheck = (asked, frames - 1);
            return;
        }
        positionCheck = null;
        var now = Window.Position;
        if (now != asked) Window.Position = new Point(2 * asked.X - now.X, 2 * asked.Y - now.Y);
    }

    private PixelRect WindowedBounds()
    {
        var b = Window.ClientBounds;
        var at = Window.Position;
        return new PixelRect(at.X, at.Y, b.Width, b.Height);
    }

    /// <summary>Stores the window's placement as it is now (the windowed rectangle kept while full screen).</summary>
    private void StorePlacement()
    {
        placement = graphics.IsFullScreen && placement != null ? placement with { Fullscreen = true } : new WindowPlacement(WindowedBounds(), graphics.IsFullScreen);
        placement.Save(runtime.Settings);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        resizing = false;
        ApplyWindowSize(b.Width, b.Height);
        if (!graphics.IsFullScreen) StorePlacement();
    }

    private void ApplyWindowSize(int width, int height)
    {
        letterbox = Letterbox.Fit(width, height);
        runtime.Screen.Resize(letterbox.Width, letterbox.Height);
    }

    /// <summary>The player closing the window: a screen with unsaved work may ask first and keep it open.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!driver.Finished && CloseGuard.Of(runtime).Hold()) args.Cancel = true;
        StorePlacement();
        base.OnExiting(sender, args);
    }

    protected override void Update(GameTime gameTime)
    {
        // A run that has just finished still draws its last frame (for the screenshot) before it exits.
        if (driver.Finished)
        {
            Exit();
            return;
        }
        CheckPosition();
        if (toggleFullscreen)
        {
            toggleFullscreen = false;
            SetFullscreen(!graphics.IsFullScreen);
        }
        bool wasPaused = focus.Paused;
        if (!focus.Update(IsActive || !PausesInBackground, realTime.Elapsed.TotalSeconds))
        {
            base.Update(gameTime);
            return;
        }
        if (wasPaused) pacer.Restart();
        for (int due = pacer.WaitForDueFrames(); due > 0 && !driver.Finished; due--)
        {
            if (!driver.Scripted) ReadInput();
            driver.Step();
        }
        ShowHandOverButtons();
        base.Update(gameTime);
    }

    private void ReadInput()
    {
        var mouse = Mouse.GetState();
        bool held;
        NVector2 window;
        if (sdlMouse != null)
        {
            // Quick clicks can start and end between two frames: replay them first, so the frame still
            // sees the press and the release.
            sdlMouse.TakeEdges(edges);
            foreach (var (down, x, y) in edges) runtime.Input.SetPointer(down, letterbox.WindowToGame(new NVector2(x, y)));
            var sdl = sdlMouse.Read();
            held = sdl.Left;
            window = new NVector2(sdl.X, sdl.Y);
        }
        else
        {
            held = mouse.LeftButton == ButtonState.Pressed;
            window = new NVector2(mouse.X, mouse.Y);
        }
        runtime.Input.SetPointer(held, letterbox.WindowToGame(window));

        int wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel) runtime.Input.AddWheel((wheel - lastWheel) / 120f);
        lastWheel = wheel;

        if (escapeTapped) runtime.Input.PressEscape();
        escapeTapped = false;
    }

    /// <summary>The hand cursor while the pointer is over something that can be pressed, the arrow elsewhere.</summary>
    private void ShowHandOverButtons()
    {
        bool hand = UiSystem.Of(runtime).OverPressable;
        if (hand == handCursor) return;
        handCursor = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null || blit == null) return;
        if (target == null || target.Width != letterbox.Width || target.Height != letterbox.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(GraphicsDevice, letterbox.Width, letterbox.Height, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }
        renderer.Draw(target);
        ScreenCapture.Of(runtime).Serve(ReadFrame);
        GraphicsDevice.Clear(BarColor);
        blit.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        blit.Draw(target, new Rectangle(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height), Color.White);
        blit.End();
        base.Draw(gameTime);
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            runtime.Log.Info($"window ready {letterbox.WindowWidth}x{letterbox.WindowHeight}");
        }
    }

    /// <summary>RGBA pixels of a rectangle of the frame just drawn (game-area pixels, rows from the top).</summary>
    private byte[]? ReadFrame(int x, int y, int w, int h)
    {
        if (target == null) return null;
        var pixels = new byte[w * h * 4];
        target.GetData(0, new Rectangle(x, y, w, h), pixels, 0, pixels.Length);
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    /// <summary>Saves the last drawn frame as a PNG of the window's size (bars included).</summary>
    public bool SaveScreenshot(string file)
    {
        if (target == null) return false;
        var game = new Color[target.Width * target.Height];
        target.GetData(game);
        Screenshot.WritePng(file, game, target.Width, target.Height, letterbox, BarColor);
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            renderer?.Dispose();
            target?.Dispose();
            blit?.Dispose();
        }
        base.Dispose(disposing);
    }
}
