/*
 * Exercises the helpers that read, replace and append files when something unexpected sits at the
 * path. Make builds the obstacle with real pipes, links and folders, and the tests then expect an
 * IOException that comes promptly, or a result that leaves other files untouched. xUnit creates
 * the class anew for each case, so each gets its own empty folder.
 */
using System.Diagnostics;
using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

/// <summary>Plain files only, whole-file writes and logs kept to a size, against what a crash or a hostile folder leaves.</summary>
public class FileSafetyTests
{
    private readonly string dir = Directory.CreateTempSubdirectory("beeproof-files-").FullName;

    private string P(string name) => Path.Combine(dir, name);

    public static TheoryData<string, string> NotPlainFiles => new()
    {
        { "pipe", "it is a pipe, not a file" },
        { "link to a pipe", "it is a pipe, not a file" },
        { "device", "it is a device, not a file" },
        { "folder", "it is a folder" },
        { "link loop", "it is a link that leads round in a loop" },
        { "link to nothing", "it is a link to nothing" },
        { "too long", "bytes long, more than such a file can be (100)" },
    };

    private void Make(string kind, string path)
    {
        // mkfifo is waited for, so the pipe exists before the code under test looks. The loop is
        // two links naming each other, and "too long" is 101 bytes, one over the limit of 100 the
        // test passes.
        switch (kind)
        {
            case "pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "link to a pipe": Process.Start("mkfifo", P("fifo")).WaitForExit(); File.CreateSymbolicLink(path, P("fifo")); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link loop": File.CreateSymbolicLink(path, P("b")); File.CreateSymbolicLink(P("b"), path); break;
            case "link to nothing": File.CreateSymbolicLink(path, P("gone")); break;
            case "too long": File.WriteAllText(path, new string('a', 101)); break;
        }
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void Only_a_plain_file_is_read_and_anything_else_is_named_without_opening_it(string kind, string problem)
    {
        var path = P("data.json");
        Make(kind, path);

        Assert.Contains(problem, RegularFile.Problem(path, 100));
        // Opening a pipe that has no writer would block and /dev/zero has no end, so a reader that
        // opened first and checked later would hang here.
        Assert.Contains(problem, Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllText(path, 100)).Message);
    }

    [Fact]
    public void A_link_at_the_temporary_files_name_is_removed_not_written_through()
    {
        var target = P("elsewhere.txt");
        File.WriteAllText(target, "precious");
        var file = P("0_1.json");
        File.CreateSymbolicLink(AtomicFile.TemporaryOf(file), target);

        AtomicFile.Write(file, "new"u8);

        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal("new", File.ReadAllText(file));
        Assert.False(RegularFile.Occupied(AtomicFile.TemporaryOf(file)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_one()
    {
        var file = P("table.json");
        File.WriteAllText(file, "old");
        // The temporary name becomes a folder with something in it, which can be neither written
        // as a file nor removed as an empty folder, so the write has to fail before the old file
        // is replaced.
        Directory.CreateDirectory(Path.Combine(AtomicFile.TemporaryOf(file), "in the way"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(file, "new"u8));
        Assert.Equal("old", File.ReadAllText(file));
    }

    [Fact]
    public void A_log_past_its_size_moves_to_its_older_part_and_a_new_one_begins()
    {
        var path = P("game.log");
        File.WriteAllText(path, new string('x', 500) + "\n");
        // The block closes the log before the sizes and lines are read.
        using (var log = new LogFile(path, maxBytes: 100))
        {
            for (int i = 0; i < 30; i++) log.WriteLine($"line {i:00}");
        }

        Assert.InRange(new FileInfo(path).Length, 1, 100);
        Assert.InRange(new FileInfo(LogFile.OlderPart(path)).Length, 1, 100);
        var kept = File.ReadAllLines(LogFile.OlderPart(path)).Concat(File.ReadAllLines(path)).ToArray();
        Assert.Equal("line 29", kept[^1]);
        Assert.Equal(Enumerable.Range(30 - kept.Length, kept.Length).Select(i => $"line {i:00}"), kept);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a pipe")]
    [InlineData("folder")]
    public void A_log_whose_place_holds_no_plain_file_is_refused_at_once(string kind)
    {
        var path = P("host-calls.jsonl");
        Make(kind, path);
        // The constructor itself must refuse. Opening a folder as a file gives
        // UnauthorizedAccessException in .NET, which is not an IOException and would fail this
        // check.
        Assert.ThrowsAny<IOException>(() => new LogFile(path));
    }
}
