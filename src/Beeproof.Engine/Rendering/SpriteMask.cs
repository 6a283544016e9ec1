using System.Numerics;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// A shape that limits where masked sprites show: sprites with <see cref="MaskInteraction.VisibleInsideMask"/>
/// whose sorting order lies in (<see cref="BackSortingOrder"/>, <see cref="FrontSortingOrder"/>] are drawn only
/// where the mask's sprite is opaque. The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    public Vector2 Size
    {
        get => size ?? Sprite?.NativeSize ?? Vector2.One;
        set => size = value;
    }

    public int FrontSortingOrder { get; set; }
    public int BackSortingOrder { get; set; } = -1;

    public bool Covers(int sortingOrder) => sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder;
}
