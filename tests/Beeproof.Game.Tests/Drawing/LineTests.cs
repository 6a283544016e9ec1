/*
 * Checks the drawn stroke of the battle scene as a component on its own, without a pointer.
 * NewLine starts level 1 of a small table, creates the line from its prefab under the battle's
 * frame and leaves it in drawing mode. The tests then feed points through addPoint and read back
 * the point count, the colliders, the renderer and the lengths sent to the star line. Only the
 * last test turns physics on, to compare the body before and after.
 */
using System.Numerics;
using Beeproof.Engine.Physics;
using Beeproof.Game.Drawing;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Drawing;

public class LineTests
{
    /// <summary>
    /// StarLine is cleared after the level starts, so it later holds only the lengths this line
    /// reports.
    /// </summary>
    private static (BattleFixture F, line Line) NewLine(float width = 0.2f)
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")] });
        f.Start(1);
        f.Screens.StarLine.Clear();
        var l = f.Control.linePre!.Instantiate(f.Battle.lineFrame!).GetComponent<line>()!;
        l.usePhysics(false);
        l.setLineWidth(width);
        return (f, l);
    }

    [Fact]
    public void Points_closer_than_the_spacing_are_ignored_and_exactly_the_spacing_is_kept()
    {
        var (f, l) = NewLine();
        // The spacing is 0.8 of the width, here 0.16, so the point at 0.1584 is dropped without a
        // report to the HUD.
        Assert.Equal(0.8f * 0.2f, l.minDistance);
        l.addPoint(new Vector2(0, 1));
        l.addPoint(new Vector2(l.minDistance * 0.99f, 1));
        Assert.Equal(1, l.pointsCount);
        Assert.Empty(f.Screens.StarLine);
        l.addPoint(new Vector2(l.minDistance, 1));
        Assert.Equal(2, l.pointsCount);
        Assert.Equal(2, l.lineRenderer!.PositionCount);
        Assert.Equal(2, l.Node.GetComponentsInChildren<CircleShape>().Count);
    }

    [Fact]
    public void The_first_point_adds_no_length_and_the_HUD_hears_truncated_tenths()
    {
        var (f, l) = NewLine();
        l.addPoint(new Vector2(3, 4));
        Assert.Equal(0, l.lang);
        Assert.Empty(f.Screens.StarLine);
        l.addPoint(new Vector2(3 + 2.37f, 4));
        l.addPoint(new Vector2(3 + 2.37f, 4 + 0.5f));
        // The running length is 2.37, then 2.87, and each is cut to whole tenths: 23 and 28.
        Assert.Equal(new[] { 23, 28 }, f.Screens.StarLine);
    }

    [Theory]
    [InlineData(2.37f, 23)]
    [InlineData(2.99f, 29)]
    [InlineData(3f, 30)]
    [InlineData(0.1f, 1)]
    public void Lengths_are_whole_tenths_rounded_down(float length, int tenths)
    {
        Assert.Equal(tenths, line.Tenths(length));
    }

    [Fact]
    public void A_one_point_line_has_one_circle_and_no_edge_and_the_width_sets_every_radius()
    {
        var (_, l) = NewLine(0.3f);
        l.addPoint(new Vector2(0, 2));
        // An edge needs two points, so a single dot has only its circle to collide with.
        Assert.Equal(0, l.edgeCollider!.PointCount);
        var circle = Assert.Single(l.Node.GetComponentsInChildren<CircleShape>());
        Assert.Equal(0.15f, circle.Radius);
        Assert.Equal(new Vector2(0, 2), circle.Offset);
        Assert.Equal(0.15f, l.edgeCollider.EdgeRadius);
        Assert.Equal(0.3f, l.lineRenderer!.StartWidth);
    }

    [Fact]
    public void Drawing_mode_is_a_kinematic_trigger_and_the_finished_line_a_falling_solid()
    {
        var (f, l) = NewLine();
        Assert.Equal(BodyType.Kinematic, l.rigidBody!.Type);
        Assert.True(l.edgeCollider!.IsTrigger);
        l.addPoint(new Vector2(-1, 2));
        l.addPoint(new Vector2(1, 2));
        // Ten frames pass without movement, which shows that gravity leaves the kinematic body
        // alone while the player draws.
        f.Frames(10);
        Assert.Equal(Vector2.Zero, l.Node.Position);

        l.usePhysics(true);
        Assert.Equal(BodyType.Dynamic, l.rigidBody.Type);
        Assert.False(l.edgeCollider.IsTrigger);
        f.Frames(10);
        Assert.True(l.Node.Position.Y < -0.1f, "the finished line falls");
    }
}
