using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// A vertical scroll bar: <see cref="Value"/> 1 puts the handle at the top (content scrolled to its start),
/// 0 at the bottom. <see cref="Size"/> is the handle's share of the bar (the visible part of the content).
/// Dragging the bar moves the handle and reports the new value through <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Scrollbar : Component, IDragHandler
{
    private float value = 1;
    private float size = 0.2f;

    /// <summary>The handle, a child of the bar; its anchors are set from the value and size.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            PlaceHandle();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without telling the listeners (used by the scroll view that owns it).</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        PlaceHandle();
    }

    /// <summary>0..1 share of the bar covered by the handle.</summary>
    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    protected override void Awake() => PlaceHandle();

    private void PlaceHandle()
    {
        if (Handle == null) return;
        float bottom = value * (1 - size);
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
        Value = value + e.CanvasDelta.Y / travel;
    }

    void IDragHandler.OnEndDrag(PointerEvent e) { }
}
