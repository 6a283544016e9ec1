using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

/// <summary>
/// Sweeping stops a fast small body at a thin wall. The library's sweep pass is one switch for the process, on
/// only while some body of some world asks, so these cases also mix worlds, removals and renewals.
/// </summary>
public class ContinuousCollisionTests
{
    /// <summary>A thin wall at x = 0 and a small ball at x = -1 flying at it at 150 units a second (3 units a step).</summary>
    private static (PhysicsFixture f, Node ball, Body body) Shot(bool continuous)
    {
        var f = new PhysicsFixture();
        f.StaticBox("wall", Vector2.Zero, new Vector2(0.1f, 4));
        var (ball, body) = f.Ball("ball", new Vector2(-1, 0), radius: 0.05f, gravityScale: 0);
        body.ContinuousCollision = continuous;
        body.Velocity = new Vector2(150, 0);
        return (f, ball, body);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_fast_ball_stops_at_a_thin_wall_only_when_it_sweeps(bool continuous, bool passes)
    {
        var (f, ball, _) = Shot(continuous);
        f.Steps(5);
        Assert.Equal(passes, ball.Position.X > 0);
    }

    [Fact]
    public void Sweeping_holds_while_any_world_has_a_body_asking_and_the_count_returns_when_they_go()
    {
        int before = ContinuousSweeps.Asking;
        var (a, ballA, _) = Shot(true);
        var (b, ballB, _) = Shot(true);
        var plain = new PhysicsFixture();
        var (plainBall, _) = plain.Ball("plain", Vector2.Zero);
        Assert.Equal(before + 2, ContinuousSweeps.Asking);

        // One world's asking body and another world's plain body go, a third world renews: the first still sweeps.
        ballB.Destroy();
        b.Steps(1);
        plainBall.Destroy();
        plain.Steps(1);
        a.World.Renew();
        Assert.Equal(before + 1, ContinuousSweeps.Asking);
        a.Steps(5);
        Assert.True(ballA.Position.X < 0);

        // A body that stops asking is counted out as one that goes.
        var (_, _, bodyC) = Shot(true);
        bodyC.ContinuousCollision = false;
        ballA.Destroy();
        a.Steps(1);
        Assert.Equal(before, ContinuousSweeps.Asking);
    }
}
