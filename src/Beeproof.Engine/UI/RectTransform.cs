using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// The layout of a UI node inside its parent's rectangle, in UI units (the canvas's reference units, y up).
/// The anchors pick a part of the parent's rectangle (both at the same point: a fixed-size child; apart: the
/// child stretches with the parent); <see cref="SizeDelta"/> is the size added to that anchor area;
/// <see cref="AnchoredPosition"/> moves the pivot away from its reference point in the anchor area.
/// The node's own scale and rotation apply about the pivot. The node's <see cref="Node.LocalPosition"/> follows
/// the pivot (in the parent's pivot space); set positions through <see cref="AnchoredPosition"/>, not there.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => SetShape(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => SetShape(ref anchorMax, value); }

    /// <summary>Pivot in 0..1 of the node's own rectangle; (0.5, 0.5) is the centre, (0, 0) the lower left.</summary>
    public Vector2 Pivot { get => pivot; set => SetShape(ref pivot, value); }

    /// <summary>Moves the node only: its children sit in its pivot space and its rectangle stays as it is.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; SyncNode(); } }

    public Vector2 SizeDelta { get => sizeDelta; set => SetShape(ref sizeDelta, value); }

    /// <summary>Puts both anchors at one point of the parent (0..1), e.g. (0.5, 1) for top centre.</summary>
    public void SetAnchor(Vector2 point)
    {
        anchorMin = anchorMax = point;
        SyncNode();
        ChildrenNeedLayout();
    }

    /// <summary>Anchors to the parent's whole rectangle with the given insets (UI units, all zero: fill it).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y);
        SyncNode();
        ChildrenNeedLayout();
    }

    /// <summary>The parent's rectangle in its own pivot space, or an empty one at the origin.</summary>
    public UiRect ParentRect
    {
        get
        {
            var parent = Node?.Parent?.GetComponent<RectTransform>();
            return parent?.Rect ?? default;
        }
    }

    /// <summary>Width and height in UI units. The canvas's own rectangle is the canvas size.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = Node?.GetComponent<Canvas>();
            return canvas != null ? canvas.Size : SizeIn(ParentRect);
        }
    }

    /// <summary>The size this node takes inside a parent rectangle.</summary>
    internal Vector2 SizeIn(UiRect p) =>
        new Vector2(p.Width * (anchorMax.X - anchorMin.X), p.Height * (anchorMax.Y - anchorMin.Y)) + sizeDelta;

    /// <summary>Where the pivot lies inside a parent rectangle (in the parent's pivot space).</summary>
    internal Vector2 PivotIn(UiRect p)
    {
        var a0 = new Vector2(p.X + anchorMin.X * p.Width, p.Y + anchorMin.Y * p.Height);
        var a1 = new Vector2(p.X + anchorMax.X * p.Width, p.Y + anchorMax.Y * p.Height);
        return a0 + (a1 - a0) * pivot + anchoredPosition;
    }

    /// <summary>The node's own rectangle (pivot at the origin) for a given size.</summary>
    internal UiRect RectOfSize(Vector2 s) => new(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);

    /// <summary>Sets the size by changing <see cref="SizeDelta"/> for the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var p = ParentRect;
        SizeDelta = size - new Vector2(p.Width * (anchorMax.X - anchorMin.X), p.Height * (anchorMax.Y - anchorMin.Y));
    }

    /// <summary>The node's rectangle in its own space, where the pivot is the origin.</summary>
    public UiRect Rect
    {
        get => RectOfSize(Size);
    }

    /// <summary>Where the pivot lies in the parent's pivot space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var canvas = Node?.GetComponent<Canvas>();
            return canvas != null ? canvas.Size * pivot : PivotIn(ParentRect);
        }
    }

    /// <summary>From this node's pivot space to canvas space (origin at the canvas's lower-left corner).</summary>
    public Matrix3x2 LocalToCanvas => UiLayout.LocalToCanvas(Node);

    /// <summary>The four corners in canvas space: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = LocalToCanvas;
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Axis-aligned bounds of the rectangle in canvas space.</summary>
    public UiRect CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>Centre of the rectangle in canvas space.</summary>
    public Vector2 CanvasCentre => Vector2.Transform(Rect.Centre, LocalToCanvas);

    /// <summary>Whether a canvas-space point lies inside the (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(canvasPoint, inv));
    }

    protected override void Awake() => SyncNode();

    /// <summary>Added, taken off, or moved with its node to another parent: the node and its children need placing.</summary>
    internal override void OnPlacementChanged()
    {
        if (IsDestroyed && Node.ChildCount == 0) return; // nothing is placed inside a rectangle that is gone
        if (LayingSystem() is { } ui)
        {
            ui.LayoutChanged();
            return;
        }
        if (!IsDestroyed) SyncNode();
        UiLayout.LayOutChildren(Node);
    }

    /// <summary>A value that shapes the rectangle: the node is placed again at once, and so are its children when it changed.</summary>
    private void SetShape(ref Vector2 field, Vector2 value)
    {
        bool changed = field != value;
        field = value;
        SyncNode();
        if (changed) ChildrenNeedLayout();
    }

    /// <summary>
    /// The rectangle may have changed, so the children may have to move: under a canvas its next update lays
    /// them out; a tree no canvas lays out (not built into the scene yet) is laid out here and now.
    /// </summary>
    private void ChildrenNeedLayout()
    {
        if (Node == null || Node.ChildCount == 0) return;
        if (LayingSystem() is { } ui) ui.LayoutChanged();
        else UiLayout.LayOutChildren(Node);
    }

    /// <summary>The UI system whose canvases lay this node out at their next update, or null when none will.</summary>
    private UiSystem? LayingSystem()
    {
        var runtime = Node.Runtime;
        return runtime == null || UiLayout.CanvasOf(Node) == null ? null : UiSystem.Existing(runtime);
    }

    /// <summary>Copies the pivot position into the node's local position, so world positions read sensibly.</summary>
    internal void SyncNode()
    {
        if (Node == null) return;
        SetNodePosition(PivotInParent);
    }

    internal void SetNodePosition(Vector2 p)
    {
        if (Node.LocalPosition != p) Node.LocalPosition = p;
    }
}
