/*
 * Plays input scripts against the editor screen in headless runs of the game and checks the JSON
 * dump written at the end. Run is the common path: it stores the script, starts the game with a
 * fixed seed, requires exit code 0 and returns the dump's root. Many tests begin with the Build
 * script, which opens the editor and places two pieces, and then add their own steps. The waits in
 * the scripts give screens time to open or close before the next tap.
 */
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The editor screen driven by a script through its buttons, the level area and its keys, headless: placing,
/// the shortcuts, a refused save, the prompt before leaving unsaved changes and a test run whose stroke becomes
/// the solution.
/// </summary>
public class EditorScreenFlowTests
{
    /// <summary>
    /// The root is cloned because the document is disposed on return and an uncloned element could
    /// no longer be read.
    /// </summary>
    private static JsonElement Run(string dir, string script, params string[] extra)
    {
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run(["--headless", "--data-dir", dir, "--seed", "2", "--script", file, "--dump", dump, .. extra]);
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Level positions turn into cells counted from 1: the press at -0.5,-4.5 lands in column 4,
    /// row 1, and the one at -0.5,3.5 in column 4, row 9. The last tap changes a setting of the
    /// piece just placed, which gives the history three steps.
    /// </summary>
    private const string Build = """
        tap mainUI/showEditUI
        wait 0.5
        tap editUI/pickProp1
        press -0.5 -4.5
        release
        tap editUI/pickProp6
        press -0.5 3.5
        release
        tap editUI/bigMore
        """;

    /// <summary>
    /// A cell reads as column, row and piece, as in "4,1:1"; settings that differ from a fresh
    /// piece follow after a slash.
    /// </summary>
    private static string[] Cells(JsonElement dump) =>
        dump.GetProperty("editor").GetProperty("cells").EnumerateArray().Select(c => c.GetString()!).ToArray();

    /// <summary>
    /// A screen's alpha is 1 when it is fully shown and 0 when it is hidden, which is how the tests
    /// tell the open screen.
    /// </summary>
    private static double Alpha(JsonElement dump, string screen) => dump.GetProperty("screens").GetProperty(screen).GetProperty("alpha").GetDouble();

    [Fact]
    public void Pieces_placed_by_taps_follow_the_shortcuts_and_leaving_unsaved_changes_asks_first()
    {
        var dir = ProcessRun.TempDir();
        var dump = Run(dir, Build + """

            key undo
            key undo
            key redo
            tap editUI/save
            wait 0.2
            back
            wait 0.5
            """);
        var editor = dump.GetProperty("editor");
        // Two undos take back the changed setting and piece 6, and the redo brings back only the
        // piece. It is therefore listed without settings, and one step can still be redone.
        Assert.Equal(["4,1:1", "4,9:6"], Cells(dump));
        Assert.True(editor.GetProperty("canRedo").GetBoolean());
        Assert.Equal("Not saved: Prove the level before saving it", editor.GetProperty("status").GetString());
        Assert.Equal(1, Alpha(dump, "editLeaveUI"));
        Assert.True(editor.GetProperty("open").GetBoolean());

        // Keeping on editing must leave the selection alone, for the delete key then removes piece
        // 6. The second attempt to leave confirms, and the dump still lists the draft although the
        // editor is closed.
        var left = Run(dir, Build + "\nback\nwait 0.5\ntap editLeaveUI/keepEditing\nwait 0.5\nkey delete\nback\nwait 0.5\ntap editLeaveUI/leaveEditor\nwait 0.5\n");
        Assert.False(left.GetProperty("editor").GetProperty("open").GetBoolean());
        Assert.Equal(["4,1:1"], Cells(left));
        Assert.Equal(1, Alpha(left, "mainUI"));
        Assert.False(File.Exists(Path.Combine(dir, "levels", "battleData_user.json")));
    }

    [Fact]
    public void Leaving_unsaved_changes_in_the_editor_opened_from_my_levels_asks_first_then_goes_back_to_my_levels()
    {
        var dir = ProcessRun.TempDir();
        // The editor is opened here from the empty own-levels page and not from the main menu, so
        // leaving has to return to that page.
        var dump = Run(dir, """
            wait 0.5
            tap mainUI/showCheck3
            wait 0.5
            tap check2UI/ownEmpty/showEditUI
            wait 0.5
            tap editUI/pickProp1
            press -0.5 -4.5
            release
            back
            wait 0.5
            tap editLeaveUI/leaveEditor
            wait 0.5
            """);
        Assert.False(dump.GetProperty("editor").GetProperty("open").GetBoolean());
        Assert.Equal(1, Alpha(dump, "check2UI"));
        // The main menu must stay hidden, which rules out a return to the place where the run
        // began.
        Assert.Equal(0, Alpha(dump, "mainUI"));
        Assert.Equal(0, Alpha(dump, "editLeaveUI"));
        Assert.False(File.Exists(Path.Combine(dir, "levels", "battleData_user.json")));
    }

    [Fact]
    public void A_test_run_stroke_becomes_the_solution_and_the_draft_comes_back_for_editing()
    {
        var dir = ProcessRun.TempDir();
        var dump = Run(dir, Build + """

            tap editUI/testRun
            wait 0.3
            draw -1.6,-4.85 -1.3,-3.4 -0.5,-2.8 0.3,-3.4 0.6,-4.85 over 0.8
            wait 8.5
            """);
        var editor = dump.GetProperty("editor");
        // The script names five points, but the stroke is recorded as it is drawn over 0.8
        // seconds, so the solution holds more points than were given.
        Assert.InRange(editor.GetProperty("solutionPoints").GetInt32(), 10, 200);
        Assert.StartsWith("Safe!", editor.GetProperty("status").GetString());
        // Piece 6 comes back from the battle with its changed setting, so the test run played on
        // the draft without altering it.
        Assert.Equal(["4,1:1", "4,9:6/1,1/0/0/1,10"], Cells(dump));
        Assert.False(dump.GetProperty("battle").GetProperty("gameIng").GetBoolean());
    }

    [Fact]
    public void A_prove_step_is_cancelled_from_its_report_and_one_still_running_at_quitting_leaves_no_worker()
    {
        var dir = ProcessRun.TempDir();
        // A solution is needed before proving can start, so the script first wins a test run. It
        // ends shortly after the prove tap, while the workers are still busy.
        const string proving = Build + """

            tap editUI/testRun
            wait 0.3
            draw -1.6,-4.85 -1.3,-3.4 -0.5,-2.8 0.3,-3.4 0.6,-4.85 over 0.8
            wait 8.5
            tap editUI/prove
            wait 0.3
            """;
        var dump = Run(dir, proving + "\ntap proveReport/cancelProve\nwait 0.3\n");
        var editor = dump.GetProperty("editor");
        Assert.Equal("Prove step cancelled", editor.GetProperty("status").GetString());
        Assert.False(editor.GetProperty("proving").GetBoolean());

        // No cancel this time: the script runs out and the game quits during the proving, still
        // with exit code 0.
        Run(dir, proving);
        // One caught starting as the game exits ends itself once it sees the game gone.
        string workers = "";
        // The brackets in the pattern keep the search from finding its own shell, whose command
        // line holds "[-]-check-worker" and not the plain option. The folder name limits it to
        // this test's workers, and "|| true" is there because pgrep reports finding nothing as a
        // failure. The search is repeated for up to ten seconds.
        bool none = SpinWait.SpinUntil(() =>
            (workers = ProcessRun.Shell($"pgrep -f -- '[-]-check-worker --levels {dir}' || true", underXvfb: false).Stdout.Trim()) == "",
            TimeSpan.FromSeconds(10));
        Assert.True(none, $"workers left running: {workers}");
    }

    [Fact]
    public void A_piece_dragged_from_anywhere_on_it_moves_by_whole_cells_and_one_let_go_off_the_grid_stays()
    {
        var dir = ProcessRun.TempDir();
        // The piece starts in column 4, row 2 and is gripped in column 5, beside its own stored
        // cell. The drag by 1 and 2 units moves it to 5,4; were the piece to jump to the pointer,
        // the column would be off by one. The second drag ends beyond the grid's right edge and
        // changes nothing.
        var dump = Run(dir, """
            tap mainUI/showEditUI
            wait 0.5
            tap editUI/pickProp23
            press -0.5 -3.5
            release
            tap editUI/widthMore
            tap editUI/pickProp23
            press 0.6 -3.5
            move 1.6 -1.5
            release
            press 1.9 -1.5
            move 4.6 -1.5
            release
            """);
        Assert.Equal(["5,4:23/3,1"], Cells(dump));
        Assert.Equal("23/3,1", dump.GetProperty("editor").GetProperty("selected").GetString());
    }

    [Fact]
    public void A_broken_own_levels_file_is_logged_the_game_and_the_editor_still_open_and_saving_leaves_it_alone()
    {
        var dir = ProcessRun.TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "levels"));
        var own = Path.Combine(dir, "levels", "battleData_user.json");
        // The text breaks off inside the array, as a file cut short would, so it cannot be parsed.
        File.WriteAllText(own, "{\"dataTable\": [");
        // Visits the level select and then the editor, so one run covers both screens with the
        // broken file in place.
        var dump = Run(dir, "wait 0.5\ntap mainUI/showCheck3\nwait 0.5\ntap check2UI/backMain\nwait 0.5\ntap mainUI/showEditUI\nwait 0.5\n");
        Assert.True(dump.GetProperty("editor").GetProperty("open").GetBoolean());
        Assert.Contains("own levels not read: ", File.ReadAllText(Path.Combine(dir, "game.log")));
        // The file must keep its exact text, so that whatever the user could still rescue from it
        // is not overwritten.
        Assert.Equal("{\"dataTable\": [", File.ReadAllText(own));
    }

    [Fact]
    public void The_edit_option_opens_a_shipped_level_as_a_new_own_level()
    {
        var dir = ProcessRun.TempDir();
        var dump = Run(dir, "wait 0.5\n", "--edit", "0:1");
        var editor = dump.GetProperty("editor");
        Assert.True(editor.GetProperty("open").GetBoolean());
        // The draft gets the first own level number in this folder without own levels; the 1 is
        // not carried over from the shipped level.
        Assert.Equal(1, editor.GetProperty("saveLevel").GetInt32());
        Assert.Contains("3,3:14/4,1", Cells(dump));
        // The star thresholds come along with the pieces, so the copy starts with those of the
        // shipped level.
        Assert.Equal([60, 95], editor.GetProperty("stars").EnumerateArray().Select(e => e.GetInt32()));
    }
}
