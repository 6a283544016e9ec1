using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.UI;

/// <summary>
/// Something drawn in a UI rectangle (an image or a text). A graphic with <see cref="RaycastTarget"/> catches
/// the pointer: the UI ray cast stops at it, and the press goes to the UI instead of the level.
/// </summary>
public abstract class Graphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the pointer hits this graphic. Images and texts are targets unless switched off.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>The colour as drawn: <see cref="Color"/> with the opacity of every fade group above multiplied in.</summary>
    public Rgba DrawnColor => Color.WithAlpha(Color.A * FadeGroup.AlphaOf(Node));

    protected override void Awake()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }
}
