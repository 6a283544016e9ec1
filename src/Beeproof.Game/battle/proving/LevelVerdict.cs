using System.Globalization;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>The best stroke of one naive family on a level: the one that won the most seeds (the shortest on a tie).</summary>
public sealed record FamilyResult(string Family, TrialStroke Stroke, int Wins, int Seeds, int Stars, int Length, BattleJob Won, double Wait,
    IReadOnlyList<(int Seed, BattleResult Result)> BySeed)
{
    /// <summary>
    /// The share of its seeds it won: a stroke that won all of its first seeds was not played on the rest, so
    /// strokes are compared by share, not by count.
    /// </summary>
    public double Share => Seeds == 0 ? 0 : (double)Wins / Seeds;

    /// <summary>The won battle as a replay: the launch options and the script lines that press on the same frame.</summary>
    public string Replay => Replays.Line(Won, Wait);
}

/// <summary>
/// The sampled strokes of a level: how many battles were played and won (the level's <see cref="Ease"/>) and
/// the shortest stroke that won every seed it was played on.
/// </summary>
public sealed record SampleResult(int Battles, int Won, FamilyResult? Shortest)
{
    /// <summary>The share of sampled battles won, or null when none were played.</summary>
    public double? Ease => Battles == 0 ? null : (double)Won / Battles;
}

/// <summary>How to replay a checked battle in the game.</summary>
public static class Replays
{
    public static string Line(BattleJob job, double wait) => string.Create(CultureInfo.InvariantCulture,
        $"--play {job.Pack}:{job.Level} --seed {job.Seed} --now {LevelBattle.Now:yyyy-MM-ddTHH:mm:ss} with script: wait {wait:0.####} / {job.DrawLine()}");
}

/// <summary>
/// The check of one level: the solution on its seeds (and on the delayed seeds), the token, and the best
/// stroke of each naive family. <see cref="Problems"/> are the level's own failures, among them a naive stroke
/// that beats a level the naive rule covers with three stars; the share of a pack's levels that fall is judged
/// over the pack (<see cref="LevelCheck"/>).
/// </summary>
public sealed record LevelVerdict(
    int Pack, int Level, IReadOnlyList<int> Props, CheckRules Rules, LevelSolution? Solution, int S1, int S2,
    int SolutionWins, IReadOnlyList<int> SolutionLostSeeds, int SolutionLength, int SolutionStars,
    IReadOnlyList<(float Delay, IReadOnlyList<int> LostSeeds)> Delayed,
    int TokenLosses, IReadOnlyList<int> TokenWonSeeds, TrialStroke? Token,
    IReadOnlyList<FamilyResult> Families, SampleResult Sampled, IReadOnlyList<string> Errors, IReadOnlyList<(int Seed, BattleResult Result)> SolutionBySeed)
{
    public int Seeds => Rules.Seeds;

    /// <summary>The naive families that beat the level, the best first.</summary>
    public IReadOnlyList<FamilyResult> FallsTo => Families.Where(f => Rules.Beats(f.Wins)).OrderByDescending(f => f.Share).ThenBy(f => f.Length).ToList();

    public bool FallsToNaive => FallsTo.Count > 0;

    /// <summary>A naive stroke that beats the level earns three stars.</summary>
    public FamilyResult? ThreeStarNaive => FallsTo.FirstOrDefault(f => f.Stars >= 3);

    /// <summary>The shortest sampled win when it is a star band (s2 - s1) or more shorter than the solution, else null.</summary>
    public FamilyResult? SampledUndercut =>
        Solution != null && Sampled.Shortest is { } s && s.Length <= SolutionLength - (S2 - S1) ? s : null;

    /// <summary>Wins of the delayed solution over all the delays.</summary>
    public int DelayedWins => Delayed.Sum(d => Rules.DelaySeeds - d.LostSeeds.Count);

    /// <summary>Why the level fails on its own (not counting the pack's rule on naive strokes); empty when it passes.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            var list = new List<string>(Errors);
            if (Solution == null) list.Add("no solution");
            else
            {
                if (SolutionLostSeeds.Count > Rules.SolutionMisses)
                    list.Add($"the solution wins {SolutionWins} of {Seeds} seeds (loses on {SeedList(SolutionLostSeeds)})");
                foreach (var (delay, lost) in Delayed.Where(d => d.LostSeeds.Count > 0))
                    list.Add(string.Create(CultureInfo.InvariantCulture, $"the solution drawn {delay:0.#} s after the start loses on {SeedList(lost)}"));
                if (SolutionWins > 0 && SolutionStars < 3) list.Add($"the solution ({SolutionLength}) earns {SolutionStars} stars against s1 {S1}");
            }
            if (Rules.NaiveStarsCount && Level >= LevelCheck.NaiveRuleFrom(Pack) && ThreeStarNaive is { } starred)
                list.Add($"a {starred.Family} ({starred.Stroke.Name}) wins {starred.Wins}/{starred.Seeds} with three stars; replay: {starred.Replay}");
            if (Rules.Samples && Level >= LevelCheck.NaiveRuleFrom(Pack) && SampledUndercut is { } cheap)
                list.Add($"a sampled stroke ({cheap.Stroke.Name}) wins every seed {cheap.Length} long, a star band ({S2 - S1}) or more "
                    + $"shorter than the solution ({SolutionLength}): the stars reward the wrong line; replay: {cheap.Replay}");
            if (TokenWonSeeds.Count > 0 && Solution?.Teaching != true)
                list.Add($"the token stroke wins {TokenWonSeeds.Count} of {TokenWonSeeds.Count + TokenLosses} seeds (on {SeedList(TokenWonSeeds)})");
            return list;
        }
    }

    private static string SeedList(IReadOnlyList<int> seeds) => (seeds.Count == 1 ? "seed " : "seeds ") + string.Join(", ", seeds);

    public static LevelVerdict From(int pack, int level, IReadOnlyList<int> props, (int S1, int S2) thresholds, CheckRules rules,
        LevelSolution? solution, IReadOnlyList<(string Family, TrialStroke? Stroke, BattleJob Job, BattleResult Result)> battles)
    {
        var errors = battles.Where(b => b.Result.Error != null && b.Family is SolutionFamily or NaiveStrokes.Token)
            .Select(b => $"{b.Family} seed {b.Job.Seed}: {b.Result.Error}").Distinct().ToList();
        var undelayed = battles.Where(b => b.Family == SolutionFamily && b.Job.Delay == 0).Select(b => (b.Job, b.Result)).ToList();
        var delayed = rules.Delays.Select(d => (d, (IReadOnlyList<int>)battles
            .Where(b => b.Family == SolutionFamily && b.Job.Delay == d && !b.Result.Won).Select(b => b.Job.Seed).Order().ToList())).ToList();
        var token = battles.Where(b => b.Family == NaiveStrokes.Token).ToList();
        var families = battles.Where(b => b.Stroke != null && b.Family is not (NaiveStrokes.Token or SampledStrokes.Family))
            .GroupBy(b => b.Family)
            .Select(family => family.GroupBy(b => b.Stroke!).Select(Played)
                .OrderByDescending(f => f.Share).ThenByDescending(f => f.Stars).ThenBy(f => f.Length).First())
            .ToList();
        var samples = battles.Where(b => b.Family == SampledStrokes.Family).ToList();
        var sampled = new SampleResult(samples.Count, samples.Count(b => b.Result.Won),
            samples.GroupBy(b => b.Stroke!).Select(Played).Where(f => f.Wins == f.Seeds).OrderBy(f => f.Length).FirstOrDefault());
        var sol = undelayed.Where(b => b.Result.Error == null).Select(b => b.Result).ToList();
        return new LevelVerdict(pack, level, props, rules, solution, thresholds.S1, thresholds.S2,
            undelayed.Count(b => b.Result.Won),
            undelayed.Where(b => !b.Result.Won).Select(b => b.Job.Seed).Order().ToList(),
            sol.Count == 0 ? 0 : sol.Max(r => r.Length),
            sol.Count == 0 ? 0 : sol.Min(r => r.Stars),
            delayed,
            token.Count(b => !b.Result.Won),
            token.Where(b => b.Result.Won).Select(b => b.Job.Seed).Order().ToList(),
            token.Select(b => b.Stroke).FirstOrDefault(),
            families, sampled, errors, undelayed.Select(b => (b.Job.Seed, b.Result)).ToList());
    }

    /// <summary>One stroke over its seeds: its wins, its best stars and a won battle (the first seed when none won).</summary>
    private static FamilyResult Played(IGrouping<TrialStroke, (string Family, TrialStroke? Stroke, BattleJob Job, BattleResult Result)> stroke)
    {
        var won = stroke.Where(b => b.Result.Won).ToList();
        var first = won.Count > 0 ? won[0] : stroke.First();
        return new FamilyResult(first.Family, stroke.Key, won.Count, stroke.Count(),
            won.Count == 0 ? 0 : won.Max(b => b.Result.Stars), first.Result.Length, first.Job, first.Result.Wait,
            stroke.Select(b => (b.Job.Seed, b.Result)).ToList());
    }

    /// <summary>The family name under which the solution's battles are grouped.</summary>
    public const string SolutionFamily = "solution";
}
