using Beeproof.Game.Battle;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// The editor's prove step: the level checker run on the draft with the author's stroke as its solution, on
/// seeds 1-8 in worker processes. The draft is written as level 1 of a scratch main table (the other packs
/// empty) with thresholds no stroke reaches, so the verdict judges only the battles; the star thresholds are
/// then proposed from the measured length of the drawn solution (<see cref="ProposeThresholds"/>).
/// </summary>
public static class LevelProver
{
    /// <summary>Thresholds of the scratch table: the check's three-star rule is judged at saving, against the draft's own.</summary>
    private const int Unreached = 9999;

    /// <summary>Why the draft cannot be proved yet (nothing to protect, no stroke), or null.</summary>
    public static string? NotReady(LevelDraft draft, LevelSolution? stroke)
    {
        if (!draft.All().Any(p => p.Piece.Number == PropNumbers.Character)) return "place a dog to protect first";
        if (stroke is not { Points.Count: >= 2 }) return "draw a test stroke first: it becomes the solution";
        return null;
    }

    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled (the workers are ended).</exception>
    public static LevelProof Prove(LevelDraft draft, LevelSolution stroke, string scratchFolder, WorkerLauncher launcher, int workers,
        CancellationToken cancel = default)
    {
        if (NotReady(draft, stroke) is { } reason) throw new InvalidOperationException(reason);
        var rows = draft.ToRows(1);
        (rows[0].s1, rows[0].s2) = (Unreached.ToString(), Unreached.ToString());
        for (int p = 0; p < LevelPacks.TableNames.Length; p++)
            TableFileWriter.Write(scratchFolder, LevelPacks.JsonFileName(p), LevelTableText.Format(p == LevelPacks.Main ? rows : []));
        var solution = stroke with { Check = 1 };
        TableFileWriter.Write(Path.Combine(scratchFolder, LevelSolutions.Folder), LevelPacks.JsonFileName(LevelPacks.Main),
            LevelSolutions.Format([solution]));

        var outcome = LevelCheck.Run(LevelFolder.Read(scratchFolder), LevelPacks.Main, 1, launcher, workers, cancel: cancel);
        var verdict = outcome.Levels[0];
        return new LevelProof(Fingerprint(draft), solution, verdict, ProposeThresholds(verdict.SolutionLength));
    }

    /// <summary>What a proof is tied to: the cells of the draft (its thresholds do not change a battle).</summary>
    public static string Fingerprint(LevelDraft draft)
    {
        var rows = draft.ToRows(1);
        foreach (var r in rows) (r.s1, r.s2) = ("", "");
        return LevelTableText.Format(rows);
    }

    /// <summary>
    /// Star thresholds for a solution <paramref name="length"/> tenths long, as the shipped levels set them: three
    /// stars a little above the solution (6 tenths, up to the next 5), two stars with a fair margin (about half as
    /// much again, to the nearest 5).
    /// </summary>
    public static (int S1, int S2) ProposeThresholds(int length)
    {
        int s1 = (length + 6 + 4) / 5 * 5;
        int s2 = (int)Math.Round(s1 * 1.45 / 5, MidpointRounding.AwayFromZero) * 5;
        return (s1, s2);
    }
}

/// <summary>
/// A finished prove step: the draft's cells it judged, the solution, the checker's verdict and the proposed
/// thresholds. <see cref="Problems"/> is empty when the level may be saved as it was proved.
/// </summary>
public sealed record LevelProof(string Fingerprint, LevelSolution Solution, LevelVerdict Verdict, (int S1, int S2) Proposed)
{
    public IReadOnlyList<string> Problems => Verdict.Problems;
    public bool Passed => Problems.Count == 0;

    /// <summary>Why <paramref name="draft"/> may not be saved on this proof, or null when it may.</summary>
    public string? SaveProblem(LevelDraft draft)
    {
        if (Fingerprint != LevelProver.Fingerprint(draft)) return "the level changed since it was proved: prove it again";
        if (!Passed) return "the level did not pass the prove step: " + string.Join("; ", Problems);
        if (draft.S1 < Verdict.SolutionLength)
            return $"the solution is {Verdict.SolutionLength} long and would not earn three stars: s1 must be at least {Verdict.SolutionLength}";
        return null;
    }
}
