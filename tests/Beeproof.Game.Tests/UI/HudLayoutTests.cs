/*
 * Measures HUD and win screen elements as rectangles in canvas space, over several window shapes.
 * Level and StoneCaptionLevel build a battle, set the screen size and start a level, returning the
 * fixture, the HUD and the canvas the sizes are compared with. Bounds and Overlap do the
 * measuring. Since elements slide, swing or appear over time, the tests let frames or seconds pass
 * before they measure, and a rectangle taken earlier does not follow a later move.
 */
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>
/// The HUD at the four window shapes (the game area the letterbox leaves: the design 540 × 960, a narrow portrait,
/// a square window's 600 × 800 and a landscape window's 540 × 720), measured in canvas space.
/// </summary>
public class HudLayoutTests
{
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 420, 960 }, { 600, 800 }, { 540, 720 } };

    private static (BattleFixture F, gameUI Hud, Canvas Canvas) Level(int width, int height)
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "0", "1")] });
        // The size is set before the level starts, so the HUD is laid out for this shape from its
        // first frame.
        f.Runtime.Screen.Resize(width, height);
        f.Start(1);
        f.Frames(2);
        var hud = f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>()!;
        return (f, hud, f.Centre.mainCanvas!);
    }

    private static UiRect Bounds(Node node) => node.GetComponent<RectTransform>()!.CanvasBounds;

    private static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_skip_button_parks_wholly_beyond_the_left_edge_and_slides_in_wholly_inside(int width, int height)
    {
        var (f, hud, canvas) = Level(width, height);
        var skip = hud.nextBtn!;
        // Canvas x starts at 0 on the left, so a right edge at or below 0 means that no part of
        // the button shows.
        Assert.True(Bounds(skip).XMax <= 0, $"parked at {Bounds(skip)}");
        hud.showNextBtn();
        f.Seconds(0.3f);
        // The bounds are read again after the slide; the rectangle measured at the parked place
        // would be out of date.
        var shown = Bounds(skip);
        Assert.True(shown.XMin >= 0 && shown.XMax <= canvas.Size.X, $"shown at {shown} on a canvas {canvas.Size}");
        Assert.False(Overlap(shown, Bounds(skip.Parent!.FindChild("backMain")!)), "the skip button covers the home button");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_aim_box_stays_clear_of_the_countdown_badge_which_stays_on_screen(int width, int height)
    {
        var (f, hud, canvas) = Level(width, height);
        var badge = Bounds(f.Battle.timerTip!);
        var aim = Bounds(hud.aimLabelFrame!);
        Assert.False(Overlap(aim, badge), $"aim {aim} runs under the badge {badge}");
        Assert.True(badge.XMin >= 0 && badge.XMax <= canvas.Size.X && badge.YMax <= canvas.Size.Y, $"badge {badge} on {canvas.Size}");
        // The labels fill the box exactly, so the checks made on the box hold for the label
        // rectangles too.
        foreach (var label in hud.aimLabelFrame!.Children)
            Assert.Equal(aim, Bounds(label));
    }

    /// <summary>Level 2 meets the stone (prop 16), whose first-meeting caption is the longest.</summary>
    private static (BattleFixture F, gameUI Hud, Canvas Canvas) StoneCaptionLevel(int width, int height)
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "1", "16")] }).WithSceneScreens();
        f.Runtime.Screen.Resize(width, height);
        f.Start(2);
        f.Seconds(0.35f);
        return (f, f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>()!, f.Centre.mainCanvas!);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_caption_starts_where_the_aim_starts_under_it_and_inside_the_screen(int width, int height)
    {
        var (_, hud, canvas) = StoneCaptionLevel(width, height);
        var caption = Bounds(hud.meetingLabel!.Node);
        var aim = Bounds(hud.aimLabelFrame!);

        Assert.True(hud.meetingLabel.Node.ActiveInHierarchy, "no caption on the stone's first level");
        // The left edges are compared to three decimals, which leaves room for rounding in the
        // layout arithmetic.
        Assert.Equal(aim.XMin, caption.XMin, 3);
        Assert.True(caption.YMin < aim.YMin, $"caption {caption} not under the aim {aim}");
        Assert.True(caption.XMin >= 0 && caption.XMax <= canvas.Size.X, $"caption {caption} on {canvas.Size}");
        // Boxes that start at the same x line up their words only if the texts are left-aligned,
        // so the alignment is checked as well as the edges.
        Assert.All(hud.aimLabelFrame!.Children, label => Assert.Equal(TextAlignment.MiddleLeft, label.GetComponent<Text>()!.Alignment));
        Assert.Equal(TextAlignment.MiddleLeft, hud.meetingLabel.Alignment);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(420, 960)]
    [InlineData(800, 800)]
    [InlineData(1280, 720)]
    public void A_caption_ends_short_of_the_right_stone_wall_in_every_window(int width, int height)
    {
        var (f, hud, canvas) = StoneCaptionLevel(width, height);
        var caption = Bounds(hud.meetingLabel!.Node);
        // The wall's edge is at world x 4 while the caption is measured in canvas units. The point
        // therefore goes from world to screen and from screen to canvas before the two are
        // compared.
        float wall = canvas.ScreenToCanvas(Camera.Main(f.Runtime)!.WorldToScreen(new System.Numerics.Vector2(4, 0))).X;

        Assert.True(hud.meetingLabel.Node.ActiveInHierarchy, "no caption on the stone's first level");
        Assert.True(caption.XMax <= wall, $"caption {caption} runs over the wall starting at x {wall} on {canvas.Size}");
        // The bounds describe the box and not the words in it. Without wrapping, a long text could
        // pass the check above and still run over the wall.
        Assert.True(hud.meetingLabel.Wrap, "a caption longer than its box must wrap and shrink, not run on");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(420, 960)]
    [InlineData(800, 800)]
    [InlineData(1280, 720)]
    public void The_win_screens_coin_bar_lies_wholly_inside_the_window(int width, int height)
    {
        var (f, _, canvas) = Level(width, height);
        f.Battle.gameWin();
        // The win screen comes up over time, so three seconds pass before its bar is looked up and
        // measured.
        f.Seconds(3);
        var bar = Bounds(f.Scene.Root.FindDeep("win2UI")!.FindChild("coinTopFrame")!);
        Assert.True(bar.XMin >= 0 && bar.YMin >= 0 && bar.XMax <= canvas.Size.X && bar.YMax <= canvas.Size.Y, $"bar {bar} on {canvas.Size}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_multiplier_marker_swings_clear_of_the_coins_won_and_the_scale_of_the_video_button(int width, int height)
    {
        var (f, _, _) = Level(width, height);
        f.Battle.gameWin();
        f.Seconds(3);
        var win = f.Scene.Root.FindDeep("win2UI")!;
        var frame = win.FindDeep("videoNumFrame")!;
        var marker = frame.FindChild("tiao")!.GetComponent<RectTransform>()!;
        var amount = Bounds(win.FindDeep("amount")!);
        var video = Bounds(win.FindDeep("videoCoinClick")!);
        // The running swing would move the marker again, so its tween is stopped before the
        // positions are set by hand.
        f.Runtime.Tweens.Kill(win2UI.NumRunId);
        // Both ends of the swing and two places between them are tried: for a scale 300 long, x 0,
        // 100, 150 and 300.
        foreach (float x in new[] { 0f, win2UI.ScaleLength / 3, win2UI.ScaleLength / 2, win2UI.ScaleLength })
        {
            marker.AnchoredPosition = marker.AnchoredPosition with { X = x };
            // The marker is measured anew at each position, while the coin amount stays put and
            // needs measuring only once.
            Assert.False(Overlap(Bounds(marker.Node), amount), $"marker at {x}: {Bounds(marker.Node)} over the coins {amount}");
        }
        Assert.False(Overlap(Bounds(frame), video), $"scale {Bounds(frame)} over the video button {video}");
    }
}
