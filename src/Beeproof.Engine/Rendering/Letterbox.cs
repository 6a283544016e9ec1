using System.Numerics;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// Where the game's picture sits in the window: the largest centred rectangle whose aspect ratio
/// (width / height) lies in the allowed range, with bars on the remaining sides. Drawing and the pointer go
/// through this one mapping, so a click lands on the point the player sees, also after a resize.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, int X, int Y, int Width, int Height)
{
    /// <summary>The narrowest picture the game lays out for (a tall phone).</summary>
    public const float MinAspect = 9f / 21f;

    /// <summary>The widest picture (a tablet); wider windows get bars on the left and right.</summary>
    public const float MaxAspect = 3f / 4f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float minAspect = MinAspect, float maxAspect = MaxAspect)
    {
        int ww = Math.Max(1, windowWidth), wh = Math.Max(1, windowHeight);
        float aspect = (float)ww / wh;
        int w = ww, h = wh;
        if (aspect > maxAspect) w = Math.Max(1, (int)MathF.Round(wh * maxAspect));
        else if (aspect < minAspect) h = Math.Max(1, (int)MathF.Round(ww / minAspect));
        return new Letterbox(ww, wh, (ww - w) / 2, (wh - h) / 2, w, h);
    }

    /// <summary>From game-area pixels to window pixels (both top-left origin, y down).</summary>
    public Matrix3x2 GameToWindow => Matrix3x2.CreateTranslation(X, Y);

    public Vector2 WindowToGame(Vector2 window) => new(window.X - X, window.Y - Y);

    public Vector2 ToWindow(Vector2 game) => Vector2.Transform(game, GameToWindow);
}
