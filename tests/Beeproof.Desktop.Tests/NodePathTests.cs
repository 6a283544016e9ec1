/*
 * Checks how a slash-separated path finds a node in the scene, and which screen point a tap on
 * that node uses. Build makes a small scene with both UI and level nodes, and the tests query it
 * through NodePath.
 */
using System.Numerics;
using Beeproof.Desktop.Automation;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Tests;

public class NodePathTests
{
    private static Runtime Build()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("s", scene =>
        {
            var canvas = UiNodes.Canvas(scene.Root);
            // An inactive screen with the same names comes first, so a search that ignored the
            // active state would find the wrong button.
            var hidden = UiNodes.Screen(canvas.Node, "mainUI");
            UiNodes.Button(hidden.Node, "startGame", null, Vector2.Zero).Node.Name = "startGame";
            hidden.Node.Name = "mainUI";
            hidden.Node.SetActive(false);
            var main = UiNodes.Screen(canvas.Node, "mainUI");
            var bar = UiNodes.Rect(main.Node, "bottomBar", new Vector2(0, 100), new Vector2(750, 200), anchor: new Vector2(0.5f, 0));
            UiNodes.Button(bar.Node, "startGame", null, new Vector2(-200, 0), new Vector2(200, 100));
            UiNodes.Button(bar.Node, "level0_12", null, new Vector2(200, 0), new Vector2(200, 100));
            // These nodes hang from the scene root outside the canvas, so their positions are
            // world units and not UI units.
            var level = scene.Root.AddChild(new Node("checkFrame"));
            level.AddChild(new Node("head") { LocalPosition = new Vector2(1, 2) });
        });
        runtime.Scenes.Load("s");
        runtime.Frame(1f / 60);
        return runtime;
    }

    [Theory]
    [InlineData("mainUI/startGame", "Canvas/mainUI/bottomBar/startGame")]   // ancestors need not be direct parents
    [InlineData("Canvas/bottomBar/startGame", "Canvas/mainUI/bottomBar/startGame")]
    [InlineData("startGame", "Canvas/mainUI/bottomBar/startGame")]          // the inactive screen's button is skipped
    [InlineData("mainUI/level0_12", "Canvas/mainUI/bottomBar/level0_12")]
    [InlineData("bottomBar/mainUI/startGame", null)]                         // order matters
    [InlineData("gameUI/startGame", null)]
    [InlineData("checkFrame/head", "checkFrame/head")]
    [InlineData("", null)]
    public void Paths_name_the_node_and_some_of_its_ancestors_in_order(string path, string? expected)
    {
        // A path without a match gives null, which the ?. passes on to be compared with the
        // expected null.
        Assert.Equal(expected, NodePath.Find(Build(), path)?.PathFromRoot());
    }

    [Fact]
    public void A_tap_lands_on_the_centre_of_a_ui_rect_or_on_a_level_node_through_the_camera()
    {
        var runtime = Build();
        var button = NodePath.Find(runtime, "mainUI/startGame")!;
        // 540 × 960 screen, canvas scale 0.72: the bar's centre is 100 UI units up, the button 200 left of it.
        var at = NodePath.ScreenCentre(runtime, button);
        // The scale is 540 / 750 = 0.72 and the bar is anchored at the bottom middle, so the
        // expected point is x = 270 - 144 = 126 and y = 960 - 72 = 888, compared to two decimals.
        Assert.Equal(270 - 200 * 0.72f, at.X, 2);
        Assert.Equal(960 - 100 * 0.72f, at.Y, 2);
        // No camera: the default view of 5 units above and below the origin (96 px per unit).
        var head = NodePath.ScreenCentre(runtime, NodePath.Find(runtime, "head")!);
        // The head is at world (1, 2). World y points up and screen y down, so the tap lands at
        // (366, 288).
        Assert.Equal(new Vector2(270 + 96, 480 - 192), head);
    }
}
