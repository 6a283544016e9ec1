/*
 * Plays the built game headless from a prepared energy state and checks where the player ends up.
 * Each test hands Run a settings file and a script of timed taps and strokes. Run lets the game
 * finish, then returns its state dump and its log. The tests read flags and stored values from the
 * dump, and use Screen to tell which screens are visible and take touches.
 */
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>An empty energy bar always leads somewhere: the energy screen opens, and either a video starts the
/// refused level or closing it leaves a menu that answers.</summary>
public class EnergyFlowTests
{
    private static string Shelf => Path.Combine(AppContext.BaseDirectory, "levels", "shelf");

    private static (JsonNode Dump, string Log) Run(string settings, string script, params string[] extra)
    {
        var dir = ProcessRun.TempDir();
        // Replaces the settings.json that TempDir wrote, so the text passed in has to carry
        // "agreed":1 itself or the run would stop at the consent question.
        File.WriteAllText(Path.Combine(dir, "settings.json"), settings);
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        // The clock is pinned because energy recovers with time: the tests store 23,9,59,50 as the
        // timer, ten seconds before this start, so the elapsed time is the same on every run.
        var (code, _, stderr) = ProcessRun.Run([
            "--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--levels", Shelf, "--script", file, "--dump", dump, .. extra]);
        Assert.True(code == 0, stderr);
        return (JsonNode.Parse(File.ReadAllText(dump))!, File.ReadAllText(Path.Combine(dir, "game.log")));
    }

    /// <summary>
    /// A closed screen must read (0.0, false): faded out and also deaf to taps, since an invisible
    /// screen that still took touches would block the one beneath it.
    /// </summary>
    private static (double Alpha, bool Touch) Screen(JsonNode dump, string name) =>
        (dump["screens"]![name]!["alpha"]!.GetValue<double>(), dump["screens"]![name]!["touch"]!.GetValue<bool>());

    [Fact]
    public void With_no_energy_play_opens_the_energy_screen_and_a_watched_video_starts_the_refused_level()
    {
        var (dump, log) = Run("""{"agreed":1,"power":0,"powerTime":170,"timers":"23,9,59,50"}""",
            "wait 1\ntap mainUI/startGame\nwait 0.5\ntap powerUI/videoGet\nwait 5\n");

        Assert.Contains("开始游戏 1 0", log);
        var data = dump["data"]!;
        // Starting from power 0, the watched video has to leave both values raised and the level
        // running, without a second tap on startGame.
        Assert.Equal((1, 10), (data["powerLV"]!.GetValue<int>(), data["power"]!.GetValue<int>()));
        Assert.True(dump["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.Equal((0.0, false), Screen(dump, "powerUI"));
        Assert.Equal((0.0, false), Screen(dump, "mainUI"));
        Assert.True(Screen(dump, "gameUI").Touch);
    }

    [Fact]
    public void A_level_lost_with_no_energy_and_the_energy_screen_closed_leaves_a_menu_that_answers()
    {
        // The last point starts the level; the loss restarts it through the energy gate, which finds none.
        var (dump, _) = Run("""{"agreed":1,"power":1,"powerTime":170,"timers":"23,9,59,50"}""",
            "wait 0.5\ndraw 2.5,3 3.2,3 over 0.3\nwait 9.5\ntap powerUI/noClick\nwait 0.5\ntap mainUI/showSoundPanel\nwait 0.3\ntap soundPanel/changeVoice\nwait 0.3\n",
            "--play", "0:1");

        Assert.False(dump["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.Equal((1.0, true), Screen(dump, "mainUI"));
        Assert.Equal((0.0, false), Screen(dump, "powerUI"));
        Assert.False(Screen(dump, "gameUI").Touch);
        // This shows that the menu answers: isVoice ends up false only if the taps after noClick
        // got through to the main menu and then to the sound panel.
        Assert.False(dump["data"]!["isVoice"]!.GetValue<bool>());
        Assert.Equal(0, dump["data"]!["power"]!.GetValue<int>());
    }
}
