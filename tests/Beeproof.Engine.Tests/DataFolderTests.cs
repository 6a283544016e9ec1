/*
 * Checks that DataFolder.Prepare accepts or refuses a player data folder, and that GameLog keeps
 * working without its file. Prepare returns null for a usable folder and otherwise a text saying
 * what is wrong. Each test works under its own temporary root, which Dispose removes.
 */
using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("beeproof-data-").FullName;

    public void Dispose()
    {
        // Gives the owner full rights again first, since nothing can be deleted inside a folder
        // that lacks write permission.
        foreach (var d in Directory.GetDirectories(root)) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_missing_folder_is_created_and_left_empty()
    {
        // Neither "a" nor "b" exists, so both levels have to be created.
        var folder = Path.Combine(root, "a", "b");
        Assert.Null(DataFolder.Prepare(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_player_data_is_named_with_what_is_wrong()
    {
        var file = Path.Combine(root, "afile");
        File.WriteAllText(file, "");
        Assert.Equal("is a file, not a folder", DataFolder.Prepare(file));
        // The message names the file that blocks the path, not the folder asked for.
        Assert.Equal($"cannot be created: {file} is a file", DataFolder.Prepare(Path.Combine(file, "sub")));
    }

    [Fact]
    public void A_read_only_folder_is_refused()
    {
        // Root ignores permission bits; sysfs refuses new files even to root.
        string folder;
        if (Environment.IsPrivilegedProcess) folder = "/sys";
        else
        {
            folder = Directory.CreateDirectory(Path.Combine(root, "locked")).FullName;
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        Assert.StartsWith("cannot be written to", DataFolder.Prepare(folder));
    }

    [Fact]
    public void A_game_log_that_cannot_be_opened_falls_back_to_standard_error()
    {
        var path = Path.Combine(root, "game.log");
        // A folder in the log's place makes opening it fail, even for root.
        Directory.CreateDirectory(path);
        using var log = new GameLog(path, echoToStderr: false);
        log.Info("still kept");
        Assert.False(log.WritesFile);
        Assert.True(log.Contains("still kept"));
    }
}
