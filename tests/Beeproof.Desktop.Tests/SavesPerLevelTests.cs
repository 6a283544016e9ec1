using System.Globalization;
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>How often playing writes settings.json: a won level costs its start and its win screen, nothing more.</summary>
public class SavesPerLevelTests
{
    /// <summary>Draws the shipped solution of each of the main pack's first <paramref name="levels"/> levels, winning each and going on.</summary>
    private static string WinInARow(int levels)
    {
        var solutions = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "solutions", "battleData_dog.json")))!["levels"]!.AsArray();
        var lines = new List<string> { "wait 1" };
        foreach (var level in solutions.Take(levels))
        {
            var points = level!["points"]!.AsArray().Select(p => string.Create(CultureInfo.InvariantCulture, $"{p![0]!.GetValue<double>()},{p[1]!.GetValue<double>()}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"draw {string.Join(' ', points)} over {level["seconds"]!.GetValue<double>()}"));
            lines.AddRange(new[] { "wait 10", "tap win2UI/nextGame", "wait 1.5" });
        }
        return string.Join('\n', lines) + "\n";
    }

    private static JsonNode Run(string dir, params string[] extra)
    {
        // Unlimited energy today: no recovery ticks, whose saves every second are the energy's own.
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"powerLV":3,"timers":"23,10,0,0"}""");
        var dump = Path.Combine(dir, "dump.json");
        var args = new List<string> { "--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--seed", "1", "--dump", dump };
        args.AddRange(extra);
        var (code, _, stderr) = ProcessRun.Run(args.ToArray());
        Assert.True(code == 0, stderr);
        return JsonNode.Parse(File.ReadAllText(dump))!;
    }

    [Fact]
    public void Three_levels_won_for_the_first_time_write_the_file_twice_each()
    {
        // Past the loading bar (about 100 frames), so the start-up saves are all in.
        var startOnly = Run(ProcessRun.TempDir(), "--frames", "160");
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "win3.txt");
        File.WriteAllText(script, WinInARow(3));

        var played = Run(dir, "--play", "0:1", "--script", script);

        Assert.Equal(new[] { "1_3", "2_3", "3_3", "4_0" }, played["data"]!["levelList"]![0]!.AsArray().Select(e => e!.GetValue<string>()));
        int startUp = startOnly["settings"]!["writes"]!.GetValue<int>();
        int writes = played["settings"]!["writes"]!.GetValue<int>() - startUp;
        // three starts and three win screens, and the fourth level's start
        Assert.Equal(3 * 2 + 1, writes);
        // the first-time events of the three levels were stored along with those saves
        Assert.Contains("battlewinGame_0_30", File.ReadAllText(Path.Combine(dir, "settings.json")));
    }
}
