using System.Numerics;

namespace Beeproof.Engine.Input;

/// <summary>
/// The primary pointer (left mouse button or first touch) and the keys the game reads. A host (the window,
/// a script, a test) sets the raw state between frames; the frame loop turns it into this frame's edges.
/// Screen positions are pixels from the top-left of the drawable area.
/// </summary>
public sealed class PointerInput
{
    private bool rawHeld;
    private Vector2 rawPosition;
    private Vector2 rawPressPosition;
    private float rawWheel;
    private bool rawEscape;
    private readonly bool[] rawKeys = new bool[Enum.GetValues<EditKey>().Length];
    private readonly bool[] keys = new bool[Enum.GetValues<EditKey>().Length];
    private bool pressLatched;
    private bool releaseLatched;

    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>
    /// Where the pointer went down, on the frame of its press: a quick flick may be far from there by the time
    /// the frame reads it. Equal to <see cref="ScreenPosition"/> on other frames.
    /// </summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame in notches (positive away from the player).</summary>
    public float Wheel { get; private set; }
    public bool EscapePressed { get; private set; }

    /// <summary>
    /// True from a press that hit a UI touch target until (and including) the frame of its release: level code
    /// leaves such a press alone. Set by the UI at the start of each frame, before any Update.
    /// </summary>
    public bool UiCaptured { get; internal set; }

    /// <summary>Pressed this frame, and not on the UI.</summary>
    public bool LevelPressed => Pressed && !UiCaptured;

    /// <summary>Held, by a press that did not begin on the UI.</summary>
    public bool LevelHeld => Held && !UiCaptured;

    /// <summary>Released this frame, ending a press that did not begin on the UI.</summary>
    public bool LevelReleased => Released && !UiCaptured;

    /// <summary>Raised at the start of every frame once this frame's state is set (the UI routes the pointer here).</summary>
    internal event Action? FrameBegun;

    /// <summary>Sets the pointer state seen by the next frame. A press and release between two frames still count.</summary>
    public void SetPointer(bool held, Vector2 screenPosition)
    {
        if (held && !rawHeld && !pressLatched)
        {
            pressLatched = true;
            rawPressPosition = screenPosition;
        }
        if (!held && rawHeld) releaseLatched = true;
        rawHeld = held;
        rawPosition = screenPosition;
    }

    public void AddWheel(float notches) => rawWheel += notches;

    public void PressEscape() => rawEscape = true;

    /// <summary>An editing shortcut was pressed; the next frame sees it once.</summary>
    public void PressKey(EditKey key) => rawKeys[(int)key] = true;

    /// <summary>Whether <paramref name="key"/> was pressed this frame.</summary>
    public bool KeyPressed(EditKey key) => keys[(int)key];

    internal void BeginFrame()
    {
        Pressed = pressLatched;
        Released = releaseLatched;
        Held = rawHeld;
        ScreenPosition = rawPosition;
        PressPosition = Pressed ? rawPressPosition : rawPosition;
        Wheel = rawWheel;
        EscapePressed = rawEscape;
        pressLatched = releaseLatched = rawEscape = false;
        rawKeys.CopyTo(keys, 0);
        Array.Clear(rawKeys);
        rawWheel = 0;
        UiCaptured = false;
        FrameBegun?.Invoke();
    }
}
