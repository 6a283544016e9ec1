using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// A horizontal slider: <see cref="Value"/> 0 at the left end of its rectangle, 1 at the right. A press on
/// it jumps the value to the pointer, a drag follows the pointer; every change is reported through
/// <see cref="OnValueChanged"/>. The <see cref="Fill"/> (anchored at the left) grows with the value and the
/// <see cref="Handle"/> stands at it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public RectTransform? Fill { get; set; }
    public RectTransform? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value shown without telling the listeners (a panel showing a stored setting).</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Place();
    }

    protected override void Awake() => Place();

    private void Place()
    {
        if (Fill != null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(value, 1);
            Fill.SizeDelta = Vector2.Zero;
            Fill.AnchoredPosition = Vector2.Zero;
        }
        if (Handle != null)
        {
            Handle.SetAnchor(new Vector2(value, 0.5f));
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The value under a screen point: its place along the slider's rectangle.</summary>
    private void Follow(PointerEvent e)
    {
        var rt = Node.GetComponent<RectTransform>();
        if (rt == null || e.Canvas == null || !Matrix3x2.Invert(rt.LocalToCanvas, out var toLocal)) return;
        var local = Vector2.Transform(e.Canvas.ScreenToCanvas(e.ScreenPosition), toLocal);
        var r = rt.Rect;
        if (r.Width > 0) Value = (local.X - r.XMin) / r.Width;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => Follow(e);

    void IDragHandler.OnBeginDrag(PointerEvent e) => Follow(e);

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e);

    void IDragHandler.OnEndDrag(PointerEvent e) { }
}
