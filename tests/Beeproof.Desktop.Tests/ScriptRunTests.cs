/*
 * Writes an input script to a temporary folder, runs the game headless on the demo scene, and
 * reads the outcome from exit code, stderr, game.log and the dump. RunScript does this for both
 * tests: one follows taps that are accepted or ignored, the other scripts that stop with an error.
 */
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>Headless runs of the demo scene driven by input scripts.</summary>
public class ScriptRunTests
{
    /// <summary>
    /// Environment handed to every process started here; it selects the demo scene.
    /// </summary>
    private static readonly Dictionary<string, string> Demo = new() { ["BEEPROOF_SCENE"] = "Demo" };

    /// <summary>Runs the script headless; the dump goes to dump.json in the returned data folder.</summary>
    private static (int Code, string Stderr, string Log, string Dir) RunScript(string script)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var (code, _, stderr) = ProcessRun.RunWith(Demo, "--headless", "--data-dir", dir, "--script", file, "--dump", Path.Combine(dir, "dump.json"));
        var logFile = Path.Combine(dir, "game.log");
        // A run that stops before logging may leave no game.log; the empty text then satisfies the
        // checks that no click was logged.
        return (code, stderr, File.Exists(logFile) ? File.ReadAllText(logFile) : "", dir);
    }

    /// <summary>
    /// The handler logs a running count, so "clicked 1" without "clicked 2" means exactly one call.
    /// Tapping a button on a screen with touches off is not an error: the run still ends with 0.
    /// </summary>
    [Fact]
    public void A_tapped_button_runs_its_handler_once_and_a_button_of_a_screen_without_touches_does_nothing()
    {
        var (code, stderr, log, dir) = RunScript("""
            # the demo's start button, by a partial path
            wait 0.1
            tap demoUI/startGame
            wait 0.2
            tap popupUI/closePopup   # its screen has touches off
            wait 0.2
            """);
        Assert.True(code == 0, stderr);
        Assert.Contains("demo button clicked 1", log);
        Assert.DoesNotContain("demo button clicked 2", log);
        Assert.DoesNotContain("demo popup closed", log);

        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "dump.json")));
        var root = dump.RootElement;
        // The waits add up to 0.5 seconds, 30 frames at 60 a second, and the taps need some more.
        Assert.True(root.GetProperty("frame").GetInt64() > 30);
        Assert.False(root.GetProperty("screens").GetProperty("popupUI").GetProperty("touch").GetBoolean());
        Assert.Equal(1.0, root.GetProperty("screens").GetProperty("demoUI").GetProperty("alpha").GetDouble());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("nodes").ValueKind);
    }

    /// <summary>
    /// Code 3 goes with lines that parse but fail when carried out, code 2 with lines that do not
    /// parse. In the first two scripts a valid tap follows the failing line; since no click may be
    /// logged, the script has to stop at the failure.
    /// </summary>
    [Theory]
    [InlineData("wait 0.1\ntap demoUI/noSuchButton\ntap demoUI/startGame\n", 3, "demoUI/noSuchButton")]
    [InlineData("wait 0.1\nshow demoUI\ntap demoUI/startGame\n", 3, "show demoUI")]
    [InlineData("wait 0.1\n\n# fine so far\njump 3 4\nquit\n", 2, "line 4")]
    [InlineData("press 1\n", 2, "line 1")]
    [InlineData("draw 0,0 1,x over 1\n", 2, "line 1")]
    public void Script_failures_stop_with_their_exit_code_and_say_where(string script, int expectedCode, string named)
    {
        var (code, stderr, log, _) = RunScript(script);
        Assert.Equal(expectedCode, code);
        Assert.Contains(named, stderr);
        Assert.DoesNotContain("demo button clicked", log);
    }
}
