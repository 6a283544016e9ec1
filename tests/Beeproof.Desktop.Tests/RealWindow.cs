using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// A game window on an Xvfb server of its own, driven by xdotool as a player's hand. Pixels of the 540 × 960
/// window map to the level as the level camera shows it there: 60 pixels per world unit around the window's centre.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly StringBuilder errors = new();
    private Process? windowManager;

    private RealWindow(VirtualDisplay display, string dataDir)
    {
        this.display = display;
        DataDir = dataDir;
    }

    public Process Game { get; private set; } = null!;
    public string DataDir { get; }
    public string Errors { get { lock (errors) return errors.ToString(); } }
    public string Log => File.Exists(Path.Combine(DataDir, "game.log")) ? File.ReadAllText(Path.Combine(DataDir, "game.log")) : "";

    /// <summary>Starts the game with <paramref name="args"/> (after its data folder) on a display of its own.</summary>
    public static RealWindow Start(string dataDir, params string[] args) => Start(dataDir, windowManager: false, args);

    /// <summary>
    /// As <see cref="Start(string, string[])"/>, with a window manager (openbox) on the display first when asked:
    /// focus, full screen and the window's icon and state properties need one.
    /// </summary>
    public static RealWindow Start(string dataDir, bool windowManager, params string[] args)
    {
        var display = VirtualDisplay.Start();
        var all = new List<string> { ProcessRun.GameDll, "--data-dir", dataDir };
        all.AddRange(args);
        var window = new RealWindow(display, dataDir);
        if (windowManager)
        {
            window.windowManager = window.Launch("openbox");
            // The manager owns the screen once it has taken the root window's "_NET_SUPPORTING_WM_CHECK".
            window.Until(() => window.Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id"), 30, "the window manager to own the screen");
        }
        window.Game = window.Launch("dotnet", all.ToArray());
        _ = window.Game.StandardOutput.ReadToEndAsync();
        return window;
    }

    /// <summary>
    /// Starts a published build's own executable as a player without .NET would: on a display of its own,
    /// with nothing on PATH and no .NET setting in its environment.
    /// </summary>
    public static RealWindow StartPublished(string executable, string dataDir, params string[] args)
    {
        var window = new RealWindow(VirtualDisplay.Start(), dataDir);
        var all = new List<string> { "--data-dir", dataDir };
        all.AddRange(args);
        window.Game = window.Launch(executable, all.ToArray(), withoutDotnet: true);
        _ = window.Game.StandardOutput.ReadToEndAsync();
        return window;
    }

    /// <summary>Waits for the window at <paramref name="size"/> and for the log line <paramref name="ready"/>; returns the window id.</summary>
    public string WaitFor(string ready, string size = "540x960")
    {
        // A game that stops at start-up (a broken level table) opens no window: say why instead of waiting.
        Until(() => Log.Contains("window ready"), 30, "the window to open");
        string window = Xdotool("search", "--sync", "--name", "^Beeproof$").Split('\n')[0];
        // The window opens small and then takes its portrait size, which drags are laid out for.
        Until(() => Xdotool("getwindowgeometry", window).Contains(size), 30, $"the window to take its size {size}");
        Until(() => Log.Contains(ready), 30, $"the log line \"{ready}\"");
        return window;
    }

    /// <summary>
    /// Polls <paramref name="done"/> every 50 ms for at most <paramref name="seconds"/>; past that the test fails
    /// saying what it waited for, whether the game still runs, and the game's last log lines and errors. A game
    /// that exits while the test waits fails it at once.
    /// </summary>
    public void Until(Func<bool> done, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            bool exited = Game is { HasExited: true };
            if (exited || clock.Elapsed.TotalSeconds > seconds)
            {
                var state = exited ? $"the game exited with code {Game.ExitCode}" : "the game still runs";
                var tail = string.Join("\n", Log.Split('\n').TakeLast(8));
                Assert.Fail($"waited {clock.Elapsed.TotalSeconds:0.#} s for {what}; {state}; last log lines:\n{tail}\n{Errors}");
            }
            Thread.Sleep(50);
        }
    }

    public static (int X, int Y) Pixel(double x, double y) => ((int)Math.Round(270 + 60 * x), (int)Math.Round(480 - 60 * y));

    /// <summary>
    /// xdotool arguments that press at the first world point and move through the others, <paramref name="pause"/>
    /// seconds apart; the button stays down unless <paramref name="release"/>.
    /// </summary>
    public static string[] Drag(string window, IReadOnlyList<(double X, double Y)> points, double pause, bool release)
    {
        static string S(double v) => v.ToString(CultureInfo.InvariantCulture);
        var (x0, y0) = Pixel(points[0].X, points[0].Y);
        var args = new List<string> { "mousemove", "--window", window, S(x0), S(y0), "mousedown", "1" };
        foreach (var (x, y) in points.Skip(1))
        {
            var (px, py) = Pixel(x, y);
            args.AddRange(["sleep", S(pause), "mousemove", "--window", window, S(px), S(py)]);
        }
        if (release) args.AddRange(["sleep", "0.05", "mouseup", "1"]);
        return args.ToArray();
    }

    /// <summary>Asks the window to close, as its close button would.</summary>
    public void RequestClose(string window) => WindowCloseRequest.Send(display.Display, window);

    public string Xdotool(params string[] args) => Run("xdotool", args);

    /// <summary>Runs an X client on the display to its end and returns what it printed.</summary>
    public string Run(string program, params string[] args)
    {
        using var p = Launch(program, args);
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill();
            Assert.Fail($"{program} did not finish: " + string.Join(' ', args));
        }
        return output.Result.Trim();
    }

    /// <summary>Starts a program on the display; its error output is collected as it comes, so it never blocks.</summary>
    private Process Launch(string file, params string[] args) => Launch(file, args, withoutDotnet: false);

    private Process Launch(string file, string[] args, bool withoutDotnet)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (withoutDotnet)
        {
            var empty = Directory.CreateTempSubdirectory("beeproof-empty-path-").FullName;
            psi.Environment["PATH"] = empty;
            foreach (var name in psi.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList()) psi.Environment.Remove(name);
        }
        psi.Environment["DISPLAY"] = display.Display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        return p;
    }

    public void Dispose()
    {
        if (Game != null)
        {
            if (!Game.HasExited) Game.Kill();
            Game.WaitForExit(10_000);
            Game.Dispose();
        }
        if (windowManager is { HasExited: false }) windowManager.Kill();
        windowManager?.WaitForExit(10_000);
        windowManager?.Dispose();
        display.Dispose();
    }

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
