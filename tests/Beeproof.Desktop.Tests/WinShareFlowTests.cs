/*
 * Runs the game headless on a sixteen-level pack and checks what the win screen leads to: rating,
 * sharing, the next level or the level select. Play writes the settings and the script into a
 * fresh folder, builds the level tables with Levels, runs the process and gathers its results in a
 * Run. The tests then read two sources: the state dumped at the end of the run, and the log of
 * calls made to the host, which also keeps their order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The win screen with sharing, headless from the command line on a main pack of sixteen copies of shipped
/// level 1. No flow opens it, so the script does ("show winUI"), as a level-15 win would.
/// </summary>
public class WinShareFlowTests
{
    /// <summary>
    /// Methods and Names are parallel lists: entry i of both comes from line i of the host call
    /// log.
    /// </summary>
    private sealed record Run(JsonElement Dump, List<string> Methods, List<string> Names);

    /// <summary>The shipped tables, with the main pack's level 1 repeated as levels 1 to 16.</summary>
    private static string Levels(string dir)
    {
        var levels = Path.Combine(dir, "levels");
        Directory.CreateDirectory(levels);
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "levels");
        foreach (var table in new[] { "battleData_dog_bee.json", "battleData_dog_had.json" })
            File.Copy(Path.Combine(shipped, table), Path.Combine(levels, table));
        var main = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "battleData_dog.json")))!;
        // Keeps every row whose check is "1", since a level may take more than one row.
        var first = main["dataTable"]!.AsArray().Where(r => (string)r!["check"]! == "1").ToList();
        var rows = new JsonArray();
        // Sixteen levels give level 15 a successor and leave level 16 as the last one.
        for (int level = 1; level <= 16; level++)
            foreach (var row in first)
            {
                // A JsonNode can have only one parent, so a row still held by the loaded table
                // must be cloned before it is added; the clone also gets its own level number.
                var copy = row!.DeepClone();
                copy["check"] = level.ToString();
                rows.Add(copy);
            }
        File.WriteAllText(Path.Combine(levels, "battleData_dog.json"), new JsonObject { ["dataTable"] = rows }.ToJsonString());
        return levels;
    }

    private static Run Play(int level, string settings, string script)
    {
        var dir = ProcessRun.TempDir();
        var stored = JsonNode.Parse(settings)!.AsObject();
        // Set here for every run, so the settings passed by the tests need not carry it.
        stored["agreed"] = 1;
        File.WriteAllText(Path.Combine(dir, "settings.json"), stored.ToJsonString());
        var file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        // The clock and the seed are fixed, so that neither varies from run to run.
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--levels", Levels(dir), "--now", "2026-12-23T10:00:00",
            "--seed", "1", "--play", $"0:{level}", "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        var calls = File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")).Select(line =>
        {
            using var call = JsonDocument.Parse(line);
            var args = call.RootElement.GetProperty("args");
            // A call with no arguments, or whose first one is not text, gets an empty name, which
            // keeps both lists the same length.
            string name = args.GetArrayLength() > 0 && args[0].ValueKind == JsonValueKind.String ? args[0].GetString()! : "";
            return (Method: call.RootElement.GetProperty("method").GetString()!, Name: name);
        }).ToList();
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The document is disposed on return; the clone keeps the dump readable afterwards.
        return new Run(state.RootElement.Clone(), calls.Select(c => c.Method).ToList(), calls.Select(c => c.Name).ToList());
    }

    private static JsonElement Screen(Run run, string name) => run.Dump.GetProperty("screens").GetProperty(name);

    [Fact]
    public void After_level_15_at_stored_level_15_the_rating_dialog_reaches_the_host_and_next_starts_level_16()
    {
        var run = Play(15, """{"checks": "15,1,1", "checkS_1": "15_0"}""",
            "wait 0.5\nshow winUI\nwait 0.5\ntap scoreUI/starClick3\ntap scoreUI/trueClick\nwait 0.4\ntap winUI/shareVideo\nwait 0.2\n"
            + "tap winUI/nextCheck\nwait 0.5\n");

        Assert.Contains("rateApp_KZW", run.Methods);
        Assert.Contains("shareVideo_KZW", run.Methods);
        // IndexOf gives the first call of each, so the rating must have reached the host before
        // the share did.
        Assert.True(run.Methods.IndexOf("rateApp_KZW") < run.Methods.IndexOf("shareVideo_KZW"));
        // Counts both names together: level 15 is started by --play and level 16 by the tap on
        // next.
        Assert.Equal(2, run.Names.Count(n => n == "startGame_0_15" || n == "startGame_0_16"));
        var battle = run.Dump.GetProperty("battle");
        Assert.Equal(16, battle.GetProperty("theCheck").GetInt32());
        Assert.True(battle.GetProperty("gameIng").GetBoolean());
        var data = run.Dump.GetProperty("data");
        // Stored progress was 15 and has moved on to 16, with an entry for the new level in the
        // list.
        Assert.Equal(16, data.GetProperty("levels")[0].GetInt32());
        Assert.Contains("16_0", data.GetProperty("levelList")[0].EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, Screen(run, "winUI").GetProperty("alpha").GetDouble());
        Assert.Equal(0, Screen(run, "scoreUI").GetProperty("alpha").GetDouble());
        Assert.True(Screen(run, "gameUI").GetProperty("touch").GetBoolean());
    }

    [Fact]
    public void After_the_packs_last_level_the_photo_is_taken_and_the_way_on_is_the_level_select()
    {
        // Level 16 is both the stored level and the last in the pack, so there is no next level to
        // offer.
        var opened = Play(16, """{"checks": "16,1,1", "checkS_1": "16_0"}""", "wait 0.5\nshow winUI\nwait 0.5\n");
        var win = opened.Dump.GetProperty("hud").GetProperty("winUI");
        Assert.True(win.GetProperty("shown").GetBoolean());
        Assert.False(win.GetProperty("next").GetBoolean());
        Assert.True(win.GetProperty("back").GetBoolean());
        Assert.Equal([540, 960], win.GetProperty("shot").EnumerateArray().Select(e => e.GetInt32()));
        Assert.False(Screen(opened, "scoreUI").GetProperty("touch").GetBoolean());
        Assert.Equal(16, opened.Dump.GetProperty("data").GetProperty("levels")[0].GetInt32());

        // The dump shows only the final state, so a second run repeats the same steps and then
        // goes on to tap the way back.
        var back = Play(16, """{"checks": "16,1,1", "checkS_1": "16_0"}""", "wait 0.5\nshow winUI\nwait 0.5\ntap winUI/backMain\nwait 0.5\n");
        Assert.Equal(0, Screen(back, "winUI").GetProperty("alpha").GetDouble());
        Assert.True(Screen(back, "check2UI").GetProperty("touch").GetBoolean());
    }
}
