/*
 * Takes a level through its whole life: built as a draft, proved against a solution stroke, saved
 * among the user levels and won in a headless run of the game. The draft and the proof are worked
 * on in the test process, while the proving itself is spread over worker processes started from
 * the game's assembly. A proof belongs to the draft as it was when proved, and its SaveProblem
 * gives the reason against saving or null. The saved table and solution lie in the test's data
 * folder, which is how the game run finds them.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// A level built through the editor's operations, proved by the game's own worker processes, saved into the
/// data folder's user levels and then played from the saved rows by the normal game, headless.
/// </summary>
public class EditorProveSaveFlowTests : IDisposable
{
    private readonly string dir = ProcessRun.TempDir();
    /// <summary>
    /// Starts workers from the game's own assembly with its check option, since the test host does
    /// not answer to that option.
    /// </summary>
    private static readonly WorkerLauncher GameWorkers = WorkerLauncher.Of(typeof(Program).Assembly, CheckWorker.Option);

    /// <summary>A dome over the dog standing on the ground in column 4.</summary>
    private static readonly LevelSolution Dome = new(0, 0.8f, false,
        [new(-1.6f, -4.85f), new(-1.3f, -3.4f), new(-0.5f, -2.8f), new(0.3f, -3.4f), new(0.6f, -4.85f)]);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Goes through placing, moving, changing and undoing on the way to a small level. The edit
    /// calls return null when accepted, so each refusal fails at its own line. Piece 6 is placed at
    /// 0,8, moved to 3,8 and given new Big and Small values; piece 14 is placed and taken back by
    /// the undo, which leaves two pieces.
    /// </summary>
    private static LevelDraft BuildByHand()
    {
        var draft = new LevelDraft();
        Assert.Null(draft.Place(3, 0, PieceSettings.Fresh(1)));
        Assert.Null(draft.Place(0, 8, PieceSettings.Fresh(6)));
        Assert.Null(draft.Move(0, 8, 0, 3, 8));
        Assert.Null(draft.Replace(3, 8, 0, draft.Piece(3, 8, 0) with { Big = 4, Small = 12 }));
        Assert.Null(draft.Place(6, 3, PieceSettings.Fresh(14)));
        Assert.True(draft.Undo());
        return draft;
    }

    [Fact]
    public void An_edited_level_is_proved_saved_in_the_shipped_format_and_won_from_its_saved_rows()
    {
        var draft = BuildByHand();
        // An empty draft is turned away before any worker is started, with a reason fit to show
        // the user.
        Assert.Equal("place a dog to protect first", LevelProver.NotReady(new LevelDraft(), Dome));
        var proof = LevelProver.Prove(draft, Dome, Path.Combine(dir, "scratch"), GameWorkers, workers: 2);

        Assert.True(proof.Passed, string.Join("; ", proof.Problems));
        // The solution has to win on all 24 seeds.
        Assert.Equal((24, 24, 8), (proof.Verdict.Seeds, proof.Verdict.SolutionWins, proof.Verdict.TokenLosses));
        // The second set is the one that must be contained in the first: each of these seven
        // stroke families must have been tried, and others may be there too.
        Assert.Subset(proof.Verdict.Families.Select(f => f.Family).ToHashSet(), new HashSet<string> { "ring", "dome", "lid", "side wall", "cup", "scribble", "bridge" });
        Assert.Equal(LevelProver.ProposeThresholds(proof.Verdict.SolutionLength), proof.Proposed);
        // Passing the proof is not enough to save: the star thresholds are checked against the
        // draft as well, and this one still has its starting values.
        Assert.Contains("s1 must be at least", proof.SaveProblem(draft));

        draft.SetThresholds(proof.Proposed.S1, proof.Proposed.S2);
        // Setting the thresholds leaves the proof valid, whereas changing the pieces makes it
        // void.
        Assert.Null(proof.SaveProblem(draft));
        var user = new UserLevels(dir);
        user.Save(1, draft, proof.Solution);

        var saved = File.ReadAllText(user.TablePath);
        Assert.Equal(LevelTableText.Format(draft.ToRows(1)), saved);
        // Compares the third line of both tables with the values blanked, so "check": "1" counts
        // as "check": "" and only keys, their order and punctuation matter.
        var shippedRow = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "content", "levels", "battleData_dog.json")).ElementAt(2);
        Assert.Equal(RowShape(shippedRow), RowShape(saved.Split('\n')[2]));
        // One row for each of the two pieces left in the draft.
        Assert.Equal(2, Regex.Count(saved, "\"check\": \"1\""));
        Assert.Equal(Dome.Points, user.Solutions()[1].Points);

        // The normal game reads the saved rows from the data folder as the fourth set, level 3:1.
        var script = Path.Combine(dir, "win.txt");
        File.WriteAllText(script, "wait 0.5\ndraw " + string.Join(' ', Dome.Points.Select(Point)) + " over 0.8\nwait 8\n");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--play", "3:1", "--seed", "3",
            "--script", script);
        Assert.True(code == 0, stderr);
        Assert.Contains("winGame_3_1", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
    }

    [Fact]
    public void A_saved_level_is_a_cell_of_the_fourth_set_in_the_level_select_and_plays_from_there()
    {
        var draft = BuildByHand();
        draft.SetThresholds(55, 80);
        // Save itself takes no proof, so this test can store a level without the slow proving; the
        // check lies in SaveProblem, which callers ask first.
        new UserLevels(dir).Save(1, draft, Dome);
        var script = Path.Combine(dir, "select.txt");
        File.WriteAllText(script, "tap mainUI/showCheck3\nwait 0.5\ntap check2UI/level3_1\nwait 0.5\ndraw "
            + string.Join(' ', Dome.Points.Select(Point)) + " over 0.8\nwait 8\n");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--seed", "5", "--script", script);
        Assert.True(code == 0, stderr);
        Assert.Contains("winGame_3_1", File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
    }

    [Fact]
    public void A_level_changed_after_its_proof_is_refused_with_the_reason()
    {
        var draft = BuildByHand();
        // A short stroke high above and to the side of the dog shields nothing, so the proof fails
        // with a count of 0 wins.
        var proof = LevelProver.Prove(draft, Dome with { Points = [new(2.5f, 3), new(3.2f, 3)] }, Path.Combine(dir, "scratch"), GameWorkers, workers: 2);
        Assert.False(proof.Passed);
        Assert.Contains("the solution wins 0 of 24 seeds", proof.SaveProblem(draft));
        draft.Place(0, 0, PieceSettings.Fresh(3));
        // The changed level is reported ahead of the failed proof, as the old verdict no longer
        // speaks about this draft.
        Assert.Equal("the level changed since it was proved: prove it again", proof.SaveProblem(draft));
    }

    /// <summary>A table row with its values blanked: the keys, their order and the punctuation.</summary>
    private static string RowShape(string line) => Regex.Replace(line, "\": \"[^\"]*\"", "\": \"\"");

    /// <summary>
    /// The invariant culture keeps the point as decimal mark; a comma there would be mixed up with
    /// the one between x and y, as in -1.6,-4.85.
    /// </summary>
    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}");
}
