using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

public class SpringJointTests
{
    /// <summary>A rising balloon "qiqiu" whose child "tail" is tied to an anchor body 1.5 below it.</summary>
    private static (Node balloon, Node anchor, SpringJoint spring) Balloon(PhysicsFixture f, bool connectLater = false)
    {
        var anchor = f.Add("anchor", new Vector2(0, 0));
        var anchorBody = anchor.AddComponent(new Body { Type = BodyType.Static });
        anchor.AddComponent(new BoxShape { Size = new Vector2(0.5f, 0.5f) });

        var balloon = f.Add("qiqiu", new Vector2(0, 2));
        balloon.AddComponent(new Body { GravityScale = -1, LinearDrag = 0.5f });
        balloon.AddComponent(new CircleShape { Radius = 0.3f });
        var tail = f.Add("tail", new Vector2(0, -0.5f), parent: balloon);
        var spring = tail.AddComponent(new SpringJoint { Frequency = 2, DampingRatio = 0.5f });
        if (!connectLater) spring.ConnectedBody = anchorBody;
        return (balloon, anchor, spring);
    }

    [Fact]
    public void Spring_holds_a_rising_balloon_near_its_anchor_and_lets_go_when_disabled()
    {
        var f = new PhysicsFixture();
        var (balloon, _, spring) = Balloon(f);
        f.Steps(250);
        // Rest length 1.5 from the anchor's centre to the tail; the lift stretches it a little.
        Assert.InRange(balloon.Position.Y, 2f, 2.6f);
        Assert.Equal(1.5f, spring.Distance, 0.001f);

        spring.Enabled = false;
        f.Steps(100);
        Assert.True(balloon.Position.Y > 5f, $"y = {balloon.Position.Y}");
    }

    [Fact]
    public void Spring_connected_after_creation_pulls_the_balloon_back_toward_the_anchor()
    {
        var f = new PhysicsFixture();
        var (balloon, anchor, spring) = Balloon(f, connectLater: true);
        spring.ConnectedBody = null;
        spring.ConnectedAnchor = new Vector2(0, 0);
        f.Steps(25);
        Assert.True(balloon.Position.Y > 2f);

        // Retied to the anchor body with a fixed length: it is pulled back down to about that length.
        spring.ConnectedBody = anchor.GetComponent<Body>();
        spring.Distance = 1f;
        f.Steps(300);
        Assert.InRange(balloon.Position.Y, 1.4f, 2.0f);
    }

    [Fact]
    public void Spring_lets_go_when_the_connected_body_is_destroyed()
    {
        var f = new PhysicsFixture();
        var (balloon, anchor, _) = Balloon(f);
        f.Steps(50);
        anchor.Destroy();
        f.Steps(100);
        Assert.True(balloon.Position.Y > 5f);
    }
}
