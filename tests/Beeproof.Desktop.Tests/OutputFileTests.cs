using System.Text.Json.Nodes;
using Beeproof.Desktop.Automation;

namespace Beeproof.Desktop.Tests;

/// <summary>The files a run writes at its end: refused at start when they never can be, reported when they fail late.</summary>
public class OutputFileTests
{
    [Fact]
    public void A_path_that_can_be_written_passes_without_leaving_anything_behind()
    {
        var dir = ProcessRun.FreshDir();
        var existing = Path.Combine(dir, "old.json");
        File.WriteAllText(existing, "kept");

        Assert.Null(OutputFile.Problem(Path.Combine(dir, "new", "sub", "dump.json")));
        Assert.Null(OutputFile.Problem(existing));

        Assert.Equal("kept", File.ReadAllText(existing));
        Assert.Equal(new[] { existing }, Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void A_path_that_can_never_be_written_says_why()
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "afile");
        File.WriteAllText(file, "");

        Assert.Equal("it is a folder", OutputFile.Problem(dir));
        Assert.Equal($"{file} is a file, not a folder", OutputFile.Problem(Path.Combine(file, "sub", "dump.json")));
        // sysfs takes no new files, not even from root
        Assert.Equal("the folder /sys cannot be written to", OutputFile.Problem("/sys/dump.json"));
    }

    [Theory]
    [InlineData("--dump")]
    [InlineData("--screenshot")]
    public void An_unwritable_output_is_a_command_line_mistake_before_the_game_starts(string option)
    {
        var dir = ProcessRun.TempDir();
        var data = Path.Combine(dir, "data");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "10", "--data-dir", data, option, dir);

        Assert.Equal(2, code);
        Assert.Equal($"beeproof: option {option} cannot write '{dir}': it is a folder", stderr.Trim());
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_dump_that_fails_at_exit_is_one_line_and_exit_code_1_with_the_data_saved()
    {
        var data = ProcessRun.TempDir();

        // /dev/full opens for writing like any file and fails the first write: a disk filling up during the run.
        // The main scene stores the energy's time as it starts, just under two seconds in, after the loading bar.
        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "150", "--data-dir", data, "--now", "2026-12-23T09:59:59", "--dump", "/dev/full");

        Assert.Equal(1, code);
        Assert.Contains("beeproof: the dump could not be written to /dev/full (", stderr);
        Assert.DoesNotContain("   at ", stderr);
        Assert.Equal("23,10,0,0", JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!["timers"]!.GetValue<string>());
    }

    [Fact]
    public void A_screenshot_that_fails_at_exit_is_one_line_and_exit_code_1()
    {
        var data = ProcessRun.TempDir();

        var (code, _, stderr) = ProcessRun.RunWindow(null, "--frames", "30", "--data-dir", data, "--screenshot", "/dev/full");

        Assert.Equal(1, code);
        Assert.Contains("beeproof: the screenshot could not be written to /dev/full (", stderr);
        Assert.DoesNotContain("   at ", stderr);
    }
}
