using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// Touches while a screen opens, through the real input path: the screen appearing takes them all, so no
/// button or gap behind it starts anything (a level started under the skin shop was once won into another pack).
/// </summary>
public class TopScreenInputTests
{
    [Theory]
    // The menu's buttons are put away as the shop opens, so these press where they lie at 540 x 960.
    [InlineData("press 0 -2.34\nrelease")]          // the gap between two skin cards, over the bee pack's button
    [InlineData("press 0 -1.45\nrelease")]          // over the main pack's start button
    public void A_touch_while_the_skin_shop_opens_reaches_nothing_behind_it(string touch)
    {
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "input.txt");
        File.WriteAllText(script, $"wait 1\ntap mainUI/showSkinUI\n{touch}\nwait 1\nback\nwait 1\n");
        var dump = Path.Combine(dir, "dump.json");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--script", script, "--dump", dump);

        Assert.True(code == 0, stderr);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.False(state["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.DoesNotContain("startGame_", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
        Assert.Equal((1.0, true), (state["screens"]!["mainUI"]!["alpha"]!.GetValue<double>(), state["screens"]!["mainUI"]!["touch"]!.GetValue<bool>()));
    }
}
