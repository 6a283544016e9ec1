/*
 * Taps the menu's "Add to desktop" button in a headless run whose home folder lies inside the
 * test's own data folder, so the user's real desktop is not touched. The same steps run twice,
 * with a usable share folder and with one blocked by a file. The dump tells whether the flag was
 * stored, the log tells why not, and the launcher files are opened and checked for what a desktop
 * reads from them.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>The menu's "Add to desktop" on Linux: a real launcher, or a toast saying why none.</summary>
public class DesktopLauncherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Add_to_desktop_writes_a_launcher_of_the_game_and_stores_the_flag_only_when_it_did(bool writable)
    {
        var dir = ProcessRun.TempDir();
        var home = Path.Combine(dir, "home");
        var desktop = Path.Combine(home, "Desktop");
        Directory.CreateDirectory(desktop);
        var share = Path.Combine(home, ".local", "share");
        if (!writable)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(share)!);
            // A plain file where the share folder belongs makes it impossible to create the
            // applications and icons folders below it. The Desktop folder stays usable in both
            // cases.
            File.WriteAllText(share, "a file where the data folder should be");
        }
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, "tap mainUI/AddDeskTop\nwait 0.5\n");
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.RunWith(
            new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "", ["XDG_DESKTOP_DIR"] = desktop },
            "--headless", "--data-dir", dir, "--script", script, "--dump", dump);
        Assert.True(code == 0, stderr);

        // The host call is logged whether or not a launcher could be made; only the stored flag
        // tells the two apart.
        Assert.Contains("addDesktop_KZW", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
        Assert.Equal(writable, JsonNode.Parse(File.ReadAllText(dump))!["data"]!["hadAddDesk"]!.GetValue<bool>());
        var log = File.ReadAllText(Path.Combine(dir, "game.log"));
        if (!writable)
        {
            Assert.Contains("desktop launcher: No launcher made:", log);
            // Nothing may be left on the desktop either, although that folder could be written to.
            Assert.False(File.Exists(Path.Combine(desktop, "beeproof.desktop")));
            return;
        }
        foreach (var entry in new[] { Path.Combine(share, "applications", "beeproof.desktop"), Path.Combine(desktop, "beeproof.desktop") })
        {
            var lines = File.ReadAllLines(entry);
            Assert.Equal("[Desktop Entry]", lines[0]);
            var exec = lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
            Assert.Contains(ProcessRun.GameDll, exec);
            // The text after "Icon=" is used directly as a file path, so the entry must name a
            // picture file and not merely an icon theme name.
            var icon = lines.Single(l => l.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
            using var picture = SKBitmap.Decode(icon);
            Assert.Equal((256, 256), (picture.Width, picture.Height));
            // Unix file modes cannot be read on Windows, where the call would throw.
            if (!OperatingSystem.IsWindows()) Assert.True((File.GetUnixFileMode(entry) & UnixFileMode.UserExecute) != 0, "the launcher is marked to run");
        }
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "16x16", "apps", "beeproof.png")));
    }
}
