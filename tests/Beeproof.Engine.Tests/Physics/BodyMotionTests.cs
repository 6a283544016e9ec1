/*
 * Steps small scenes through a fixture at 0.02 s a step and checks where bodies end up and what
 * velocity or mass they report. The tests build a scene, run a number of steps, often change a
 * property on the live body and run again. Expected values come from simple mechanics, with
 * tolerances for the solver, so the step counts and the thresholds belong together.
 */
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
        // The floor's top is at y = 0 and the ball's radius is 0.25, so its centre rests near
        // 0.25.
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_scale_scales_the_fall(float scale)
    {
        var f = new PhysicsFixture();
        var (ball, _) = f.Ball("ball", Vector2.Zero, gravityScale: scale);
        f.Steps(50);
        // One second of free fall: about g / 2 times the scale (the step integration gives a little more).
        float expected = -9.81f * 0.5f * scale * (51f / 50f);
        // Speed grows before each move, so 50 steps add up to 1275 × 0.02² = 0.51 times g instead
        // of 0.5. At scale 1 that is about -5.003, and a negative scale rises by the same amount.
        Assert.Equal(expected, ball.Position.Y, 0.02f);
        Assert.Equal(0f, ball.Position.X, 0.0001f);
    }

    [Fact]
    public void Body_hanging_with_scale_zero_falls_once_set_to_one()
    {
        var f = new PhysicsFixture();
        var (ball, body) = f.Ball("ball", new Vector2(0, 5), gravityScale: 0);
        f.Steps(100);
        // Compared without tolerance: at scale zero the body must not drift at all.
        Assert.Equal(5f, ball.Position.Y);
        body.GravityScale = 1;
        f.Steps(25);
        // 25 steps of fall cover about 1.28 units, so the ball should be near 3.7.
        Assert.True(ball.Position.Y < 4.5f);
    }

    [Fact]
    public void Sleeping_body_wakes_and_rises_when_its_gravity_scale_turns_negative()
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, body) = f.Ball("ball", new Vector2(0, 0.25f));
        f.Steps(100);
        // A precondition: without a body that is really asleep, the rise below would not show that
        // changing the scale wakes it.
        Assert.False(body.IsAwake);

        body.GravityScale = -1;
        f.Steps(25);
        Assert.True(ball.Position.Y > 1f, $"y = {ball.Position.Y}");
    }

    [Fact]
    public void Force_acts_for_one_step_only_forces_of_one_frame_add_up_and_an_impulse_acts_at_once()
    {
        var f = new PhysicsFixture();
        var (_, body) = f.Ball("ball", Vector2.Zero, gravityScale: 0);
        body.Mass = 2;
        body.AddForce(new Vector2(100, 0));
        body.AddForce(new Vector2(100, 50));
        f.Steps(1);
        // dv = F / m * dt = (200, 50) / 2 * 0.02
        Assert.Equal(2f, body.Velocity.X, 0.001f);
        Assert.Equal(0.5f, body.Velocity.Y, 0.001f);
        f.Steps(10);
        // The speed is still 2 after ten more steps, so the summed force was used once and then
        // cleared.
        Assert.Equal(2f, body.Velocity.X, 0.001f);

        // An impulse changes the velocity at once, by impulse / mass.
        body.AddImpulse(new Vector2(-4, 0));
        // -4 / 2 takes 2 from the velocity, and no step runs before it is read.
        Assert.Equal(0f, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void Force_and_velocity_given_before_the_body_joins_a_world_are_kept()
    {
        var f = new PhysicsFixture();
        var node = new Node("late");
        var body = node.AddComponent(new Body { GravityScale = 0 });
        node.AddComponent(new CircleShape { Radius = 0.2f });
        body.Velocity = new Vector2(0, 1);
        body.AddForce(new Vector2(50, 0));
        f.Root.AddChild(node);
        f.Steps(1);
        Assert.Equal(1f, body.Velocity.Y, 0.001f);
        // Only the sign is checked, because the test sets no mass of its own and the exact gain
        // depends on it.
        Assert.True(body.Velocity.X > 0);
    }

    [Fact]
    public void Node_moved_by_code_teleports_its_body_and_a_moved_wall_moves_its_shape()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(2, 1));
        var (ball, body) = f.Ball("ball", new Vector2(0, 0.25f));
        f.Steps(20);

        ball.Position = new Vector2(5, 3);
        body.Velocity = Vector2.Zero;
        // The two-unit floor now spans x from 4 to 6, under the ball's new place. If its shape had
        // stayed behind, the ball would fall past.
        floor.Position = new Vector2(5, -0.5f);
        f.Steps(100);
        Assert.Equal(5f, ball.Position.X, 0.01f);
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Kinematic_body_ignores_gravity_until_switched_to_dynamic()
    {
        var f = new PhysicsFixture();
        var (ball, body) = f.Ball("ball", new Vector2(0, 2));
        body.Type = BodyType.Kinematic;
        body.Velocity = new Vector2(1, 0);
        f.Steps(50);
        Assert.Equal(2f, ball.Position.Y, 0.001f);
        Assert.Equal(1f, ball.Position.X, 0.01f);

        // One second at speed 1 brought the ball to x = 1 with no fall; the switch must let
        // gravity act on the same body.
        body.Type = BodyType.Dynamic;
        f.Steps(25);
        Assert.True(ball.Position.Y < 1.5f);
    }

    [Fact]
    public void Body_turns_its_node_and_freeze_rotation_stops_it()
    {
        var f = new PhysicsFixture();
        var (ball, body) = f.Ball("spinner", Vector2.Zero, gravityScale: 0);
        // Without drag, 90 degrees a second for 50 steps turns the node by 90 degrees.
        body.AngularDrag = 0;
        body.AngularVelocity = 90;
        f.Steps(50);
        Assert.Equal(90f, ball.Rotation, 0.5f);

        body.FreezeRotation = true;
        // The speed is set again after freezing, so the lock must hold against new input and not
        // only clear the old spin.
        body.AngularVelocity = 90;
        f.Steps(50);
        Assert.Equal(90f, ball.Rotation, 0.5f);
    }

    [Theory]
    [InlineData(0f, 2.9f)]   // frictionless: keeps its speed
    [InlineData(1f, 0.1f)]   // rough: stops within a few tenths
    public void Friction_changed_while_resting_applies_to_the_contact_already_there(float friction, float minDistance)
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(40, 1));
        var node = f.Add("crate", new Vector2(0, 0.25f));
        var body = node.AddComponent(new Body { FreezeRotation = true, Friction = 0.4f });
        node.AddComponent(new BoxShape { Size = new Vector2(0.5f, 0.5f) });
        f.Steps(30);

        body.Friction = friction;
        // Both sides of the contact change, since the floor's shape carries its own friction.
        // Without friction the crate covers about 3 units in a second; with a friction of 1 it
        // stops after about 3² / (2 × 9.81) = 0.46.
        floor.GetComponent<BoxShape>()!.Friction = friction;
        body.Velocity = new Vector2(3, 0);
        f.Steps(50);
        Assert.True(node.Position.X > minDistance, $"x = {node.Position.X}");
        if (friction > 0) Assert.True(node.Position.X < 1.5f, $"x = {node.Position.X}");
    }

    [Fact]
    public void Density_sets_the_mass_and_a_fixed_mass_survives_new_shapes()
    {
        var f = new PhysicsFixture();
        var node = f.Add("box", Vector2.Zero);
        var body = node.AddComponent(new Body { Density = 2 });
        node.AddComponent(new BoxShape { Size = new Vector2(1, 2) });
        // Density 2 times area 1 × 2 gives 4, readable before any step has run.
        Assert.Equal(4f, body.Mass, 0.01f);

        body.Mass = 3;
        // At density 2 this circle would add about 6.28, so a mass still at 3 shows that the set
        // value wins over the shapes.
        node.AddComponent(new CircleShape { Radius = 1 });
        Assert.Equal(3f, body.Mass, 0.001f);
    }

    [Fact]
    public void Nested_body_keeps_its_own_place_while_its_parent_body_moves()
    {
        var f = new PhysicsFixture();
        var (parent, parentBody) = f.Ball("parent", Vector2.Zero, gravityScale: 0);
        var child = f.Add("child", new Vector2(1, 0), parent: parent);
        child.AddComponent(new Body { GravityScale = 0 });
        child.AddComponent(new CircleShape { Radius = 0.2f });
        parentBody.Velocity = new Vector2(0, 1);
        f.Steps(50);
        Assert.Equal(1f, parent.Position.Y, 0.01f);
        // The child started one unit to the right of its parent. Had the parent carried it along,
        // it would now be at (1, 1).
        Assert.Equal(new Vector2(1, 0), child.Position);
    }
}
