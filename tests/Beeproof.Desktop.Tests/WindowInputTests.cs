namespace Beeproof.Desktop.Tests;

/// <summary>
/// The real window driven by synthetic mouse input (xdotool), as a player's hand would drive it. The pointer
/// must follow every point of a drag: a press on the button dragged away and released over the sky is no
/// click, a click is one.
/// </summary>
[Collection(RealTimeCollection.Name)]
public class WindowInputTests
{
    [Fact]
    public void A_drag_off_the_button_does_not_click_and_a_click_does()
    {
        var dir = ProcessRun.TempDir();
        var log = Path.Combine(dir, "game.log");
        // The start button of the demo sits at (270, 836) of the 540 × 960 window.
        var script = $$"""
            set -u
            BEEPROOF_SCENE=Demo ALSOFT_DRIVERS=null dotnet '{{ProcessRun.GameDll}}' --frames 1800 --data-dir '{{dir}}' &
            game=$!
            until grep -q 'window ready' '{{log}}' 2>/dev/null; do kill -0 $game 2>/dev/null || exit 9; sleep 0.05; done
            wid=$(xdotool search --sync --pid $game --name '^Beeproof$' | head -1)
            xdotool mousemove --window "$wid" 270 836 mousedown 1
            for y in 780 700 600 500 400; do sleep 0.05; xdotool mousemove --window "$wid" 270 $y; done
            sleep 0.05; xdotool mouseup 1
            sleep 0.1
            xdotool mousemove --window "$wid" 270 836 click 1
            for i in $(seq 1 100); do grep -q 'demo button clicked' '{{log}}' && break; sleep 0.05; done
            sleep 0.3
            kill $game
            wait $game
            exit 0
            """;
        // A display of its own: on a shared one the click could land on another test's window.
        var (code, _, stderr) = ProcessRun.Shell(script, underXvfb: true);
        Assert.True(code == 0, stderr);
        var text = File.ReadAllText(log);
        Assert.Contains("demo button clicked 1", text);
        Assert.DoesNotContain("demo button clicked 2", text);
    }
}

/// <summary>The back key in the real window: a quick tap counts, and a key held down (repeating) is one step.</summary>
[Collection(RealTimeCollection.Name)]
public class WindowBackKeyTests
{
    [Fact]
    public void A_tap_of_escape_leaves_the_level_and_a_held_escape_on_the_menu_opens_the_quit_dialog_once()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        using var run = RealWindow.Start(dir, "--play", "0:1", "--frames", "360", "--dump", dump);
        string window = run.WaitFor("--play 0:1 started");
        run.Xdotool("windowfocus", "--sync", window);
        // The HUD takes the key once it has faded in (0.3 s), the menu likewise after the first step.
        run.Xdotool("sleep", "0.6", "key", "Escape", "sleep", "0.6", "keydown", "Escape", "sleep", "0.8", "keyup", "Escape");
        Assert.True(run.Game.WaitForExit(60_000), "the game did not finish its frames");
        Assert.True(run.Game.ExitCode == 0, run.Errors);

        using var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        Assert.False(root.GetProperty("battle").GetProperty("gameIng").GetBoolean());
        var screens = root.GetProperty("screens");
        Assert.True(screens.GetProperty("mainUI").GetProperty("touch").GetBoolean());
        Assert.True(screens.GetProperty("quitUI").GetProperty("touch").GetBoolean(), "the held key stepped back more than once");
    }
}
