/*
 * Checks what the physics world answers when asked which shape lies at a point or along a ray. The
 * tests build their own PhysicsFixture, place shapes with round-number edges and compare the
 * reported node, point, distance or normal with values worked out from those edges. Queries run
 * straight after the shapes are added, except in the drawn-line overlap test, which steps once
 * first. The last test covers the layer names and bit masks that the other tests use as filters.
 */
using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The wall reaches x = 1 and y = 0.5. A probe at x = 1.05 is 0.05 away and so inside the 0.06
    /// radius, while x = 1.2 is 0.2 away and must give null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.06f, "wall")]     // the centre
    [InlineData(0.95f, 0.45f, 0.06f, "wall")] // just inside a corner
    [InlineData(1.05f, 0f, 0.06f, "wall")]  // outside, but within the radius
    [InlineData(1.2f, 0f, 0.06f, null)]     // too far
    [InlineData(3f, 0f, 0.06f, "ball")]     // a body's shape
    public void Circle_cast_at_a_point_finds_what_lies_within_its_radius(float x, float y, float radius, string? expected)
    {
        var f = new PhysicsFixture();
        f.StaticBox("wall", Vector2.Zero, new Vector2(2, 1), tag: "wall");
        f.Ball("ball", new Vector2(3, 0), gravityScale: 0);
        Assert.Equal(expected, f.World.OverlapCircle(new Vector2(x, y), radius)?.Name);
    }

    [Fact]
    public void Circle_cast_inside_a_wall_under_the_line_being_drawn_reports_the_wall_and_masks_filter()
    {
        var f = new PhysicsFixture();
        var wall = f.StaticBox("wall", Vector2.Zero, new Vector2(2, 2), tag: "wall");
        // A line drawn later whose last point covers the probe point too.
        var line = f.Add("line", Vector2.Zero, layer: "Line");
        line.AddComponent(new Body { Type = BodyType.Kinematic });
        var shape = line.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
        shape.AddPoint(new Vector2(-0.5f, 0.3f));
        shape.AddPoint(new Vector2(0.3f, 0.3f));
        f.Steps(1);

        // The wall spans -1 to 1 and the line ends exactly on the probe, so both cover it. Without
        // a mask the wall must win, and with the Line mask the same probe must skip it.
        Assert.Same(wall, f.World.OverlapCircle(new Vector2(0.3f, 0.3f), 0.06f));
        Assert.Same(line, f.World.OverlapCircle(new Vector2(0.3f, 0.3f), 0.06f, LayerMask.GetMask("Line")));
        Assert.Null(f.World.OverlapCircle(new Vector2(0.3f, 0.3f), 0.06f, LayerMask.GetMask("Obstacle")));
    }

    [Fact]
    public void Queries_asked_for_a_tag_see_the_tagged_shape_behind_nearer_untagged_ones()
    {
        var f = new PhysicsFixture();
        var wall = f.StaticBox("bar", Vector2.Zero, new Vector2(3, 0.3f), tag: "wall");
        // A character resting on the bar: at its bottom edge the character is nearer than the bar.
        f.StaticBox("character", new Vector2(0, 0.6f), new Vector2(0.9f, 0.9f));
        // The bar's top and the character's bottom meet at y = 0.15. The probe at 0.18 is
        // therefore 0.03 inside the character and 0.03 above the bar, within reach of both.
        var probe = new Vector2(0, 0.18f);
        Assert.Equal("character", f.World.OverlapCircle(probe, 0.06f)?.Name);
        Assert.Same(wall, f.World.OverlapCircle(probe, 0.06f, tag: "wall"));
        // The bar is now 0.35 away, so the tag filter must give null and not fall back to the
        // untagged character around the probe.
        Assert.Null(f.World.OverlapCircle(new Vector2(0, 0.5f), 0.06f, tag: "wall"));

        // Going down from y = 2, the ray meets the character's top at 1.05 first. Asked for the
        // tag, it must carry on to the bar's top at 0.15.
        var down = f.World.Raycast(new Vector2(0, 2), -Vector2.UnitY, 3, tag: "wall");
        Assert.Same(wall, down?.Node);
        Assert.Equal(0.15f, down!.Value.Point.Y, 0.001f);
        Assert.Equal("character", f.World.Raycast(new Vector2(0, 2), -Vector2.UnitY, 3)?.Node.Name);
    }

    [Fact]
    public void Ray_cast_hits_the_nearest_shape_and_skips_the_line_layer_when_asked()
    {
        var f = new PhysicsFixture();
        var wall = f.StaticBox("wall", new Vector2(5, 0), new Vector2(1, 4), tag: "wall");
        var line = f.StaticBox("line", new Vector2(2, 0), new Vector2(0.2f, 4), layer: "Line");

        // The near faces are at 2 - 0.1 = 1.9 for the line and 5 - 0.5 = 4.5 for the wall.
        var any = f.World.Raycast(Vector2.Zero, new Vector2(1, 0), 10);
        Assert.Same(line, any?.Node);
        Assert.Equal(1.9f, any!.Value.Distance, 0.01f);

        // The direction has length 2 on purpose: the distance must still come back as 4.5 world
        // units, not 2.25 multiples of the direction.
        var skipLine = f.World.Raycast(Vector2.Zero, new Vector2(2, 0), 10, LayerMask.AllExcept("Line"));
        Assert.Same(wall, skipLine?.Node);
        Assert.Equal(new Vector2(4.5f, 0), skipLine!.Value.Point);
        Assert.Equal(new Vector2(-1, 0), skipLine.Value.Normal);
        Assert.Equal(4.5f, skipLine.Value.Distance, 0.001f);
    }

    [Theory]
    [InlineData(4f)]   // stops short of the wall
    [InlineData(0f)]   // no length
    public void Ray_cast_reports_nothing_beyond_its_length(float length)
    {
        var f = new PhysicsFixture();
        f.StaticBox("wall", new Vector2(5, 0), new Vector2(1, 4));
        // The wall's face is at 4.5, so a ray of length 4 ends 0.5 short of it.
        Assert.Null(f.World.Raycast(Vector2.Zero, new Vector2(1, 0), length));
        // A zero direction cannot be normalised, and must give no hit even with a length of 10.
        Assert.Null(f.World.Raycast(Vector2.Zero, Vector2.Zero, 10));
    }

    /// <summary>
    /// The capsule has radius 0.25 and its upper cap is centred at y = 0.5. At y = 0.6 the ray is
    /// 0.1 above that centre, so it enters at 5 - sqrt(0.25² - 0.1²) = 4.7709. The top is at 0.75,
    /// so 0.8 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.75f)]          // the straight side
    [InlineData(0.6f, 4.7709f)]      // the round top, below its widest point
    [InlineData(0.74f, 4.93f)]       // grazing the top
    [InlineData(0.8f, float.NaN)]    // above it
    public void Ray_cast_meets_a_capsule_on_its_rounded_outline(float y, float expectedX)
    {
        var f = new PhysicsFixture();
        var hive = f.Add("hive", new Vector2(5, 0));
        hive.AddComponent(new CapsuleShape { Size = new Vector2(0.5f, 1.5f) });
        var hit = f.World.Raycast(new Vector2(0, y), Vector2.UnitX, 10);
        // NaN marks a row that expects a miss; it never equals itself, hence IsNaN.
        if (float.IsNaN(expectedX)) Assert.Null(hit);
        else Assert.Equal(expectedX, hit!.Value.Point.X, 0.002f);
    }

    [Fact]
    public void Ray_cast_meets_a_drawn_line_at_its_thick_surface()
    {
        var f = new PhysicsFixture();
        var line = f.Add("line", Vector2.Zero, layer: "Line");
        var shape = line.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
        shape.AddPoint(new Vector2(-1, -2));
        shape.AddPoint(new Vector2(1, -2));
        // x = 0.3 falls between the two points, so the ray meets the flat side of the line at -2 +
        // 0.1 = -1.9, where the normal points straight up.
        var hit = f.World.Raycast(new Vector2(0.3f, 0), -Vector2.UnitY, 5);
        Assert.Same(line, hit?.Node);
        Assert.Equal(1.9f, hit!.Value.Distance, 0.001f);
        Assert.Equal(Vector2.UnitY, hit.Value.Normal);
    }

    [Fact]
    public void Ray_cast_reports_the_owner_of_a_compound_body_and_can_skip_triggers()
    {
        var f = new PhysicsFixture();
        var hive = f.StaticBox("hive", new Vector2(2, 0), new Vector2(1, 1));
        hive.GetComponent<BoxShape>()!.IsTrigger = true;
        var crate = f.Add("crate", new Vector2(5, 0));
        crate.AddComponent(new Body { GravityScale = 0 });
        var side = f.Add("side", Vector2.Zero, parent: crate);
        // The shape sits on the child and the body on the parent, so a hit must name "side" as
        // Node and "crate" as Owner.
        side.AddComponent(new BoxShape());

        Assert.Same(hive, f.World.Raycast(Vector2.Zero, Vector2.UnitX, 10)?.Node);
        var hit = f.World.Raycast(Vector2.Zero, Vector2.UnitX, 10, includeTriggers: false);
        Assert.Same(side, hit?.Node);
        Assert.Same(crate, hit?.Owner);
    }

    [Fact]
    public void Layer_masks_start_from_the_default_layer_and_registered_names_keep_their_order()
    {
        Assert.Equal(0, LayerMask.NameToLayer(LayerMask.Default));
        LayerMask.Register(["query-test-a", "query-test-b", "query-test-a"]);
        // Registered layers outlast the call that adds them, so the checks are relative to
        // whatever index a received. The repeated name in the list must not take a second index,
        // or b would not be a + 1.
        int a = LayerMask.NameToLayer("query-test-a");
        Assert.Equal(a + 1, LayerMask.NameToLayer("query-test-b"));
        Assert.Equal(1 << a, LayerMask.GetMask("query-test-a"));
        Assert.Equal(1 | 1 << a, LayerMask.GetMask(LayerMask.Default, "query-test-a"));
        Assert.Equal(LayerMask.All & ~(1 << a), LayerMask.AllExcept("query-test-a"));
        Assert.Equal("query-test-b", LayerMask.LayerToName(a + 1));
        LayerMask.Register(["query-test-b"]);
        Assert.Equal(a + 1, LayerMask.NameToLayer("query-test-b"));
    }
}
