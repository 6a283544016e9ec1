using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Beeproof.Engine.Physics;

/// <summary>
/// The physics of one scene. It is created by the first body or shape that wakes in the scene (or by
/// <see cref="For"/>) and becomes the scene's fixed stepper, so the frame loop steps it every 0.02 s. One step:
/// nodes moved by code teleport their bodies, the simulation advances, nodes follow their bodies, then the
/// contact callbacks of that step run (enter, stay, exit; collision and trigger), when the world may be changed
/// freely. Enter comes once per pair of objects however many of their shapes touch; stay every step after it
/// while they touch (also while both sleep); exit when the last contact ends or either object leaves the world.
/// An object that is inactive or has been told to destroy itself gets no further enter or stay; an exit still
/// reaches the side that remains. <see cref="Collision.RelativeVelocity"/> is the other's velocity minus the
/// receiver's. Queries may be made at any time.
/// </summary>
public sealed class PhysicsWorld : IFixedStepper
{
    private readonly List<BodyHandle> handles = new();
    private readonly Dictionary<Node, BodyHandle> staticHandles = new();
    private readonly List<JointLink> joints = new();
    private readonly ContactTracker contacts = new();
    private readonly QueryReportFixtureDelegate overlapCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate roundedRayCallback;
    private AetherBody? ground;
    private int nextId;
    private int filteredLayersVersion;

    private PhysicsWorld()
    {
        Aether = new World(Gravity.ToAether());
        overlapCallback = OnOverlapCandidate;
        rayCallback = OnRayHit;
        roundedRayCallback = OnRoundedRayCandidate;
    }

    /// <summary>The scene's world, created on first use (which also makes it the scene's fixed stepper).</summary>
    public static PhysicsWorld For(Scene scene)
    {
        var world = scene.GetService<PhysicsWorld>();
        if (world != null) return world;
        world = new PhysicsWorld();
        scene.SetService(world);
        scene.FixedStepper = world;
        return world;
    }

    internal World Aether { get; private set; }
    internal ShapeBuilder Builder { get; } = new();

    /// <summary>World gravity in units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Which layers collide with which in this world.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>Fixed steps done so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Objects in the world: bodies, plus one per node of static shapes without a body.</summary>
    public int ObjectCount => handles.Count;

    /// <summary>Pairs of objects touching after the last step, solid and trigger counted apart.</summary>
    public int TouchingPairCount => contacts.TouchingPairs;

    public void Step(float dt)
    {
        Aether.Gravity = Gravity.ToAether();
        bool refilter = filteredLayersVersion != Layers.Version;
        filteredLayersVersion = Layers.Version;
        for (int i = 0; i < handles.Count; i++) handles[i].PreStep(Gravity, refilter);
        for (int i = 0; i < joints.Count; i++) joints[i].Refresh();

        Aether.Step(dt);
        StepCount++;

        for (int i = 0; i < handles.Count; i++) handles[i].PostStep();
        contacts.Collect(Aether);
        contacts.Dispatch();
        Stepped?.Invoke();
    }

    /// <summary>Runs after every step, once its contact callbacks are done.</summary>
    public event Action? Stepped;

    /// <summary>
    /// A fingerprint of where everything is: the position and angle of every object, in the world's own order.
    /// Two runs that give the same value at every step moved every body the same way, to the last bit.
    /// </summary>
    public ulong PositionHash()
    {
        ulong hash = 14695981039346656037UL;
        for (int i = 0; i < handles.Count; i++)
        {
            var body = handles[i].Aether;
            var p = body.Position;
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.X));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.Y));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(body.Rotation));
        }
        return hash;
    }

    private static ulong Mix(ulong hash, uint value)
    {
        for (int b = 0; b < 4; b++, value >>= 8) hash = (hash ^ (value & 0xff)) * 1099511628211UL;
        return hash;
    }

    /// <summary>
    /// Starts the simulation over with the objects it holds now, as a world built from nothing would hold them.
    /// The library keeps history that steers later steps (ids of removed objects handed out again, pair and
    /// contact order), so a level played after others would not move exactly as the same level played first;
    /// renewed before a level is built, every attempt at it starts from the same state. Objects on their way out
    /// are left behind; the others are added again in the order they first came, with their shapes in order,
    /// their speeds kept and their joints tied again. Not during a step.
    /// </summary>
    public void Renew()
    {
        var kept = new List<BodyHandle>(handles);
        kept.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var joint in joints) joint.Disconnect();
        Aether = new World(Gravity.ToAether());
        ground = null;
        contacts.Reset();
        handles.Clear();
        staticHandles.Clear();
        nextId = 0;
        foreach (var old in kept)
        {
            var shapes = old.Shapes.ToArray();
            foreach (var shape in shapes) old.ForgetShape(shape);
            old.Retire();
            if (LeavingScene(old.Owner))
            {
                if (old.Body != null) old.Body.Handle = null;
                continue;
            }
            var fresh = new BodyHandle(this, nextId++, old.Owner, old.Body);
            if (old.Body != null) old.Body.Handle = fresh;
            else staticHandles[old.Owner] = fresh;
            Insert(fresh);
            foreach (var shape in shapes) fresh.AddShape(shape);
            if (old.Body == null) continue;
            fresh.SetVelocity(old.Velocity);
            fresh.SetAngularVelocity(old.AngularVelocity);
        }
        foreach (var joint in joints) joint.Refresh();
    }

    private static bool LeavingScene(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.IsDestroyPending) return true;
        return false;
    }

    // ---- queries ----

    private Vector2 queryPoint;
    private float queryRadius;
    private int queryMask;
    private bool queryTriggers;
    private string? queryTag;
    private Shape? bestShape;
    private float bestDistance;
    private int bestId;
    private Vector2 rayOrigin, rayDirection, rayPoint, rayNormal;
    private float rayFraction, rayLength;

    /// <summary>
    /// The shape nearest to <paramref name="point"/> among those within <paramref name="radius"/> of it (a shape
    /// containing the point counts as distance 0; ties go to the older object), and returns its node; null when
    /// nothing is that close. With <paramref name="tag"/>, only shapes whose node carries that tag count, so what
    /// lies nearer but is untagged (a line under the finger, a character on a bar) never hides a tagged shape.
    /// </summary>
    public Node? OverlapCircle(Vector2 point, float radius, int layerMask = LayerMask.All, bool includeTriggers = true, string? tag = null)
    {
        queryPoint = point;
        queryRadius = Math.Max(0f, radius);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryTag = tag;
        bestShape = null;
        bestDistance = float.MaxValue;
        bestId = int.MaxValue;
        var r = new Vector2(queryRadius + 0.01f);
        var box = new AABB((point - r).ToAether(), (point + r).ToAether());
        Aether.QueryAABB(overlapCallback, ref box);
        var hit = bestShape;
        bestShape = null;
        return hit?.Node;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, queryMask, queryTriggers, queryTag, out var shape)) return true;
        float d = DistanceTo(fixture, queryPoint);
        if (d > queryRadius) return true;
        int id = shape.Handle!.Id;
        if (d < bestDistance || (d == bestDistance && id < bestId))
        {
            bestShape = shape;
            bestDistance = d;
            bestId = id;
        }
        return true;
    }

    /// <summary>
    /// The closest shape that a ray from <paramref name="origin"/> along <paramref name="direction"/> meets within
    /// <paramref name="length"/>, on the layers of <paramref name="layerMask"/>; null when it meets none (or the
    /// direction or length is zero). Shapes that contain the origin are not reported. With <paramref name="tag"/>,
    /// only shapes whose node carries that tag count: the nearest tagged shape is reported, whatever lies before it.
    /// </summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float length, int layerMask = LayerMask.All, bool includeTriggers = true,
        string? tag = null)
    {
        if (!(length > 0) || direction == Vector2.Zero) return null;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryTag = tag;
        bestShape = null;
        rayFraction = float.MaxValue;
        rayOrigin = origin;
        rayDirection = Vector2.Normalize(direction);
        rayLength = length;
        var end = origin + rayDirection * length;
        Aether.RayCast(rayCallback, origin.ToAether(), end.ToAether());
        // Rounded pieces are skipped above and cast here, among the fixtures whose boxes the ray's box meets.
        var box = new AABB(Vector2.Min(origin, end).ToAether(), Vector2.Max(origin, end).ToAether());
        Aether.QueryAABB(roundedRayCallback, ref box);
        var shape = bestShape;
        bestShape = null;
        if (shape == null) return null;
        return new RaycastHit(shape.Node, shape.Handle!.Owner, rayPoint, rayNormal, rayFraction * length);
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.Shape is AetherPolygon polygon && CapsuleRay.IsRounded(polygon)) return -1f;
        if (!Accepts(fixture, queryMask, queryTriggers, queryTag, out var shape)) return -1f;
        if (fraction < rayFraction)
        {
            bestShape = shape;
            rayFraction = fraction;
            rayPoint = point.ToNumerics();
            rayNormal = normal.ToNumerics();
        }
        return fraction;
    }

    private bool OnRoundedRayCandidate(Fixture fixture)
    {
        if (fixture.Shape is not AetherPolygon polygon || !CapsuleRay.IsRounded(polygon)) return true;
        if (!Accepts(fixture, queryMask, queryTriggers, queryTag, out var shape)) return true;
        var (a, b, radius) = CapsuleRay.Geometry(polygon);
        var body = fixture.Body;
        var wa = body.GetWorldPoint(a.ToAether()).ToNumerics();
        var wb = body.GetWorldPoint(b.ToAether()).ToNumerics();
        if (CapsuleRay.Cast(rayOrigin, rayDirection, rayLength, wa, wb, radius, out float t, out var normal) && t / rayLength < rayFraction)
        {
            bestShape = shape;
            rayFraction = t / rayLength;
            rayPoint = rayOrigin + t * rayDirection;
            rayNormal = normal;
        }
        return true;
    }

    private static bool Accepts(Fixture fixture, int mask, bool triggers, string? tag, out Shape shape)
    {
        shape = null!;
        if (fixture.Tag is not Shape s || s.Handle == null || !fixture.Body.Enabled) return false;
        if (((int)fixture.CollisionCategories & mask) == 0) return false;
        if (fixture.IsSensor && !triggers) return false;
        if (tag != null && s.Node.Tag != tag) return false;
        shape = s;
        return true;
    }

    /// <summary>Distance from a world point to a fixture's outline, 0 inside it.</summary>
    private static float DistanceTo(Fixture fixture, Vector2 point)
    {
        var local = fixture.Body.GetLocalPoint(point.ToAether()).ToNumerics();
        switch (fixture.Shape)
        {
            case AetherCircle circle:
                return Math.Max(0f, Vector2.Distance(local, circle.Position.ToNumerics()) - circle.Radius);
            case AetherPolygon polygon:
            {
                var v = polygon.Vertices;
                bool inside = true;
                float nearest = float.MaxValue;
                for (int i = 0; i < v.Count; i++)
                {
                    var a = v[i].ToNumerics();
                    var b = v[(i + 1) % v.Count].ToNumerics();
                    var edge = b - a;
                    if (edge.X * (local.Y - a.Y) - edge.Y * (local.X - a.X) < 0) inside = false;
                    float t = Math.Clamp(Vector2.Dot(local - a, edge) / Math.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
                    nearest = Math.Min(nearest, Vector2.Distance(local, a + t * edge));
                }
                return inside ? 0f : Math.Max(0f, nearest - polygon.Radius);
            }
            default:
                return float.MaxValue;
        }
    }

    // ---- membership ----

    internal void Register(Body body)
    {
        var handle = new BodyHandle(this, nextId++, body.Node, body);
        body.Handle = handle;
        Insert(handle);
        // Shapes below that woke before this body (or belonged to a body further up) move over to it.
        foreach (var shape in body.Node.GetComponentsInChildren<Shape>())
            if (shape.Handle != null && shape.Handle != handle && OwnerOf(shape) == body)
            {
                Detach(shape);
                handle.AddShape(shape);
            }
    }

    internal void Unregister(Body body)
    {
        var handle = body.Handle;
        if (handle == null) return;
        body.Handle = null;
        handles.Remove(handle);
        var orphans = handle.Shapes.ToArray();
        // The library body goes with all its fixtures at once; removing them one by one would recompute the
        // mass of the rest every time.
        foreach (var shape in orphans) handle.ForgetShape(shape);
        handle.WakeTouching();
        Aether.Remove(handle.Aether);
        handle.Retire();
        if (body.Node.IsDestroyPending) return;
        foreach (var shape in orphans)
            if (shape.IsActiveAndEnabled) Attach(shape);
    }

    internal void Attach(Shape shape)
    {
        if (shape.Handle != null) return;
        var owner = OwnerOf(shape);
        var handle = owner?.Handle ?? StaticHandleFor(shape.Node);
        handle.AddShape(shape);
    }

    internal void Detach(Shape shape)
    {
        var handle = shape.Handle;
        if (handle == null) return;
        // A body whose node is on its way out is removed whole right after its shapes; skip the piecemeal removal.
        if (handle.Body != null && handle.Owner.IsDestroyPending) handle.ForgetShape(shape);
        else handle.RemoveShape(shape);
        if (handle.Body == null && handle.Shapes.Count == 0)
        {
            staticHandles.Remove(handle.Owner);
            handles.Remove(handle);
            Aether.Remove(handle.Aether);
        }
    }

    /// <summary>The nearest body in the world on the shape's node or above it.</summary>
    private static Body? OwnerOf(Shape shape)
    {
        for (var n = shape.Node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is Body b && b.Handle != null) return b;
        return null;
    }

    private BodyHandle StaticHandleFor(Node node)
    {
        if (staticHandles.TryGetValue(node, out var handle)) return handle;
        handle = new BodyHandle(this, nextId++, node, null);
        staticHandles[node] = handle;
        Insert(handle);
        return handle;
    }

    /// <summary>Keeps handles ordered parents first, so that nodes of nested bodies are written after their parents.</summary>
    private void Insert(BodyHandle handle)
    {
        int i = handles.Count;
        while (i > 0 && handles[i - 1].Depth > handle.Depth) i--;
        handles.Insert(i, handle);
    }

    // ---- joints ----

    internal void AddJoint(SpringJoint joint)
    {
        foreach (var link in joints)
            if (link.Component == joint) return;
        var added = new JointLink(this, joint);
        joints.Add(added);
        added.Refresh();
    }

    internal void RemoveJoint(SpringJoint joint)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            if (joints[i].Component != joint) continue;
            joints[i].Disconnect();
            joints.RemoveAt(i);
            return;
        }
    }

    /// <summary>A static body without shapes at the origin, the other end of springs tied to a world point.</summary>
    internal AetherBody Ground => ground ??= Aether.CreateBody(AetherVector2.Zero, 0f, AetherBodyType.Static);
}
