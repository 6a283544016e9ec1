using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// A vertically scrolling list: <see cref="Content"/> (a child of <see cref="Viewport"/>, usually anchored to
/// its top) moves under the viewport, which clips it. Dragging anywhere over the list or turning the wheel
/// over it scrolls, gaps between its cells included (a list without a background of its own gets an invisible
/// <see cref="TouchArea"/>); the content never leaves the range where it covers the viewport, and a flick keeps gliding
/// for a moment. <see cref="VerticalNormalizedPosition"/> and the attached <see cref="VerticalScrollbar"/>
/// read 1 at the top and 0 at the bottom.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private Scrollbar? scrollbar;
    private float velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public Scrollbar? VerticalScrollbar
    {
        get => scrollbar;
        set
        {
            scrollbar?.OnValueChanged.RemoveListener(OnScrollbarMoved);
            scrollbar = value;
            scrollbar?.OnValueChanged.AddListener(OnScrollbarMoved);
            SyncScrollbar();
        }
    }

    /// <summary>UI units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>How much of a flick's speed is left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    private RectTransform ViewportRect => Viewport ?? Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>How far the content can move: its height beyond the viewport's, never below 0.</summary>
    public float ScrollRange => Content == null ? 0 : Math.Max(0, Content.CanvasBounds.Height - ViewportRect.CanvasBounds.Height);

    /// <summary>How far the content's top is above the viewport's top.</summary>
    private float Offset => Content == null ? 0 : Content.CanvasBounds.YMax - ViewportRect.CanvasBounds.YMax;

    /// <summary>1 shows the top of the content, 0 the bottom; content that fits reads 1.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range <= 0 ? 1 : 1 - Math.Clamp(Offset / range, 0, 1);
        }
        set
        {
            if (Content == null) return;
            float target = (1 - Math.Clamp(value, 0, 1)) * ScrollRange;
            MoveContent(target - Offset);
        }
    }

    protected override void Awake()
    {
        if (Node.GetComponent<RectClip>() == null && Viewport == null) Node.AddComponent<RectClip>();
    }

    protected override void Start()
    {
        if (Viewport != null && Viewport.Node.GetComponent<RectClip>() == null) Viewport.Node.AddComponent<RectClip>();
        // Drags and the wheel work anywhere over the list, between its cells too, not only over a picture.
        if (Node.GetComponent<Graphic>() == null) Node.AddComponent<TouchArea>();
        SyncScrollbar();
    }

    protected internal override void Update(float dt)
    {
        if (!dragging && velocity != 0)
        {
            MoveContent(velocity * dt);
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1) velocity = 0;
        }
        SyncScrollbar();
    }

    /// <summary>Moves the content up by <paramref name="dy"/> UI units (down when negative), kept in range.</summary>
    private void MoveContent(float dy)
    {
        if (Content == null) return;
        float offset = Offset;
        float wanted = offset + dy;
        float next = Math.Clamp(wanted, 0, ScrollRange);
        if (next != wanted) velocity = 0;
        Content.AnchoredPosition += new Vector2(0, next - offset);
        SyncScrollbar();
    }

    private void SyncScrollbar()
    {
        if (scrollbar == null || Content == null) return;
        float ch = Content.CanvasBounds.Height;
        scrollbar.Size = ch <= 0 ? 1 : Math.Clamp(ViewportRect.CanvasBounds.Height / ch, 0, 1);
        scrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
    }

    private void OnScrollbarMoved(float value) => VerticalNormalizedPosition = value;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = 0;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        float dy = e.CanvasDelta.Y;
        MoveContent(dy);
        float dt = Runtime.DeltaTime > 0 ? Runtime.DeltaTime : 1f / 60f;
        velocity = velocity * 0.5f + dy / dt * 0.5f;
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => dragging = false;

    void IScrollHandler.OnScroll(PointerEvent e)
    {
        velocity = 0;
        MoveContent(-e.Wheel * WheelStep);
    }
}
