using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// Whole levels played headless on small tables of our own: hives struck in the bee pack, a bone to eat, a rain
/// cloud. Each run plays one level from the command line with a scripted stroke; the outcomes are read from the
/// analytics lines of host-calls.jsonl.
/// </summary>
public class ActorFlowTests
{
    /// <summary>One table row: level, grid row (1 at the bottom) and the cells of columns 1 to 8 that hold something.</summary>
    private static JsonObject Row(int check, int y, params (int col, string code)[] cells)
    {
        var row = new JsonObject { ["check"] = check.ToString(), ["y"] = y.ToString() };
        for (int c = 1; c <= 8; c++) row["x" + c] = "0";
        foreach (var (col, code) in cells) row["x" + col] = code;
        row["s1"] = "";
        row["s2"] = "";
        return row;
    }

    /// <summary>Writes the three tables; a pack without rows of its own gets one plain level.</summary>
    private static string Tables(JsonObject[]? main = null, JsonObject[]? bee = null, JsonObject[]? had = null)
    {
        var dir = Path.Combine(ProcessRun.TempDir(), "levels");
        Directory.CreateDirectory(dir);
        void Write(string file, JsonObject[]? rows)
        {
            rows ??= [Row(1, 1, (4, "1"))];
            rows[0]["s1"] = "60";
            rows[0]["s2"] = "100";
            File.WriteAllText(Path.Combine(dir, file), new JsonObject { ["dataTable"] = new JsonArray(rows) }.ToJsonString());
        }
        Write("battleData_dog.json", main);
        Write("battleData_dog_bee.json", bee);
        Write("battleData_dog_had.json", had);
        return dir;
    }

    /// <summary>Plays level <paramref name="play"/> with <paramref name="script"/>; returns the level outcomes with their times.</summary>
    private static List<(string Outcome, double T)> Play(string levels, string play, string script, int seed = 1)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--levels", levels, "--play", play,
            "--seed", seed.ToString(), "--script", file);
        Assert.True(code == 0, stderr);
        var outcomes = new List<(string, double)>();
        foreach (var line in File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")))
        {
            using var call = JsonDocument.Parse(line);
            var args = call.RootElement.GetProperty("args");
            if (args.GetArrayLength() < 1 || args[0].ValueKind != JsonValueKind.String || args[0].GetString() is not { } name) continue;
            double t = call.RootElement.GetProperty("t").GetDouble();
            if (name.StartsWith("startGame_")) outcomes.Add(("start", t));
            else if (name.StartsWith("winGame_")) outcomes.Add(("win", t));
            else if (name.StartsWith("loseGame_")) outcomes.Add(("lose", t));
        }
        return outcomes;
    }

    /// <summary>The first outcome after the first start, and how long after the start it came.</summary>
    private static (string Outcome, double After) First(List<(string Outcome, double T)> calls)
    {
        var start = calls.First(c => c.Outcome == "start");
        var end = calls.First(c => c.Outcome != "start");
        return (end.Outcome, end.T - start.T);
    }

    // The bee pack: a head on the ground and, four rows up and four columns to the left, a hive of two big and eight
    // small bees, so the bees come at the head from the side.
    private static JsonObject[] BeeLevel() => [Row(1, 1, (6, "1")), Row(1, 5, (2, "6/1,1/0/0/2,8"))];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Bee_pack_a_line_falling_on_the_hive_releases_the_bees_and_the_third_sting_wins(int seed)
    {
        var levels = Tables(bee: BeeLevel());
        var (outcome, after) = First(Play(levels, "1:1", "wait 0.5\ndraw -3.5,1.5 -2.2,1.6 -1,1.5 over 0.4\nwait 7\n", seed));
        Assert.Equal("win", outcome);
        Assert.True(after < 7.5, $"won {after:0.00} s after the start, before the countdown ended");
    }

    [Fact]
    public void Bee_pack_a_hive_nobody_strikes_stays_shut_and_the_countdown_end_loses()
    {
        var levels = Tables(bee: BeeLevel());
        var (outcome, after) = First(Play(levels, "1:1", "wait 0.5\ndraw 2.5,4 3.5,4 over 0.3\nwait 9\n"));
        Assert.Equal("lose", outcome);
        Assert.True(after > 7.5, $"lost {after:0.00} s after the start: only the countdown may end it");
    }

    [Theory]
    [InlineData(3, "win")]
    [InlineData(1, "lose")]
    public void A_bone_level_is_won_at_the_countdown_only_if_the_head_ate_the_bone(int boneColumn, string expected)
    {
        // The bone lies two rows above the head (falling onto it) or far to the side on the ground.
        var boneRow = boneColumn == 3 ? Row(1, 3, (4, "17")) : Row(1, 1, (8, "17"));
        var levels = Tables(main: [Row(1, 1, (4, "1")), boneRow]);
        var (outcome, after) = First(Play(levels, "0:1", "wait 0.5\ndraw -3.8,4 -2.8,4 over 0.3\nwait 9\n"));
        Assert.Equal(expected, outcome);
        Assert.True(after > 7.5, $"decided {after:0.00} s after the start, by the countdown");
    }

    [Theory]
    [InlineData("draw -3.8,4 -2.8,4 over 0.3", "lose")]
    [InlineData("draw -2.2,-2.6 -0.5,-2.5 1.2,-2.6 over 0.4", "win")]
    public void A_rain_cloud_kills_an_unprotected_head_on_the_third_drop_and_a_roof_keeps_it_dry(string stroke, string expected)
    {
        var levels = Tables(main: [Row(1, 1, (4, "1")), Row(1, 6, (3, "20"))]);
        var (outcome, after) = First(Play(levels, "0:1", $"wait 0.5\n{stroke}\nwait 9\n"));
        Assert.Equal(expected, outcome);
        if (expected == "lose") Assert.True(after < 5, $"lost {after:0.00} s after the start, long before the countdown's end");
    }

    /// <summary>Names of the nodes in a dump's node tree, with how often each occurs.</summary>
    private static Dictionary<string, int> NodeNames(JsonElement nodes, Dictionary<string, int>? into = null)
    {
        into ??= new Dictionary<string, int>();
        foreach (var node in nodes.EnumerateArray())
        {
            var name = node.GetProperty("name").GetString()!;
            into[name] = into.GetValueOrDefault(name) + 1;
            NodeNames(node.GetProperty("children"), into);
        }
        return into;
    }

    [Fact]
    public void A_window_level_with_every_actor_runs_them_all_and_draws_them()
    {
        // Stone under a second head, bubble, balloon tied to that head, fist, gun, saw, spikes, bone, hive and cloud.
        var levels = Tables(main:
        [
            Row(1, 1, (2, "16"), (4, "1"), (6, "25"), (8, "9")),
            Row(1, 2, (2, "1")),
            Row(1, 3, (1, "26/1,1/R"), (7, "27/1,1/L")),
            Row(1, 4, (3, "2")),
            Row(1, 5, (2, "15")),
            Row(1, 6, (5, "17")),
            Row(1, 8, (7, "6/1,1/0/0/2,8")),
            Row(1, 9, (1, "20")),
        ]);
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "input.txt");
        File.WriteAllText(script, "wait 0.5\ndraw -1.5,-3.2 -0.5,-2.7 0.5,-3.2 over 0.4\nwait 0.6\nquit\n");
        var shot = Path.Combine(dir, "actors.png");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.RunWindow(null, "--data-dir", dir, "--levels", levels, "--play", "0:1", "--seed", "3",
            "--script", script, "--screenshot", shot, "--dump", dump);
        Assert.True(code == 0, stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var names = NodeNames(doc.RootElement.GetProperty("nodes"));
        Assert.True(names.Keys.Count(n => n.StartsWith("Bee") || n.StartsWith("BigBee")) >= 3, "bees are out");
        Assert.True(names.GetValueOrDefault("rainDrop") >= 2, "it rains");
        Assert.True(names.GetValueOrDefault("gunPopo") >= 1, "the gun fires");

        using var bitmap = SKBitmap.Decode(shot);
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bitmap.Height; y += 6)
            for (int x = 0; x < bitmap.Width; x += 6)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the level");
    }
}
