/*
 * Runs the built game as a separate headless process on data folders prepared to be awkward, and
 * judges it by its exit code, its output streams and the files it leaves. Each test prepares its
 * own folder or home, starts the game once and reads the results only after the process has ended.
 * Two cases expect a refusal: exit code 1, nothing on standard output and one line on standard
 * error. The other three expect the game to cope and end with code 0.
 */
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>The built game started on data folders and stored files a careless user or a crash may leave.</summary>
public class DataFolderRunTests
{
    [Fact]
    public void A_data_folder_that_is_a_file_stops_the_game_with_one_line()
    {
        var file = Path.Combine(ProcessRun.TempDir(), "data");
        // The path given as data folder is already taken by a plain file, so no folder can be
        // created there.
        File.WriteAllText(file, "");

        var (code, stdout, stderr) = ProcessRun.Run("--headless", "--frames", "10", "--data-dir", file);

        Assert.Equal(1, code);
        Assert.Equal($"beeproof: data folder {file} is a file, not a folder", stderr.Trim());
        Assert.Equal("", stdout);
    }

    [Fact]
    public void A_folder_where_settings_json_should_be_is_kept_aside_and_the_game_starts_fresh()
    {
        var dir = ProcessRun.FreshDir();
        // The inner folder is a marker: it turns up under the kept-aside name only if the whole
        // folder was moved, not deleted and made anew.
        Directory.CreateDirectory(Path.Combine(dir, "settings.json", "mine"));
        var dump = Path.Combine(dir, "dump.json");
        // Agreeing is the first thing a fresh start stores.
        var script = Path.Combine(dir, "consent.txt");
        File.WriteAllText(script, "tap agreeMent/kuang\ntap agreeMent/agreen\n");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "120", "--data-dir", dir, "--script", script, "--dump", dump);

        Assert.True(code == 0, stderr);
        Assert.Equal(25, JsonNode.Parse(File.ReadAllText(dump))!["data"]!["power"]!.GetValue<int>());
        // Single fails on none as well as on two, so the folder must be set aside exactly once in
        // the run.
        var aside = Assert.Single(Directory.GetDirectories(dir, "settings.json.bad-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "mine")));
        // File.Exists is false for a folder, so this holds only when a real settings file has
        // taken the freed path.
        Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
    }

    [Fact]
    public void A_game_whose_saves_all_fail_plays_on_and_logs_it_once()
    {
        var dir = ProcessRun.FreshDir();
        // A folder with something in it sits on the path of the temporary settings file, where
        // neither a file write nor a rename can replace it.
        Directory.CreateDirectory(Path.Combine(dir, "settings.json.tmp", "in the way"));
        var dump = Path.Combine(dir, "dump.json");
        // The agreement cannot be stored either; agreeing still lets the game in.
        var script = Path.Combine(dir, "consent.txt");
        File.WriteAllText(script, "tap agreeMent/kuang\ntap agreeMent/agreen\n");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "300", "--data-dir", dir, "--play", "0:1", "--script", script, "--dump", dump);

        Assert.True(code == 0, stderr);
        Assert.Equal(300, JsonNode.Parse(File.ReadAllText(dump))!["frame"]!.GetValue<int>());
        // Counts matching lines over the whole log: a message repeated with each failed save would
        // break this as surely as a missing one.
        Assert.Single(File.ReadAllLines(Path.Combine(dir, "game.log")), l => l.Contains("could not be saved"));
        Assert.False(File.Exists(Path.Combine(dir, "settings.json")));
    }

    [Fact]
    public void A_relative_XDG_DATA_HOME_is_ignored_for_the_default_data_folder()
    {
        var home = ProcessRun.TempDir();
        // With no --data-dir given, the folder must come from these two variables; the relative
        // one is passed over and HOME decides.
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative" };

        var (code, _, stderr) = ProcessRun.RunWith(env, "--headless", "--frames", "10");

        Assert.True(code == 0, stderr);
        // A first start writes its log there at once (its settings wait for the player's consent).
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "beeproof", "game.log")));
    }

    [Fact]
    public void A_second_game_on_a_data_folder_says_so_in_one_line_and_touches_nothing()
    {
        var dir = ProcessRun.TempDir();
        // The prepared folder already has a settings file; its text is taken before the run to
        // compare with afterwards.
        var before = File.ReadAllText(Path.Combine(dir, "settings.json"));
        // This test holds the folder as a running game would.
        using var held = Beeproof.Engine.Services.DataFolderLock.TryTake(dir);

        var (code, stdout, stderr) = ProcessRun.Run("--headless", "--frames", "10", "--data-dir", dir, "--play", "0:1");

        Assert.Equal(1, code);
        Assert.Equal($"beeproof: another Beeproof is already running on the data folder {dir}", stderr.Trim());
        Assert.Equal("", stdout);
        Assert.Equal(before, File.ReadAllText(Path.Combine(dir, "settings.json")));
        // Even the log must be absent, so the lock has to be checked before the game opens any
        // file of its own there.
        Assert.False(File.Exists(Path.Combine(dir, "game.log")));
    }
}
