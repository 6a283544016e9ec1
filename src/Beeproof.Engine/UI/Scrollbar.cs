using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// A vertical scroll bar: <see cref="Value"/> 1 puts the handle at the top (content scrolled to its start),
/// 0 at the bottom. <see cref="Size"/> is the handle's share of the bar (the visible part of the content).
/// Dragging the bar moves the handle and reports the new value through <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Scrollbar : ValueControl, IDragHandler
{
    private float size = 0.2f;

    public Scrollbar() : base(1) { }

    /// <summary>The handle, a child of the bar; its anchors are set from the value and size.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>0..1 share of the bar covered by the handle.</summary>
    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0f, 1f); Place(); }
    }

    protected override void Place()
    {
        if (Handle == null) return;
        float bottom = Value * (1 - size);
        Handle.AnchorMin = new Vector2(0, bottom);
        Handle.AnchorMax = new Vector2(1, bottom + size);
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }

    void IDragHandler.OnBeginDrag(PointerEvent e) { }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        var rt = Node.GetComponent<RectTransform>();
        if (rt == null) return;
        float travel = rt.Size.Y * (1 - size);
        if (travel <= 0) return;
        Value += e.CanvasDelta.Y / travel;
    }

    void IDragHandler.OnEndDrag(PointerEvent e) { }
}
