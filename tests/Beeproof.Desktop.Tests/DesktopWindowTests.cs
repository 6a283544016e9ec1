/*
 * Starts the real game in a window and handles it from outside with X tools, as a desktop and its
 * user would. RealWindow starts the process and gives access to its log and to the xprop and
 * xdotool commands; a test waits for "window ready" to get the window's id before it sends
 * anything. Window changes reach the game with a delay, so the tests poll for a state instead of
 * reading it once. Final results come from the settings file or from JSON dumps, read after the
 * game has exited.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Beeproof.Desktop.Window;

namespace Beeproof.Desktop.Tests;

/// <summary>The window as a desktop treats it, under a window manager: icon, full screen, placement, focus.</summary>
public class DesktopWindowTests
{
    [Fact]
    public void The_window_carries_the_icon_and_F11_and_Alt_Enter_switch_full_screen_and_back()
    {
        var dir = ProcessRun.TempDir();
        using var run = RealWindow.Start(dir, windowManager: true);
        var window = run.WaitFor("window ready");

        // The back-reference accepts square sizes only: "Icon (16 x 16)" yields 16, while unequal
        // sides do not match.
        var icons = Regex.Matches(run.Run("xprop", "-id", window, "_NET_WM_ICON"), @"Icon \((\d+) x \1\)").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        // The window must carry at least these sizes, and more are allowed. 256 is looked for only
        // in the game's log line below.
        Assert.Superset(new HashSet<int> { 16, 24, 32, 48, 64, 128 }, icons.ToHashSet());
        Assert.Contains("window icon set at 16, 24, 32, 48, 64, 128, 256 pixels", run.Log);

        // Each shortcut is sent twice, once to enter and once to leave. Waiting after each press
        // keeps the second from arriving before the first has taken effect.
        foreach (var keys in new[] { "F11", "alt+Return" })
        {
            run.Xdotool("key", "--window", window, keys);
            WaitUntil(run, window, fullscreen: true, "1280x1024");
            run.Xdotool("key", "--window", window, keys);
            WaitUntil(run, window, fullscreen: false, "540x960");
        }
        run.RequestClose(window);
        Assert.True(run.Game.WaitForExit(30_000), "the window did not close");
        // The settings are read after the exit; 0 shows that leaving full screen was recorded,
        // since the window was last seen windowed.
        Assert.Equal(0, Settings(dir).GetProperty("windowFullscreen").GetInt32());
    }

    [Fact]
    public void A_resized_window_opens_at_its_size_on_the_next_start()
    {
        var dir = ProcessRun.TempDir();
        // The block ends the first run before the second starts, because a data folder admits one
        // running game at a time.
        using (var first = RealWindow.Start(dir, windowManager: true))
        {
            var window = first.WaitFor("window ready");
            first.Xdotool("windowsize", window, "600", "900");
            // The window manager applies the new size in its own time; closing before that could
            // store the old one.
            first.Until(() => first.Xdotool("getwindowgeometry", window).Contains("600x900"), 30, "the window to take 600x900");
            first.RequestClose(window);
            Assert.True(first.Game.WaitForExit(30_000), "the window did not close");
        }
        var stored = Settings(dir);
        Assert.Equal((600, 900), (stored.GetProperty("windowWidth").GetInt32(), stored.GetProperty("windowHeight").GetInt32()));

        using var second = RealWindow.Start(dir, windowManager: true);
        // The data folder's log already holds the first run's lines: wait for the second run's own.
        var again = second.WaitFor("window restored at", "600x900");
        Assert.Contains("window restored at", second.Log);
        Assert.Contains("Geometry: 600x900", second.Xdotool("getwindowgeometry", again));
    }

    /// <summary>
    /// The window loses the focus mid-battle: no frame runs while it is away (the same frame and game time at
    /// both ends of the pause, however long it lasts) and the sound fades out; back in focus, the battle goes on
    /// from where it stood: between the dumps before and after, the game time, the countdown and the bees moved
    /// by the script's three seconds of play only.
    /// </summary>
    [Fact]
    public void Focus_taken_away_mid_battle_freezes_the_battle_and_the_bees_and_it_resumes()
    {
        var dir = ProcessRun.TempDir();
        string before = Path.Combine(dir, "before.json"), after = Path.Combine(dir, "after.json"), script = Path.Combine(dir, "s.txt");
        // Both dumps are taken by the script, exactly three seconds of game time apart. The window
        // must lose the focus inside that stretch for the comparison to say anything.
        File.WriteAllText(script, $"wait 0.5\ndraw -2,1 0,2 2,1 over 0.3\nwait 0.5\ndump {before}\nwait 3\ndump {after}\n");
        using var run = RealWindow.Start(dir, windowManager: true, "--play", "0:1", "--script", script, "--pause-in-background");
        var window = run.WaitFor("window ready");
        // The first dump's file is the sign that the stroke is drawn and the battle is running, so
        // the window can now be taken away.
        run.Until(() => File.Exists(before), 30, "the battle's first dump");

        run.Xdotool("windowminimize", window);
        run.Until(() => run.Log.Contains("sound faded out"), 30, "the sound to fade out");
        Assert.Contains("focus lost: sound faded out", run.Log);
        // Checked only after the sound has faded: had frames gone on meanwhile, the script would
        // be moving towards its second dump.
        Assert.False(File.Exists(after), "frames ran while the window was away");
        run.Xdotool("windowactivate", window);
        Assert.True(run.Game.WaitForExit(60_000), "the game did not run on after the focus came back");
        Assert.True(run.Game.ExitCode == 0, run.Errors);

        var lost = Regex.Match(run.Log, @"focus lost: game paused at frame (\d+) \(game time ([\d.]+) s\)");
        var back = Regex.Match(run.Log, @"focus back: game runs on at frame (\d+) \(game time ([\d.]+) s\) after ([\d.]+) s away");
        Assert.True(lost.Success && back.Success, run.Log);
        // Frame and game time are compared as logged text, so they must agree to the last printed
        // digit.
        Assert.Equal((lost.Groups[1].Value, lost.Groups[2].Value), (back.Groups[1].Value, back.Groups[2].Value));
        // This third number is real time away, not game time; the test waited for the fade to end
        // before giving the focus back, so it cannot be shorter than the fade.
        Assert.True(double.Parse(back.Groups[3].Value, CultureInfo.InvariantCulture) >= FocusPause.FadeOutSeconds, run.Log);

        using var a = JsonDocument.Parse(File.ReadAllText(before));
        using var b = JsonDocument.Parse(File.ReadAllText(after));
        long pausedAt = long.Parse(lost.Groups[1].Value, CultureInfo.InvariantCulture);
        // Proves that the pause fell between the two dumps; outside them the differences below
        // would hold without any pause having been tested.
        Assert.InRange(pausedAt, a.RootElement.GetProperty("frame").GetInt64(), b.RootElement.GetProperty("frame").GetInt64());
        // Three seconds at 60 frames a second make 180 frames; frames run during the pause would
        // add to that.
        Assert.Equal(180, b.RootElement.GetProperty("frame").GetInt64() - a.RootElement.GetProperty("frame").GetInt64());
        Assert.Equal(3.0, b.RootElement.GetProperty("time").GetDouble() - a.RootElement.GetProperty("time").GetDouble(), 3);
        // The battle timer counts down, so the earlier dump has the larger value and the
        // difference is taken the other way round.
        Assert.Equal(3, a.RootElement.GetProperty("battle").GetProperty("timer").GetInt32() - b.RootElement.GetProperty("battle").GetProperty("timer").GetInt32());
        // Shows that the bees did move after the focus came back, and not only the clock.
        Assert.NotEqual(BeePlaces(a.RootElement), BeePlaces(b.RootElement));
    }

    /// <summary>The mouse resting on the menu's shop button lights it, shows the hand and, after a moment, its tooltip.</summary>
    [Fact]
    public void Resting_the_mouse_on_an_icon_button_shows_the_hand_and_its_tooltip()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        // The frame limit ends the run by itself, and the dump is written with the mouse still
        // resting where it was put.
        using var run = RealWindow.Start(dir, "--frames", "400", "--dump", dump);
        var window = run.WaitFor("window ready");
        // The shop button of the menu's round row, in window pixels.
        run.Until(() => run.Log.Contains("-------------加载"), 30, "the menu to load");
        run.Xdotool("mousemove", "--window", window, "68", "425");
        Assert.True(run.Game.WaitForExit(60_000), "the run did not end");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var render = doc.RootElement.GetProperty("render");
        Assert.Equal(("showSkinUI", "hand", "Skin shop"),
            (render.GetProperty("hovered").GetString(), render.GetProperty("cursor").GetString(), render.GetProperty("tooltip").GetString()));
    }

    /// <summary>
    /// Polls up to 200 times with 50 ms between, so at least ten seconds pass before it gives up.
    /// State and size must both fit in the same round, because a window can be marked full screen
    /// before it has its new size.
    /// </summary>
    private static void WaitUntil(RealWindow run, string window, bool fullscreen, string size)
    {
        for (int i = 0; i < 200; i++)
        {
            bool isFull = run.Run("xprop", "-id", window, "_NET_WM_STATE").Contains("_NET_WM_STATE_FULLSCREEN");
            if (isFull == fullscreen && run.Xdotool("getwindowgeometry", window).Contains(size)) return;
            Thread.Sleep(50);
        }
        Assert.Fail($"the window did not turn {(fullscreen ? "full screen" : "windowed")} at {size}: {run.Xdotool("getwindowgeometry", window)}");
    }

    /// <summary>
    /// The returned element reads from its document's memory, so the document is not disposed here.
    /// </summary>
    private static JsonElement Settings(string dir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json"))).RootElement;

    /// <summary>Every bee's world position in a dump's node tree, in tree order.</summary>
    private static string BeePlaces(JsonElement dump)
    {
        var places = new List<string>();
        // Visits a node before its children, so two dumps of the same tree list their bees in the
        // same order and the joined texts can be compared.
        void Walk(JsonElement nodes)
        {
            foreach (var n in nodes.EnumerateArray())
            {
                if (n.TryGetProperty("tag", out var tag) && tag.GetString() == "Bee") places.Add(n.GetProperty("position").ToString());
                Walk(n.GetProperty("children"));
            }
        }
        Walk(dump.GetProperty("nodes"));
        // Fails here, with a clear cause, when a dump holds no bees, since two empty lists would
        // say nothing about movement.
        Assert.NotEmpty(places);
        return string.Join(';', places);
    }
}
