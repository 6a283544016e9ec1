/*
 * Builds small levels through BattleFixture and inspects the nodes that come out: their names,
 * positions, shapes, sorting orders, joints and the lists the battle keeps. Each level is a set of
 * rows, where R takes a row number counted from 1 and then the cells from the left. Starting a
 * level places its props, and the tests then read them through f.Props or f.Battle. Several
 * expectations depend on placement order, since a prop can be tied just to something that already
 * exists when it is placed.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle;

public class MapBuilderTests
{
    /// <summary>
    /// Prepares level 1 from the given rows and leaves the battle itself unstarted, so the props
    /// are seen as they were placed, before any frame has moved them.
    /// </summary>
    private static BattleFixture Level(params Row[] rows)
    {
        var f = new BattleFixture(new() { [1] = rows, [2] = [R(1, "3")] });
        f.Start(1);
        return f;
    }

    /// <summary>
    /// Single makes the lookup fail when no prop or more than one has the prefix. Pass the whole
    /// number, and keep to one such prop per level: "1" would also match "14bar" or "19plank" style
    /// names.
    /// </summary>
    private static Node Prop(BattleFixture f, string prefix) => f.Props.Single(n => n.Name.StartsWith(prefix));

    [Theory]
    // cell, the names of the props it makes (prefix of the template name)
    [InlineData("0", new string[0])]
    [InlineData("", new string[0])]
    [InlineData("3", new[] { "3wall" })]
    [InlineData("1x6/1,1/L/D/2,8", new[] { "1head", "6hive" })]
    [InlineData("5x1", new[] { "5shelf", "1head" })]
    [InlineData("0x23/2,2x0", new[] { "23block" })]
    [InlineData("19/3,1/L", new[] { "19plank" })]
    [InlineData("8/2,1/R/U", new[] { "8ramp" })]
    public void A_cell_places_one_prop_per_code_in_code_order(string cell, string[] names)
    {
        var f = Level(R(3, "0", "0", cell));
        Assert.Equal(names, f.Props.Select(p => p.Name).ToArray());
        // Third cell of row 3 is column index 2 and row index 2, so the origin is (2 - 4, 2 - 5) =
        // (-2, -3). Props sharing a cell share that origin.
        Assert.All(f.Props, p => Assert.Equal(new Vector2(-2, -3), p.Position));
    }

    [Fact]
    public void A_character_and_a_hive_on_one_cell_are_both_recorded()
    {
        var f = Level(R(2, "0", "0", "0", "0", "0", "1x6/1,1/L/D/2,8"), R(9, "6"));
        var b = f.Battle;
        Assert.Equal(1, b.mastrNum);
        Assert.Equal("1head", Assert.Single(b.masters).Name);
        // Recorded coordinates count from 0: the sixth cell of row 2 is (5, 1) and the first cell
        // of row 9 is (0, 8). The bare "6" gets the default of no big and ten small bees.
        Assert.Collection(b.hivDatas,
            h => Assert.Equal((5, 1, 2, 8), (h.x, h.y, h.bigBee, h.smallBee)),
            h => Assert.Equal((0, 8, 0, 10), (h.x, h.y, h.bigBee, h.smallBee)));
        // Column 6 faces the middle; column 1 keeps its picture.
        Assert.Equal(new Vector2(-1, 1), b.hivDatas[0].hiv!.GetChild(0).LocalScale);
        Assert.Equal(Vector2.One, b.hivDatas[1].hiv!.GetChild(0).LocalScale);
    }

    [Fact]
    public void The_striped_ramp_R_U_has_its_right_angle_top_right_and_masks_only_its_own_stripes()
    {
        var f = Level(R(4, "0", "0", "8/2,1/R/U"), R(6, "8/1,1/L/D"));
        var ramps = f.Props.Where(p => p.Name.StartsWith("8")).ToArray();
        var pic = ramps[0].GetChild(0);
        // The path is in the picture's own space, which is scaled and shifted to turn the ramp.
        // Mapping it to the world and subtracting the ramp's position gives corners in cells from
        // the ramp's origin, with the right angle first.
        var path = pic.GetComponent<PolygonShape>()!.GetPath(0).Select(p => pic.TransformPoint(p) - ramps[0].Position).ToArray();
        Assert.Equal(new Vector2(2, 1), path[0]);
        Assert.All(path, p => Assert.True(p.X is >= 0 and <= 2 && p.Y is >= 0 and <= 1, $"{p} leaves the 2 x 1 box"));
        Assert.Equal(new Vector2(2, 1), pic.GetComponent<SpriteRenderer>()!.Size);

        // Column index 2 and row index 3 give 26. A mask range from 25 to 26 takes in this ramp's
        // stripes, and a ramp on another cell must have a range that leaves 26 out, or its mask
        // would reveal stripes that are not its own.
        int order = 2 + 8 * 3;
        var mask = ramps[0].Find("pic/mask")!.GetComponent<SpriteMask>()!;
        Assert.Equal((order, order - 1), (mask.FrontSortingOrder, mask.BackSortingOrder));
        Assert.Equal(order, ramps[0].Find("pic/mask/xie")!.GetComponent<SpriteRenderer>()!.SortingOrder);
        var otherMask = ramps[1].Find("pic/mask")!.GetComponent<SpriteMask>()!;
        Assert.False(otherMask.Covers(order));
    }

    [Theory]
    [InlineData("19/3,1/L", 0f, 3f, 0.4f)]
    [InlineData("19/3,1/R", 90f, 0.4f, 3f)]
    public void A_plank_lies_flat_for_L_and_stands_up_otherwise(string code, float angle, float width, float height)
    {
        var f = Level(R(5, "0", "0", code));
        var plank = Prop(f, "19");
        Assert.Equal(angle, plank.Rotation);
        var box = plank.GetComponent<BoxShape>()!;
        // The box keeps its size of 3 by 0.4 in both cases; standing up comes from the node's
        // rotation alone, which is why the world extent is measured separately below.
        Assert.Equal(new Vector2(3, 0.4f), box.Size);
        // The box's world extent, from its turned corners.
        var corners = new[] { new Vector2(0, -0.4f), new Vector2(3, 0) }.Select(plank.TransformPoint).ToArray();
        Assert.Equal(width, MathF.Abs(corners[1].X - corners[0].X), 3);
        Assert.Equal(height, MathF.Abs(corners[1].Y - corners[0].Y), 3);
    }

    [Fact]
    public void A_balloon_is_tied_only_to_a_character_placed_before_it_in_its_column()
    {
        // Rows are placed from the top of this list down. In column 1 the character is there
        // before its balloon; in column 2 the balloon comes first, so it finds nothing to tie to
        // and its joint has no connected body.
        var f = Level(
            R(2, "0", "1"),
            R(3, "0", "15", "15"),
            R(4, "0", "0", "1"));
        var balloons = f.Props.Where(p => p.Name.StartsWith("15")).ToArray();
        var earlier = balloons[0].Find("qiqiu/tail")!.GetComponent<SpringJoint>()!;
        Assert.Same(f.Battle.masters[0].GetComponent<Body>(), earlier.ConnectedBody);
        Assert.Equal(new Vector2(0.46f, 1.06f), earlier.ConnectedAnchor);
        var later = balloons[1].Find("qiqiu/tail")!.GetComponent<SpringJoint>()!;
        Assert.Null(later.ConnectedBody);
    }

    [Fact]
    public void A_plank_one_row_below_takes_the_balloon_from_the_character()
    {
        // The character at column 2 sits directly under the balloon, but the plank starting at
        // column 1 spans columns 1 to 3 and wins. The anchor is measured from the plank's start,
        // so 0.46 becomes 0.46 + 1 = 1.46.
        var f = Level(R(2, "0", "19/3,1/L", "1"), R(3, "0", "0", "15"));
        var joint = Prop(f, "15").Find("qiqiu/tail")!.GetComponent<SpringJoint>()!;
        Assert.Same(Prop(f, "19").GetComponent<Body>(), joint.ConnectedBody);
        // Balloon column 2 over a plank starting in column 1: one cell along the plank.
        Assert.Equal(1.46f, joint.ConnectedAnchor.X, 4);
    }

    [Theory]
    [InlineData("3/1,1/L/D/0,0/5,5", 0.5f, 0.5f)]
    [InlineData("3/1,1/L/D/0,0/05,0", 0.05f, 0f)]
    public void The_sixth_part_moves_a_prop_by_a_fraction_of_its_cell(string code, float dx, float dy)
    {
        // The first cell of row 1 has its origin at (-4, -5), so whatever exceeds that is the fine
        // offset.
        var f = Level(R(1, code));
        var p = Assert.Single(f.Props).Position;
        Assert.Equal(-4 + dx, p.X, 4);
        Assert.Equal(-5 + dy, p.Y, 4);
    }

    [Fact]
    public void The_first_row_with_star_thresholds_sets_them_and_later_ones_are_ignored()
    {
        var f = new BattleFixture(new()
        {
            [1] = [R(1, "3") with { S1 = "", S2 = "" }, R(2, "3") with { S1 = "40", S2 = "70" }, R(3, "3") with { S1 = "90", S2 = "95" }],
        });
        f.Start(1);
        // Blank thresholds in row 1 are passed over, row 2 supplies 40 and 70, and row 3 no longer
        // counts. The closing 110 comes from no row. Rows without a say in the thresholds still
        // place their props.
        Assert.Equal(new[] { 40, 70, 110 }, f.Battle.starLineNum);
        Assert.Equal(3, f.Props.Count());
    }

    [Fact]
    public void Codes_with_sizes_stretch_their_pictures_and_shapes()
    {
        var f = Level(R(2, "14/3,1", "18/2,2", "0", "21/3,2/R/D", "0", "23/2,3", "0", "28/2,2"));
        var bar = Prop(f, "14").GetChild(0);
        Assert.Equal(new Vector2(3, 0.3f), bar.GetComponent<SpriteRenderer>()!.Size);
        // Shapes are centred on their offset, so an offset of half the size makes them grow from
        // the prop's origin: width 3 gives 1.5 here, and the 2 by 3 block below gives (1, 1.5).
        Assert.Equal((new Vector2(3, 0.3f), new Vector2(1.5f, 0)), (bar.GetComponent<BoxShape>()!.Size, bar.GetComponent<BoxShape>()!.Offset));
        var ball = Prop(f, "18").GetComponent<CircleShape>()!;
        Assert.Equal((1f, new Vector2(1, 1)), (ball.Radius, ball.Offset));
        var lbar = Prop(f, "21");
        var boxes = lbar.GetComponentsInChildren<BoxShape>();
        // The second box is the upright. For R it ends flush with the right end, 3 - 0.4 / 2 =
        // 2.8, and for D it hangs down, so its centre is at -2 / 2 = -1.
        Assert.Equal((new Vector2(0.4f, 2), new Vector2(2.8f, -1)), (boxes[1].Size, boxes[1].Offset));
        Assert.Equal(new Vector2(3, -2), lbar.GetChild(1).LocalPosition);
        var block = Prop(f, "23").GetComponent<BoxShape>()!;
        Assert.Equal((new Vector2(2, 3), new Vector2(1, 1.5f)), (block.Size, block.Offset));
        var hub = Prop(f, "28").GetChild(0);
        Assert.Equal((new Vector2(1.2f), new Vector2(0.96f, 0)), (hub.LocalScale, hub.LocalPosition));
    }

    [Fact]
    public void A_bone_marks_the_level_as_a_bone_level_until_the_next_preparation()
    {
        var f = new BattleFixture(new() { [1] = [R(2, "1", "17")], [2] = [R(2, "1")] });
        f.Start(1);
        Assert.True(f.Battle.isBone);
        // Level 2 has no bone, so the flag can turn false just by being cleared during
        // preparation; otherwise it would leak from one level into the next.
        f.Start(2);
        Assert.False(f.Battle.isBone);
    }
}
