using System.Numerics;

namespace Beeproof.Engine.Rendering;

public enum MaskInteraction
{
    None,
    /// <summary>Only the parts inside a mask whose sorting range holds this sprite's order are drawn.</summary>
    VisibleInsideMask,
    VisibleOutsideMask,
}

public enum SpriteDrawMode
{
    /// <summary>The picture stretched to <see cref="SpriteRenderer.Size"/>.</summary>
    Simple,
    /// <summary>Nine-slice: borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>The picture repeated at its native size to fill <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}

/// <summary>
/// Draws a sprite in the level at the node's world transform. Higher sorting orders draw on top; equal orders
/// draw in tree order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn size in world units before the node's scale; the sprite's native size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.NativeSize ?? Vector2.One;
        set => size = value;
    }

    public Rgba Color { get; set; } = Rgba.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public MaskInteraction MaskInteraction { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Offset of the picture's centre from the node, in local units.</summary>
    public Vector2 Offset { get; set; }
}
