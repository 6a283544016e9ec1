/*
 * Starts the game as a separate process, lets it draw a fixed number of frames and then judges
 * what it left behind. A test passes its scene and switches to ProcessRun.RunWindow, checks the
 * exit code first (with stderr as the failure text), and only then reads the screenshot, the log
 * or the JSON dump. Those files go to a temporary folder taken for that run, so nothing is shared
 * between tests.
 */
using System.Text.Json;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>Runs of the real window (under a virtual X server when no display is set).</summary>
public class WindowTests
{
    [Fact]
    public void The_demo_screenshot_has_the_window_size_and_shows_a_picture()
    {
        var dir = ProcessRun.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var (code, _, stderr) = ProcessRun.RunWindow(new Dictionary<string, string> { ["BEEPROOF_SCENE"] = "Demo" },
            "--frames", "120", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, stderr);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // One pixel in 8 each way gives 68 × 120 = 8160 samples. A blank or single-colour window
        // would yield one colour, far under the 50 asked for.
        for (int y = 0; y < bitmap.Height; y += 8)
            for (int x = 0; x < bitmap.Width; x += 8)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
    }

    [Theory]
    [InlineData(420, 960)]
    [InlineData(1280, 720)]
    public void The_window_opens_at_the_size_asked_for(int width, int height)
    {
        var dir = ProcessRun.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var (code, _, stderr) = ProcessRun.RunWindow(null, "--frames", "60", "--window", $"{width}x{height}", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, stderr);
        using var bitmap = SKBitmap.Decode(shot);
        // Neither size is the 540 × 960 that the demo run gets without --window, so a switch that
        // was ignored would fail both rows.
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void Without_a_cjk_font_the_texts_still_draw_and_the_log_says_why()
    {
        var dir = ProcessRun.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var (code, _, stderr) = ProcessRun.RunWindow(
            new Dictionary<string, string> { ["BEEPROOF_SCENE"] = "Demo", ["BEEPROOF_CJK_FONT"] = "none" },
            "--frames", "10", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(shot));
        Assert.Contains("no system CJK font; Chinese texts use the shipped glyphs", File.ReadAllText(Path.Combine(dir, "game.log")));
    }

    [Fact]
    public void A_frame_of_400_sprites_takes_at_most_10_draw_calls()
    {
        var dir = ProcessRun.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.RunWindow(
            new Dictionary<string, string> { ["BEEPROOF_SCENE"] = "Demo", ["BEEPROOF_DEMO_SPRITES"] = "400" },
            "--frames", "90", "--dump", dump, "--data-dir", dir); // past the demo's own screen capture
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var swarm = FindNamed(doc.RootElement.GetProperty("nodes"), "swarm");
        // A missing swarm gives null here, which is not 400, so the test fails instead of
        // measuring a frame without the sprites.
        Assert.Equal(400, swarm?.GetProperty("children").GetArrayLength());
        int calls = doc.RootElement.GetProperty("render").GetProperty("drawCalls").GetInt32();
        // The lower bound rejects a dump that counted no drawing at all; 10 calls for 400 sprites
        // means at least 40 sprites a call on average.
        Assert.InRange(calls, 1, 10);
    }

    /// <summary>
    /// Depth first: a node is compared before its children, and the first match wins. A node
    /// without "name" or "children" makes GetProperty throw. The element found still reads from its
    /// JsonDocument, so use it before that is disposed.
    /// </summary>
    private static JsonElement? FindNamed(JsonElement nodes, string name)
    {
        foreach (var node in nodes.EnumerateArray())
        {
            if (node.GetProperty("name").GetString() == name) return node;
            if (FindNamed(node.GetProperty("children"), name) is { } found) return found;
        }
        return null;
    }
}
