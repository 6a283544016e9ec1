using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The real window on a virtual X server of the test's own, driven by xdotool as a player's hand: a dome is
/// dragged over the character of levels/shelf and the battle starts. A window run's timing follows the real
/// clock, so which way the battle ends is left to the headless flows; here any outcome shows that the drag was
/// drawn, turned solid and let the bees out (nothing else in this level can end it).
/// </summary>
[Collection(RealTimeCollection.Name)]
public class BattleWindowTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "shelf");

    [Fact]
    public void A_dome_dragged_with_the_mouse_starts_the_battle()
    {
        var dir = ProcessRun.TempDir();
        using var xvfb = VirtualDisplay.Start();
        var dump = Path.Combine(dir, "dump.json");
        var shot = Path.Combine(dir, "shot.png");
        using var game = Start(xvfb.Display, "dotnet", ProcessRun.GameDll, "--data-dir", dir, "--levels", Levels, "--play", "0:1",
            "--seed", "2", "--frames", "1200", "--dump", dump, "--screenshot", shot);
        _ = game.StandardOutput.ReadToEndAsync();

        string window = Xdotool(xvfb.Display, "search", "--sync", "--name", "^Beeproof$").Split('\n')[0];
        // The window opens small and then takes its portrait size, which the drag is laid out for; the level
        // is there once the log says the command line's level has started.
        for (int i = 0; i < 400 && !Xdotool(xvfb.Display, "getwindowgeometry", window).Contains("540x960"); i++)
            Xdotool(xvfb.Display, "sleep", "0.05");
        var log = Path.Combine(dir, "game.log");
        for (int i = 0; i < 500 && !(File.Exists(log) && File.ReadAllText(log).Contains("--play 0:1 started")); i++)
            Xdotool(xvfb.Display, "sleep", "0.05");
        Xdotool(xvfb.Display, DragDome(window));

        Assert.True(game.WaitForExit(90_000), "the game did not finish its frames");
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, Errors.ToString());
        var calls = File.ReadAllText(Path.Combine(dir, "host-calls.jsonl"));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var battle = state.RootElement.GetProperty("battle");
        Assert.Equal(1, battle.GetProperty("theCheck").GetInt32());
        // An outcome, or a battle still running when the frames ran out (a slow machine).
        bool started = calls.Contains("\"winGame_0_1\"") || calls.Contains("\"loseGame_0_1\"") || battle.GetProperty("drawOver").GetBoolean();
        Assert.True(started, calls + File.ReadAllText(log) + battle);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
    }

    /// <summary>
    /// Press, twenty moves 40 ms apart along a half circle of radius 1.5 over the character (centre (-0.5, -2)),
    /// release. At 540 × 960 the level camera shows 60 pixels per world unit around the window's centre.
    /// </summary>
    private static string[] DragDome(string window)
    {
        static (int X, int Y) Pixel(double x, double y) => ((int)(270 + 60 * x), (int)(480 - 60 * y));
        var points = Enumerable.Range(0, 21).Select(i =>
        {
            double a = Math.PI - Math.PI * i / 20;
            return Pixel(-0.5 + 1.5 * Math.Cos(a), -2 + 1.5 * Math.Sin(a));
        }).ToList();
        var args = new List<string> { "mousemove", "--window", window, Str(points[0].X), Str(points[0].Y), "mousedown", "1" };
        foreach (var (x, y) in points.Skip(1)) args.AddRange(["sleep", "0.04", "mousemove", "--window", window, Str(x), Str(y)]);
        args.AddRange(["sleep", "0.05", "mouseup", "1"]);
        return args.ToArray();
    }

    private static string Str(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Xdotool(string display, params string[] args)
    {
        using var p = Start(display, "xdotool", args);
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill();
            Assert.Fail("xdotool did not finish: " + string.Join(' ', args));
        }
        return output.Result.Trim();
    }

    /// <summary>Starts a program on the display; its error output is collected as it comes, so it never blocks.</summary>
    private static Process Start(string display, string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Errors) Errors.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        return p;
    }

    private static readonly System.Text.StringBuilder Errors = new();

    /// <summary>An Xvfb server on a free display, found and reported by the server itself once it accepts clients.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;

        private VirtualDisplay(Process server, string display)
        {
            this.server = server;
            Display = display;
        }

        public string Display { get; }

        public static VirtualDisplay Start()
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var server = Process.Start(psi)!;
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            Assert.True(number.Wait(30_000) && !string.IsNullOrWhiteSpace(number.Result), "Xvfb reported no display");
            return new VirtualDisplay(server, ":" + number.Result!.Trim());
        }

        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(10_000);
            server.Dispose();
        }
    }
}
