namespace Beeproof.Engine.UI;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A label in the node's rectangle. The renderer chooses the typeface (the game's font, with a system CJK
/// font for Chinese characters when one is installed). Texts are not touch targets unless switched on.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";

    /// <summary>Height of a line in UI units.</summary>
    public float FontSize { get; set; } = 40;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces (and between CJK characters) to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Optional dark rim around the glyphs, in UI units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Rendering.Rgba OutlineColor { get; set; } = new(0.23f, 0.14f, 0.08f);
}
