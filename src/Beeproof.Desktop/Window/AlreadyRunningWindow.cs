using System.Numerics;
using Beeproof.Desktop.Host;
using Beeproof.Engine;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Window;

/// <summary>
/// What a second game on a data folder shows when it has a window: the window opens with one short message
/// for <see cref="ShowSeconds"/> (or until it is closed) instead of the game, so a player who started it twice
/// sees why nothing happens. Nothing is read from or written to the data folder.
/// </summary>
public static class AlreadyRunningWindow
{
    public const string SceneName = "AlreadyRunning";
    public const float ShowSeconds = 4;

    /// <param name="screenshot">Where to save the last frame (<c>--screenshot</c>), or null.</param>
    public static void Show(string contentRoot, (int Width, int Height)? size, string? screenshot)
    {
        var runtime = new Runtime(new RuntimeOptions { ContentRoot = contentRoot });
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.Load(SceneName);
        var driver = new FrameDriver(runtime, (long)(ShowSeconds / FrameDriver.FrameTime), null);
        using var window = new GameWindowHost(runtime, driver, contentRoot, size);
        window.Run();
        if (screenshot != null) window.SaveScreenshot(screenshot);
    }

    private static void Build(Scene scene)
    {
        var canvas = UiNodes.Canvas(scene.Root);
        var page = UiNodes.Screen(canvas.Node, "alreadyRunning");
        UiNodes.Fill(page.Node, "backdrop").Node.AddComponent<Image>().Color = HostPalette.Backdrop;
        var text = UiNodes.Text(page.Node, "message", "Beeproof is already running.\n游戏已在运行。", Vector2.Zero, new Vector2(680, 240), 44);
        text.Color = HostPalette.Text;
    }
}
