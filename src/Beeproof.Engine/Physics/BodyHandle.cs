using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Beeproof.Engine.Physics;

/// <summary>
/// One physics-library body and the node it belongs to: either a <see cref="Physics.Body"/> component's node, or
/// the node of shapes that have no body above them (a static body made for them). Keeps the node and the
/// body in step and owns the fixtures of its shapes.
/// </summary>
internal sealed class BodyHandle
{
    private Vector2 syncedPosition;
    private float syncedRotation;
    /// <summary>Counted among the bodies that ask for sweeping.</summary>
    private bool sweeping;

    public BodyHandle(PhysicsWorld world, int id, Node owner, Body? body)
    {
        World = world;
        Id = id;
        Owner = owner;
        Body = body;
        for (var n = owner.Parent; n != null; n = n.Parent) Depth++;
        syncedPosition = owner.Position;
        syncedRotation = owner.Rotation;
        Aether = world.Aether.CreateBody(syncedPosition.ToAether(), syncedRotation * VectorConversions.DegreesToRadians, AetherBodyType.Static);
        Aether.Tag = this;
        ApplyContinuousCollision();
        if (body == null) return;

        ApplyType();
        ApplyDamping();
        ApplyFreezeRotation();
        ApplyEnabled();
        var (force, impulse, velocity, angularVelocity) = body.TakePending();
        SetVelocity(velocity);
        SetAngularVelocity(angularVelocity);
        if (force != Vector2.Zero) AddForce(force);
        if (impulse != Vector2.Zero) AddImpulse(impulse);
    }

    public PhysicsWorld World { get; }
    /// <summary>Creation order; also breaks ties between equally close query hits in favour of older objects.</summary>
    public int Id { get; }
    public Node Owner { get; }
    public Body? Body { get; }
    public AetherBody Aether { get; }
    public int Depth { get; }
    public List<Shape> Shapes { get; } = new();

    public bool IsAwake => Aether.Awake;

    private ContactCallbacks listeners;
    private int listenersCount = -1;
    private Component? listenersLast;

    /// <summary>
    /// The contact callbacks the owner's components override. A node such as the drawn line carries hundreds of
    /// shape components, too many to look through for every contact, so the answer is kept while the component
    /// list keeps its length and its last entry: components are only ever appended, and removed at the end of a
    /// frame, so any change alters one of the two.
    /// </summary>
    public ContactCallbacks Listeners
    {
        get
        {
            var components = Owner.Components;
            int count = components.Count;
            var last = count > 0 ? components[count - 1] : null;
            if (count != listenersCount || last != listenersLast)
            {
                listeners = ContactCallbackTable.Of(Owner);
                listenersCount = count;
                listenersLast = last;
            }
            return listeners;
        }
    }

    public Vector2 Velocity => Aether.LinearVelocity.ToNumerics();
    public float AngularVelocity => Aether.AngularVelocity * VectorConversions.RadiansToDegrees;
    private bool IsDynamic => Aether.BodyType == AetherBodyType.Dynamic;

    public float ComputedMass
    {
        get
        {
            if (IsDynamic) return Aether.Mass;
            float sum = 0;
            foreach (var f in Aether.FixtureList) sum += f.Shape.MassData.Mass;
            return sum;
        }
    }

    // ---- settings ----

    public void ApplyType()
    {
        Aether.BodyType = Body!.Type switch
        {
            BodyType.Static => AetherBodyType.Static,
            BodyType.Kinematic => AetherBodyType.Kinematic,
            _ => AetherBodyType.Dynamic,
        };
        ApplyMass();
        ApplyGravityScale();
    }

    public void ApplyDensity()
    {
        float d = Body!.Density;
        foreach (var f in Aether.FixtureList) f.Shape.Density = d;
        Aether.ResetMassData();
        ApplyMass();
    }

    /// <summary>Keeps a mass set on the component after the library recomputed it from the shapes.</summary>
    public void ApplyMass()
    {
        if (Body?.FixedMass is not float mass || !IsDynamic) return;
        Aether.ResetMassData();
        float auto = Aether.Mass;
        float inertia = Aether.Inertia;
        Aether.Mass = mass;
        if (auto > 0 && inertia > 0) Aether.Inertia = inertia * mass / auto;
    }

    public void ApplyDamping()
    {
        Aether.LinearDamping = Body!.LinearDrag;
        Aether.AngularDamping = Body.AngularDrag;
    }

    /// <summary>
    /// The library sweeps a dynamic body against every static or kinematic body that does not ignore sweeping, and
    /// a bullet against everything. Plain stepping is the default here, so every body ignores sweeping unless it
    /// asks for it, and then it is a bullet. The library's sweep pass runs only while some body asks (see
    /// <see cref="ContinuousSweeps"/>).
    /// </summary>
    public void ApplyContinuousCollision()
    {
        bool on = Body?.ContinuousCollision ?? false;
        Aether.IsBullet = on;
        Aether.IgnoreCCD = !on;
        ContinuousSweeps.Set(ref sweeping, on);
    }

    /// <summary>The library body has left its world for good: it no longer asks for sweeping.</summary>
    public void Retire() => ContinuousSweeps.Set(ref sweeping, false);

    /// <summary>The library keeps integrating a set angular velocity on a fixed-rotation body, so it is zeroed here.</summary>
    public void ApplyFreezeRotation()
    {
        Aether.FixedRotation = Body!.FreezeRotation;
        if (Body.FreezeRotation) Aether.AngularVelocity = 0f;
    }

    /// <summary>Gravity of the library is on or off; scales other than 0 and 1 get their pull in <see cref="PreStep"/>.</summary>
    public void ApplyGravityScale()
    {
        Aether.IgnoreGravity = Body!.GravityScale != 1f;
        WakeUp();
    }

    public void ApplyEnabled()
    {
        bool on = Body == null || (Body.Simulated && Body.IsActiveAndEnabled);
        if (Aether.Enabled == on) return;
        if (!on) WakeTouching();
        Aether.Enabled = on;
    }

    public void ApplyMaterial()
    {
        foreach (var s in Shapes) SetMaterial(s);
        RemixTouchingMaterials();
    }

    public void ApplyMaterial(Shape shape)
    {
        SetMaterial(shape);
        RemixTouchingMaterials();
    }

    private void SetMaterial(Shape shape)
    {
        float friction = shape.Friction ?? Body?.Friction ?? DefaultFriction;
        float bounciness = shape.Bounciness ?? Body?.Bounciness ?? 0f;
        foreach (var f in shape.Fixtures)
        {
            f.Friction = friction;
            f.Restitution = bounciness;
        }
    }

    /// <summary>The library mixes two fixtures' friction and bounciness once, when their contact forms; existing contacts mix again here.</summary>
    private void RemixTouchingMaterials()
    {
        for (var edge = Aether.ContactList; edge != null; edge = edge.Next)
        {
            edge.Contact.ResetFriction();
            edge.Contact.ResetRestitution();
        }
    }

    public const float DefaultFriction = 0.4f;

    public void SetVelocity(Vector2 v) => Aether.LinearVelocity = v.ToAether();

    public void SetAngularVelocity(float degreesPerSecond)
    {
        if (!Aether.FixedRotation) Aether.AngularVelocity = degreesPerSecond * VectorConversions.DegreesToRadians;
    }

    public void WakeUp()
    {
        if (Aether.BodyType != AetherBodyType.Static && Aether.Enabled) Aether.Awake = true;
    }

    /// <summary>
    /// Wakes this body and every body touching it. The library leaves a sleeping body asleep when what it rests on
    /// turns into a trigger or goes away, so every such change calls this.
    /// </summary>
    public void WakeTouching()
    {
        WakeUp();
        for (var edge = Aether.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType != AetherBodyType.Static && edge.Other.Enabled) edge.Other.Awake = true;
    }

    public void AddForce(Vector2 force) => Aether.ApplyForce(force.ToAether());

    public void AddImpulse(Vector2 impulse) => Aether.ApplyLinearImpulse(impulse.ToAether());

    // ---- shapes ----

    public void AddShape(Shape shape)
    {
        shape.Handle = this;
        Shapes.Add(shape);
        BuildFixtures(shape);
    }

    public void RemoveShape(Shape shape)
    {
        RemoveFixtures(shape);
        Shapes.Remove(shape);
        shape.Handle = null;
    }

    /// <summary>Lets go of a shape whose fixtures leave together with the library body.</summary>
    public void ForgetShape(Shape shape)
    {
        shape.Fixtures.Clear();
        Shapes.Remove(shape);
        shape.Handle = null;
    }

    public void RebuildShape(Shape shape)
    {
        RemoveFixtures(shape);
        BuildFixtures(shape);
    }

    /// <summary>Adds the pieces of one new polyline point without touching the others.</summary>
    public void AppendToShape(PolylineShape shape, int pointIndex)
    {
        var builder = World.Builder;
        builder.Begin(this, shape, shape.BuiltTransform);
        shape.BuildPoint(builder, pointIndex);
        ApplyMass();
    }

    private void BuildFixtures(Shape shape)
    {
        var m = RelativeTransform(shape);
        shape.BuiltTransform = m;
        shape.BuiltLayer = shape.Node.Layer;
        shape.BuiltLayerIndex = LayerMask.NameToLayer(shape.BuiltLayer);
        var builder = World.Builder;
        builder.Begin(this, shape, m);
        shape.Build(builder);
        ApplyMass();
    }

    private void RemoveFixtures(Shape shape)
    {
        if (shape.Fixtures.Count > 0) WakeTouching();
        foreach (var f in shape.Fixtures) Aether.Remove(f);
        shape.Fixtures.Clear();
    }

    /// <summary>
    /// Adds a fixture for <paramref name="shape"/> with its material and trigger flag set before it joins the body;
    /// the library refilters on every filter change, so the layer filter is set only when it is not the default.
    /// </summary>
    public void AddFixture(Shape shape, nkast.Aether.Physics2D.Collision.Shapes.Shape geometry)
    {
        var f = new Fixture(geometry)
        {
            Tag = shape,
            IsSensor = shape.IsTrigger,
            Friction = shape.Friction ?? Body?.Friction ?? DefaultFriction,
            Restitution = shape.Bounciness ?? Body?.Bounciness ?? 0f,
        };
        Aether.Add(f);
        SetFilter(f, shape.BuiltLayerIndex);
        shape.Fixtures.Add(f);
    }

    public float FixtureDensity => Body?.Density ?? 1f;

    public void Refilter(Shape shape)
    {
        shape.BuiltLayer = shape.Node.Layer;
        shape.BuiltLayerIndex = LayerMask.NameToLayer(shape.BuiltLayer);
        foreach (var f in shape.Fixtures) SetFilter(f, shape.BuiltLayerIndex);
    }

    private void SetFilter(Fixture f, int layer)
    {
        var categories = (Category)(1 << layer);
        var collidesWith = (Category)World.Layers.Row(layer);
        if (f.CollisionCategories != categories) f.CollisionCategories = categories;
        if (f.CollidesWith != collidesWith) f.CollidesWith = collidesWith;
    }

    /// <summary>
    /// Shape-local to body-local transform: the chain of local transforms from the shape's node up to the owner,
    /// then the owner's world scale (the body itself carries only position and rotation).
    /// </summary>
    private Matrix3x2 RelativeTransform(Shape shape) => RelativeTransform(shape, Owner.LossyScale);

    private Matrix3x2 RelativeTransform(Shape shape, Vector2 ownerScale)
    {
        if (shape.Node == Owner) return Matrix3x2.CreateScale(ownerScale);
        var m = Matrix3x2.Identity;
        for (var n = shape.Node; n != Owner && n != null; n = n.Parent)
            m *= Matrix3x2.CreateScale(n.LocalScale) * Matrix3x2.CreateRotation(n.LocalRotation * VectorConversions.DegreesToRadians) * Matrix3x2.CreateTranslation(n.LocalPosition);
        return m * Matrix3x2.CreateScale(ownerScale);
    }

    // ---- stepping ----

    /// <summary>
    /// Before a step: a node moved by code teleports the body, a shape whose node moved relative to the body or
    /// changed layer is refreshed, and a gravity scale other than 0 or 1 adds its pull to an awake body.
    /// </summary>
    public void PreStep(Vector2 gravity, bool refilterAll)
    {
        if (!Aether.Enabled) return;
        var position = Owner.Position;
        float rotation = Owner.Rotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Aether.SetTransform(position.ToAether(), rotation * VectorConversions.DegreesToRadians);
            syncedPosition = position;
            syncedRotation = rotation;
            WakeUp();
        }

        var ownerScale = Owner.LossyScale;
        for (int i = 0; i < Shapes.Count; i++)
        {
            var shape = Shapes[i];
            if (RelativeTransform(shape, ownerScale) != shape.BuiltTransform) RebuildShape(shape);
            else if (refilterAll || !string.Equals(shape.BuiltLayer, shape.Node.Layer, StringComparison.Ordinal)) Refilter(shape);
        }

        if (Body != null && IsDynamic && Aether.Awake)
        {
            float scale = Body.GravityScale;
            if (scale != 0f && scale != 1f) Aether.ApplyForce((gravity * (Aether.Mass * scale)).ToAether());
        }
    }

    /// <summary>After a step: the node follows a moving body. Handles run parents first, so nested bodies keep their own place.</summary>
    public void PostStep()
    {
        if (Body == null || Aether.BodyType == AetherBodyType.Static || !Aether.Enabled) return;
        var position = Aether.Position.ToNumerics();
        float rotation = Aether.Rotation * VectorConversions.RadiansToDegrees;
        if (Owner.Position != position) Owner.Position = position;
        if (Owner.Rotation != rotation) Owner.Rotation = rotation;
        syncedPosition = Owner.Position;
        syncedRotation = Owner.Rotation;
    }
}
