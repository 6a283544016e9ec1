using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// A level lost twice offers the skip; the skip spends energy, plays a rewarded video through the desktop host,
/// and only a video watched to its end opens and starts the next level.
/// </summary>
public class SkipByVideoFlowTests
{
    // A token stroke far from the dog of shipped level 1: the bees reach the dog, the level is lost and restarts 1.5 s later.
    private const string LoseOnce = "wait 0.5\ndraw 2.5,3 3.2,3 over 0.3\nwait 9\n";

    [Theory]
    [InlineData("finish", 2, "1_0,2_0")]
    [InlineData("close", 1, "1_0")]
    public void Skip_after_the_second_restart_starts_the_next_level_only_for_a_finished_video(string ending, int levelAfter, string progress)
    {
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "skip.txt");
        File.WriteAllText(script, LoseOnce + LoseOnce + $"video {ending}\ntap gameUI/nextCheck\nwait 2\n");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--now", "2026-12-23T10:00:00", "--seed", "1",
            "--play", "0:1", "--video-seconds", "0.5", "--script", script, "--dump", dump);
        Assert.True(code == 0, stderr);

        var calls = File.ReadAllLines(Path.Combine(dir, "host-calls.jsonl")).Select(line =>
        {
            using var call = JsonDocument.Parse(line);
            var root = call.RootElement;
            var args = root.GetProperty("args");
            string first = args.GetArrayLength() > 0 && args[0].ValueKind == JsonValueKind.String ? args[0].GetString()! : "";
            return (Method: root.GetProperty("method").GetString()!, Name: first);
        }).ToList();
        Assert.Equal(2, calls.Count(c => c.Name == "loseGame_0_1"));
        int request = calls.FindIndex(c => c.Name == "skipCheck_video_0_1_start");
        Assert.True(request >= 0, string.Join('\n', calls));
        Assert.Contains(calls.Skip(request), c => c.Method == "showRewardedVideoAd_KZW");

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        var battle = root.GetProperty("battle");
        Assert.Equal(levelAfter, battle.GetProperty("theCheck").GetInt32());
        var data = root.GetProperty("data");
        Assert.Equal(progress, string.Join(',', data.GetProperty("levelList")[0].EnumerateArray().Select(e => e.GetString())));
        // Level 1 three times, then the skip's own energy point; a finished video's level start spends none more.
        Assert.Equal(25 - 4, data.GetProperty("power").GetInt32());
    }
}
