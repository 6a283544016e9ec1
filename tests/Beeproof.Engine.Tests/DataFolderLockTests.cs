/*
 * Checks that a data folder has one holder at a time and that the lock file's name cannot lead
 * elsewhere. A folder already held gives null, while a wrong thing in the lock file's place
 * throws.
 */
using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

public class DataFolderLockTests
{
    private readonly string folder = Directory.CreateTempSubdirectory("beeproof-lock-").FullName;

    [Fact]
    public void The_folder_is_held_until_its_holder_lets_go()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_link_or_a_folder_in_the_lock_files_place_is_refused_rather_than_followed()
    {
        var elsewhere = Path.Combine(folder, "elsewhere");
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), elsewhere);
        Assert.Throws<IOException>(() => DataFolderLock.TryTake(folder));
        // The link's target does not exist, so opening through the link would have created it
        // here.
        Assert.False(File.Exists(elsewhere));

        // A second folder is needed because the link still occupies the name in the first.
        var other = Directory.CreateTempSubdirectory("beeproof-lock-").FullName;
        Directory.CreateDirectory(Path.Combine(other, DataFolderLock.FileName));
        Assert.Throws<IOException>(() => DataFolderLock.TryTake(other));
    }
}
