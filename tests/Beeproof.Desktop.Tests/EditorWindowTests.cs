/*
 * Sends real mouse and key events through xdotool to the game's window, covering the path from
 * window input to editor that scripted runs skip. Each test starts the game, waits for the window
 * ready line to get the window's id, sends input with pauses between steps, and reads the dump
 * after the process has ended. The pauses run in real time, so the frame limit has to outlast
 * them.
 */
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The editor in the real window: Delete, Ctrl+Z, Ctrl+Shift+Z and Ctrl+Y, Escape's prompt, and closing the
/// window over unsaved changes.
/// </summary>
[Collection(RealTimeCollection.Name)]
public class EditorWindowTests
{
    [Fact]
    public void Delete_undo_and_redo_keys_edit_the_draft_and_escape_asks_before_leaving_it_unsaved()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        // The input below contains 4.1 seconds of pauses; at 60 frames a second 540 frames last 9
        // seconds, which leaves time for the prompt to open.
        using var run = RealWindow.Start(dir, "--edit", "0:1", "--frames", "540", "--dump", dump);
        string window = run.WaitFor("window ready");
        run.Xdotool("windowfocus", "--sync", window);
        // Main level 1's bar, 4 long in row 3 from column 3: picked by a click, then deleted, restored and so on.
        var (x, y) = RealWindow.Pixel(0, -2.5);
        run.Xdotool("sleep", "2.5", "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1", "sleep", "0.3",
            "key", "Delete", "sleep", "0.2", "key", "ctrl+z", "sleep", "0.2", "key", "ctrl+shift+z", "sleep", "0.2",
            "key", "ctrl+z", "sleep", "0.2", "key", "ctrl+y", "sleep", "0.2", "key", "ctrl+z", "sleep", "0.3", "key", "Escape");
        Assert.True(run.Game.WaitForExit(60_000), "the game did not finish its frames");
        Assert.True(run.Game.ExitCode == 0, run.Errors);

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var editor = state.RootElement.GetProperty("editor");
        // Delete removes the bar, then undo, redo, undo, redo by Ctrl+Y and undo alternate, ending
        // with the bar present and one redo left. If either redo key did nothing, the final undo
        // would have left no redo behind or reached further back.
        Assert.Contains("3,3:14/4,1", editor.GetProperty("cells").EnumerateArray().Select(c => c.GetString()));
        Assert.True(editor.GetProperty("canRedo").GetBoolean());
        Assert.True(editor.GetProperty("open").GetBoolean());
        Assert.True(state.RootElement.GetProperty("screens").GetProperty("editLeaveUI").GetProperty("touch").GetBoolean());
    }

    [Fact]
    public void Closing_the_window_with_unsaved_changes_asks_first_and_a_second_close_goes()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        // At 60 frames a second 3000 frames last 50 seconds, longer than the 30-second wait below,
        // so an exit in that time comes from the second close and not from the frame limit.
        using var run = RealWindow.Start(dir, "--edit", "--frames", "3000", "--dump", dump);
        string window = run.WaitFor("window ready");
        // The palette's first prop (the dog), then the level's bottom row.
        var (x, y) = RealWindow.Pixel(-0.5, -4.5);
        run.Xdotool("sleep", "2.5", "mousemove", "--window", window, "26", "862", "click", "1", "sleep", "0.3",
            "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1", "sleep", "0.5");
        run.RequestClose(window);
        run.Xdotool("sleep", "1");
        Assert.False(run.Game.HasExited, "the window closed over unsaved changes");
        run.RequestClose(window);
        Assert.True(run.Game.WaitForExit(30_000), "the second close did not end the game");
        Assert.True(run.Game.ExitCode == 0, run.Errors);

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The prompt was never answered, so it is still open in the dump, which the game writes
        // even when it is closed this way.
        Assert.True(state.RootElement.GetProperty("screens").GetProperty("editLeaveUI").GetProperty("touch").GetBoolean());
        Assert.Equal(["4,1:1"], state.RootElement.GetProperty("editor").GetProperty("cells").EnumerateArray().Select(c => c.GetString()));
    }
}
