using System.Numerics;

namespace Beeproof.Engine;

/// <summary>
/// What a contact callback learns about the other object. <see cref="Other"/> is the node that owns the other
/// body; <see cref="OtherShape"/> is the node that carries the touching shape (the same node or a child).
/// </summary>
public sealed class Collision
{
    public Collision(Node other, Node otherShape, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Other = other;
        OtherShape = otherShape;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Node Other { get; }
    public Node OtherShape { get; }
    /// <summary>A world point of the contact (zero for trigger events).</summary>
    public Vector2 Point { get; }
    /// <summary>Contact normal pointing from the other object towards this one.</summary>
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }
}
