using System.Numerics;

namespace Beeproof.Engine;

/// <summary>
/// What a contact callback learns about the other object. <see cref="Other"/> is the node that owns the other
/// body; <see cref="OtherShape"/> is the node that carries the touching shape (the same node or a child).
/// The physics world hands the same instance to every callback, refilled each time, so a battle full of
/// touching bees makes no garbage: read it during the callback and keep what you need, never the object.
/// </summary>
public sealed class Collision
{
    public Collision(Node other, Node otherShape, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Set(other, otherShape, point, normal, relativeVelocity);
    }

    public Node Other { get; private set; } = null!;
    public Node OtherShape { get; private set; } = null!;
    /// <summary>A world point of the contact (zero for trigger events).</summary>
    public Vector2 Point { get; private set; }
    /// <summary>Contact normal pointing from the other object towards this one.</summary>
    public Vector2 Normal { get; private set; }
    public Vector2 RelativeVelocity { get; private set; }

    internal void Set(Node other, Node otherShape, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Other = other;
        OtherShape = otherShape;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
