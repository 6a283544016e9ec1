/*
 * Plays a scripted path from the main menu through the level select into a level, in one headless
 * run. The result is read from the game log and from the state dump, which must agree on the level
 * started.
 */
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>A level chosen in the level select is the level that starts.</summary>
public class LevelSelectFlowTests
{
    [Fact]
    public void A_level_tapped_in_the_level_select_starts_and_the_select_hides()
    {
        var dir = ProcessRun.TempDir();
        // The stored progress lists level 1 with three stars and level 2 with none, so level 2 is
        // there to be tapped.
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"checkS_1":"1_3,2_0"}""");
        var script = Path.Combine(dir, "input.txt");
        File.WriteAllText(script, "wait 1\ntap mainUI/showCheck0\nwait 0.5\ntap check2UI/level0_2\nwait 0.5\n");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--script", script, "--dump", dump);
        Assert.True(code == 0, stderr);

        Assert.Contains("开始游戏 2 0", File.ReadAllLines(Path.Combine(dir, "game.log")));
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(2, state["battle"]!["theCheck"]!.GetValue<int>());
        Assert.True(state["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.Equal(0, state["screens"]!["check2UI"]!["alpha"]!.GetValue<double>());
        // Starting the level costs one energy point, which leaves 24.
        Assert.Equal(24, state["data"]!["power"]!.GetValue<int>());
    }
}
