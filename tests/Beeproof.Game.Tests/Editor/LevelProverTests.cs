/*
 * Checks that a proof whose worker processes cannot start ends as a failed result and not as an
 * exception. The launcher points at a program in a folder that was not created, and the failed
 * proof must then also give a reason against saving the draft.
 */
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;

namespace Beeproof.Game.Tests.Editor;

public class LevelProverTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-prove-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, and Directory.Delete throws on a missing one.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Workers_that_cannot_start_fail_the_proof_with_the_reason_instead_of_stopping_the_game()
    {
        var draft = new LevelDraft();
        draft.Place(3, 0, PieceSettings.Fresh(1));
        var stroke = new LevelSolution(0, 0.5f, false, [new(-1, -4), new(1, -4)]);
        var missing = new WorkerLauncher(Path.Combine(dir, "no-such-game"), ["--check-worker"]);

        var proof = LevelProver.Prove(draft, stroke, Path.Combine(dir, "scratch"), missing, workers: 2);

        Assert.False(proof.Passed);
        Assert.Contains(proof.Problems, p => p.Contains("the worker could not start"));
        Assert.Contains("did not pass the prove step", proof.SaveProblem(draft));
    }
}
