using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The check of one level over its seeds: the solution must win every seed within three stars, the token must
/// lose every seed unless the level teaches; the dome's and the lid's wins are counted for the pack's rule.
/// <see cref="Strokes"/> holds the stroke drawn of each kind (the same on every seed).
/// </summary>
public sealed record LevelVerdict(
    int Pack, int Level, IReadOnlyList<int> Props, int Seeds, LevelSolution? Solution,
    int SolutionWins, int SolutionLength, int SolutionStars, int TokenLosses, int DomeWins, int LidWins,
    int S1, int S2, IReadOnlyList<string> Errors, IReadOnlyDictionary<StrokeKind, string> Strokes,
    IReadOnlyList<int> SolutionLostSeeds, IReadOnlyList<int> TokenWonSeeds)
{
    /// <summary>A naive stroke wins on a majority of the seeds.</summary>
    public bool FallsToNaive => DomeWins * 2 > Seeds || LidWins * 2 > Seeds;

    /// <summary>Why the level fails on its own (not counting the pack's rule on naive strokes); empty when it passes.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            var list = new List<string>(Errors);
            if (Solution == null) list.Add("no solution");
            else
            {
                if (SolutionWins < Seeds) list.Add($"the solution wins {SolutionWins} of {Seeds} seeds (loses on {SeedList(SolutionLostSeeds)})");
                if (SolutionWins > 0 && SolutionStars < 3) list.Add($"the solution ({SolutionLength}) earns {SolutionStars} stars against s1 {S1}");
            }
            if (TokenLosses < Seeds && Solution?.Teaching != true) list.Add($"the token stroke wins {Seeds - TokenLosses} of {Seeds} seeds (on {SeedList(TokenWonSeeds)})");
            return list;
        }
    }

    private static string SeedList(IReadOnlyList<int> seeds) => (seeds.Count == 1 ? "seed " : "seeds ") + string.Join(", ", seeds);

    public static LevelVerdict From(int pack, int level, IReadOnlyList<int> props, (int S1, int S2) thresholds,
        LevelSolution? solution, IReadOnlyList<(BattleJob Job, BattleResult Result)> battles)
    {
        int seeds = battles.Where(b => b.Job.Kind == StrokeKind.Token).Select(b => b.Job.Seed).Distinct().Count();
        var errors = battles.Where(b => b.Result.Error != null)
            .Select(b => $"{b.Job.Kind.ToString().ToLowerInvariant()} seed {b.Job.Seed}: {b.Result.Error}").Distinct().ToList();
        var sol = battles.Where(b => b.Job.Kind == StrokeKind.Solution).Select(b => b.Result).ToList();
        int Wins(StrokeKind k) => battles.Count(b => b.Job.Kind == k && b.Result.Won);
        List<int> Seeds(StrokeKind k, bool won) =>
            battles.Where(b => b.Job.Kind == k && b.Result.Won == won).Select(b => b.Job.Seed).Order().ToList();
        return new LevelVerdict(pack, level, props, seeds, solution,
            Wins(StrokeKind.Solution),
            sol.Count == 0 ? 0 : sol.Max(r => r.Length),
            sol.Count == 0 ? 0 : sol.Min(r => r.Stars),
            battles.Count(b => b.Job.Kind == StrokeKind.Token && !b.Result.Won),
            Wins(StrokeKind.Dome), Wins(StrokeKind.Lid),
            thresholds.S1, thresholds.S2, errors,
            battles.GroupBy(b => b.Job.Kind).ToDictionary(g => g.Key, g => g.First().Result.Stroke),
            Seeds(StrokeKind.Solution, won: false), Seeds(StrokeKind.Token, won: true));
    }
}
