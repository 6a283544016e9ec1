using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>Transforms of UI nodes between their own pivot space and canvas space, and the layout walk.</summary>
public static class UiLayout
{
    /// <summary>
    /// From a node's pivot space to the space of its canvas (UI units, origin at the canvas's lower-left corner,
    /// y up). A node without a <see cref="RectTransform"/> places its origin at its local position.
    /// </summary>
    public static Matrix3x2 LocalToCanvas(Node? node)
    {
        if (node == null) return Matrix3x2.Identity;
        var rt = node.GetComponent<RectTransform>();
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null) return Matrix3x2.CreateTranslation(canvas.Size * (rt?.Pivot ?? new Vector2(0.5f)));
        var pos = rt?.PivotInParent ?? node.LocalPosition;
        var local = Matrix3x2.CreateScale(node.LocalScale)
                    * Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(pos);
        return local * LocalToCanvas(node.Parent);
    }

    /// <summary>
    /// One step down the tree for walks that visit every node from the canvas: the child's transform to canvas
    /// space and its own rectangle, from its parent's. Costs the same at any depth, unlike
    /// <see cref="LocalToCanvas"/>.
    /// </summary>
    public static (Matrix3x2 ToCanvas, UiRect Rect) Step(Node node, Matrix3x2 parentToCanvas, UiRect parentRect)
    {
        var rt = node.GetComponent<RectTransform>();
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null)
        {
            var pivot = rt?.Pivot ?? new Vector2(0.5f);
            var size = canvas.Size;
            return (Matrix3x2.CreateTranslation(size * pivot), CanvasRect(size, pivot));
        }
        Vector2 pos;
        UiRect rect = default;
        if (rt != null)
        {
            pos = rt.PivotIn(parentRect);
            rect = rt.RectOfSize(rt.SizeIn(parentRect));
        }
        else pos = node.LocalPosition;
        var local = Matrix3x2.CreateScale(node.LocalScale)
                    * Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(pos);
        return (local * parentToCanvas, rect);
    }

    /// <summary>
    /// Places a rect node's local position at its pivot inside its parent's rectangle, then its subtree inside
    /// its own. Only rectangles are carried down: scale and rotation never move a pivot in its parent's space.
    /// </summary>
    internal static void LayOut(Node node, UiRect parentRect)
    {
        var rt = node.GetComponent<RectTransform>();
        var canvas = node.GetComponent<Canvas>();
        UiRect rect = default;
        if (canvas != null)
        {
            var pivot = rt?.Pivot ?? new Vector2(0.5f);
            var size = canvas.Size;
            rt?.SetNodePosition(size * pivot);
            rect = CanvasRect(size, pivot);
        }
        else if (rt != null)
        {
            rt.SetNodePosition(rt.PivotIn(parentRect));
            rect = rt.RectOfSize(rt.SizeIn(parentRect));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) LayOut(children[i], rect);
    }

    /// <summary>Lays out the subtrees of a node's children inside the node's rectangle as it is now.</summary>
    internal static void LayOutChildren(Node node)
    {
        var children = node.Children;
        if (children.Count == 0) return;
        var rt = node.GetComponent<RectTransform>();
        var canvas = node.GetComponent<Canvas>();
        var rect = canvas != null ? CanvasRect(canvas.Size, rt?.Pivot ?? new Vector2(0.5f)) : rt?.Rect ?? default;
        for (int i = 0; i < children.Count; i++) LayOut(children[i], rect);
    }

    /// <summary>A canvas's own rectangle around its pivot.</summary>
    private static UiRect CanvasRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The canvas a UI node is drawn on, or null for a node outside every canvas.</summary>
    public static Canvas? CanvasOf(Node node) => node.GetComponentInParent<Canvas>();

    /// <summary>
    /// The centre of a UI node in screen pixels (top-left origin): its rectangle's centre, or its origin when
    /// it has no rectangle. Null when the node is not under a canvas.
    /// </summary>
    public static Vector2? ScreenCentre(Node node)
    {
        var canvas = CanvasOf(node);
        if (canvas == null) return null;
        var rt = node.GetComponent<RectTransform>();
        var c = rt != null ? rt.CanvasCentre : Vector2.Transform(Vector2.Zero, LocalToCanvas(node));
        return canvas.CanvasToScreen(c);
    }
}
