using System.Numerics;
using Beeproof.Engine.Physics;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Drawing;

/// <summary>
/// Slow strokes into every kind of wall, one frame per small step, as a hand drags: the stroke pauses at the
/// wall's edge, the dashed guide shows the gap, and no point ever lies inside a wall, whatever else sits on the
/// wall (the character resting on a bar, the line's own last point under the finger).
/// </summary>
public class WallProbeTests
{
    /// <summary>
    /// A bar three wide at x -2 … 1, y -2.3 … -2 with the character resting on it at x -1 … 0; a striped ramp
    /// at x -3 … -2, y 1 … 2 (right angle bottom left); a 2 × 2 block at x 1 … 3, y 0 … 2; a hive top right.
    /// </summary>
    private static BattleFixture Level()
    {
        var f = new BattleFixture(new()
        {
            [1] =
            [
                R(3, "0", "0", "14/3,1"),
                R(4, "0", "0", "0", "1"),
                R(6, "0", "0", "0", "0", "0", "23/2,2"),
                R(7, "0", "8/1,1/R/U"),
                R(9, "0", "0", "0", "0", "0", "0", "6/1,1/0/0/1,3"),
            ],
        });
        f.Start(1);
        f.Frames(1);
        return f;
    }

    public static TheoryData<string, Vector2, Vector2> SlowDrags => new()
    {
        { "down through the bar", new(0.5f, -1.2f), new(0.5f, -3.5f) },
        { "down through the character and the bar it rests on", new(-0.5f, -0.5f), new(-0.5f, -3.5f) },
        { "sideways through the block", new(0.2f, 1f), new(3.8f, 1f) },
        { "sideways through the ramp", new(-3.8f, 1.3f), new(-1.2f, 1.3f) },
        { "up through the ramp's slope", new(-2.3f, 2.5f), new(-2.3f, 0.5f) },
        { "left into the level's side wall", new(-3f, 3.5f), new(-4.45f, 3.5f) },
        { "right into the level's side wall", new(3f, 3.5f), new(4.45f, 3.5f) },
    };

    [Theory]
    [MemberData(nameof(SlowDrags))]
    public void A_slow_drag_into_a_wall_pauses_at_its_edge_and_shows_the_guide(string what, Vector2 from, Vector2 to)
    {
        var f = Level();
        foreach (var p in Path(from, to, 120)) Hold(f, p);
        var line = f.Control.currenLine!;
        Assert.True(f.Control.TouchWall, what);
        Assert.True(f.Control.xuLine!.ActiveSelf, what);
        Assert.True(line.pointsCount >= 2, what);
        AssertOutsideWalls(f, line.points, what);
    }

    /// <summary>Flicks of a few frames each, so that no frame has the finger inside the wall they jump.</summary>
    public static TheoryData<string, Vector2, Vector2, int> Flicks => new()
    {
        { "down over the bar in two frames", new(0.5f, -1.2f), new(0.5f, -3.5f), 2 },
        { "down over the bar in three frames", new(0.5f, -1.2f), new(0.5f, -3.5f), 3 },
        { "across the block in three frames", new(0.2f, 1f), new(3.8f, 1f), 3 },
        { "diagonally across the block's corner", new(0.3f, 2.6f), new(1.8f, -0.6f), 2 },
        { "across the ramp in two frames", new(-3.8f, 1.3f), new(-1.2f, 1.3f), 2 },
        { "up through the ramp's slope in two frames", new(-2.3f, 2.5f), new(-2.3f, 0.5f), 2 },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_flick_over_a_wall_stops_where_its_way_meets_the_wall_and_waits_behind_the_guide(string what, Vector2 from, Vector2 to,
        int frames)
    {
        var f = Level();
        foreach (var p in Path(from, to, frames + 1)) Hold(f, p);
        var line = f.Control.currenLine!;
        Assert.True(f.Control.TouchWall, what);
        Assert.True(f.Control.xuLine!.ActiveSelf, what);
        AssertOutsideWalls(f, line.points, what);
        AssertNoSegmentCrossesAWall(f, line.points, what);

        f.Pointer(false, to);
        f.Frames(1);
        Assert.True(f.Battle.drawOver, what);
    }

    [Fact]
    public void Leaving_a_bar_below_waits_until_the_straight_path_passes_its_end_then_fills_the_gap()
    {
        var f = Level();
        foreach (var p in Path(new(0.5f, -1.2f), new(0.5f, -3.5f), 120)) Hold(f, p);
        var line = f.Control.currenLine!;
        int before = line.pointsCount;
        var anchor = f.Control.TouchOverPos;

        // Past the bar's right end (x 1) the straight path from the anchor is clear.
        var clear = new Vector2(3.5f, -2.1f);
        Hold(f, clear);
        Assert.False(f.Control.TouchWall);
        Assert.False(f.Control.xuLine!.ActiveSelf);
        Assert.Equal(before + (int)(Vector2.Distance(anchor, clear) / 0.2f) - 1, line.pointsCount);
        Assert.True(Vector2.Distance(line.points[^1], clear) < 0.4f);
        AssertOutsideWalls(f, line.points, "bridge");
    }

    private static void Hold(BattleFixture f, Vector2 p)
    {
        f.Pointer(true, p);
        f.Frames(1);
    }

    private static void AssertNoSegmentCrossesAWall(BattleFixture f, IReadOnlyList<Vector2> points, string what)
    {
        var world = PhysicsWorld.For(f.Scene);
        for (int i = 1; i < points.Count; i++)
        {
            var d = points[i] - points[i - 1];
            var hit = world.Raycast(points[i - 1], d, d.Length(), tag: "wall");
            Assert.True(hit == null, $"{what}: segment {points[i - 1]} -> {points[i]} crosses {hit?.Node.Name}");
        }
    }

    private static void AssertOutsideWalls(BattleFixture f, IEnumerable<Vector2> points, string what)
    {
        var world = PhysicsWorld.For(f.Scene);
        foreach (var p in points)
        {
            var wall = world.OverlapCircle(p, 0f, tag: "wall");
            Assert.True(wall == null, $"{what}: point {p} lies in {wall?.Name}");
        }
    }
}
