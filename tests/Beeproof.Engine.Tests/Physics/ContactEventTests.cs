/*
 * Checks which contact and trigger callbacks reach which node, how often, and what they report,
 * while scenes change under them. Most tests put a log on a node before stepping, so that the
 * first touch is recorded, then count calls by kind and by the other node. Contacts are counted
 * per pair of objects, not per piece of a shape. Shapes, layers and bodies are also changed in the
 * middle of a run, and the tests look both at the calls and at whether the ball is still held.
 */
using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>A static thick polyline of many closely spaced points: a ball resting on it touches several pieces.</summary>
    private static (Node line, PolylineShape shape) DenseLine(PhysicsFixture f, int points = 40)
    {
        var line = f.Add("line", Vector2.Zero, layer: "Line");
        var shape = line.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
        // Points lie 0.1 apart from x = -2: 40 of them reach 1.9 and 30 reach 0.9. A ball of
        // radius 0.3 therefore spans several pieces at once.
        for (int i = 0; i < points; i++) shape.AddPoint(new Vector2(-2f + i * 0.1f, 0));
        return (line, shape);
    }

    [Fact]
    public void Ball_resting_on_a_dense_polyline_enters_once_and_stays_every_step()
    {
        var f = new PhysicsFixture();
        var (line, _) = DenseLine(f);
        var (ball, _) = f.Ball("ball", new Vector2(0, 1), radius: 0.3f);
        var ballLog = ball.AddComponent<ContactLog>();
        var lineLog = line.AddComponent<ContactLog>();

        f.Steps(150);

        Assert.Equal(1, ballLog.Count("enter", line));
        Assert.Equal(1, lineLog.Count("enter", ball));
        Assert.Equal(0, ballLog.Count("exit"));
        int enteredAt = ballLog.Calls.FindIndex(c => c.kind == "enter");
        // Every step after the first contact brings exactly one stay for the pair.
        Assert.All(ballLog.Calls.Skip(enteredAt + 1), c => Assert.Equal("stay", c.kind));
        int stepsAfterEnter = ballLog.Calls.Count - enteredAt - 1;
        // Keeps the check above from passing on an empty or very short list, as Assert.All accepts
        // an empty one.
        Assert.True(stepsAfterEnter > 60, $"only {stepsAfterEnter} stays");
        Assert.Equal(stepsAfterEnter, lineLog.Count("stay"));
    }

    [Fact]
    public void Points_appended_under_a_resting_ball_bring_no_new_enter()
    {
        var f = new PhysicsFixture();
        var (line, shape) = DenseLine(f, points: 30);
        // With the line's edge radius of 0.1 and the ball's 0.3, the centre rests at 0.4, so the
        // ball starts just above the line.
        var (ball, _) = f.Ball("ball", new Vector2(0.5f, 0.45f), radius: 0.3f);
        var log = ball.AddComponent<ContactLog>();
        f.Steps(60);
        Assert.Equal(1, log.Count("enter", line));

        for (int i = 30; i < 60; i++)
        {
            // Goes on with the spacing of DenseLine, from x = 1.0 to 3.9. A step after each point
            // gives every single change the chance to report a false exit or enter.
            shape.AddPoint(new Vector2(-2f + i * 0.1f, 0));
            f.Steps(1);
        }
        Assert.Equal(1, log.Count("enter", line));
        Assert.Equal(0, log.Count("exit"));
    }

    [Fact]
    public void Listener_added_while_touching_hears_the_next_steps()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, _) = f.Ball("ball", new Vector2(0, 0.25f));
        f.Steps(30);
        var log = floor.AddComponent<ContactLog>();
        f.Steps(5);
        // One stay for each of the five steps, though the touch began before the log was there.
        Assert.Equal(5, log.Count("stay", ball));
    }

    [Fact]
    public void Exit_fires_when_the_ball_bounces_away_and_enter_again_on_the_next_touch()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, body) = f.Ball("ball", new Vector2(0, 2));
        body.Bounciness = 0.8f;
        var log = ball.AddComponent<ContactLog>();
        f.Steps(120);
        Assert.True(log.Count("enter", floor) >= 2);
        // Enters and exits alternate: they are equal if the ball is in the air at the end, and
        // exits are one behind if it is touching.
        Assert.InRange(log.Count("exit", floor), log.Count("enter", floor) - 1, log.Count("enter", floor));
    }

    [Fact]
    public void Collision_reports_the_other_object_its_shape_node_and_a_normal_toward_the_receiver()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        // An L-bar: one body, two boxes on child nodes.
        var bar = f.Add("bar", new Vector2(0, 2));
        bar.AddComponent<Body>();
        // The foot's underside is 0.5 below the bar's origin and the post's only 0.3, so the foot
        // alone meets the floor and the bar should rest at y = 0.5.
        var foot = f.Add("foot", new Vector2(0, -0.4f), parent: bar);
        foot.AddComponent(new BoxShape { Size = new Vector2(1, 0.2f) });
        var post = f.Add("post", new Vector2(-0.4f, 0.2f), parent: bar);
        post.AddComponent(new BoxShape { Size = new Vector2(0.2f, 1f) });
        var floorLog = floor.AddComponent<ContactLog>();
        var footLog = foot.AddComponent<ContactLog>();
        // The collision object is refilled for every callback: keep its values, not the object.
        (Node Other, Node OtherShape, Vector2 Normal, Vector2 Point)? seen = null;
        floorLog.OnEnter = c => seen = (c.Other, c.OtherShape, c.Normal, c.Point);

        f.Steps(100);

        Assert.Equal(1, floorLog.Count("enter"));
        Assert.NotNull(seen);
        Assert.Same(bar, seen!.Value.Other);
        Assert.Same(foot, seen.Value.OtherShape);
        // The floor is the receiver and lies below the bar, so a normal toward it points down.
        Assert.True(seen.Value.Normal.Y < -0.99f, $"normal {seen.Value.Normal}");
        Assert.InRange(seen.Value.Point.Y, -0.05f, 0.05f);
        // The shape's own node hears about its contacts as well as the body's node.
        Assert.Equal(1, footLog.Count("enter", floor));
        Assert.InRange(bar.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Trigger_reports_overlaps_and_switched_to_solid_starts_stopping_bodies()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var floorShape = floor.GetComponent<BoxShape>()!;
        floorShape.IsTrigger = true;
        var (first, _) = f.Ball("first", new Vector2(0, 1));
        var log = first.AddComponent<ContactLog>();
        // 1.5 seconds are enough to fall right through the floor's one unit of depth, so one enter
        // and one exit are both due.
        f.Steps(75);
        Assert.True(first.Position.Y < -1.5f, "a trigger stops nothing");
        Assert.Equal(1, log.Count("trigger-enter", floor));
        Assert.Equal(1, log.Count("trigger-exit", floor));
        Assert.Equal(0, log.Count("enter"));

        floorShape.IsTrigger = false;
        // At x = 3 this ball is still above the floor, which reaches to x = 5.
        var (second, _) = f.Ball("second", new Vector2(3, 1));
        var secondLog = second.AddComponent<ContactLog>();
        f.Steps(75);
        Assert.InRange(second.Position.Y, 0.2f, 0.3f);
        Assert.Equal(1, secondLog.Count("enter", floor));
    }

    [Fact]
    public void Solid_switched_to_trigger_lets_a_resting_body_fall_through()
    {
        var f = new PhysicsFixture();
        var stone = f.StaticBox("stone", new Vector2(0, -0.5f), new Vector2(2, 1));
        var (ball, _) = f.Ball("ball", new Vector2(0, 0.25f));
        var log = ball.AddComponent<ContactLog>();
        f.Steps(100);

        // The ball is already resting on the stone, so the change must end the solid contact, open
        // a trigger overlap and let the ball move again.
        stone.GetComponent<BoxShape>()!.IsTrigger = true;
        f.Steps(50);
        Assert.True(ball.Position.Y < -1.5f, $"y = {ball.Position.Y}");
        Assert.Equal(1, log.Count("exit", stone));
        Assert.Equal(1, log.Count("trigger-enter", stone));
    }

    [Fact]
    public void Callback_that_destroys_the_other_and_adds_shapes_neither_crashes_nor_fires_twice()
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (bottom, _) = f.Ball("bottom", new Vector2(0, 0.3f));
        var (top, _) = f.Ball("top", new Vector2(0, 1.5f));
        var log = bottom.AddComponent<ContactLog>();
        var topLog = top.AddComponent<ContactLog>();
        log.OnEnter = c =>
        {
            // The ball also touches the floor, and that enter must not set off the changes below.
            if (c.Other != top) return;
            top.Destroy();
            bottom.AddComponent(new BoxShape { Size = new Vector2(0.3f, 0.3f) });
            bottom.AddComponent(new CircleShape { Radius = 0.3f, Offset = new Vector2(0, 0.2f) });
        };

        f.Steps(100);

        Assert.Equal(1, log.Count("enter", top));
        Assert.True(top.IsDestroyed);
        // The destroyed side hears nothing more once it is on its way out.
        Assert.Equal(0, topLog.Count("enter", bottom));
        // The ball's own circle and the two added shapes; a second run of the action would have
        // left five.
        Assert.Equal(3, bottom.Components.OfType<Shape>().Count());
    }

    [Fact]
    public void Destroyed_or_deactivated_floor_stops_holding_the_ball_and_the_ball_hears_exit()
    {
        foreach (bool destroy in new[] { true, false })
        {
            // A new world for each way of removal, so that neither case inherits contacts from the
            // other.
            var f = new PhysicsFixture();
            var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
            var (ball, _) = f.Ball("ball", new Vector2(0, 0.25f));
            var log = ball.AddComponent<ContactLog>();
            f.Steps(60);
            if (destroy) floor.Destroy(); else floor.SetActive(false);
            f.Steps(50);
            Assert.True(ball.Position.Y < -1f, $"destroy={destroy}: y = {ball.Position.Y}");
            Assert.Equal(1, log.Count("exit", floor));
        }
    }

    [Fact]
    public void Destroyed_compound_body_leaves_the_world_whole()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var floorLog = floor.AddComponent<ContactLog>();
        // Taken with the floor already in the world, so later counts show only what the bar adds.
        int before = f.World.ObjectCount;
        var bar = f.Add("bar", new Vector2(0, 1));
        bar.AddComponent<Body>();
        bar.AddComponent(new BoxShape { Size = new Vector2(1, 0.2f) });
        var post = f.Add("post", new Vector2(0, 0.5f), parent: bar);
        post.AddComponent(new CircleShape { Radius = 0.2f });
        f.Steps(60);
        // The bar has two shapes, one of them on a child node, yet counts as one object because
        // they share its body.
        Assert.Equal(before + 1, f.World.ObjectCount);

        bar.Destroy();
        f.Steps(2);
        Assert.Equal(before, f.World.ObjectCount);
        Assert.Equal(1, floorLog.Count("exit", bar));
        // The ray runs from y = 3 down to -2 through the place where the bar was. Hitting the
        // floor shows that nothing of the bar is left in the way and that queries still work.
        Assert.Same(floor, f.World.Raycast(new Vector2(0, 3), -Vector2.UnitY, 5)?.Node);
    }

    [Fact]
    public void Inactive_body_neither_moves_nor_collides_until_reactivated()
    {
        var f = new PhysicsFixture();
        var (ball, _) = f.Ball("ball", new Vector2(0, 2));
        ball.SetActive(false);
        f.Steps(50);
        // Exact equality, as an inactive body must not move even slightly in its 50 steps.
        Assert.Equal(2f, ball.Position.Y);
        ball.SetActive(true);
        f.Steps(25);
        Assert.True(ball.Position.Y < 1.5f);
    }

    [Fact]
    public void Ignored_layer_pair_passes_through_and_the_matrix_change_applies_to_existing_shapes()
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1), layer: "Bee");
        var (ball, _) = f.Ball("ball", new Vector2(0, 1));
        ball.Layer = "Bee";
        // The pair is ignored only after both shapes exist, so the new rule has to reach shapes
        // built under the old one.
        f.World.Layers.IgnoreCollision("Bee", "Bee");
        f.Steps(75);
        Assert.True(ball.Position.Y < -1.5f);
        Assert.False(f.World.Layers.Collides("Bee", "Bee"));
        Assert.True(f.World.Layers.Collides("Bee", "Line"));
    }

    [Fact]
    public void Changing_a_nodes_layer_at_run_time_refilters_its_shapes()
    {
        var f = new PhysicsFixture();
        f.World.Layers.IgnoreCollision("rain", "Default");
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, _) = f.Ball("ball", new Vector2(0, 0.25f));
        f.Steps(30);
        // The rule for this pair stood from the start, but the ball rested on the floor as
        // Default. Changing its layer must drop the contact it already has.
        ball.Layer = "rain";
        f.Steps(50);
        Assert.True(ball.Position.Y < -1f);
    }
}
