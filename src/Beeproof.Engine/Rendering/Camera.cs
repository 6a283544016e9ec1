using System.Numerics;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// The level's orthographic camera: it looks at its node's position and shows <see cref="OrthographicSize"/>
/// world units above and below it; the width follows the screen's aspect. Screen points are pixels of the game
/// area (top-left origin, y down, as <see cref="Input.PointerInput.ScreenPosition"/>); world points are world
/// units, y up. The first camera woken in a scene becomes that scene's camera (<see cref="Scene.GetService{T}"/>).
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5;

    /// <summary>Half the visible height in world units; must be above zero.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "orthographic size must be above zero");
    }

    public Rgba BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);

    public Vector2 Position => Node.Position;

    private ScreenInfo Screen => Runtime.Screen;

    /// <summary>Width / height of the view.</summary>
    public float Aspect => Screen.Aspect;

    /// <summary>The visible part of the world: (min, max) corners.</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds
    {
        get
        {
            var half = new Vector2(orthographicSize * Aspect, orthographicSize);
            return (Position - half, Position + half);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * orthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(world, Position, orthographicSize, Screen.Width, Screen.Height);

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Position, orthographicSize, Screen.Width, Screen.Height);

    /// <summary>The projection as a matrix from world units to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(k, -k)
                   * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        }
    }

    public static Vector2 WorldToScreen(Vector2 world, Vector2 cameraPosition, float orthographicSize, int screenWidth, int screenHeight)
    {
        float k = screenHeight / (2 * orthographicSize);
        var d = world - cameraPosition;
        return new Vector2(screenWidth / 2f + d.X * k, screenHeight / 2f - d.Y * k);
    }

    public static Vector2 ScreenToWorld(Vector2 screen, Vector2 cameraPosition, float orthographicSize, int screenWidth, int screenHeight)
    {
        float k = screenHeight / (2 * orthographicSize);
        return cameraPosition + new Vector2((screen.X - screenWidth / 2f) / k, (screenHeight / 2f - screen.Y) / k);
    }

    /// <summary>The camera of the active scene, else of the persistent scene, else null.</summary>
    public static Camera? Main(Runtime runtime)
    {
        var c = runtime.Scenes.Active?.GetService<Camera>();
        if (c != null && !c.IsDestroyed) return c;
        c = runtime.Scenes.Persistent.GetService<Camera>();
        return c != null && !c.IsDestroyed ? c : null;
    }

    /// <summary>The pointer's position in world units through the main camera (a default camera of size 5 at the origin when none exists).</summary>
    public static Vector2 PointerWorld(Runtime runtime) => ScreenWorld(runtime, runtime.Input.ScreenPosition);

    /// <summary>A screen point in world units through the main camera, as <see cref="PointerWorld"/> reads the pointer.</summary>
    public static Vector2 ScreenWorld(Runtime runtime, Vector2 screen)
    {
        var cam = Main(runtime);
        var s = runtime.Screen;
        return cam != null ? cam.ScreenToWorld(screen) : ScreenToWorld(screen, Vector2.Zero, 5, s.Width, s.Height);
    }

    protected override void Awake()
    {
        var current = Scene.GetService<Camera>();
        if (current == null || current.IsDestroyed) Scene.SetService(this);
    }
}
