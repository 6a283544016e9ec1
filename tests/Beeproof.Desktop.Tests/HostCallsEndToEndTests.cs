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
            // The first-event record is stored by the next save: the level's energy point starts the recovery,
            // which saves after a second; the level starts about 100 frames in, after the loading bar.
            var (code, _, stderr) = ProcessRun.Run("--headless", "--play", "0:1", "--frames", "240", "--data-dir", dir);
            Assert.True(code == 0, stderr);
        }

        var calls = ReadCalls(dir);
        var starts = calls.Where(c => c.Method == "postMessage_KZW" && c.Args[0].StartsWith("startGame_0_1")).ToList();
        Assert.Equal(new[] { "startGame_0_1", "startGame_0_1_first", "startGame_0_1" }, starts.Select(c => c.Args[0]));
        Assert.All(starts, c => Assert.Equal(new[] { "battle", "0" }, c.Args[1..]));
        Assert.All(calls, c => Assert.InRange(c.T, 0, 10));
    }
}
