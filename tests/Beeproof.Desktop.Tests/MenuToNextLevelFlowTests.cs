using System.Globalization;
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The loop a player goes through when the game is started plainly: the menu's quick start, level 1 of the
/// shipped main pack won with a fair shelter, the win screen, and its next button starting level 2.
/// </summary>
public class MenuToNextLevelFlowTests
{
    /// <summary>A half circle of radius 1.5 standing on the bar under the dog of level 1 (the bar's top is at y = -2).</summary>
    private static string Shelter() => "draw " + string.Join(' ', Enumerable.Range(0, 25).Select(i =>
    {
        double a = Math.PI - Math.PI * i / 24;
        return string.Create(CultureInfo.InvariantCulture, $"{-0.5 + 1.5 * Math.Cos(a):0.###},{-2 + 1.5 * Math.Sin(a):0.###}");
    })) + " over 0.8";

    [Fact]
    public void Quick_start_win_and_next_level_record_the_stars_pay_the_coins_and_start_level_2()
    {
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "flow.txt");
        // The countdown runs 7 s after the stroke; the win screen follows 0.5 s later and takes touches 1.3 s after that.
        File.WriteAllText(script, $"wait 1\ntap mainUI/startGame\nwait 0.5\n{Shelter()}\nwait 10.5\ntap win2UI/nextGame\nwait 1\n");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--seed", "1", "--script", script,
            "--dump", dump);
        Assert.True(code == 0, stderr);

        var log = File.ReadAllLines(Path.Combine(dir, "game.log"));
        Assert.Contains("开始游戏 1 0", log);
        Assert.Contains("显示胜利界面 ", log);
        Assert.Contains("开始游戏 2 1", log);
        var reports = File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")).Select(line =>
        {
            using var call = JsonDocument.Parse(line);
            var args = call.RootElement.GetProperty("args");
            return args.GetArrayLength() > 0 && args[0].ValueKind == JsonValueKind.String ? args[0].GetString()! : "";
        }).Where(n => n.Length > 0 && !n.EndsWith("_first")).ToList();
        Assert.Equal(["startGame_quick_0_1", "startGame_0_1", "winGame_0_1", "winGetStar_0_1_3", "startGame_0_2"],
            reports.Where(n => n.Contains("Game_") || n.StartsWith("winGetStar_")));

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        var data = root.GetProperty("data");
        Assert.Equal(["1_3", "2_0"], data.GetProperty("levelList")[0].EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(20, data.GetProperty("money").GetInt32());
        Assert.Equal(23, data.GetProperty("power").GetInt32());
        var battle = root.GetProperty("battle");
        Assert.Equal((2, true), (battle.GetProperty("theCheck").GetInt32(), battle.GetProperty("gameIng").GetBoolean()));
        var screens = root.GetProperty("screens");
        Assert.Equal(0, screens.GetProperty("win2UI").GetProperty("alpha").GetDouble());
        Assert.Equal(0, screens.GetProperty("mainUI").GetProperty("alpha").GetDouble());
        Assert.True(screens.GetProperty("gameUI").GetProperty("touch").GetBoolean());

        // Stored, not only in memory: the progress survives the run.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")));
        Assert.Equal("1_3,2_0", settings.RootElement.GetProperty("checkS_1").GetString());
    }
}
