/*
 * Checks the command line's exit codes by running the built game: 0 after 600 headless frames with
 * a log left behind, and 2 with a single error line for arguments it cannot accept.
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

    [Theory]
    [InlineData("--wat")]
    [InlineData("--now", "23/12/2026")]
    public void Bad_command_line_prints_one_line_and_exits_2(params string[] args)
    {
        var (code, _, stderr) = ProcessRun.Run(args);
        Assert.Equal(2, code);
        Assert.Single(stderr.Trim().Split('\n'));
        // For the date case this is the value 23/12/2026, so the message must quote the rejected
        // value.
        Assert.Contains(args[^1], stderr);
    }
}
