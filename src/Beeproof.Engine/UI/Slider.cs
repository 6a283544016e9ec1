using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// A horizontal slider: <see cref="Value"/> 0 at the left end of its rectangle, 1 at the right. A press on
/// it jumps the value to the pointer, a drag follows the pointer; every change is reported through
/// <see cref="OnValueChanged"/>. The <see cref="Fill"/> (anchored at the left) grows with the value and the
/// <see cref="Handle"/> stands at it.
/// </summary>
public sealed class Slider : ValueControl, IPointerDownHandler, IDragHandler
{
    public Slider() : base(0) { }

    public RectTransform? Fill { get; set; }
    public RectTransform? Handle { get; set; }

    protected override void Place()
    {
        if (Fill != null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(Value, 1);
            Fill.SizeDelta = Vector2.Zero;
            Fill.AnchoredPosition = Vector2.Zero;
        }
        if (Handle != null)
        {
            Handle.SetAnchor(new Vector2(Value, 0.5f));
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
