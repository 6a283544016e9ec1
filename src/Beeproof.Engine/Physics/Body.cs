using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// A physics body on the node it moves. Shapes on this node and on child nodes (down to the next node with a
/// body of its own) belong to it. The body joins the scene's <see cref="PhysicsWorld"/> when the component wakes
/// and leaves it when the component is destroyed; while the node is inactive or the component disabled the body
/// takes no part in the simulation. After every fixed step the node's world position and rotation follow the
/// body; a node moved by code since the last step teleports the body.
/// Every setting may be changed at any time, also from a contact callback.
/// </summary>
public sealed class Body : Component
{
    private BodyType type = BodyType.Dynamic;
    private float density = 1f;
    private float? mass;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float friction = 0.4f;
    private float bounciness;
    private float gravityScale = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private bool freezeRotation;
    private bool simulated = true;
    private bool continuousCollision;
    private Vector2 pendingForce;
    private Vector2 pendingImpulse;

    internal BodyHandle? Handle { get; set; }

    public BodyType Type
    {
        get => type;
        set { if (type == value) return; type = value; Handle?.ApplyType(); }
    }

    /// <summary>Density of every shape of this body; the mass follows from it unless <see cref="Mass"/> was set.</summary>
    public float Density
    {
        get => density;
        set { density = value; Handle?.ApplyDensity(); }
    }

    /// <summary>
    /// The body's mass. Reading it gives the mass set here or, when none was set, the one that the shapes'
    /// area and <see cref="Density"/> give. Setting it fixes the mass whatever shapes are added later.
    /// </summary>
    public float Mass
    {
        get => mass ?? Handle?.ComputedMass ?? 0f;
        set { mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive."); Handle?.ApplyMass(); }
    }

    internal float? FixedMass => mass;

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = value; Handle?.ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = value; Handle?.ApplyDamping(); }
    }

    /// <summary>Friction of this body's shapes (0 = ice), unless a shape sets its own.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; Handle?.ApplyMaterial(); }
    }

    /// <summary>Restitution of this body's shapes (0 = no bounce, 1 = full bounce), unless a shape sets its own.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; Handle?.ApplyMaterial(); }
    }

    /// <summary>
    /// Multiplier of the world's gravity for this body: 0 hangs still, 1 falls, -1 rises, any other value
    /// scales the pull. Changing it wakes the body, so a resting body reacts at once.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (gravityScale == value) return;
            gravityScale = value;
            Handle?.ApplyGravityScale();
        }
    }

    /// <summary>Linear velocity in world units per second. Setting it wakes the body; static bodies ignore it.</summary>
    public Vector2 Velocity
    {
        get => Handle?.Velocity ?? velocity;
        set { velocity = value; Handle?.SetVelocity(value); }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Handle?.AngularVelocity ?? angularVelocity;
        set { angularVelocity = value; Handle?.SetAngularVelocity(value); }
    }

    /// <summary>Keeps the body from turning under contacts and torques.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; Handle?.ApplyFreezeRotation(); }
    }

    /// <summary>
    /// Sweeps the body between steps against every other body so that a fast, small body cannot pass through thin
    /// ones. Off by default (plain stepping): sweeping costs a great deal for a body of many shapes, such as the
    /// drawn line wedged between walls, and the game's bodies are slow enough for plain stepping.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; Handle?.ApplyContinuousCollision(); }
    }

    /// <summary>Off takes the body and its shapes out of the simulation (no contacts, no motion) without removing them.</summary>
    public bool Simulated
    {
        get => simulated;
        set { if (simulated == value) return; simulated = value; Handle?.ApplyEnabled(); }
    }

    /// <summary>False while the body sleeps (at rest and not touched). Bodies not yet in a world count as awake.</summary>
    public bool IsAwake => Handle?.IsAwake ?? true;

    public void WakeUp() => Handle?.WakeUp();

    /// <summary>World position of the body (its node's origin).</summary>
    public Vector2 Position => Node.Position;

    /// <summary>
    /// Applies <paramref name="force"/> (world units, at the centre of mass) during the next fixed step only;
    /// calls in the same frame add up. Kinematic and static bodies ignore it.
    /// </summary>
    public void AddForce(Vector2 force)
    {
        if (Handle != null) Handle.AddForce(force);
        else pendingForce += force;
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Handle != null) Handle.AddImpulse(impulse);
        else pendingImpulse += impulse;
    }

    /// <summary>Force and impulse asked for before the body joined its world, handed over once.</summary>
    internal (Vector2 force, Vector2 impulse, Vector2 velocity, float angularVelocity) TakePending()
    {
        var p = (pendingForce, pendingImpulse, velocity, angularVelocity);
        pendingForce = pendingImpulse = Vector2.Zero;
        return p;
    }

    protected override void Awake() => PhysicsWorld.For(Scene).Register(this);

    protected override void OnEnable() => Handle?.ApplyEnabled();

    protected override void OnDisable() => Handle?.ApplyEnabled();

    protected override void OnDestroy() => Handle?.World.Unregister(this);
}
