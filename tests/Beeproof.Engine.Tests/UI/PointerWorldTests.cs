using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.Tests.UI;

public class PointerWorldTests
{
    [Theory]
    // window size, window pixel -> world point, with a camera of size 8 at (0, 1)
    [InlineData(540, 960, 270, 480, 0, 1)]       // centre
    [InlineData(540, 960, 0, 0, -4.5, 9)]        // top-left corner: 8 × 540/960 = 4.5 wide each side
    [InlineData(540, 960, 540, 960, 4.5, -7)]
    [InlineData(1280, 960, 640, 480, 0, 1)]      // wide window: bars left and right, centre unchanged
    [InlineData(1280, 960, 280, 0, -6, 9)]       // left edge of the 720-wide picture
    [InlineData(400, 1200, 200, 133, 0, 9)]      // very tall window: a 933-high picture, bars above and below
    [InlineData(400, 1200, 0, 1066, -3.43, -7)]
    public void Window_pixels_map_through_the_letterbox_and_camera(int ww, int wh, float px, float py, float wx, float wy)
    {
        var t = new TestRuntime();
        var camNode = t.Root.AddChild(new Node("Main Camera") { LocalPosition = new Vector2(0, 1) });
        var cam = camNode.AddComponent<Camera>();
        cam.OrthographicSize = 8;
        t.Frames(1);

        var box = Letterbox.Fit(ww, wh);
        t.Runtime.Screen.Resize(box.Width, box.Height);
        var game = box.WindowToGame(new Vector2(px, py));
        t.Runtime.Input.SetPointer(false, game);
        t.Frames(1);

        var world = Camera.PointerWorld(t.Runtime);
        Assert.Equal(wx, world.X, 2);
        Assert.Equal(wy, world.Y, 2);
        Assert.Equal(new Vector2(px, py), box.ToWindow(cam.WorldToScreen(world)), new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= eps;
        public int GetHashCode(Vector2 v) => 0;
    }
}
