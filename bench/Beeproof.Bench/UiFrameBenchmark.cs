using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Bench;

/// <summary>
/// The per-frame UI cost of a full level-select screen: 120 cells (each an image with a label and a star)
/// in a scroll view under three nested screens. A steady frame lays nothing out; a frame that scrolls the
/// content only moves it (its cells sit in its own space); a frame that resizes the list lays the whole
/// canvas out once. The ray cast is what every press and wheel turn costs.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private Runtime runtime = null!;
    private UiSystem ui = null!;
    private RectTransform list = null!;
    private RectTransform content = null!;
    private Vector2 cellPoint;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("select", scene =>
        {
            var canvas = UiNodes.Canvas(scene.Root);
            var main = UiNodes.Screen(canvas.Node, "mainUI");
            var check = UiNodes.Screen(main.Node, "checkUI");
            list = UiNodes.Rect(check.Node, "list", Vector2.Zero, new Vector2(700, 1000));
            var view = list.Node.AddComponent<ScrollView>();
            content = UiNodes.Rect(list.Node, "content", Vector2.Zero, new Vector2(700, 40 * 170), anchor: new Vector2(0.5f, 1));
            content.Pivot = new Vector2(0.5f, 1);
            view.Content = content;
            for (int i = 0; i < 120; i++)
            {
                var cell = UiNodes.Button(content.Node, $"level0_{i + 1}", null,
                    new Vector2(-230 + i % 3 * 230, -90 - i / 3 * 170), new Vector2(200, 150), anchor: new Vector2(0.5f, 1));
                UiNodes.Text(cell.Node, "num", (i + 1).ToString(), Vector2.Zero, new Vector2(200, 80), 48);
                UiNodes.Image(cell.Node, "star", null, new Vector2(0, -50), new Vector2(40, 40)).RaycastTarget = false;
            }
        });
        runtime.Scenes.Load("select");
        runtime.Frame(1f / 60);
        ui = UiSystem.Of(runtime);
        cellPoint = new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f);
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1f / 60);

    [Benchmark]
    public void FrameScrolling()
    {
        content.AnchoredPosition = new Vector2(0, ++frame % 2);
        runtime.Frame(1f / 60);
    }

    [Benchmark]
    public void FrameResizingTheList()
    {
        list.SizeDelta = new Vector2(700, 1000 + ++frame % 2);
        runtime.Frame(1f / 60);
    }

    [Benchmark]
    public bool Raycast() => ui.Raycast(cellPoint) != null;
}
