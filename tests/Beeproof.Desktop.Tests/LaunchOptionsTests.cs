/*
 * Checks how LaunchOptions.Parse turns an argument array into settings, in process and without
 * starting the game. One test passes a long valid command line and reads the resulting properties
 * back. The other feeds one faulty line at a time and expects a UsageException whose message names
 * the mistake.
 */
using Beeproof.Desktop;

namespace Beeproof.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--headless", "--frames", "600", "--data-dir", "D", "--now", "2026-12-23T10:10:00", "--seed", "7",
            "--levels", "L", "--play", "1:12", "--script", "s.txt", "--video-seconds", "0", "--dump", "d.json", "--screenshot", "s.png",
            "--window", "1280x720", "--verbose", "--banner", "--pause-in-background",
        });
        Assert.True(o.Verbose && o.Banner && o.PauseInBackground);
        Assert.False(o.Interactive);
        // Interactive does not depend on --play: a level chosen at the start still counts as
        // interactive, whereas the headless, scripted command line above does not.
        Assert.True(LaunchOptions.Parse(["--data-dir", "D", "--play", "0:1"]).Interactive);
        // The pattern matches if either flag is set, so the negated check requires both to be off
        // when no arguments are given.
        Assert.False(LaunchOptions.Parse(Array.Empty<string>()) is { Verbose: true } or { Banner: true });
        Assert.Equal((1280, 720), o.Window);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal("D", o.DataDir);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 10, 0), o.Now);
        Assert.Equal(7, o.Seed);
        Assert.Equal((1, 12), o.Play);
        // Zero is a valid length here and must come through as given, not be refused as missing or
        // too small.
        Assert.Equal(0, o.VideoSeconds);
        Assert.Equal(("L", "s.txt", "d.json", "s.png"), (o.LevelsDir, o.ScriptFile, o.DumpFile, o.ScreenshotFile));
    }

    /// <summary>
    /// Several rows sit just past a limit: 1999-12-31T23:59:59 and 2201-01-01 lie on either side of
    /// the allowed years, and level 1000 is one above the highest.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--now 2026-13-01T10:00:00", "--now")]
    [InlineData("--now tomorrow", "tomorrow")]
    [InlineData("--now 1999-12-31T23:59:59", "years 2000 to 2200")]
    [InlineData("--now 2201-01-01", "years 2000 to 2200")]
    [InlineData("--now 9999-12-31T23:59:59", "years 2000 to 2200")]
    [InlineData("--frames -1", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--data-dir|", "--data-dir needs a value")]
    [InlineData("--dump|", "--dump needs a value")]
    [InlineData("--play 4:1", "--play")]
    [InlineData("--edit 4:1", "--edit")]
    [InlineData("--edit 1", "--edit")]
    [InlineData("--video-seconds x", "--video-seconds")]
    [InlineData("--window 540", "--window")]
    [InlineData("--window 540x", "--window")]
    [InlineData("--window -540x960", "--window")]
    [InlineData("--window 99x960", "--window")]
    [InlineData("--window 540x9000", "--window")]
    [InlineData("--play 0:1000", "LEVEL from 1 to 999")]
    [InlineData("--data-dir a --data-dir b", "option --data-dir is given twice")]
    [InlineData("--headless --frames 5 --headless", "option --headless is given twice")]
    [InlineData("--play 0:1 --play 1:2", "option --play is given twice")]
    public void Bad_input_names_the_option(string line, string named)
    {
        // A row is split at '|' if it has one, otherwise at spaces. "--data-dir|" becomes the
        // option plus an empty string, the empty value under test, while "--frames" stays a lone
        // option with nothing after it.
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(line.Split(line.Contains('|') ? '|' : ' ')));
        Assert.Contains(named, e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }
}
