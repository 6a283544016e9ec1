using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The pen and the walls in the real window, dragged by xdotool (levels/walls, three levels of a bar, a block and a
/// striped ramp each, see <see cref="Walls"/>; the level's side walls beyond x ±4). Each drag keeps the button down
/// while the game's frames run out, so the dump shows the stroke as it stands: paused at a wall with the dashed
/// guide showing, or drawn on. Flicks last 30 to 80 ms, a few frames, so most of their frames never have the
/// finger inside the wall they cross.
/// </summary>
[Collection(RealTimeCollection.Name)]
public class WallDrawingWindowTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "walls");

    public sealed record Drag(string Name, int Level, (double X, double Y)[] Points, double Pause, bool Paused);

    private static (double, double)[] Slow((double X, double Y) from, (double X, double Y) to, int moves = 40) =>
        Enumerable.Range(0, moves + 1).Select(i => (from.X + (to.X - from.X) * i / moves, from.Y + (to.Y - from.Y) * i / moves)).ToArray();

    /// <summary>A flick of <paramref name="ms"/> milliseconds: four moves, evenly spaced in time and place.</summary>
    private static Drag Flick(string name, int level, (double X, double Y) from, (double X, double Y) to, int ms) =>
        new($"{ms} ms flick, {name} (level {level})", level, Slow(from, to, 4), ms / 4000.0, Paused: true);

    private static readonly Drag[] Drags =
    [
        new("slow, down into the bar", 1, Slow((-0.5, 3), (-0.5, 0.8)), 0.025, Paused: true),
        new("slow, sideways into the block, out over its corner", 1,
            [.. Slow((-1, -1.5), (1.5, -1.5), 30), .. Slow((1.5, -1.5), (1.5, -0.5), 10).Skip(1), .. Slow((1.5, -0.5), (1.2, 0.5), 10).Skip(1)],
            0.025, Paused: false),
        new("slow, down into the ramp's slope", 1, Slow((-2.3, -0.5), (-2.3, -2.6)), 0.025, Paused: true),
        new("slow, left into the side wall", 1, Slow((-3, 3), (-4.45, 3)), 0.025, Paused: true),
        new("slow, right into the side wall", 1, Slow((3, 3), (4.45, 3)), 0.025, Paused: true),
        Flick("down across the bar", 1, (-0.5, 3), (-0.5, 0.9), 50),
        Flick("sideways across the block", 1, (0.3, -2), (3.7, -2), 30),
        Flick("sideways across the ramp", 1, (-3.7, -1.3), (-1.3, -1.3), 80),
        Flick("down across the bar", 2, (0, 0), (0, -2.5), 40),
        Flick("sideways across the block", 2, (1.3, 1.5), (3.8, 1.5), 30),
        Flick("sideways across the ramp", 2, (-3.7, 2.3), (-1.5, 2.3), 60),
        Flick("down across the bar", 3, (1, 4.5), (1, 3), 30),
        Flick("down across the block", 3, (-1.5, -2.3), (-1.5, -4.6), 60),
        Flick("sideways across the ramp", 3, (1.4, -0.7), (3.6, -0.7), 80),
    ];

    [Fact]
    public void Drags_slow_or_quick_stop_at_every_wall_and_show_the_guide_and_clear_paths_bridge()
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
        using var run = RealWindow.Start(dir, "--levels", Levels, "--play", $"0:{drag.Level}", "--frames", "420", "--dump", dump);
        string window = run.WaitFor($"--play 0:{drag.Level} started");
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
            if (InWall(drag.Level, p)) problems.Add($"point {p} lies in a wall");
        for (int i = 1; i < path.Count; i++)
            if (Crosses(drag.Level, path[i - 1], path[i])) problems.Add($"segment {path[i - 1]} -> {path[i]} crosses a wall");
        var (lastX, lastY) = path.Count > 0 ? path[^1] : (0, 0);
        var (endX, endY) = drag.Points[^1];
        double gap = Math.Sqrt((lastX - endX) * (lastX - endX) + (lastY - endY) * (lastY - endY));
        if (!drag.Paused && gap > 0.45) problems.Add($"the line ends at ({lastX}, {lastY}), short of the finger");
        if (drag.Paused && gap < 0.3) problems.Add($"the line reaches the finger at ({lastX}, {lastY})");
        return problems.Count == 0 ? "" : $"{drag.Name}: {string.Join("; ", problems)}; path {string.Join(' ', path)}";
    }

    /// <summary>
    /// The walls of each level: the bar, the block and the ramp (a unit right triangle, right angle bottom left, given
    /// by that corner), as the level table places them.
    /// </summary>
    private static readonly Dictionary<int, (double[] Bar, double[] Block, (double X, double Y) Ramp)> Walls = new()
    {
        [1] = ([-2, 1.7, 1, 2], [1, -3, 3, -1], (-3, -2)),
        [2] = ([-2, -1.3, 2, -1], [2, 0, 3, 3], (-3, 2)),
        [3] = ([0, 3.7, 2, 4], [-3, -4, 0, -3], (2, -1)),
    };

    private static bool InWall(int level, (double X, double Y) p)
    {
        var (x, y) = p;
        var (bar, block, ramp) = Walls[level];
        static bool InBox(double[] b, double x, double y) => x > b[0] && x < b[2] && y > b[1] && y < b[3];
        bool onRamp = x > ramp.X && y > ramp.Y && (x - ramp.X) + (y - ramp.Y) < 1;
        return InBox(bar, x, y) || InBox(block, x, y) || onRamp || x < -4 || x > 4;
    }

    /// <summary>Whether the straight segment runs through a wall, looked at every hundredth of its length.</summary>
    private static bool Crosses(int level, (double X, double Y) a, (double X, double Y) b) =>
        Enumerable.Range(1, 99).Any(i => InWall(level, (a.X + (b.X - a.X) * i / 100, a.Y + (b.Y - a.Y) * i / 100)));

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
