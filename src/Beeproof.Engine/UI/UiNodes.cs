using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.UI;

/// <summary>Short-hands that build common UI nodes under a parent.</summary>
public static class UiNodes
{
    /// <summary>A canvas node at the reference resolution, matching width (0) to height (1) by <paramref name="match"/>.</summary>
    public static Canvas Canvas(Node parent, string name = "Canvas", float match = 0, int sortingOrder = 0)
    {
        var node = parent.AddChild(new Node(name) { Layer = "UI" });
        var canvas = node.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = match;
        canvas.SortingOrder = sortingOrder;
        if (node.GetComponent<RectTransform>() == null) node.AddComponent<RectTransform>();
        return canvas;
    }

    /// <summary>A rect node anchored at <paramref name="anchor"/> of its parent (centre by default).</summary>
    public static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var node = parent.AddChild(new Node(name) { Layer = "UI" });
        var rt = node.AddComponent<RectTransform>();
        rt.SetAnchor(anchor ?? new Vector2(0.5f));
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rect node that fills its parent.</summary>
    public static RectTransform Fill(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name) { Layer = "UI" });
        var rt = node.AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>A full-screen (full-parent) screen panel with its fade group.</summary>
    public static FadeGroup Screen(Node parent, string name)
    {
        var rt = Fill(parent, name);
        return rt.Node.AddComponent<FadeGroup>();
    }

    public static Image Image(Node parent, string name, Sprite? sprite, Vector2 position, Vector2? size = null, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, position, size ?? (sprite == null ? new Vector2(100) : new Vector2(sprite.PixelWidth, sprite.PixelHeight)), anchor);
        var image = rt.Node.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    public static Text Text(Node parent, string name, string value, Vector2 position, Vector2 size, float fontSize = 40, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, position, size, anchor);
        var text = rt.Node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A button node (named after what it does) with its image and an optional click handler.</summary>
    public static Button Button(Node parent, string name, Sprite? sprite, Vector2 position, Vector2? size = null, Action? onClick = null, Vector2? anchor = null)
    {
        var image = Image(parent, name, sprite, position, size, anchor);
        var button = image.Node.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
