using System.Text.Json;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The real window on a virtual X server of the test's own, driven by xdotool as a player's hand: a dome is
/// dragged over the character of levels/shelf and the battle starts. A window run's timing follows the real
/// clock, so which way the battle ends is left to the headless flows; here any outcome shows that the drag was
/// drawn, turned solid and let the bees out (nothing else in this level can end it).
/// </summary>
[Collection(RealTimeCollection.Name)]
public class BattleWindowTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "shelf");

    [Fact]
    public void A_dome_dragged_with_the_mouse_starts_the_battle()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        var shot = Path.Combine(dir, "shot.png");
        // Eight seconds of frames: the level starts in about two, the drag takes about one, and the battle's start
        // is what the test asserts (its outcome, seven seconds after the stroke, is the headless tests' business).
        using var run = RealWindow.Start(dir, "--levels", Levels, "--play", "0:1", "--seed", "2", "--frames", "480", "--dump", dump,
            "--screenshot", shot);
        string window = run.WaitFor("--play 0:1 started");
        run.Xdotool(RealWindow.Drag(window, Dome(), 0.04, release: true));

        Assert.True(run.Game.WaitForExit(90_000), "the game did not finish its frames");
        run.Game.WaitForExit();
        Assert.True(run.Game.ExitCode == 0, run.Errors);
        var calls = File.ReadAllText(Path.Combine(dir, "host-calls.jsonl"));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var battle = state.RootElement.GetProperty("battle");
        Assert.Equal(1, battle.GetProperty("theCheck").GetInt32());
        // The battle under way when the frames ran out (or, on a fast hand, already decided).
        bool started = calls.Contains("\"winGame_0_1\"") || calls.Contains("\"loseGame_0_1\"") || battle.GetProperty("drawOver").GetBoolean();
        Assert.True(started, calls + run.Log + battle);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
    }

    /// <summary>Twenty moves along a half circle of radius 1.5 over the character (centre (-0.5, -2)).</summary>
    private static (double X, double Y)[] Dome() => Enumerable.Range(0, 21).Select(i =>
    {
        double a = Math.PI - Math.PI * i / 20;
        return (-0.5 + 1.5 * Math.Cos(a), -2 + 1.5 * Math.Sin(a));
    }).ToArray();
}
