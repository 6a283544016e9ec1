/*
 * Lets the same heap of balls fall in two worlds, one holding nothing but a floor and one that was
 * filled, emptied and renewed first, and demands identical logs. DropHeap collects position hashes
 * and contact callbacks in one list, so a difference in value or in order fails the comparison. A
 * second test renews a world while a ball is moving in it.
 */
using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

/// <summary>A renewed world moves what it is given exactly as a world that never held anything else.</summary>
public class RenewTests
{
    /// <summary>
    /// A heap of balls dropped on the floor, bumping into each other; the fingerprint of every step, and every contact
    /// callback the balls get, in the order they come.
    /// </summary>
    private static List<string> DropHeap(PhysicsFixture f, int steps = 150)
    {
        var seen = new List<string>();
        // The balls fall in three columns, and those in one column are shifted by 0.03 from one to
        // the next, so the stacks lean and tumble into each other.
        for (int i = 0; i < 14; i++)
            f.Ball("ball" + i, new Vector2((i % 3 - 1) * 0.3f + i * 0.01f, 1 + i * 0.45f)).node.AddComponent(new SharedLog(seen));
        // Subscribed here, after any earlier history of the world, so steps taken before the call
        // leave nothing in the log.
        f.World.Stepped += () => seen.Add(f.World.PositionHash().ToString("x16"));
        f.Steps(steps);
        return seen;
    }

    /// <summary>
    /// All balls write to the same list, which makes the order of callbacks between different balls
    /// part of the comparison.
    /// </summary>
    private sealed class SharedLog(List<string> seen) : Component
    {
        private void Add(string kind, Collision c) => seen.Add($"{Node.Name} {kind} {c.Other.Name}");
        protected internal override void OnCollisionEnter(Collision collision) => Add("enter", collision);
        protected internal override void OnCollisionStay(Collision collision) => Add("stay", collision);
        protected internal override void OnCollisionExit(Collision collision) => Add("exit", collision);
    }

    [Fact]
    public void After_objects_came_and_went_a_renewed_world_steps_and_reports_contacts_like_a_fresh_one()
    {
        var fresh = new PhysicsFixture();
        fresh.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var expected = DropHeap(fresh);

        var used = new PhysicsFixture();
        used.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var earlier = new List<Node>();
        for (int i = 0; i < 30; i++) earlier.Add(used.Ball("old" + i, new Vector2(i % 5 - 2, 2 + i * 0.3f)).node);
        used.Steps(60);
        // Half of the old balls are destroyed while active and half after being deactivated, so
        // both ways of leaving the world precede the renewal.
        foreach (var node in earlier.Where((_, i) => i % 2 == 0)) node.Destroy();
        used.Steps(1);
        foreach (var node in earlier.Where((_, i) => i % 2 == 1))
        {
            node.SetActive(false);
            node.Destroy();
        }
        used.World.Renew();
        used.Steps(1);

        Assert.Equal(expected, DropHeap(used));
    }

    [Fact]
    public void Renewing_keeps_what_stays_with_its_speed_and_its_contacts_callbacks()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, body) = f.Ball("ball", new Vector2(0, 3));
        var log = ball.AddComponent(new ContactLog());
        body.Velocity = new Vector2(1, 0);
        f.Steps(5);
        // Read after five steps, so it holds the speed gained from gravity as well as the initial
        // push; Renew must keep it exactly.
        var before = body.Velocity;
        f.World.Renew();
        Assert.Equal(before, body.Velocity);
        f.Steps(150);
        // A contact that was lost or reported twice because of the renewal would make this count
        // differ from 1.
        Assert.Equal(1, log.Count("enter", floor));
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
    }
}
