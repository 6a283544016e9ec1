/*
 * Plays shipped level 1 from a script and checks how its hint is paid for and what it does to the
 * running level. Play starts the game in a new folder and returns the final state dump together
 * with the first argument of each host call, where the reports for hints, wins and losses appear.
 * The tests read both: reports show which way of paying was taken, and the dump shows whether the
 * picture is up and the level held.
 */
using System.Globalization;
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The hint of shipped level 1, headless from the command line: paid with the one key a new player owns, or
/// with a rewarded video through the desktop host once the keys are gone.
/// </summary>
public class HintFlowTests
{
    private sealed record Run(JsonElement Dump, List<string> Reports);

    /// <summary>
    /// Without a key count no settings file is written, so the game starts as for a new player;
    /// with one, the file also records consent. Videos are cut to half a second to keep the waits
    /// short.
    /// </summary>
    private static Run Play(string script, int? keys = null)
    {
        var dir = ProcessRun.TempDir();
        if (keys is int k) File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"agreed\": 1, \"keyNum\": {k}}}");
        var file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--seed", "1",
            "--play", "0:1", "--video-seconds", "0.5", "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        var reports = File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")).Select(line =>
        {
            using var call = JsonDocument.Parse(line);
            var args = call.RootElement.GetProperty("args");
            // Calls with no arguments or a non-string first one, such as a banner's true, become
            // empty strings, so the list keeps one entry per call.
            return args.GetArrayLength() > 0 && args[0].ValueKind == JsonValueKind.String ? args[0].GetString()! : "";
        }).ToList();
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        return new Run(state.RootElement.Clone(), reports);
    }

    /// <summary>A half circle of radius 1.5 over the dog on its shelf, which outlasts the countdown.</summary>
    private static string Dome()
    {
        var points = Enumerable.Range(0, 25).Select(i =>
        {
            // Runs from pi down to 0 in 24 steps of 7.5 degrees, drawing left to right: point 0 is
            // (-2, -2), point 12 the top at (-0.5, -0.5) and point 24 (1, -2).
            double a = Math.PI - Math.PI * i / 24;
            return string.Create(CultureInfo.InvariantCulture, $"{-0.5 + 1.5 * Math.Cos(a):0.###},{-2 + 1.5 * Math.Sin(a):0.###}");
        });
        return "draw " + string.Join(' ', points) + " over 0.8\n";
    }

    private static JsonElement Tip(Run run) => run.Dump.GetProperty("hud").GetProperty("tipUI");

    [Fact]
    public void A_key_opens_the_levels_hint_which_holds_the_level_until_closed_and_the_level_is_then_drawn_and_won()
    {
        const string OpenHint = "wait 0.5\ntap gameUI/keyShowTip\nwait 1.3\n";

        // A stroke while the picture is up draws nothing.
        var open = Play(OpenHint + Dome() + "wait 0.2\n");
        Assert.Contains("getTip_key_0_1", open.Reports);
        Assert.Equal(0, open.Dump.GetProperty("data").GetProperty("keyNum").GetInt32());
        Assert.True(Tip(open).GetProperty("shown").GetBoolean());
        Assert.Equal("tipAtlas_dog/1", Tip(open).GetProperty("picture").GetString());
        Assert.True(Tip(open).GetProperty("pictureFound").GetBoolean());
        Assert.False(open.Dump.GetProperty("battle").GetProperty("gameIng").GetBoolean());
        Assert.Equal("0", open.Dump.GetProperty("hud").GetProperty("keyCount").GetString());
        var battle = open.Dump.GetProperty("battle");
        // The stroke was ignored, not merely hidden: drawing is neither finished nor used up, so
        // the player can still draw once the picture is closed.
        Assert.False(battle.GetProperty("drawOver").GetBoolean());
        Assert.True(battle.GetProperty("canDrow").GetBoolean());

        // The same dome wins after the hint is closed, which shows that the open picture alone
        // blocked it in the first run.
        var won = Play(OpenHint + "tap TipUI/hideTipUI\nwait 0.3\n" + Dome() + "wait 8.5\n");
        Assert.False(Tip(won).GetProperty("shown").GetBoolean());
        Assert.Equal(1, won.Reports.Count(r => r == "winGame_0_1"));
        Assert.DoesNotContain("loseGame_0_1", won.Reports);
    }

    [Theory]
    [InlineData("finish", true)]
    [InlineData("close", false)]
    public void Without_keys_the_video_hint_opens_the_picture_only_for_a_video_watched_to_its_end(string ending, bool opens)
    {
        // The tap on the key button has no key to spend and must open nothing. The video line then
        // sets how the next video ends, so it has to come before the tap that starts it, and the
        // 1.5 seconds outlast the half-second video.
        var run = Play($"wait 0.5\ntap gameUI/keyShowTip\nwait 0.2\nvideo {ending}\ntap gameUI/videoShowTip\nwait 1.5\n", keys: 0);

        Assert.DoesNotContain("getTip_key_0_1", run.Reports);
        Assert.Contains("getTip_video_0_1_start", run.Reports);
        Assert.Equal(opens, run.Reports.Contains("getTip_video_0_1_over"));
        Assert.Equal(opens, Tip(run).GetProperty("shown").GetBoolean());
        // The level is held just while the picture is up; after a video closed early it goes on
        // running.
        Assert.Equal(!opens, run.Dump.GetProperty("battle").GetProperty("gameIng").GetBoolean());
        Assert.Equal(0, run.Dump.GetProperty("data").GetProperty("keyNum").GetInt32());
    }
}
