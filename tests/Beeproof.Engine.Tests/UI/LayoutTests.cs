/*
 * Checks the numbers behind the UI layout: canvas scale, anchored and stretched rectangles, image
 * sizes and the alpha of nested fade groups. Each test builds its own UiFixture, sets a few
 * properties and reads the result straight away, without stepping a frame. Rectangles are in
 * canvas units with Y running upwards, so a bar at the top has a large Y.
 */
using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0.72f)]      // width matched: 540 / 750
    [InlineData(540, 960, 1f, 0.7196f)]    // height matched: 960 / 1334
    [InlineData(1080, 1920, 0f, 1.44f)]
    [InlineData(600, 800, 0f, 0.8f)]
    [InlineData(600, 800, 1f, 0.5997f)]
    [InlineData(600, 800, 0.5f, 0.6926f)]  // geometric mean of the two
    public void Canvas_scale_follows_the_match_factor(int w, int h, float match, float expected)
    {
        var f = new UiFixture();
        f.Runtime.Screen.Resize(w, h);
        f.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, f.Canvas.ScaleFactor, 3);
        // Canvas size is in UI units, and multiplying by the scale must give back the screen's
        // pixels whichever side is matched.
        Assert.Equal(w, f.Canvas.Size.X * f.Canvas.ScaleFactor, 2);
    }

    [Fact]
    public void Anchors_pivot_and_size_place_the_rectangle_and_follow_a_resize()
    {
        var f = new UiFixture();
        // Top bar stretched across the top, 120 high, inset 10 on each side.
        var bar = UiNodes.Rect(f.Root, "upFrame", Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // SizeDelta is added to the span between the anchors: 750 - 20 = 730 wide, and 0 + 120 =
        // 120 high because both anchors sit at the top.
        bar.SizeDelta = new Vector2(-20, 120);
        // A 100 × 50 child at the bar's lower-right corner, pivot lower right, nudged 5 left.
        var tag = UiNodes.Rect(bar.Node, "coin", new Vector2(-5, 0), new Vector2(100, 50), anchor: new Vector2(1, 0));
        tag.Pivot = new Vector2(1, 0);

        float h = f.Canvas.Size.Y;
        Assert.Equal(Round(new UiRect(10, h - 120, 730, 120)), Round(bar.CanvasBounds));
        // The bar's right edge is at 10 + 730 = 740. Nudged 5 left, the tag ends at 735 and so
        // starts at 635.
        Assert.Equal(Round(new UiRect(635, h - 120, 100, 50)), Round(tag.CanvasBounds));

        f.Runtime.Screen.Resize(600, 800); // wider: the canvas is 750 × 1000 UI units
        Assert.Equal(new UiRect(10, 880, 730, 120), Round(bar.CanvasBounds));
        Assert.Equal(new UiRect(635, 880, 100, 50), Round(tag.CanvasBounds));

        tag.Node.LocalScale = new Vector2(2);   // scales about the pivot (lower right)
        // The lower-right corner stays at (735, 880), so doubling the width moves the left edge to
        // 735 - 200 = 535.
        Assert.Equal(new UiRect(535, 880, 200, 100), Round(tag.CanvasBounds));
    }

    [Fact]
    public void Stretch_insets_and_native_size()
    {
        var f = new UiFixture();
        var panel = UiNodes.Fill(f.Root, "panel");
        // An off-centre pivot shows that the insets hold wherever the pivot lies.
        panel.Pivot = new Vector2(0.2f, 0.7f);
        panel.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var size = f.Canvas.Size;
        Assert.Equal(Round(new UiRect(10, 20, size.X - 40, size.Y - 60)), Round(panel.CanvasBounds));

        var sprite = new Rendering.Sprite("s", 64, 32, _ => { });
        var image = UiNodes.Image(panel.Node, "pic", sprite, Vector2.Zero, new Vector2(10, 10));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        // The 64 × 32 sprite is 2:1, so it fills the width of the 100 × 100 rectangle and half its
        // height, centred on the pivot.
        Assert.Equal(new UiRect(-50, -25, 100, 50), image.DrawRect);
    }

    [Fact]
    public void Fade_groups_multiply_into_the_drawn_colour()
    {
        var f = new UiFixture();
        var outer = UiNodes.Screen(f.Root, "mainUI");
        var inner = UiNodes.Screen(outer.Node, "popup");
        var image = UiNodes.Image(inner.Node, "pic", null, Vector2.Zero);
        image.Color = new Rendering.Rgba(1, 1, 1, 0.8f);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        // 0.8 × 0.5 × 0.5 = 0.2; with the outer group clamped to 1 below, it is 0.8 × 0.5 = 0.4.
        Assert.Equal(0.2f, image.DrawnColor.A, 4);
        outer.Alpha = 7; // clamped
        Assert.Equal(0.4f, image.DrawnColor.A, 4);
    }

    /// <summary>
    /// Scaling leaves small float errors that exact comparison of rectangles would trip over, so
    /// both sides are cut to two decimals.
    /// </summary>
    private static UiRect Round(UiRect r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
