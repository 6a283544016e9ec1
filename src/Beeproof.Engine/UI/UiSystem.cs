using System.Numerics;
using System.Runtime.CompilerServices;
using Beeproof.Engine.Input;

namespace Beeproof.Engine.UI;

/// <summary>
/// The UI ray cast and the routing of the primary pointer into the UI, one per runtime. At the start of each
/// frame, right after the input is read and before any Update: a press over a touch target goes to the UI
/// (press, drag, release and click handlers, up the tree from the hit node to the first node that handles
/// each), and <see cref="PointerInput.UiCaptured"/> tells level code to ignore that press until its release.
/// The wheel goes to the scroll handler under the pointer. While a fade group is opening
/// (<see cref="FadeGroup.Opening"/>) a press is taken and reaches nothing. With <see cref="TrackHover"/> on (a
/// mouse), the clickable button under the resting pointer is the hovered one; its tooltip, if it has one, shows
/// after <see cref="Tooltip.Delay"/>.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Pixels the pointer must travel while pressed before a drag starts (and the click is off).</summary>
    public const float DragThreshold = 10;

    private static readonly ConditionalWeakTable<Runtime, UiSystem> Systems = new();

    private readonly PointerInput input;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> castOrder = new();
    private readonly PointerEvent ev = new();
    private bool captured;
    private bool wasHeld;
    private Node? pressNode;
    private Node? dragNode;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private readonly Runtime runtime;
    private TooltipLayer? tooltips;

    private UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        input = runtime.Input;
        input.FrameBegun += Process;
    }

    /// <summary>
    /// Whether the pointer can rest somewhere without pressing (a mouse, not a touch or a script): then buttons
    /// under it are hovered and tooltips show. Off until the host switches it on.
    /// </summary>
    public bool TrackHover { get; set; }

    /// <summary>The clickable button under the resting pointer this frame, or null.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>Whether the resting pointer is over something a press works on: a clickable button, a slider or a scroll bar.</summary>
    public bool OverPressable { get; private set; }

    /// <summary>Seconds the pointer has rested on <see cref="Hovered"/>.</summary>
    public float HoveredFor { get; private set; }

    /// <summary>The UI system of a runtime, created on first use.</summary>
    public static UiSystem Of(Runtime runtime) => Systems.GetValue(runtime, r => new UiSystem(r));

    /// <summary>The UI system of a runtime if one was made (it is, when the first canvas comes on).</summary>
    internal static UiSystem? Existing(Runtime runtime) => Systems.TryGetValue(runtime, out var s) ? s : null;

    /// <summary>
    /// Goes up whenever something changed that can move a rect node other than the one changed: a rectangle of
    /// a node with children, a rect node moved to another parent, a rect or canvas added or taken away, a
    /// canvas's match or reference size. Canvases lay their trees out again when it moved (or the screen did).
    /// </summary>
    internal int LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    /// <summary>Enabled canvases, in drawing order (lowest sorting order first, then the order they came in).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortingOrder > canvas.SortingOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Whether a touch target lies under the screen point (pixels, top-left origin).</summary>
    public bool IsOverTarget(Vector2 screen) => Raycast(screen) != null;

    /// <summary>
    /// The top-most touch target under the screen point: canvases from the highest sorting order down, and
    /// inside a canvas the last drawn first; an image kept at its aspect is hit only where it is drawn. Inactive nodes, disabled graphics, graphics with
    /// <see cref="Graphic.RaycastTarget"/> off, everything under a fade group that lets the pointer through and
    /// everything outside its <see cref="RectClip"/> are skipped.
    /// </summary>
    public UiHit? Raycast(Vector2 screen)
    {
        castOrder.Clear();
        castOrder.AddRange(canvases);
        for (int i = castOrder.Count - 1; i >= 0; i--)
        {
            var canvas = castOrder[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var p = canvas.ScreenToCanvas(screen);
            var g = CastNode(canvas.Node, p, Matrix3x2.Identity, default);
            if (g != null) return new UiHit(g, canvas);
        }
        return null;
    }

    private static Graphic? CastNode(Node node, Vector2 p, Matrix3x2 parentToCanvas, UiRect parentRect)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return null;
        var group = node.GetComponent<FadeGroup>();
        if (group != null && group.Enabled && !group.BlocksRaycasts) return null;
        var (toCanvas, rect) = UiLayout.Step(node, parentToCanvas, parentRect);
        bool inverted = Matrix3x2.Invert(toCanvas, out var toLocal);
        var local = Vector2.Transform(p, toLocal);
        bool inside = inverted && rect.Contains(local);
        var clip = node.GetComponent<RectClip>();
        if (clip != null && clip.Enabled && !inside) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = CastNode(children[i], p, toCanvas, rect);
            if (hit != null) return hit;
        }
        if (!inside || node.GetComponent<RectTransform>() == null) return null;
        var components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic g && g.RaycastTarget && g.Enabled && !g.IsDestroyed && Shows(g, rect, local)) return g;
        return null;
    }

    /// <summary>A picture kept at its own aspect takes touches only where it is drawn, not in the bands beside it.</summary>
    private static bool Shows(Graphic g, UiRect rect, Vector2 local) => g is not Image image || image.DrawRectIn(rect).Contains(local);

    private void Process()
    {
        var p = input.ScreenPosition;
        bool releaseFirst = input.Pressed && input.Released && wasHeld;
        if (releaseFirst) Release(p);
        if (input.Pressed) Press(p);
        if (input.Held && captured && dragNode != null) Drag(p);
        bool capturedThisFrame = captured;
        if (input.Released && !releaseFirst) Release(p);
        if (input.Wheel != 0) Scroll(p);
        input.UiCaptured = capturedThisFrame || captured;
        lastPosition = p;
        wasHeld = input.Held;
        if (TrackHover) Hover(p);
    }

    /// <summary>Finds the hovered button: none while a press is held, so a drag over buttons lights nothing.</summary>
    private void Hover(Vector2 p)
    {
        var hit = input.Held ? null : Raycast(p);
        var button = hit?.Node.GetComponentInParent<Button>();
        if (button != null && !button.IsClickable) button = null;
        OverPressable = button != null || hit?.Node.GetComponentInParent<ValueControl>() is { IsActiveAndEnabled: true };
        if (button != Hovered)
        {
            if (Hovered != null) Hovered.IsHovered = false;
            Hovered = button;
            HoveredFor = 0;
            if (button != null) button.IsHovered = true;
        }
        else if (button != null) HoveredFor += runtime.DeltaTime;
        var tip = button?.Node.GetComponent<Tooltip>();
        if (tip != null || tooltips != null) (tooltips ??= TooltipLayer.Create(runtime)).Show(HoveredFor >= Tooltip.Delay ? tip : null);
    }

    private void Press(Vector2 p)
    {
        if (AnyOpening())
        {
            // A screen is appearing: the press is taken (the level ignores it too) and reaches nothing.
            captured = true;
            dragging = false;
            pressNode = dragNode = null;
            return;
        }
        var hit = Raycast(p);
        captured = hit != null;
        dragging = false;
        pressPosition = p;
        lastPosition = p;
        if (hit == null) { pressNode = dragNode = null; return; }
        Fill(p, hit);
        pressNode = Dispatch<IPointerDownHandler>(hit.Value.Node, h => h.OnPointerDown(ev)) ?? HandlerNode<IPointerClickHandler>(hit.Value.Node);
        dragNode = HandlerNode<IDragHandler>(hit.Value.Node);
    }

    private bool AnyOpening()
    {
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && Opening(canvas.Node)) return true;
        return false;
    }

    private static bool Opening(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return false;
        if (node.GetComponent<FadeGroup>() is { Enabled: true, Opening: true }) return true;
        foreach (var child in node.Children)
            if (Opening(child)) return true;
        return false;
    }

    private void Drag(Vector2 p)
    {
        if (!dragging)
        {
            if (Vector2.Distance(p, pressPosition) < DragThreshold) return;
            dragging = true;
            Fill(p, Raycast(p));
            ev.ScreenDelta = p - lastPosition;
            Dispatch<IDragHandler>(dragNode!, h => h.OnBeginDrag(ev), walkUp: false);
            if (pressNode != null && pressNode != dragNode)
            {
                Dispatch<IPointerUpHandler>(pressNode, h => h.OnPointerUp(ev), walkUp: false);
                pressNode = null;
            }
        }
        if (p == lastPosition) return;
        Fill(p, null);
        ev.ScreenDelta = p - lastPosition;
        Dispatch<IDragHandler>(dragNode!, h => h.OnDrag(ev), walkUp: false);
    }

    private void Release(Vector2 p)
    {
        if (!captured) return;
        var hit = Raycast(p);
        Fill(p, hit);
        if (pressNode != null)
        {
            Dispatch<IPointerUpHandler>(pressNode, h => h.OnPointerUp(ev), walkUp: false);
            if (hit != null && !dragging && HandlerNode<IPointerClickHandler>(hit.Value.Node) == pressNode)
                Dispatch<IPointerClickHandler>(pressNode, h => h.OnPointerClick(ev), walkUp: false);
        }
        if (dragging && dragNode != null) Dispatch<IDragHandler>(dragNode, h => h.OnEndDrag(ev), walkUp: false);
        captured = dragging = false;
        pressNode = dragNode = null;
    }

    private void Scroll(Vector2 p)
    {
        var hit = Raycast(p);
        if (hit == null) return;
        Fill(p, hit);
        ev.Wheel = input.Wheel;
        Dispatch<IScrollHandler>(hit.Value.Node, h => h.OnScroll(ev));
    }

    private void Fill(Vector2 p, UiHit? hit)
    {
        ev.ScreenPosition = p;
        ev.PressPosition = pressPosition;
        ev.ScreenDelta = Vector2.Zero;
        ev.Wheel = 0;
        if (hit != null)
        {
            ev.Hit = hit.Value.Node;
            ev.Canvas = hit.Value.Canvas;
        }
    }

    /// <summary>The first node from <paramref name="node"/> upwards with an active handler of type T.</summary>
    private static Node? HandlerNode<T>(Node node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return n;
        return null;
    }

    /// <summary>Runs the handler on every active component of type T on the handling node; returns that node.</summary>
    private static Node? Dispatch<T>(Node node, Action<T> call, bool walkUp = true) where T : class
    {
        var target = walkUp ? HandlerNode<T>(node) : node;
        if (target == null) return null;
        foreach (var c in target.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) call(handler);
        return target;
    }
}
