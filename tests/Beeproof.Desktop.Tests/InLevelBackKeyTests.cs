/*
 * Runs the game headless on level 0:1 with a short input script and checks, in the state dump
 * written at the end, which screens are shown and whether the level is running. Play writes the
 * script, runs the game and returns the parsed dump, which Alpha and Playing read. Each Play is a
 * new process with its own data folder, so a later state is reached by replaying the whole script
 * with more steps added.
 */
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>The back key over the in-level dialogs, headless on shipped level 1: the topmost dialog closes, one per press.</summary>
public class InLevelBackKeyTests
{
    private static JsonElement Play(string script)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "flow.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--seed", "1", "--play", "0:1", "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The document is disposed on return, so the element is cloned to stay readable.
        return state.RootElement.Clone();
    }

    private static double Alpha(JsonElement root, string screen) => root.GetProperty("screens").GetProperty(screen).GetProperty("alpha").GetDouble();

    private static bool Playing(JsonElement root) => root.GetProperty("battle").GetProperty("gameIng").GetBoolean();

    [Fact]
    public void The_hint_picture_closes_by_the_back_key_once_its_close_button_is_there_and_the_level_stays()
    {
        // The back press comes 0.5 s after the tap, before the close button is there, and must
        // change nothing.
        const string Open = "wait 0.5\ntap gameUI/keyShowTip\nwait 0.5\nback\nwait 0.3\n";
        var early = Play(Open);
        Assert.Equal(1, Alpha(early, "TipUI"));
        Assert.False(Playing(early));

        // The early press is replayed too; the second comes 0.8 s after it and closes the picture.
        var closed = Play(Open + "wait 0.5\nback\nwait 0.3\n");
        Assert.Equal(0, Alpha(closed, "TipUI"));
        Assert.True(Playing(closed));
        Assert.Equal(1, Alpha(closed, "gameUI"));
    }

    [Theory]
    [InlineData("loseUI")]
    [InlineData("scoreUI")]
    public void A_dialog_over_the_level_closes_and_the_level_stays(string dialog)
    {
        var root = Play($"wait 0.5\nshow {dialog}\nwait 0.5\nback\nwait 0.5\n");
        Assert.Equal(0, Alpha(root, dialog));
        Assert.True(Playing(root));
        Assert.Equal(1, Alpha(root, "gameUI"));
    }

    [Fact]
    public void Over_the_win_screen_the_rating_dialog_closes_first_then_the_win_screen_goes_to_the_level_select()
    {
        var root = Play("wait 0.5\nshow winUI\nshow scoreUI\nwait 0.5\nback\nwait 0.5\n");
        Assert.Equal(0, Alpha(root, "scoreUI"));
        Assert.Equal(1, Alpha(root, "winUI"));

        // Same start, but a second press now reaches the win screen.
        root = Play("wait 0.5\nshow winUI\nshow scoreUI\nwait 0.5\nback\nwait 0.5\nback\nwait 0.5\n");
        Assert.Equal(0, Alpha(root, "winUI"));
        Assert.Equal(1, Alpha(root, "check2UI"));
    }
}
