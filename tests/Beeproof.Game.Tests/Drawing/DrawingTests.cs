/*
 * Drives the drawing control through simulated pointer input in one small level and checks the
 * line it builds. Hold sets the pointer and runs one frame, so a series of Holds is a drag sampled
 * once per frame, and distant positions imitate a fast finger. The tests follow a stroke from the
 * press through pauses at walls, where TouchWall is set and the dashed guide xuLine may show, to
 * the release, which either keeps the line and ends drawing or throws it away. The wall positions
 * in Game are what the coordinates in the tests are chosen around.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Drawing;

public class DrawingTests
{
    /// <summary>
    /// A character bottom left, a wall block two cells high at x 0 … 1, y -3 … -1, a thin bar at x -2 … -1,
    /// y 1.7 … 2, and a hive at x 2 … 3, y -3 … -2.
    /// </summary>
    private static BattleFixture Game()
    {
        var f = new BattleFixture(new()
        {
            [1] =
            [
                R(1, "1"),
                R(3, "0", "0", "0", "0", "3", "0", "6"),
                R(4, "0", "0", "0", "0", "3"),
                R(7, "0", "0", "14/1,1"),
            ],
        });
        f.Start(1);
        return f;
    }

    /// <summary>
    /// Null whenever no stroke is in progress, both before a press and after a release.
    /// </summary>
    private static line? Current(BattleFixture f) => f.Control.currenLine;

    private static void Hold(BattleFixture f, float x, float y)
    {
        f.Pointer(true, new Vector2(x, y));
        f.Frames(1);
    }

    [Fact]
    public void A_tap_adds_at_most_one_point_and_is_thrown_away_so_the_player_can_draw_again()
    {
        var f = Game();
        Hold(f, -3, 2);
        Assert.Equal(1, Current(f)!.pointsCount);
        f.Pointer(false, new Vector2(-3, 2));
        f.Frames(1);
        Assert.Null(Current(f));
        Assert.Empty(f.Lines);
        // A line thrown away must not use up the attempt: canDrow stays true until a real stroke
        // is released, as the end of this test shows.
        Assert.True(f.Battle.canDrow);

        // Pressed and released between two frames: no point at all, nothing left behind.
        f.Pointer(true, new Vector2(-3, 2));
        f.Pointer(false, new Vector2(-3, 2));
        f.Frames(1);
        Assert.Empty(f.Lines);

        f.Stroke(Path(new(-3, 3), new(-2, 3), 5));
        Assert.False(f.Battle.canDrow);
        Assert.True(f.Battle.drawOver);
    }

    [Fact]
    public void A_stroke_starting_inside_a_wall_adds_nothing_until_the_finger_leaves_it()
    {
        var f = Game();
        Hold(f, 0.5f, -2);
        Hold(f, 0.2f, -2);
        Assert.Equal(0, Current(f)!.pointsCount);
        Assert.True(f.Control.TouchWall);
        Hold(f, -0.3f, -2);
        Assert.Equal(1, Current(f)!.pointsCount);
        // No point was laid before the wall, so there is no gap for the guide to bridge.
        Assert.False(f.Control.xuLine!.ActiveSelf);
        Hold(f, -0.8f, -2);
        Hold(f, -1.3f, -2);
        Assert.All(Current(f)!.points, p => Assert.True(p.X < 0, $"{p} lies in the wall"));
    }

    [Fact]
    public void A_fast_slide_across_a_thin_wall_stops_where_the_line_touches_it_and_resumes_only_by_the_bridge()
    {
        var f = Game();
        Hold(f, -1.5f, 1.2f);
        // Jumps from below the bar to above it in one frame, so no sampled position lies inside
        // the bar; only a check of the way between the samples can find it.
        Hold(f, -1.5f, 2.5f);
        Hold(f, -1.5f, 2.8f);
        Assert.True(f.Control.TouchWall);
        Assert.True(f.Control.xuLine!.ActiveSelf);
        var ys = Current(f)!.points.Select(p => p.Y).ToArray();
        Assert.Equal(2, ys.Length);
        Assert.Equal(1.2f, ys[0]);
        // The second point is laid on the way up, 0.1 short of the bar's lower edge at 1.7, so at
        // 1.6. The finger's later positions above the bar add nothing.
        Assert.Equal(1.7f - 0.1f, ys[1], 3);

        // Back below the bar and round its left end (x -2), every way is clear again.
        Hold(f, -2.6f, 1.5f);
        Assert.False(f.Control.TouchWall);
        Hold(f, -2.6f, 2.8f);
        Hold(f, -1.5f, 3.2f);
        Assert.False(f.Control.TouchWall);
        Assert.All(Current(f)!.points, p => Assert.False(p.X > -2 && p.X < -1 && p.Y > 1.7f && p.Y < 2, $"{p} lies in the bar"));
    }

    [Fact]
    public void A_flick_already_past_the_bar_at_its_first_frame_starts_where_the_button_went_down_and_stops_at_the_bar()
    {
        var f = Game();
        // Two pointer positions before a single frame: the first point must come from the press at
        // 1.2, not from the latest position at 2.6. The next frame then tries to reach 2.6 and
        // meets the bar.
        f.Pointer(true, new Vector2(-1.5f, 1.2f));
        f.Pointer(true, new Vector2(-1.5f, 2.6f));
        f.Frames(1);
        Assert.Equal(new Vector2(-1.5f, 1.2f), Current(f)!.points[0]);
        f.Frames(1);
        Assert.True(f.Control.TouchWall);
        Assert.All(Current(f)!.points, p => Assert.True(p.Y < 1.7f, $"{p} lies on the bar's far side"));
    }

    [Fact]
    public void A_gap_blocked_by_a_wall_waits_behind_the_guide_and_fills_once_the_path_is_clear()
    {
        var f = Game();
        // Lays four points along y -2, the last at x -0.2, just left of the block that starts at x
        // 0. That last point is the anchor for the rest of the test.
        foreach (var x in new[] { -2f, -1.4f, -0.8f, -0.2f }) Hold(f, x, -2);
        Hold(f, 0.5f, -2);
        Assert.True(f.Control.TouchWall);
        // The finger is out of the wall again, but the straight path from the anchor still runs
        // through it, so the stroke stays paused at 4 points.
        Hold(f, 1.5f, -2);
        Assert.Equal(4, Current(f)!.pointsCount);
        Assert.True(f.Control.xuLine!.ActiveSelf);
        Assert.True(f.Control.TouchWall);

        // Above the wall's top-left corner the straight path from the anchor is clear.
        Hold(f, 0.3f, 1.5f);
        var l = Current(f)!;
        Assert.False(f.Control.TouchWall);
        Assert.False(f.Control.xuLine.ActiveSelf);
        var anchor = new Vector2(-0.2f, -2);
        float gap = Vector2.Distance(anchor, new Vector2(0.3f, 1.5f));
        // The gap is about 3.54, so 3.54 / 0.2 is cut to 17, less 1 makes 16 points and a total of
        // 20. They cover 3.2 of the gap and leave about 0.34 to the finger, within the 0.4 allowed
        // below.
        int laid = (int)(gap / 0.2f) - 1;
        Assert.Equal(4 + laid, l.pointsCount);
        for (int i = 4; i < l.pointsCount; i++)
            Assert.Equal(0.2f, Vector2.Distance(l.points[i - 1], l.points[i]), 3);
        Assert.True(Vector2.Distance(l.points[^1], new Vector2(0.3f, 1.5f)) < 2 * 0.2f);
    }

    [Fact]
    public void Props_that_are_not_walls_never_pause_the_stroke()
    {
        var f = Game();
        // Across the hive (a trigger) and the character.
        foreach (var p in Path(new(1.5f, -2.5f), new(3.5f, -2.5f), 10)) Hold(f, p.X, p.Y);
        foreach (var p in Path(new(-3.9f, -4.5f), new(-2.6f, -4.5f), 7)) Hold(f, p.X, p.Y);
        Assert.False(f.Control.TouchWall);
        // The jump between the two sweeps is about 7.67 long and passes just under the block, at y
        // -3.18 where x is 1. Had the stroke been paused, filling that gap would have added some
        // 37 points, so a total of 19 shows that it never was.
        Assert.Equal(19, Current(f)!.pointsCount);
    }

    [Fact]
    public void After_a_valid_stroke_further_presses_do_nothing_until_the_next_attempt()
    {
        var f = Game();
        f.Stroke(Path(new(-3, 3), new(-2, 3), 5));
        var first = Assert.Single(f.Lines);
        f.Stroke(Path(new(-3, 0), new(-2, 0), 5));
        // The second stroke neither adds a line nor replaces the first.
        Assert.Same(first, Assert.Single(f.Lines));
        Assert.Null(Current(f));
    }

    [Fact]
    public void A_press_on_a_UI_target_starts_no_stroke()
    {
        var f = Game();
        UiNodes.Image(f.Centre.mainCanvas!.Node, "button", null, Vector2.Zero, new Vector2(300));
        f.Frames(1);
        // Where the press lands decides: the stroke begins over the image and moves away from it,
        // yet no line starts on the way.
        f.Stroke(Path(new(0.2f, 0.2f), new(3, 3), 6));
        Assert.Empty(f.Lines);
        Assert.True(f.Battle.canDrow);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_drawing_sound_loops_from_the_press_to_the_release_only_with_sound_on(bool voice, bool heard)
    {
        var f = Game();
        // Set after the level has started but before the press, so the setting must be read when
        // the stroke begins.
        DataManager.isVoice = voice;
        var source = f.Control.lineSource!;
        Hold(f, -3, 3);
        Hold(f, -2.5f, 3);
        Assert.Equal(heard, source.IsPlaying);
        Assert.True(source.Loop);
        f.Pointer(false, new Vector2(-2.5f, 3));
        f.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_stroke_cut_short_by_the_level_ending_starts_nothing_when_released_in_the_next_attempt()
    {
        var f = Game();
        Hold(f, -3, 3);
        Hold(f, -2.5f, 3);
        Hold(f, -2, 3);
        // Ends the level while the pointer is still down; after 1.6 seconds the next attempt is
        // already running.
        f.Battle.gameLose();
        f.Seconds(1.6f);
        Assert.True(f.Battle.gameIng);
        // The finger never left the screen, so this is no new press. Neither moving nor releasing
        // it may start a line or end drawing, and the new attempt stays open for a real stroke.
        Hold(f, -1.5f, 3);
        f.Pointer(false, new Vector2(-1.5f, 3));
        f.Frames(1);
        Assert.True(f.Battle.canDrow);
        Assert.False(f.Battle.drawOver);
        Assert.Empty(f.Lines);
        Assert.False(f.Control.lineSource!.IsPlaying);
    }
}
