using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// A collision shape on a node. It belongs to the nearest <see cref="Body"/> on its node or up the tree; with no
/// body above it, it is static and its own node is the object that others touch. Sizes and offsets are in the
/// node's local units (the node's scale applies) and may be changed after creation; the shape's collision pieces
/// are rebuilt then, as they are when the node moves relative to its body. A trigger (sensor) reports overlaps
/// through the trigger callbacks and stops nothing. The owning body is found when the shape is enabled (and again
/// when a body appears above it or its body goes); moving the node under another body does not re-home the
/// shape until it is disabled and enabled again.
/// </summary>
public abstract class Shape : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float? friction;
    private float? bounciness;

    internal BodyHandle? Handle { get; set; }
    internal List<Fixture> Fixtures { get; } = new();
    /// <summary>Shape-local to body-local transform the current pieces were built with.</summary>
    internal Matrix3x2 BuiltTransform { get; set; }
    /// <summary>The node's layer (name and index) that the fixtures were filtered with.</summary>
    internal string? BuiltLayer { get; set; }
    internal int BuiltLayerIndex { get; set; }

    /// <summary>Switchable at run time: a trigger becomes solid (and the other way) from the next step.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
            Handle?.WakeTouching();
        }
    }

    /// <summary>Offset of the shape's centre from its node's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset == value) return; offset = value; Rebuild(); }
    }

    /// <summary>This shape's own friction; null uses the body's.</summary>
    public float? Friction
    {
        get => friction;
        set { friction = value; Handle?.ApplyMaterial(this); }
    }

    /// <summary>This shape's own bounciness; null uses the body's.</summary>
    public float? Bounciness
    {
        get => bounciness;
        set { bounciness = value; Handle?.ApplyMaterial(this); }
    }

    /// <summary>The body this shape belongs to, or null for a static shape without one.</summary>
    public Body? AttachedBody => Handle?.Body;

    /// <summary>The node owning this shape's body (the object others see in their callbacks), once in a world.</summary>
    public Node? Owner => Handle?.Owner;

    /// <summary>Adds this shape's convex pieces, in shape-local coordinates, to <paramref name="builder"/>.</summary>
    internal abstract void Build(ShapeBuilder builder);

    /// <summary>Throws the pieces away and builds them anew from the current settings.</summary>
    protected void Rebuild() => Handle?.RebuildShape(this);

    protected override void OnEnable() => PhysicsWorld.For(Scene).Attach(this);

    protected override void OnDisable() => Handle?.World.Detach(this);
}
