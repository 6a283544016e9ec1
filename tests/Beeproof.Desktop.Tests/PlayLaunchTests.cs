/*
 * Starts the game with --play on a fixed clock and checks the dump for the energy, the level and
 * the menu. RunPlay does the run for both tests; the caller supplies the data folder, so a test
 * can store its own settings first.
 */
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>--play PACK:LEVEL starts a level through the energy gate once the main scene runs.</summary>
public class PlayLaunchTests
{
    private static JsonNode RunPlay(string dir, string play)
    {
        var dump = Path.Combine(dir, "dump.json");
        // The level starts only after the loading bar, about 100 frames in, so 150 frames leave
        // room for it.
        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "150", "--data-dir", dir, "--now", "2026-12-23T10:00:00",
            "--play", play, "--dump", dump);
        Assert.True(code == 0, stderr);
        return JsonNode.Parse(File.ReadAllText(dump))!;
    }

    [Fact]
    public void Play_sets_the_pack_spends_a_point_starts_the_level_and_hides_the_main_menu()
    {
        var dump = RunPlay(ProcessRun.TempDir(), "1:2");

        var data = dump["data"]!;
        // From "1:2" the pack is 1, and one energy point has been spent.
        Assert.Equal((1, 24, 180), (data["levelType"]!.GetValue<int>(), data["power"]!.GetValue<int>(), data["powerTime"]!.GetValue<int>()));
        Assert.Equal(2, dump["battle"]!["theCheck"]!.GetValue<int>());
        Assert.True(dump["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.Equal(0, dump["screens"]!["mainUI"]!["alpha"]!.GetValue<double>());
    }

    [Fact]
    public void Play_without_energy_starts_nothing_and_spends_nothing()
    {
        var dir = ProcessRun.TempDir();
        // No energy is left, and the stored time is only ten seconds before --now, so no point may
        // come back in between.
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"power":0,"powerTime":170,"timers":"23,9,59,50","powerLV":2}""");

        var dump = RunPlay(dir, "0:3");

        Assert.Equal(0, dump["data"]!["power"]!.GetValue<int>());
        Assert.False(dump["battle"]!["gameIng"]!.GetValue<bool>());
        Assert.NotEqual(3, dump["battle"]!["theCheck"]!.GetValue<int>());
        Assert.Equal(1, dump["screens"]!["mainUI"]!["alpha"]!.GetValue<double>());
    }
}
