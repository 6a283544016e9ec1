using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>What a UI handler learns about the primary pointer.</summary>
public sealed class PointerEvent
{
    /// <summary>Pixels from the top-left of the game area.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the last frame in pixels (y down).</summary>
    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Where the press began, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The node the pointer was over when the event was raised, or null.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>The canvas of the hit, used to convert pixels into UI units.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Movement since the last frame in UI units (y up).</summary>
    public Vector2 CanvasDelta
    {
        get
        {
            float k = Canvas?.ScaleFactor ?? 1;
            return new Vector2(ScreenDelta.X / k, -ScreenDelta.Y / k);
        }
    }
}

/// <summary>The press began over this node (or a child of it without a handler of its own).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The press that began on this node ended, wherever the pointer is.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Pressed and released over this node without being taken over by a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>
/// The pointer moved far enough while pressed to count as a drag. The press stops being a click and the
/// pressed node gets its release at once.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>The wheel turned while the pointer was over this node.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }
