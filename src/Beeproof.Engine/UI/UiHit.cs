namespace Beeproof.Engine.UI;

/// <summary>The top-most touch target under a point: its graphic and the canvas it lies on.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas)
{
    public Node Node => Graphic.Node;
}
