using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Shape.Offset"/>, turned by <see cref="Rotation"/> degrees.</summary>
public sealed class BoxShape : Shape
{
    private Vector2 size = Vector2.One;
    private float rotation;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; Rebuild(); }
    }

    /// <summary>Rotation of the box about its centre, degrees counter-clockwise, relative to the node.</summary>
    public float Rotation
    {
        get => rotation;
        set { if (rotation == value) return; rotation = value; Rebuild(); }
    }

    internal override void Build(ShapeBuilder builder) => builder.AddBox(Offset, size, rotation * MathF.PI / 180f);
}
