using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Game.Content.Templates;

/// <summary>Draws a balloon's string from its knot to the point the spring joint is tied to; nothing while untied or let go.</summary>
public sealed class BalloonString : Component
{
    private SpringJoint joint = null!;
    private LineRenderer line = null!;

    protected override void Awake()
    {
        joint = Node.GetComponent<SpringJoint>()!;
        line = Node.GetComponent<LineRenderer>()!;
    }

    protected override void Update(float dt) => Stretch(joint, line);

    /// <summary>Lays <paramref name="line"/> from the joint's node to the point the joint is tied to, or empties it when untied.</summary>
    public static void Stretch(SpringJoint joint, LineRenderer line)
    {
        line.Positions.Clear();
        var tied = joint.ConnectedBody;
        if (tied == null || !joint.Enabled || tied.IsDestroyed) return;
        line.Positions.Add(joint.Node.Position);
        line.Positions.Add(tied.Node.TransformPoint(joint.ConnectedAnchor));
    }
}
