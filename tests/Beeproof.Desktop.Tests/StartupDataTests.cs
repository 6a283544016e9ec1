/*
 * Launches the game headless on prepared data folders and compares the player data in its dump
 * with what it stored in settings.json. A new folder must give the defaults, and a saved one must
 * be credited with the energy for the time away. A faulty level table must stop the start before
 * anything is stored. RunHeadless serves the first two; the third starts the process itself, since
 * it needs its own level folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>Start-up of the built game as a process: player data defaults, energy credited since the last save, broken level tables.</summary>
public class StartupDataTests
{
    /// <summary>
    /// 150 frames get past the loading bar and into the main scene, where the energy is counted.
    /// Data is null if the run left no dump; the exit code is left for the caller to check.
    /// </summary>
    private static (int Code, string Stderr, JsonObject? Data) RunHeadless(string dir, params string[] extra)
    {
        var dump = Path.Combine(dir, "dump.json");
        var args = new List<string> { "--headless", "--frames", "150", "--data-dir", dir, "--dump", dump };
        args.AddRange(extra);
        var (code, _, stderr) = ProcessRun.Run(args.ToArray());
        var data = File.Exists(dump) ? JsonNode.Parse(File.ReadAllText(dump))!["data"]!.AsObject() : null;
        return (code, stderr, data);
    }

    private static JsonObject Settings(string dir) => JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.AsObject();

    /// <summary>
    /// The clock starts one second before ten, so the main scene stores its time as "23,10,0,0":
    /// day, hour, minute and second.
    /// </summary>
    [Fact]
    public void A_fresh_data_directory_starts_from_the_defaults()
    {
        var dir = ProcessRun.TempDir();

        // The energy is stored when the main scene starts, just under two seconds after launch.
        var (code, stderr, data) = RunHeadless(dir, "--now", "2026-12-23T09:59:59");

        Assert.True(code == 0, stderr);
        var expected = JsonNode.Parse("""
            {"maxPower":25,"power":25,"money":0,"levelType":0,"levels":[1,1,1,1],"maxLevel":[4,3,3,0],"levelUnlock":[1,1,1,1],
             "keyNum":1,"powerLV":0,"skinChoice":1,"skinHad":[1],"timers":[0,0,0,0],"powerTime":0,"hadAddDesk":false,
             "isVoice":true,"isDog":true,"isEnglish":true,"levelList":[["1_0"],["1_0"],["1_0"],["1_0"]],"ReportHad":[]}
            """)!;
        expected["maxLevel"] = data!["maxLevel"]!.DeepClone();   // the shipped tables grow; checked below
        // DeepEquals ignores property order but fails on a property too many or too few, so a new
        // field in the dumped data has to be added to the expected text.
        Assert.True(JsonNode.DeepEquals(expected, data), data.ToJsonString());
        Assert.All(data["maxLevel"]!.AsArray().Take(3), n => Assert.True(n!.GetValue<int>() >= 3));
        Assert.Equal(0, data["maxLevel"]![3]!.GetValue<int>());

        var stored = Settings(dir);
        Assert.Equal(25, stored["power"]!.GetValue<int>());
        Assert.Equal(0, stored["powerLV"]!.GetValue<int>());
        Assert.Equal(0, stored["powerTime"]!.GetValue<int>());
        Assert.Equal("23,10,0,0", stored["timers"]!.GetValue<string>());
    }

    /// <summary>
    /// From the stored 10:00:00 to the main scene's start at 10:10:00 are 600 seconds. They raise
    /// the energy by three, from 20 to 23, and take powerTime from 100 to 40, while powerLV stays
    /// at 1. The stored time moves on to "23,10,10,0", so the same minutes are not credited again.
    /// </summary>
    [Fact]
    public void Energy_earned_while_the_game_was_closed_is_credited_at_start()
    {
        var dir = ProcessRun.TempDir();
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"power":20,"powerTime":100,"timers":"23,10,0,0","powerLV":1}""");

        // The energy is counted when the main scene starts, just under two seconds after launch (the loading bar).
        var (code, stderr, data) = RunHeadless(dir, "--now", "2026-12-23T10:09:59");

        Assert.True(code == 0, stderr);
        Assert.Equal((23, 40, 1), (data!["power"]!.GetValue<int>(), data["powerTime"]!.GetValue<int>(), data["powerLV"]!.GetValue<int>()));
        Assert.Equal("23,10,10,0", Settings(dir)["timers"]!.GetValue<string>());
    }

    /// <summary>
    /// Works on a copy of the shipped tables and puts a number where text is expected. The message
    /// counts rows from 1, so the entry at index 0 is reported as row 1.
    /// </summary>
    [Fact]
    public void A_broken_level_table_stops_start_up_with_file_row_and_field_and_touches_no_data()
    {
        var dir = ProcessRun.TempDir();
        var levels = Directory.CreateDirectory(Path.Combine(dir, "levels")).FullName;
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.json"))
            File.Copy(f, Path.Combine(levels, Path.GetFileName(f)));
        var bee = Path.Combine(levels, "battleData_dog_bee.json");
        var table = JsonNode.Parse(File.ReadAllText(bee))!;
        table["dataTable"]![0]!["s2"] = 80;
        File.WriteAllText(bee, table.ToJsonString());
        // A separate, empty data folder: finding no settings.json there afterwards shows that the
        // start stopped before saving.
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "30", "--data-dir", data, "--levels", levels);

        Assert.NotEqual(0, code);
        Assert.Contains($"{bee}, row 1, field \"s2\": expected text, found Number 80", stderr);
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }
}
