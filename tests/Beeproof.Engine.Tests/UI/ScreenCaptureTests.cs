/*
 * Checks the path of a screen capture: Capture queues a request, Serve reads the pixels through a
 * callback, and the next frame delivers the sprites and stores them by name.
 */
using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.Tests.UI;

public class ScreenCaptureTests
{
    [Fact]
    public void A_capture_arrives_next_frame_as_a_sprite_of_the_clamped_area_and_replaces_its_namesake()
    {
        var t = new TestRuntime();
        var capture = ScreenCapture.Of(t.Runtime);
        var got = new List<Sprite>();
        var reads = new List<(int, int, int, int)>();
        // Returning null for the pixels does not stop the sprite from being delivered.
        byte[]? Read(int x, int y, int w, int h) { reads.Add((x, y, w, h)); return null; }

        capture.Capture("shot", null, got.Add);
        capture.Capture("corner", new PixelRect(500, 900, 100, 100), got.Add);
        Assert.Empty(got);          // nothing until the frame is drawn
        capture.Serve(Read);
        Assert.Empty(got);          // handed over at the start of the next frame
        t.Frames(1);

        // The second area runs past the 540 × 960 screen, so it is cut to 540 - 500 = 40 by 960 -
        // 900 = 60.
        Assert.Equal(new[] { (0, 0, 540, 960), (500, 900, 40, 60) }, reads);
        Assert.Equal(new[] { ("shot", 540, 960), ("corner", 40, 60) }, got.Select(s => (s.Name, s.PixelWidth, s.PixelHeight)));
        Assert.Equal(Vector2.Zero, got[0].Pivot);
        Assert.Same(got[0], t.Runtime.Sprites.Get("shot"));

        capture.Capture("shot", null, got.Add);
        capture.Serve(Read);
        t.Frames(1);
        Assert.Same(got[2], t.Runtime.Sprites.Get("shot"));
        Assert.Equal(0, capture.PendingCount);
    }
}
