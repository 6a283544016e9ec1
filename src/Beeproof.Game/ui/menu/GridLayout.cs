using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.UI.Menu;

/// <summary>The scrolling grids of the menu screens: a 700-wide view hanging from the top, and containers that
/// hang from its top edge, as wide as it, and grow downwards with their cells.</summary>
public static class GridLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>The "scorllView" of a screen, its top <paramref name="top"/> units below the screen's top.</summary>
    public static ScrollView View(Node screen, float top, float height)
    {
        var view = UiNodes.Rect(screen, "scorllView", new Vector2(0, -top), new Vector2(700, height), Top);
        view.Pivot = Top;
        return view.Node.AddComponent<ScrollView>();
    }

    /// <summary>A container as wide as its parent, hanging from the parent's top; its height is set by its owner.</summary>
    public static RectTransform Container(Node parent, string name)
    {
        var container = UiNodes.Rect(parent, name, Vector2.Zero, Vector2.Zero, Top);
        container.AnchorMin = new Vector2(0, 1);
        container.AnchorMax = Vector2.One;
        container.Pivot = Top;
        return container;
    }
}
