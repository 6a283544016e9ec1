/*
 * Starts the built game as a separate process through ProcessRun and judges it from outside, by
 * its exit code, its error output and the game.log it leaves in the data folder.
 */
namespace Beeproof.Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_exits_0_and_leaves_its_log()
    {
        var dir = ProcessRun.TempDir();
        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "600", "--data-dir", dir);
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(Path.Combine(dir, "game.log")));
    }

    /// <summary>The game's own lines stay in game.log unless the run is verbose; warnings reach the console always.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_and_echoes_the_log_only_when_verbose(bool verbose)
    {
        var dir = ProcessRun.TempDir();
        // A headless run has no window to capture, so asking for a screenshot provokes a warning
        // on purpose, while the run still has to exit with 0.
        var args = new List<string> { "--headless", "--frames", "150", "--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png") };
        if (verbose) args.Add("--verbose");
        var (code, _, stderr) = ProcessRun.Run(args.ToArray());
        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir, "game.log"));
        foreach (var line in new[] { "-------------加载", "Android_SDK", "Beeproof started" })
        {
            Assert.Contains(line, log);
            // Comparing with the flag checks both directions: the line must be echoed when verbose
            // is true and must be absent when it is false.
            Assert.Equal(verbose, stderr.Contains(line, StringComparison.Ordinal));
        }
        Assert.Contains("--screenshot needs the window", stderr);
    }

    [Theory]
    [InlineData("--wat")]
    [InlineData("--now", "23/12/2026")]
    public void Bad_command_line_prints_one_line_and_exits_2(params string[] args)
    {
        var (code, _, stderr) = ProcessRun.Run(args);
        Assert.Equal(2, code);
        Assert.Single(stderr.Trim().Split('\n'));
        // The last argument is the offending text in both cases: the unknown option itself, or the
        // value that --now refused.
        Assert.Contains(args[^1], stderr);
    }
}
