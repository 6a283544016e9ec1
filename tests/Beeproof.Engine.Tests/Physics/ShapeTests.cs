/*
 * Checks that collision shapes have the outline their settings describe, mostly by dropping them
 * and reading the height at which they come to rest. Floors start with their top at y = 0, so the
 * resting height of a node is the distance from its origin down to the lowest point of its shape.
 * The later tests change sizes, child positions and bodies while the world is running and check
 * that the simulation follows.
 */
using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// Adds the shape named by kind, which also serves as the node's name. The caller adds the Body
    /// first, so these shapes join a body that already exists. A kind missing from the switch adds
    /// nothing.
    /// </summary>
    private static void AddShape(Node node, string kind)
    {
        switch (kind)
        {
            case "box": node.AddComponent(new BoxShape { Size = new Vector2(1, 0.5f) }); break;
            // The offset lifts the box to span y = 0 to 1 above the node, so the origin itself
            // rests on the floor.
            case "box offset": node.AddComponent(new BoxShape { Size = new Vector2(1, 1), Offset = new Vector2(0, 0.5f) }); break;
            // Turned by 90 degrees, the width of 1 becomes the height, giving 0.5 and not 0.2.
            case "box turned": node.AddComponent(new BoxShape { Size = new Vector2(1, 0.4f), Rotation = 90 }); break;
            case "box scaled": node.LocalScale = new Vector2(2, 2); node.AddComponent(new BoxShape { Size = new Vector2(1, 0.5f) }); break;
            // A negative scale must still give a solid box with the same half height of 0.25.
            case "box mirrored": node.LocalScale = new Vector2(-1, 1); node.AddComponent(new BoxShape { Size = new Vector2(1, 0.5f) }); break;
            case "circle": node.AddComponent(new CircleShape { Radius = 0.3f }); break;
            case "capsule": node.AddComponent(new CapsuleShape { Size = new Vector2(0.5f, 1.2f) }); break;
            // The height is less than the width, so the rounded ends cannot fit: the expected 0.3
            // is half the width, not half the height of 0.4.
            case "capsule lower than wide": node.AddComponent(new CapsuleShape { Size = new Vector2(0.6f, 0.4f) }); break;
            case "polygon of 12 corners":
                // Corner 9 lies at 270 degrees, straight below the centre, so the lowest point is
                // 0.5 down.
                node.AddComponent(new PolygonShape()).SetPath(Enumerable.Range(0, 12)
                    .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6)) * 0.5f).ToArray());
                break;
            case "polyline":
                var line = node.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
                for (int i = 0; i < 20; i++) line.AddPoint(new Vector2(-1 + i * 0.1f, 0));
                break;
        }
    }

    [Theory]
    [InlineData("box", 0.25f)]
    [InlineData("box offset", 0f)]
    [InlineData("box turned", 0.5f)]
    [InlineData("box scaled", 0.5f)]
    [InlineData("box mirrored", 0.25f)]
    [InlineData("circle", 0.3f)]
    [InlineData("capsule", 0.6f)]
    [InlineData("capsule lower than wide", 0.3f)]
    [InlineData("polygon of 12 corners", 0.5f)]
    [InlineData("polyline", 0.1f)]
    public void Dynamic_shape_comes_to_rest_on_the_floor_at_its_own_half_height(string kind, float restingY)
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var node = f.Add(kind, new Vector2(0, 2));
        // Without frozen rotation a shape could tip onto another side and rest at a different
        // height.
        node.AddComponent(new Body { FreezeRotation = true });
        AddShape(node, kind);
        f.Steps(150);
        Assert.Equal(restingY, node.Position.Y, 0.03f);
    }

    [Fact]
    public void Concave_outline_keeps_its_notch_instead_of_becoming_its_hull()
    {
        var f = new PhysicsFixture();
        // A static cup: outer 4 wide and 2 high, inner hollow 2 wide from y = 0.5 up.
        var cup = f.Add("cup", Vector2.Zero);
        cup.AddComponent(new PolygonShape()).SetPath(
            new Vector2(-2, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1, 2),
            new Vector2(1, 0.5f), new Vector2(-1, 0.5f), new Vector2(-1, 2), new Vector2(-2, 2));
        var (ball, _) = f.Ball("ball", new Vector2(0, 3), radius: 0.3f);
        f.Steps(150);
        // The hollow's floor is at 0.5 and the radius is 0.3, giving 0.8. On a filled-in hull the
        // ball would stop on the rim at 2.3.
        Assert.Equal(0.8f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void Size_and_radius_changed_after_creation_take_effect()
    {
        var f = new PhysicsFixture();
        var floor = f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var (ball, _) = f.Ball("ball", new Vector2(0, 1), radius: 0.25f);
        f.Steps(100);
        Assert.Equal(0.25f, ball.Position.Y, 0.02f);

        // Growing about its centre at -0.5, the floor now reaches up to y = 1 and swallows the
        // ball, which must be pushed out to 1 + 0.5 = 1.5.
        floor.GetComponent<BoxShape>()!.Size = new Vector2(10, 3);
        ball.GetComponent<CircleShape>()!.Radius = 0.5f;
        f.Steps(100);
        Assert.Equal(1.5f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void Shape_on_a_child_node_moved_by_code_follows_within_its_body()
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var holder = f.Add("holder", new Vector2(0, 2));
        holder.AddComponent(new Body { FreezeRotation = true });
        var leg = f.Add("leg", Vector2.Zero, parent: holder);
        leg.AddComponent(new BoxShape { Size = new Vector2(0.4f, 0.4f) });
        f.Steps(100);
        Assert.Equal(0.2f, holder.Position.Y, 0.02f);

        // The leg rises within the holder, so the holder's origin sinks until the leg rests on the floor again.
        leg.LocalPosition = new Vector2(0, 1);
        f.Steps(100);
        // The leg's bottom is now 0.8 above the holder's origin. The holder has no shape of its
        // own, so its origin can sink below the floor's top.
        Assert.Equal(-0.8f, holder.Position.Y, 0.03f);
    }

    [Fact]
    public void Shapes_woken_before_their_body_join_it_and_return_to_static_when_it_goes()
    {
        var f = new PhysicsFixture();
        var node = f.Add("crate", new Vector2(0, 2));
        var shape = node.AddComponent(new BoxShape { Size = new Vector2(0.5f, 0.5f) });
        f.Steps(10);
        Assert.Null(shape.AttachedBody);
        Assert.Equal(2f, node.Position.Y);

        var body = node.AddComponent<Body>();
        // Checked before any step: adding the body must attach the existing shape at once.
        Assert.Same(body, shape.AttachedBody);
        f.Steps(25);
        Assert.True(node.Position.Y < 1.5f);

        body.Destroy();
        // One step lets the removal take effect before the height is read; from then on the node
        // must not move at all.
        f.Steps(1);
        float y = node.Position.Y;
        f.Steps(25);
        Assert.Null(shape.AttachedBody);
        Assert.Same(node, shape.Owner);
        Assert.Equal(y, node.Position.Y);
    }
}
