using System.Text.Json;
using Beeproof.Desktop.Host;

namespace Beeproof.Desktop.Tests;

/// <summary>Headless runs of the real game write what its platform bridge asked of the host to host-calls.jsonl.</summary>
public class HostCallsEndToEndTests
{
    private static List<(double T, string Method, string[] Args)> ReadCalls(string dir)
    {
        var calls = new List<(double, string, string[])>();
        foreach (var line in File.ReadAllLines(Path.Combine(dir, HostCallLog.FileName)))
        {
            var e = JsonDocument.Parse(line).RootElement;
            Assert.Equal(new[] { "t", "method", "args" }, e.EnumerateObject().Select(p => p.Name));
            calls.Add((e.GetProperty("t").GetDouble(), e.GetProperty("method").GetString()!,
                e.GetProperty("args").EnumerateArray().Select(a => a.ToString()).ToArray()));
        }
        return calls;
    }

    [Fact]
    public void A_level_start_is_reported_with_its_first_time_event_once_across_two_runs()
    {
        var dir = ProcessRun.TempDir();
        for (int run = 0; run < 2; run++)
        {
<<<<<<< HEAD
            // The first-event record is stored by the next save: the level's energy point starts the recovery,
            // which saves after a second.
=======
>>>>>>> e57df51 (Loading screen with the consent panel: eight pages of our agreement in English and Chinese, tick box, agree and refuse; the main scene is held until the player agreed; the bar follows the sounds, the scene's build and the art painted a frame's budget at a time; scripts start once loading is over)
            var (code, _, stderr) = ProcessRun.Run("--headless", "--play", "0:1", "--frames", "180", "--data-dir", dir);
            Assert.True(code == 0, stderr);
        }

        var calls = ReadCalls(dir);
        var starts = calls.Where(c => c.Method == "postMessage_KZW" && c.Args[0].StartsWith("startGame_0_1")).ToList();
        Assert.Equal(new[] { "startGame_0_1", "startGame_0_1_first", "startGame_0_1" }, starts.Select(c => c.Args[0]));
        Assert.All(starts, c => Assert.Equal(new[] { "battle", "0" }, c.Args[1..]));
        Assert.All(calls, c => Assert.InRange(c.T, 0, 10));
    }
}
