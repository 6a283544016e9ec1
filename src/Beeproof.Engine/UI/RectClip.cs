namespace Beeproof.Engine.UI;

/// <summary>
/// Clips everything under the node to its rectangle: drawing is cut at the edges and the pointer does not hit
/// children outside it. A scroll view's viewport carries one. Rotation is ignored (the clip is axis-aligned).
/// </summary>
public sealed class RectClip : Component
{
    /// <summary>The clip rectangle in canvas space.</summary>
    public UiRect CanvasRect => (Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>()).CanvasBounds;

    /// <summary>The intersection of every clip on the node and its ancestors, or null when nothing clips it.</summary>
    public static UiRect? ClipOf(Node node)
    {
        UiRect? clip = null;
        for (var n = node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<RectClip>();
            if (c == null || !c.Enabled) continue;
            var r = c.CanvasRect;
            clip = clip == null ? r : clip.Value.Intersect(r);
        }
        return clip;
    }
}
