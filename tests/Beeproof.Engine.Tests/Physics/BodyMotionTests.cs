using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void Ball_falls_onto_a_static_floor_and_rests_on_it()
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, body) = f.Ball("ball", new Vector2(0, 3));
        f.Steps(150);
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }
}
