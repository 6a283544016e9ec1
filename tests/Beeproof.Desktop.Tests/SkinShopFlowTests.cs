/*
 * Plays one scripted visit to the skin shop in a headless process and checks the results in its
 * dump and host-call log. The player starts with 450 coins, buys skin 4, wears it, goes back and
 * starts a level. Walk searches the dumped scene tree for the dog's skin nodes.
 */
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>A skin bought in the shop costs its price, and once worn it is the dog of the next level.</summary>
public class SkinShopFlowTests
{
    /// <summary>Every node of the dump's tree (an array of scene roots), depth first.</summary>
    private static IEnumerable<JsonNode> Walk(JsonNode node)
    {
        // An array is a list of nodes and yields just its members; a single node yields itself
        // first and then its children, if it has any.
        if (node is JsonArray roots)
        {
            foreach (var root in roots)
                foreach (var n in Walk(root!)) yield return n;
            yield break;
        }
        yield return node;
        if (node["children"] is JsonArray children)
            foreach (var n in Walk(children)) yield return n;
    }

    [Fact]
    public void Buying_and_wearing_skin_4_spends_400_coins_and_dresses_the_next_levels_dog()
    {
        var dir = ProcessRun.TempDir();
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"coin":450}""");
        var script = Path.Combine(dir, "input.txt");
        // The order matters: the skin is bought before it is worn, and the level starts last so
        // that its dog is built with the new choice.
        File.WriteAllText(script, "wait 1\ntap mainUI/showSkinUI\nwait 0.5\ntap skin4/buyBtn\ntap skin4/useBtn\ntap skinUI/backMain\nwait 0.5\n" +
            "tap mainUI/startGame\nwait 0.5\n");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--script", script, "--dump", dump);
        Assert.True(code == 0, stderr);

        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        var data = state["data"]!;
        // 450 coins less the price of 400.
        Assert.Equal(50, data["money"]!.GetValue<int>());
        Assert.Equal(4, data["skinChoice"]!.GetValue<int>());
        Assert.Equal([1, 4], data["skinHad"]!.AsArray().Select(n => n!.GetValue<int>()));
        Assert.True(state["battle"]!["gameIng"]!.GetValue<bool>());
        // Single fails the test if the tree holds no skinFrame or more than one.
        var skins = Walk(state["nodes"]!).Single(n => n["name"]?.GetValue<string>() == "skinFrame")["children"]!.AsArray();
        // Children are numbered from 1, so skin 4 is the child at index 3. Comparing the whole
        // list also requires the other skins to be inactive.
        var worn = skins.Select((s, i) => (Active: s!["active"]!.GetValue<bool>(), Id: i + 1)).Where(s => s.Active).Select(s => s.Id);
        Assert.Equal([4], worn);
        Assert.Contains("buySkin_4", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
    }
}
