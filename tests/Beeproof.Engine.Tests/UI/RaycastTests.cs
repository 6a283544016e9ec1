using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class RaycastTests
{
    // Canvas 750 wide: a button at the centre (200 × 100), a decorative image that is no touch target over its
    // right half, and a screen in the top half whose touches can be switched off.
    private static (UiFixture F, Button Button, Button Top, FadeGroup Screen) Build()
    {
        var f = new UiFixture();
        int clicks = 0;
        var button = UiNodes.Button(f.Root, "startGame", null, Vector2.Zero, new Vector2(200, 100), () => clicks++);
        var deco = UiNodes.Image(f.Root, "shine", null, new Vector2(50, 0), new Vector2(100, 100));
        deco.RaycastTarget = false;
        var screen = UiNodes.Screen(f.Root, "topUI");
        // The canvas is 1333.3 units high, so an offset of -150 from the top anchor puts the
        // panel's centre, and with it the close button, at y = 1183.3.
        var panel = UiNodes.Rect(screen.Node, "panel", new Vector2(0, -150), new Vector2(750, 300), anchor: new Vector2(0.5f, 1));
        var top = UiNodes.Button(panel.Node, "close", null, Vector2.Zero, new Vector2(200, 100));
        f.T.Frames(1);
        return (f, button, top, screen);
    }

    /// <summary>
    /// Points are in canvas units. The button is centred on (375, 666.7) and spans x 275 to 475 and
    /// y 616.7 to 716.7, so (474, 715) is inside and (480, 666) is 5 units past its edge.
    /// </summary>
    [Theory]
    [InlineData(375, 666, "startGame")]   // centre of the button
    [InlineData(420, 666, "startGame")]   // under the image that is no touch target
    [InlineData(474, 715, "startGame")]   // just inside the corner
    [InlineData(480, 666, null)]          // just right of the button
    [InlineData(100, 400, null)]          // empty canvas
    [InlineData(375, 1183, "close")]      // the top screen's button
    public void Raycast_finds_the_top_most_touch_target(float x, float y, string? expected)
    {
        var (f, _, _, _) = Build();
        var hit = UiSystem.Of(f.Runtime).Raycast(f.Screen(new Vector2(x, y)));
        Assert.Equal(expected, hit?.Node.Name);
        Assert.Equal(expected != null, UiSystem.Of(f.Runtime).IsOverTarget(f.Screen(new Vector2(x, y))));
    }

    [Fact]
    public void A_screen_with_touches_off_lets_the_pointer_through_and_its_button_never_clicks()
    {
        var (f, _, top, screen) = Build();
        int clicks = 0;
        top.OnClick.AddListener(() => clicks++);
        var at = f.Screen(top.Node.GetComponent<RectTransform>()!.CanvasCentre);

        // The switch is on the screen node, yet it must also cover the button two levels below it.
        screen.Touch = false;
        Assert.Null(UiSystem.Of(f.Runtime).Raycast(at));
        f.Tap(at);
        Assert.Equal(0, clicks);

        screen.Touch = true;
        f.Tap(at);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(375, 666)]    // the button behind the screen appearing
    [InlineData(100, 400)]    // empty canvas: the level behind
    [InlineData(375, 1183)]   // the appearing screen's own button, not yet shown
    public void While_a_screen_opens_every_press_is_taken_and_reaches_nothing(float x, float y)
    {
        var (f, button, top, screen) = Build();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        top.OnClick.AddListener(() => clicks++);
        screen.Touch = false;
        screen.BeginOpening(0.3f);
        var at = f.Screen(new Vector2(x, y));

        f.Press(at);
        Assert.True(f.Runtime.Input.UiCaptured);
        Assert.False(f.Runtime.Input.LevelPressed);
        f.Release(at);
        Assert.Equal(0, clicks);

        // The opening lasts its fade at most, even when nothing ends it.
        f.T.Frames(30);
        screen.Touch = true;
        f.Tap(f.Screen(new Vector2(375, 666)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_once_and_is_kept_from_the_level()
    {
        var (f, button, _, _) = Build();
        int clicks = 0, presses = 0, releases = 0;
        button.OnClick.AddListener(() => clicks++);
        button.OnPress.AddListener(() => presses++);
        button.OnRelease.AddListener(() => releases++);
        var at = f.Screen(new Vector2(375, 666));

        f.Press(at);
        Assert.True(f.Runtime.Input.UiCaptured);
        Assert.False(f.Runtime.Input.LevelPressed);
        Assert.True(button.IsHeld);
        f.Release(at);
        Assert.False(f.Runtime.Input.LevelReleased);
        // The frame of the release must still hide it from the level, so the end of the capture is
        // checked one frame later.
        f.T.Frames(1);
        Assert.False(f.Runtime.Input.UiCaptured);
        Assert.Equal((1, 1, 1), (clicks, presses, releases));

        // A press on empty canvas belongs to the level.
        f.Press(f.Screen(new Vector2(100, 400)));
        Assert.True(f.Runtime.Input.LevelPressed);
    }

    [Fact]
    public void Releasing_away_from_the_button_or_a_switched_off_button_gives_no_click()
    {
        var (f, button, _, _) = Build();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Press(f.Screen(new Vector2(375, 666)));
        // The button sees the press but the release lands on empty canvas, which must end the hold
        // without a click.
        f.Release(f.Screen(new Vector2(100, 300)));
        Assert.Equal(0, clicks);
        Assert.False(button.IsHeld);

        // A switched-off button still keeps the press from the level.
        button.Interactable = false;
        f.Press(f.Screen(new Vector2(375, 666)));
        Assert.True(f.Runtime.Input.UiCaptured);
        f.Release(f.Screen(new Vector2(375, 666)));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks()
    {
        var (f, button, _, _) = Build();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = f.Screen(new Vector2(375, 666));
        // No frame runs between these two calls, so the pointer is already up when the next frame
        // starts. The click depends on the input remembering the press.
        f.Runtime.Input.SetPointer(true, at);
        f.Runtime.Input.SetPointer(false, at);
        f.T.Frames(1);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0, true)]      // the picture's middle
    [InlineData(45, true)]     // inside the square picture
    [InlineData(80, false)]    // in the band beside it, inside the wide rectangle
    public void An_image_kept_at_its_aspect_takes_touches_only_where_it_is_drawn(float dx, bool hit)
    {
        var f = new UiFixture();
        var square = new Rendering.Sprite("square", 64, 64, _ => { });
        var logo = UiNodes.Image(f.Root, "logo", square, Vector2.Zero, new Vector2(200, 100));
        logo.PreserveAspect = true;
        f.T.Frames(1);
        var at = f.Screen(logo.RectTransform.CanvasCentre + new Vector2(dx, 0));
        Assert.Equal(hit ? "logo" : null, UiSystem.Of(f.Runtime).Raycast(at)?.Node.Name);
    }
}
