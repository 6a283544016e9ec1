/*
 * Exercises the store of the player's own levels on real files: a table, a folder of solutions and
 * the pictures made from them. Each test works in its own temporary folder, which Dispose removes.
 * Draft and Stroke take a number that is later read back from the saved files, showing which save
 * a level or solution came from. The last two tests prepare the remains of an interrupted write by
 * hand and then call DataFolderTidy.Run, as a start of the game would.
 */
using Beeproof.Engine;
using Beeproof.Engine.Services;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;

namespace Beeproof.Game.Tests.Editor;

public class UserLevelsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each one its own path. The
    /// folder itself is not created here, which is why Dispose looks whether it exists.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-user-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The column is the draft's mark: prop 1 placed in column 5 is later found with CellText(5,
    /// 0).
    /// </summary>
    private static LevelDraft Draft(int column)
    {
        var d = new LevelDraft();
        d.Place(column, 0, PieceSettings.Fresh(1));
        d.SetThresholds(50, 70);
        return d;
    }

    private static LevelSolution Stroke(float x) => new(0, 0.5f, false, [new(x, 0), new(x + 1, 0)]);

    [Fact]
    public void Levels_are_added_after_the_last_and_replaced_in_place_with_their_solutions_inside_the_data_folder()
    {
        var user = new UserLevels(dir);
        user.Save(1, Draft(1), Stroke(1));
        user.Save(2, Draft(2), Stroke(2));
        // Saving level 1 again replaces it, so the count stays at 2. Ordered by level, the first
        // points of the solutions then start at 5 and 2, not at 1 and 2.
        user.Save(1, Draft(5), Stroke(5));

        Assert.Equal(2, user.Count);
        Assert.StartsWith(Path.Combine(dir, "levels"), user.TablePath);
        var table = user.Table();
        Assert.Equal("1", LevelDraft.FromRows(table.dataTable, 1).CellText(5, 0));
        Assert.Equal("1", LevelDraft.FromRows(table.dataTable, 2).CellText(2, 0));
        Assert.Equal([5f, 2f], user.Solutions().OrderBy(s => s.Key).Select(s => s.Value.Points[0].X));
        // With two levels stored, 3 would be the next to add; 4 would leave a gap in the numbering
        // and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => user.Save(4, Draft(1), Stroke(1)));
        // The exact listing also proves that no pending or temporary file stays behind after
        // finished saves.
        Assert.Equal(["battleData_user.json", "solutions"], Directory.EnumerateFileSystemEntries(user.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Own_levels_get_a_cover_and_a_hint_picture_named_by_the_fourth_pack()
    {
        var user = new UserLevels(dir);
        user.Save(1, Draft(1), Stroke(1));
        user.Save(2, Draft(2), Stroke(2));
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Log = new GameLog(null, echoToStderr: false) });
        // The pictures are made from the table and solutions on disk, so both saves have to come
        // before this call.
        GameBoot.OwnLevelPictures(runtime, dir);
        foreach (int level in new[] { 1, 2 })
        {
            Assert.NotNull(runtime.Sprites.Find(ArtNames.Covers.Cover(LevelPacks.User, level)));
            Assert.NotNull(runtime.Sprites.Find(ArtNames.Hints.Tip(LevelPacks.User, level)));
        }
        Assert.Equal("coverAtlas_user/2", ArtNames.Covers.Cover(LevelPacks.User, 2));
    }

    [Fact]
    public void A_broken_saved_table_is_reported_naming_the_file_and_is_not_written_over()
    {
        var user = new UserLevels(dir);
        Directory.CreateDirectory(user.Folder);
        File.WriteAllText(user.TablePath, "{\"dataTable\": [{\"check\": \"1\"}]}");
        // Save has to read the existing table before it writes anything. The row without "y" stops
        // it there, and the player's damaged file is still on disk to be repaired.
        var e = Assert.Throws<LevelTableException>(() => user.Save(1, Draft(1), Stroke(1)));
        Assert.Contains("battleData_user.json, row 1, field \"y\": missing", e.Message);
        Assert.Equal("{\"dataTable\": [{\"check\": \"1\"}]}", File.ReadAllText(user.TablePath));
    }

    [Fact]
    public void A_save_cut_short_between_its_two_files_is_finished_at_the_next_start()
    {
        var user = new UserLevels(dir);
        user.Save(1, Draft(1), Stroke(1));
        // The solutions cannot be written this time: as if the game were killed after the table.
        var blocker = Path.Combine(user.Folder, LevelSolutions.Folder, ".battleData_user.json.tmp", "in the way");
        // A folder that is not empty now occupies the path of the temporary file for the
        // solutions, so the second save fails after the table is written.
        Directory.CreateDirectory(blocker);
        Assert.ThrowsAny<IOException>(() => user.Save(2, Draft(2), Stroke(2)));
        // The obstacle has to go before the tidy runs, or finishing the save would fail in the
        // same place.
        Directory.Delete(Path.GetDirectoryName(blocker)!, recursive: true);

        var log = new GameLog(null, echoToStderr: false);
        DataFolderTidy.Run(dir, log);

        Assert.Equal(2, user.Count);
        // Level 2 must have its solution as well as its table row; a count of 2 alone would also
        // be true of the half-finished save.
        Assert.Equal([1, 2], user.Solutions().Keys.Order());
        Assert.False(File.Exists(user.PendingPath));
        Assert.Contains(log.Lines, l => l.Contains("an interrupted save was finished"));
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_at_start_and_links_among_them_are_not_followed()
    {
        var target = Path.Combine(dir, "precious.json");
        Directory.CreateDirectory(Path.Combine(dir, "levels"));
        File.WriteAllText(target, "keep");
        var leftovers = new[] { "levels/.battleData_user.json.tmp", "replays/.0_1.json.tmp", "cache/level-pictures/.k.png.7.tmp" };
        foreach (var left in leftovers)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, left))!);
            File.WriteAllText(Path.Combine(dir, left), "half");
        }
        // The link carries the name of a leftover but points at a file that must survive. The tidy
        // has to remove the link itself, and the unchanged "keep" further down shows that the
        // target was neither deleted nor emptied.
        File.CreateSymbolicLink(Path.Combine(dir, "levels", ".solutions.json.tmp"), target);
        var oldScratch = Path.Combine(dir, "cache", "prove", "999999999");
        Directory.CreateDirectory(Path.Combine(oldScratch, "solutions"));

        DataFolderTidy.Run(dir, new GameLog(null, echoToStderr: false));

        foreach (var left in leftovers) Assert.False(File.Exists(Path.Combine(dir, left)), left);
        Assert.False(RegularFile.Occupied(Path.Combine(dir, "levels", ".solutions.json.tmp")));
        Assert.Equal("keep", File.ReadAllText(target));
        Assert.False(Directory.Exists(oldScratch));
    }
}
