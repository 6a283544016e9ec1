/*
 * Tests the player's own levels from the level select through to the files on disk. SaveOwn writes
 * levels into a temporary folder, OpenOwn starts a game on that folder and opens the pack
 * LevelPacks.User, and the tests then tap cell buttons. Results are checked on the screen, in
 * DataManager and by reading the folder again. SaveOwn comes before OpenOwn, so the levels are
 * there when the screen opens.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.UI.Menu.MenuFixture;

namespace Beeproof.Game.Tests.UI.Menu;

/// <summary>"My levels" in the level select: the way to the editor when there are none, and each own level's edit and delete buttons.</summary>
public class OwnLevelsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own empty
    /// folder and Dispose removes it with its contents.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("beeproof-own-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Own levels with the character in column 1, 2, 3 …, each with a one-stroke solution at its column.</summary>
    private void SaveOwn(params int[] columns)
    {
        // Levels are numbered from 1 in the order of the arguments: SaveOwn(1, 4) makes level 1
        // with column 1 and level 2 with column 4.
        var own = new UserLevels(dir);
        for (int i = 0; i < columns.Length; i++)
        {
            var draft = new LevelDraft();
            draft.Place(columns[i], 0, PieceSettings.Fresh(1));
            draft.SetThresholds(50, 70);
            // The stroke starts at the character's column and runs one unit to the right, so the x
            // of its first point later tells which level a solution belongs to.
            own.Save(i + 1, draft, new LevelSolution(0, 0.5f, false, [new(columns[i], 0), new(columns[i] + 1, 0)]));
        }
    }

    private BattleFixture OpenOwn()
    {
        // The editor works on the same folder as SaveOwn, which is how the saved levels reach the
        // game.
        var f = NewGame(editor: new EditorSetup(dir, new WorkerLauncher("dotnet", [])));
        ((mainUI)f.Centre.mainUI!).showCheck(LevelPacks.User);
        f.Seconds(0.5f);
        return f;
    }

    private static Node Select(BattleFixture f) => f.Scene.Root.FindDeep("check2UI")!;

    [Fact]
    public void Without_own_levels_the_set_says_so_and_its_button_opens_the_editor_on_a_new_level()
    {
        var f = OpenOwn();
        var empty = Select(f).FindChild("ownEmpty")!;
        Assert.True(empty.ActiveSelf);

        Tap(empty.FindChild("showEditUI")!);
        f.Seconds(0.5f);
        Assert.Equal((0f, false), State(f, "check2UI"));
        Assert.True(State(f, "editUI").Alpha > 0.9f);
    }

    [Fact]
    public void An_own_level_opens_in_the_editor_from_its_cell_whose_edit_and_delete_buttons_have_tooltips()
    {
        SaveOwn(1, 4);
        var f = OpenOwn();
        Assert.False(Select(f).FindChild("ownEmpty")!.ActiveSelf);
        var cell = Select(f).FindDeep(LevelSelectLayout.CellName(LevelPacks.User, 2))!;
        // The null-conditional makes a missing tooltip fail with the same message as an empty one.
        foreach (var button in new[] { "editLevel", "askDeleteLevel" })
            Assert.False(string.IsNullOrWhiteSpace(cell.FindChild(button)!.GetComponent<Tooltip>()?.Text), button + " says nothing under the mouse");

        Tap(cell.FindChild("editLevel")!);
        f.Seconds(0.5f);
        Assert.True(State(f, "editUI").Alpha > 0.9f);
        var editor = (Dictionary<string, object?>)f.Runtime.Dumps.Providers["editor"]()!;
        Assert.Equal(2, editor["saveLevel"]);
        // The dump counts cells from 1 while the draft counts from 0: column 4, row 0 appears as
        // "5,1", followed by the piece 1.
        Assert.Contains("5,1:1", (string[])editor["cells"]!);
    }

    /// <summary>
    /// Two ways in are crossed with two ways out, because leaving must return to my levels
    /// whichever pair is used.
    /// </summary>
    [Theory]
    [InlineData("showEditUI", "back key")]
    [InlineData("showEditUI", "backMain")]
    [InlineData("editLevel", "back key")]
    [InlineData("editLevel", "backMain")]
    public void Leaving_the_editor_opened_from_my_levels_comes_back_to_my_levels(string openedBy, string leftBy)
    {
        // Levels are saved only for the edit case; the other way in uses the button of the empty
        // set, which shows only when there are none.
        if (openedBy == "editLevel") SaveOwn(1, 4);
        var f = OpenOwn();
        var select = Select(f);
        Tap(openedBy == "editLevel" ? select.FindDeep(LevelSelectLayout.CellName(LevelPacks.User, 1))!.FindChild("editLevel")! : select.FindChild("ownEmpty")!.FindChild("showEditUI")!);
        f.Seconds(0.5f);
        Assert.True(State(f, "editUI").Alpha > 0.9f);

        if (leftBy == "back key") Assert.True(BackSteps.Of(f.Runtime).GoBack());
        else Tap(f.Scene.Root.FindDeep("editUI")!.FindDeep("backMain")!);
        f.Seconds(0.5f);

        Assert.Equal((0f, false), State(f, "editUI"));
        Assert.Equal((1f, true), State(f, "check2UI"));
        Assert.Equal((0f, false), State(f, "mainUI"));
        Assert.Equal(LevelPacks.User, DataManager.levelType);
    }

    [Fact]
    public void Deleting_asks_first_then_the_level_its_stars_replay_and_pictures_go_and_the_later_levels_move_down()
    {
        // Deleting the middle one of three tests both effects: level 2 disappears and level 3 has
        // to take its number.
        SaveOwn(1, 4, 6);
        var own = new UserLevels(dir);
        // The table and solutions are read before the deletion, because the replays' fingerprints
        // and the picture keys are computed from the old rows.
        var before = own.Table().dataTable;
        var solutions = own.Solutions();
        var replays = new ReplayStore(dir, new Engine.Services.GameLog(null, echoToStderr: false));
        // Level 2's replay must go and level 3's must move, so both need a file.
        foreach (int level in new[] { 2, 3 }) ReplayFile.Write(replays.PathOf(LevelPacks.User, level), Replay(level, before));
        var cache = new LevelPictureCache(Path.Combine(dir, GameBoot.PictureCacheFolder), new Engine.Services.GameLog(null, echoToStderr: false));
        var doomed = LevelPictures.CacheKeys(before, 2, solutions[2].Points);
        var f = OpenOwn();
        DataManager.levelList[LevelPacks.User] = ["1_3", "2_2", "3_1"];
        Directory.CreateDirectory(cache.Folder);
        // Empty files are enough, as the test asks only whether they still exist.
        foreach (var key in doomed) File.WriteAllText(Path.Combine(cache.Folder, key), "");

        Tap(Select(f).FindDeep(LevelSelectLayout.CellName(LevelPacks.User, 2))!.FindChild("askDeleteLevel")!);
        f.Seconds(0.3f);
        // The first tap opens the question and must leave the stored levels alone.
        Assert.Equal(3, own.Count); // only asked so far
        Tap(f.Scene.Root.FindDeep("deleteLevelUI")!.FindDeep("deleteLevel")!);
        f.Seconds(0.5f);

        Assert.Equal(2, own.Count);
        // The character of the former level 3 stood in column 6, so finding it in level 2 proves
        // the move.
        Assert.Equal("1", LevelDraft.FromRows(own.Table().dataTable, 2).CellText(6, 0));
        // Ordered by level, the solutions start at x 1 and 6; the 4 of the deleted level is gone.
        Assert.Equal([1f, 6f], own.Solutions().OrderBy(s => s.Key).Select(s => s.Value.Points[0].X));
        // The deleted level's 2 stars are dropped and "3_1" becomes "2_1", keeping its one star
        // under the new number.
        Assert.Equal(["1_3", "2_1"], DataManager.levelList[LevelPacks.User]);
        Assert.False(File.Exists(replays.PathOf(LevelPacks.User, 3)));
        var moved = ReplayFile.Read(replays.PathOf(LevelPacks.User, 2));
        // Moving the file is not enough: the record inside must carry the new level number and the
        // fingerprint of that level in the new table.
        Assert.Equal((2, LevelFingerprint.Of(own.Table().dataTable, 2)), (moved.Level, moved.LevelRows));
        Assert.All(doomed, key => Assert.False(File.Exists(Path.Combine(cache.Folder, key)), key));
        Assert.Equal(2, DataManager.maxLevel[LevelPacks.User]);
        // The search is done here without the null-forgiving operator, since null is the expected
        // answer.
        Assert.Null(Select(f).FindDeep(LevelSelectLayout.CellName(LevelPacks.User, 3)));
    }

    [Fact]
    public void Keeping_the_level_changes_nothing()
    {
        SaveOwn(1, 4);
        var f = OpenOwn();
        Tap(Select(f).FindDeep(LevelSelectLayout.CellName(LevelPacks.User, 1))!.FindChild("askDeleteLevel")!);
        f.Seconds(0.3f);
        Tap(f.Scene.Root.FindDeep("deleteLevelUI")!.FindDeep("keepLevel")!);
        f.Seconds(0.3f);
        // A new UserLevels on the folder reads what is stored, not what the screen remembers.
        Assert.Equal(2, new UserLevels(dir).Count);
        Assert.Equal((0f, false), State(f, "deleteLevelUI"));
    }

    /// <summary>
    /// The fingerprint comes from the table passed in, so the caller has to hand over the rows the
    /// level had when the replay was made.
    /// </summary>
    private static ReplayRecord Replay(int level, IReadOnlyList<checkT> table) => new()
    {
        Pack = LevelPacks.User, Level = level, LevelRows = LevelFingerprint.Of(table, level), Trace = "0123456789abcdef", Stars = 3,
        Strokes = [new ReplayStroke { At = 0, Points = [0, 0, 1, 0] }],
    };
}
