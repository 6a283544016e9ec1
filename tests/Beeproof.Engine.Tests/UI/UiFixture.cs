using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

/// <summary>
/// A 540 × 960 screen with one canvas matched to width (scale 0.72: the canvas is 750 × 1333.3 UI units) and a
/// helper to press and release the pointer as a player would, one frame per step.
/// </summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Canvas = UiNodes.Canvas(T.Root);
        T.Frames(1);
    }

    public TestRuntime T { get; } = new();
    public Runtime Runtime => T.Runtime;
    public Canvas Canvas { get; }
    public Node Root => Canvas.Node;

    /// <summary>Screen pixels of a canvas point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    public void Press(Vector2 screen) { Runtime.Input.SetPointer(true, screen); T.Frames(1); }
    public void Move(Vector2 screen) { Runtime.Input.SetPointer(true, screen); T.Frames(1); }
    public void Release(Vector2 screen) { Runtime.Input.SetPointer(false, screen); T.Frames(1); }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }
}
