using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>Transforms of UI nodes between their own pivot space and canvas space.</summary>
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
