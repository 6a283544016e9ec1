using System.Globalization;
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// One level played headless from the command line: a character on a three-wide block in the middle of the
/// level and a hive of 3 big and 10 small bees at the top right (levels/shelf). A token stroke far away starts the
/// battle and shields nothing; a fair dome over the character holds against the bees.
/// </summary>
public class BattleFlowTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "shelf");

    private sealed record Run(List<(string Name, double T)> Reports, JsonElement Battle, JsonElement Perf);

    private static Run Play(string script, int seed)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--levels", Levels, "--play", "0:1",
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        var reports = new List<(string, double)>();
        foreach (var line in File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")))
        {
            using var call = JsonDocument.Parse(line);
            var root = call.RootElement;
            if (root.GetProperty("method").GetString() != "postMessage_KZW") continue;
            reports.Add((root.GetProperty("args")[0].GetString()!, root.GetProperty("t").GetDouble()));
        }
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        return new Run(reports, state.RootElement.GetProperty("battle").Clone(), state.RootElement.GetProperty("perf").Clone());
    }

    /// <summary>A half circle of radius 1.5 standing on the block over the character, drawn left to right.</summary>
    private static string Dome()
    {
        var points = Enumerable.Range(0, 25).Select(i =>
        {
            double a = Math.PI - Math.PI * i / 24;
            return string.Create(CultureInfo.InvariantCulture, $"{-0.5 + 1.5 * Math.Cos(a):0.###},{-2 + 1.5 * Math.Sin(a):0.###}");
        });
        return "wait 0.5\ndraw " + string.Join(' ', points) + " over 0.8\nwait 8.5\n";
    }

    [Fact]
    public void A_token_stroke_far_away_starts_the_battle_the_bees_win_and_the_level_restarts_by_itself()
    {
        var run = Play("wait 0.5\ndraw 2.5,3 3.2,3 over 0.3\nwait 8\n", seed: 1);
        var names = run.Reports.Select(r => r.Name).ToList();
        Assert.Equal(["startGame_0_1", "loseGame_0_1", "startGame_0_1"], names.Where(n => n.Contains("Game_0_1") && !n.EndsWith("_first")));
        var lose = run.Reports.First(r => r.Name == "loseGame_0_1").T;
        var again = run.Reports.Last(r => r.Name == "startGame_0_1").T;
        Assert.Equal(1.5, again - lose, 1);
        Assert.Equal(1, run.Battle.GetProperty("restartNum").GetInt32());
        Assert.True(run.Battle.GetProperty("gameIng").GetBoolean());
        Assert.True(run.Battle.GetProperty("canDrow").GetBoolean());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_fair_dome_over_the_character_outlasts_the_countdown(int seed)
    {
        var run = Play(Dome(), seed);
        var names = run.Reports.Select(r => r.Name).ToList();
        Assert.Contains("startGame_0_1", names);
        Assert.Contains("winGame_0_1", names);
        Assert.DoesNotContain("loseGame_0_1", names);
        var start = run.Reports.First(r => r.Name == "startGame_0_1").T;
        var win = run.Reports.First(r => r.Name == "winGame_0_1").T;
        // Half a second of waiting, the stroke of under a second, then seven seconds of countdown.
        Assert.InRange(win - start, 7.5, 8.5);
    }

    [Fact]
    public void The_dump_counts_the_battle_from_the_lifted_stroke_to_its_outcome_with_its_collections_and_garbage()
    {
        var before = Play("wait 0.5\n", seed: 1).Perf;
        Assert.Equal(0, before.GetProperty("battleFrames").GetInt64());
        Assert.Equal(0, before.GetProperty("battleAllocatedBytes").GetInt64());
        Assert.False(before.GetProperty("battleOver").GetBoolean());

        var perf = Play(Dome(), seed: 1).Perf;
        // The stroke lifts, the countdown runs seven seconds and the level is won; the win screen that follows
        // until the end of the script is not the battle's.
        Assert.True(perf.GetProperty("battleOver").GetBoolean());
        Assert.InRange(perf.GetProperty("battleFrames").GetInt64(), 415, 425);
        Assert.True(perf.GetProperty("battleAllocatedBytes").GetInt64() > 0, "a first battle creates its bees");
        Assert.InRange(perf.GetProperty("battleGcCollections").GetInt32(), 0, perf.GetProperty("gcGen0").GetInt32());
    }

    [Theory]
    [InlineData("draw -3,2 -1,2 -1,1 over 0.5", 3.0, -3, 1, -1, 2)]
    // Into the block (x -2 … 1, y -3 … -2) from the left: the pen stops at its edge.
    [InlineData("draw -3.5,-2.5 0,-2.5 over 0.5", 1.4, -3.5, -2.5, -2.1, -2.5)]
    public void The_dump_reports_the_drawn_line_with_its_points_length_and_bounds(string draw, double length,
        double minX, double minY, double maxX, double maxY)
    {
        var line = Play("wait 0.5\n" + draw + "\n", seed: 1).Battle.GetProperty("line");
        Assert.Equal(length, line.GetProperty("length").GetDouble(), 0.2);
        // Points lie at least 0.16 apart, and the stroke moves less than that between two frames.
        Assert.InRange(line.GetProperty("points").GetInt32(), (int)(length / 0.2), (int)(length / 0.16) + 1);
        var bounds = line.GetProperty("bounds").EnumerateArray().Select(b => b.GetDouble()).ToArray();
        Assert.Equal(4, bounds.Length);
        double[] expected = [minX, minY, maxX, maxY];
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], bounds[i], 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tight_tent_leaning_on_the_character_lets_the_bees_through(int seed)
    {
        var run = Play("wait 0.5\ndraw -1.2,-2 -0.5,-0.95 0.2,-2 over 0.5\nwait 7\n", seed);
        var names = run.Reports.Select(r => r.Name).ToList();
        Assert.Contains("loseGame_0_1", names);
        Assert.DoesNotContain("winGame_0_1", names);
    }
}
