using System.Diagnostics;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The built game against what a careless user, a crash or a hostile folder may leave at the places it reads
/// and writes: a pipe (opening one blocks until someone writes to it), a folder, a link to a full disk. None
/// may hang or crash the game; each is said in one line and the game plays on, or for a file named on the
/// command line, stops with that line.
/// </summary>
public class HostileFilesRunTests
{
    private static void Fifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Process.Start("mkfifo", path).WaitForExit();
    }

    public static TheoryData<string, string> DataFolderPlaces => new()
    {
        { "levels/battleData_user.json", "own levels not read" },
        { "levels/solutions/battleData_user.json", "own levels not read" },
        { "game.log", "game.log: " },
        { "host-calls.jsonl", "host-calls.jsonl: " },
    };

    [Theory]
    [MemberData(nameof(DataFolderPlaces))]
    public void A_pipe_in_the_data_folder_is_passed_over_and_the_level_plays(string place, string said)
    {
        var dir = ProcessRun.TempDir();
        Fifo(Path.Combine(dir, place));

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "200", "--data-dir", dir, "--play", "0:1", "--verbose");

        Assert.True(code == 0, stderr);
        Assert.Contains(said, stderr);
        Assert.Contains("it is a pipe", stderr);
    }

    [Theory]
    [InlineData("--replay")]
    [InlineData("--script")]
    public void A_pipe_named_on_the_command_line_stops_the_game_with_one_line(string option)
    {
        var dir = ProcessRun.TempDir();
        var pipe = Path.Combine(dir, "named");
        Fifo(pipe);

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "60", "--data-dir", dir, option, pipe);

        Assert.NotEqual(0, code);
        var line = Assert.Single(stderr.Trim().Split('\n'), l => l.Contains(pipe));
        Assert.Contains("it is a pipe", line);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to a full disk")]
    public void A_host_call_log_that_cannot_be_written_is_said_once_and_the_game_plays_on(string kind)
    {
        var dir = ProcessRun.TempDir();
        var log = Path.Combine(dir, "host-calls.jsonl");
        if (kind == "a folder") Directory.CreateDirectory(Path.Combine(log, "x"));
        else File.CreateSymbolicLink(log, "/dev/full");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "300", "--data-dir", dir, "--play", "0:1");

        Assert.True(code == 0, stderr);
        Assert.Single(File.ReadAllLines(Path.Combine(dir, "game.log")), l => l.StartsWith("host-calls.jsonl: ", StringComparison.Ordinal));
    }
}
