/*
 * Starts the game in a real window, draws the arch of ReplayRunTests.Dome with xdotool, and then
 * hands the replay file kept by that run to a second, headless process with its own data folder.
 * The window process must have ended before the file is looked for.
 */
namespace Beeproof.Desktop.Tests;

/// <summary>A win drawn by a real mouse drag in the window replays exactly in a headless run.</summary>
[Collection(RealTimeCollection.Name)]
public class ReplayWindowTests
{
    [Fact]
    public void A_win_drawn_with_the_mouse_in_the_window_replays_headless_to_the_same_win()
    {
        var dir = ProcessRun.TempDir();
        // Written before the start, so the game opens with the terms already accepted.
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1}""");
        (double, double)[] dome =
        [
            (0.45, 0), (0.49, 0.39), (0.59, 0.75), (0.76, 1.06), (0.98, 1.3), (1.23, 1.45), (1.5, 1.5),
            (1.77, 1.45), (2.03, 1.3), (2.24, 1.06), (2.41, 0.75), (2.51, 0.39), (2.55, 0),
        ];
        using (var run = RealWindow.Start(dir, "--levels", ReplayRunTests.Levels, "--play", "0:1", "--frames", "900"))
        {
            string window = run.WaitFor("--play 0:1 started");
            // Dragging waits for the start message, since a stroke drawn earlier would not reach
            // the level. The game ends by itself after its 900 frames.
            run.Xdotool(RealWindow.Drag(window, dome, 0.06, release: true));
            Assert.True(run.Game.WaitForExit(60_000), "the game did not end");
            Assert.True(run.Game.ExitCode == 0, run.Errors);
        }
        var kept = Path.Combine(dir, "replays", "0_1.json");
        Assert.True(File.Exists(kept), "the win drawn in the window kept no replay");

        var (code, stdout, stderr) = ProcessRun.Run("--headless", "--data-dir", ProcessRun.TempDir(), "--levels", ReplayRunTests.Levels, "--replay", kept);
        Assert.True(code == 0, stderr);
        Assert.Contains("reproduced its win", stdout);
    }
}
