using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// An upright capsule <see cref="Size"/> = width × height centred on <see cref="Shape.Offset"/>: a box of the
/// width between two half-circles of diameter width, built as one rounded piece. A height not above the width
/// gives a circle of that diameter.
/// </summary>
public sealed class CapsuleShape : Shape
{
    private Vector2 size = new(0.5f, 1f);

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; Rebuild(); }
    }

    internal override void Build(ShapeBuilder builder)
    {
        float r = size.X / 2f;
        float straight = size.Y - size.X;
        if (straight <= 0f)
        {
            builder.AddCircle(Offset, r);
            return;
        }
        var half = new Vector2(0f, straight / 2f);
        builder.AddSegment(Offset - half, Offset + half, r);
    }
}
