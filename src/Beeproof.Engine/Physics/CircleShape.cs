namespace Beeproof.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> centred on <see cref="Shape.Offset"/>.</summary>
public sealed class CircleShape : Shape
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; Rebuild(); }
    }

    internal override void Build(ShapeBuilder builder) => builder.AddCircle(Offset, radius);
}
