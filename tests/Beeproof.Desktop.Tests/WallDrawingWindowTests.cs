using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The pen and the walls in the real window, dragged by xdotool (levels/walls): a thin bar at x -2 … 1,
/// y 1.7 … 2; a 2 × 2 block at x 1 … 3, y -3 … -1; a striped ramp at x -3 … -2, y -2 … -1 with its right angle
/// bottom left; the level's side walls beyond x ±4. Each drag keeps the button down while the game's frames run
/// out, so the dump shows the stroke as it stands: paused at a wall with the dashed guide showing, or drawn on.
/// </summary>
[Collection(RealTimeCollection.Name)]
public class WallDrawingWindowTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "walls");

    public sealed record Drag(string Name, (double X, double Y)[] Points, double Pause, bool Paused);

    private static (double, double)[] Slow((double X, double Y) from, (double X, double Y) to, int moves = 40) =>
        Enumerable.Range(0, moves + 1).Select(i => (from.X + (to.X - from.X) * i / moves, from.Y + (to.Y - from.Y) * i / moves)).ToArray();

    private static readonly Drag[] Drags =
    [
        new("slow, down into the bar", Slow((-0.5, 3), (-0.5, 0.8)), 0.025, Paused: true),
        new("fast, down across the bar", [(-0.5, 3), (-0.5, 2.6), (-0.5, 2.3), (-0.5, 1.2), (-0.5, 0.9)], 0.1, Paused: false),
        new("slow, sideways into the block, out over its corner",
            [.. Slow((-1, -1.5), (1.5, -1.5), 30), .. Slow((1.5, -1.5), (1.5, -0.5), 10).Skip(1), .. Slow((1.5, -0.5), (1.2, 0.5), 10).Skip(1)],
            0.025, Paused: false),
        new("slow, down into the ramp's slope", Slow((-2.3, -0.5), (-2.3, -2.6)), 0.025, Paused: true),
        new("fast, sideways across the ramp", [(-3.7, -1.3), (-3.5, -1.3), (-1.6, -1.3), (-1.3, -1.3)], 0.1, Paused: false),
        new("slow, left into the side wall", Slow((-3, 3), (-4.45, 3)), 0.025, Paused: true),
        new("slow, right into the side wall", Slow((3, 3), (4.45, 3)), 0.025, Paused: true),
    ];

    [Fact]
    public void Slow_drags_pause_at_every_wall_and_show_the_guide_fast_ones_cross_thin_walls_and_clear_paths_bridge()
    {
        var results = new System.Collections.Concurrent.ConcurrentDictionary<string, string>();
        // Three windows at a time, each on a display of its own.
        Parallel.ForEach(Drags, new ParallelOptions { MaxDegreeOfParallelism = 3 }, drag => results[drag.Name] = Check(drag));
        var failures = Drags.Select(d => results[d.Name]).Where(r => r.Length > 0).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Plays one drag; returns what went wrong, or an empty text.</summary>
    private static string Check(Drag drag)
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        using var run = RealWindow.Start(dir, "--levels", Levels, "--play", "0:1", "--frames", "420", "--dump", dump);
        string window = run.WaitFor("--play 0:1 started");
        run.Xdotool(RealWindow.Drag(window, drag.Points, drag.Pause, release: false));
        bool ended = run.Game.WaitForExit(60_000);
        run.Xdotool("mouseup", "1");
        if (!ended || run.Game.ExitCode != 0 || !File.Exists(dump)) return $"{drag.Name}: the game did not end well: {run.Errors}";

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var line = state.RootElement.GetProperty("battle").GetProperty("line");
        var path = line.GetProperty("path").EnumerateArray().Select(p => (p[0].GetDouble(), p[1].GetDouble())).ToList();
        bool guide = Find(state.RootElement.GetProperty("nodes"), "xuLine")?.GetProperty("active").GetBoolean() ?? false;
        var problems = new List<string>();
        if (path.Count < 2) problems.Add($"only {path.Count} points");
        if (guide != drag.Paused) problems.Add(drag.Paused ? "the guide is not showing" : "the guide still shows");
        foreach (var p in path)
            if (InWall(p)) problems.Add($"point {p} lies in a wall");
        var (lastX, lastY) = path.Count > 0 ? path[^1] : (0, 0);
        var (endX, endY) = drag.Points[^1];
        double gap = Math.Sqrt((lastX - endX) * (lastX - endX) + (lastY - endY) * (lastY - endY));
        if (!drag.Paused && gap > 0.45) problems.Add($"the line ends at ({lastX}, {lastY}), short of the finger");
        if (drag.Paused && gap < 0.3) problems.Add($"the line reaches the finger at ({lastX}, {lastY})");
        return problems.Count == 0 ? "" : $"{drag.Name}: {string.Join("; ", problems)}; path {string.Join(' ', path)}";
    }

    private static bool InWall((double X, double Y) p)
    {
        var (x, y) = p;
        bool bar = x > -2 && x < 1 && y > 1.7 && y < 2;
        bool block = x > 1 && x < 3 && y > -3 && y < -1;
        bool ramp = x > -3 && y > -2 && (x + 3) + (y + 2) < 1;
        bool side = x < -4 || x > 4;
        return bar || block || ramp || side;
    }

    private static JsonElement? Find(JsonElement nodes, string name)
    {
        foreach (var n in nodes.EnumerateArray())
        {
            if (n.GetProperty("name").GetString() == name) return n;
            if (Find(n.GetProperty("children"), name) is { } found) return found;
        }
        return null;
    }
}
