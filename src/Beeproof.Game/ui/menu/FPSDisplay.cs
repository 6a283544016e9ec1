using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The frame-time read-out over every screen: a smoothed frame time (each frame moves the average a tenth of
/// the way to the newest) shown as "16.7 ms (60 fps)" in a strip at the top left 2 % of the screen high. When
/// the game runs below 20 fps for good (past its first 5 s of game time) it asks once for a lower resolution.
/// Shown only when switched on (BEEPROOF_FPS=1).
/// </summary>
public sealed class FPSDisplay : Component
{
    public const float LowFps = 20;
    public const float SettleSeconds = 5;
    public const float ResolutionScale = 0.85f;

    public float deltaTime;
    public float tt;
    public float lastTT;
    public bool hadChange;
    public int initScreenW;
    public int initScreenH;

    /// <summary>The label the read-out is written into.</summary>
    public Text? label;

    /// <summary>The resolution asked for by <see cref="changeSCreen"/>, once it has been.</summary>
    public (int Width, int Height)? Requested { get; private set; }

    protected override void Awake()
    {
        initScreenW = Runtime.Screen.Width;
        initScreenH = Runtime.Screen.Height;
    }

    protected override void Update(float dt)
    {
        Step(dt);
        if (label != null)
        {
            label.Value = Reading(deltaTime);
            // The strip is 2 % of the screen high, whatever the window's shape.
            var canvas = Node.GetComponentInParent<Canvas>();
            float height = (canvas?.Size.Y ?? 1334) * 0.02f;
            label.FontSize = height;
            label.RectTransform.SizeDelta = new System.Numerics.Vector2(label.RectTransform.SizeDelta.X, height);
        }
    }

    /// <summary>One frame of <paramref name="dt"/> seconds: the average, the game time, and the slow-game check.</summary>
    public void Step(float dt)
    {
        deltaTime += (dt - deltaTime) * 0.1f;
        tt += dt;
        if (deltaTime > 0 && 1 / deltaTime < LowFps && tt - lastTT > SettleSeconds && !hadChange) changeSCreen();
    }

    /// <summary>"66.7 ms (15 fps)": milliseconds with one decimal, frames per second rounded.</summary>
    public static string Reading(float frameSeconds) => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)",
        frameSeconds * 1000, frameSeconds > 0 ? 1 / frameSeconds : 0);

    /// <summary>
    /// Asks once for the resolution at 85 % a side (1080 × 2400 becomes 918 × 2040) at 30 fps. A desktop window
    /// is left as the player sized it (switching it to full screen unasked would be worse than a slow frame);
    /// the request is written to the log.
    /// </summary>
    public void changeSCreen()
    {
        hadChange = true;
        lastTT = tt;
        Requested = ((int)(initScreenW * ResolutionScale), (int)(initScreenH * ResolutionScale));
        Runtime.Log.Info($"FPSDisplay: slow frames ({Reading(deltaTime)}); lower resolution {Requested.Value.Width}x{Requested.Value.Height} at 30 fps asked for");
    }
}
