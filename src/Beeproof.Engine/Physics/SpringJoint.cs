using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// A spring between this node's body (the nearest <see cref="Body"/> on the node or up the tree) and
/// <see cref="ConnectedBody"/>, or a fixed world point when no body is connected. It pulls (and pushes) the two
/// anchors toward <see cref="Distance"/> apart. Disabling the component lets go at once; enabling it again
/// reconnects. Every setting may change at run time.
/// </summary>
public sealed class SpringJoint : Component
{
    private Body? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureDistance = true;
    private float distance;
    private float frequency = 1f;
    private float dampingRatio;

    /// <summary>Bumped on every change, so the world rebuilds the joint before the next step.</summary>
    internal int Version { get; private set; }

    /// <summary>The other body; null anchors the spring at <see cref="ConnectedAnchor"/> in world space.</summary>
    public Body? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Version++; }
    }

    /// <summary>The anchor on this body, in its node's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Version++; }
    }

    /// <summary>The anchor on the connected body in its node's local space, or a world point without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; Version++; }
    }

    /// <summary>When true (the default) the rest length is the anchors' distance at the moment the spring connects.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set { autoConfigureDistance = value; Version++; }
    }

    /// <summary>Rest length; set by the world when <see cref="AutoConfigureDistance"/> is on.</summary>
    public float Distance
    {
        get => distance;
        set { distance = value; autoConfigureDistance = false; Version++; }
    }

    /// <summary>Oscillations per second of the spring; 0 makes a rigid rod.</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = value; Version++; }
    }

    /// <summary>0 = no damping, 1 = critically damped.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = value; Version++; }
    }

    internal void SetMeasuredDistance(float d) => distance = d;

    protected override void OnEnable() => PhysicsWorld.For(Scene).AddJoint(this);

    protected override void OnDisable() => Scene.GetService<PhysicsWorld>()?.RemoveJoint(this);
}
