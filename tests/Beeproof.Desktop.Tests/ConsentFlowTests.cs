using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>A first start asks for consent before the game; once given, it is never asked again.</summary>
public class ConsentFlowTests
{
    private static JsonNode Run(string dir, string? script, params string[] extra)
    {
        var dump = Path.Combine(dir, "dump.json");
        var args = new List<string> { "--headless", "--data-dir", dir, "--dump", dump };
        if (script != null)
        {
            var file = Path.Combine(dir, "input.txt");
            File.WriteAllText(file, script);
            args.AddRange(["--script", file]);
        }
        args.AddRange(extra);
        var (code, _, stderr) = ProcessRun.Run([.. args]);
        Assert.True(code == 0, stderr);
        return JsonNode.Parse(File.ReadAllText(dump))!;
    }

    private static bool InMainScene(JsonNode dump) => dump["screens"]!["mainUI"] != null;

    private static bool Agreed(string dir) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.AsObject().ContainsKey("agreed");

    [Fact]
    public void The_consent_panel_holds_the_game_until_the_box_is_ticked_and_agree_pressed_and_a_second_start_skips_it()
    {
        var dir = ProcessRun.FreshDir();
        // Agree without the tick does nothing; the tick then agree lets the main scene in.
        var blocked = Run(dir, "tap agreeMent/agreen\nwait 3\n");
        Assert.False(InMainScene(blocked));
        Assert.False(File.Exists(Path.Combine(dir, "settings.json")) && Agreed(dir));

        var agreed = Run(dir, "wait 1\ntap agreeMent/kuang\ntap agreeMent/agreen\nwait 2.5\n");
        Assert.True(InMainScene(agreed));
        Assert.True(Agreed(dir));
        Assert.Equal(1, agreed["screens"]!["mainUI"]!["alpha"]!.GetValue<double>());

        // A second start goes straight through: the menu is up before the script's first line runs.
        var again = Run(dir, "tap mainUI/showSoundPanel\nwait 0.3\ntap soundPanel/changeVoice\n");
        Assert.True(InMainScene(again));
        Assert.False(again["data"]!["isVoice"]!.GetValue<bool>());
    }

    [Fact]
    public void Refusing_closes_the_game_and_stores_no_agreement()
    {
        var dir = ProcessRun.FreshDir();
        var dump = Run(dir, "tap agreeMent/NoAgreenBtn\nwait 5\n");
        Assert.False(InMainScene(dump));
        Assert.False(File.Exists(Path.Combine(dir, "settings.json")) && Agreed(dir));
        Assert.Contains("GameExit", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
        Assert.True(dump["time"]!.GetValue<double>() < 4);
    }
}
