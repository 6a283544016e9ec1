/*
 * Keeps one library distance joint in step with a spring component. PhysicsWorld calls Refresh
 * before each step, when the joint is added and after a renewal; it returns early while the joint
 * still matches the bodies and component version it was built from. Otherwise it disconnects and
 * builds anew.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Beeproof.Engine.Physics;

/// <summary>
/// The library joint behind one <see cref="SpringJoint"/>. It is (re)built before a step whenever the component
/// changed or one of its bodies was replaced or removed, and dropped while a body is missing.
/// </summary>
internal sealed class JointLink
{
    private readonly PhysicsWorld world;
    private DistanceJoint? joint;
    private AetherBody? bodyA, bodyB;
    private int version = -1;

    public JointLink(PhysicsWorld world, SpringJoint component)
    {
        this.world = world;
        Component = component;
    }

    public SpringJoint Component { get; }

    public void Refresh()
    {
        var own = Component.Node.GetComponentInParent<Body>()?.Handle?.Aether;
        var connected = Component.ConnectedBody;
        // No connected body ties the spring to the ground; a connected body without a handle gives
        // null and drops the joint.
        var other = connected == null ? world.Ground : connected.Handle?.Aether;
        if (own == null || other == null || own == other)
        {
            Disconnect();
            return;
        }
        if (joint != null && joint.World == world.Aether && own == bodyA && other == bodyB && version == Component.Version) return;

        Disconnect();
        var anchorWorld = Component.Node.TransformPoint(Component.Anchor);
        // Without a connected body, the connected anchor is already a world point.
        var connectedWorld = connected == null ? Component.ConnectedAnchor : connected.Node.TransformPoint(Component.ConnectedAnchor);
        // Measured before Length is read below, and before the version is stored, so a version
        // change made here causes no rebuild next step.
        if (Component.AutoConfigureDistance) Component.SetMeasuredDistance(System.Numerics.Vector2.Distance(anchorWorld, connectedWorld));
        joint = new DistanceJoint(own, other, own.GetLocalPoint(anchorWorld.ToAether()), other.GetLocalPoint(connectedWorld.ToAether()))
        {
            Length = Component.Distance,
            Frequency = Component.Frequency,
            DampingRatio = Component.DampingRatio,
        };
        world.Aether.Add(joint);
        Wake(own);
        Wake(other);
        bodyA = own;
        bodyB = other;
        version = Component.Version;
    }

    private static void Wake(AetherBody body)
    {
        // A sleeping body would not react to the new joint.
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) body.Awake = true;
    }

    public void Disconnect()
    {
        // A joint that is no longer in the current world is only forgotten, not removed.
        if (joint != null && joint.World == world.Aether) world.Aether.Remove(joint);
        joint = null;
        bodyA = bodyB = null;
    }
}
