using System.Globalization;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Proves levels with the real game, by its <see cref="CheckRules"/>: every selected level is first surveyed
/// for the strokes to try on it (a token and the naive families), then played with its solution on its seeds
/// and its delays, with the token, with every naive stroke and with the sampled strokes (<see cref="LevelVerdict"/>
/// judges each level). Over a whole pack, the naive rule covers the levels from <see cref="NaiveRuleFrom"/> on,
/// its ease must fall quarter by quarter (<see cref="PackCurve"/>) and no two levels may be one
/// (<see cref="NearDuplicates"/>).
/// </summary>
public static class LevelCheck
{
    /// <summary>The first level of a pack that the naive-stroke rule covers.</summary>
    public static int NaiveRuleFrom(int pack) => pack == LevelPacks.Main ? 11 : 6;

    /// <summary>Checks <paramref name="pack"/> (all packs when null), or one <paramref name="level"/> of it.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled.</exception>
    public static CheckOutcome Run(LevelFolder folder, int? pack, int? level, WorkerLauncher launcher, int workers, CheckRules? rules = null,
        CancellationToken cancel = default)
    {
        rules ??= CheckRules.Guard;
        var packs = pack is { } only ? new[] { only } : Enumerable.Range(0, folder.Tables.Length).ToArray();
        var levels = packs.ToDictionary(p => p, p => LevelProps.Read(folder.Parsed[p]));
        var selected = packs.SelectMany(p => levels[p].Keys.Where(l => level == null || l == level).Select(l => new LevelRef(p, l))).ToList();
        var cpu = new WorkerCpu();
        var surveys = WorkerPool.Run(selected.Select(l => new WorkerJob(Survey: l)).ToList(), folder.Path, launcher, workers, cancel, cpu: cpu)
            .Select(a => a.Survey!).ToList();

        var battles = new List<(LevelRef At, string Family, TrialStroke? Stroke, BattleJob Job)>();
        // Solutions (and naive strokes that hold) run the whole countdown and tokens mostly lose early: the long
        // battles go first so that no long one is left for the end of the run.
        foreach (var at in selected)
        {
            if (!folder.Solutions[at.Pack].TryGetValue(at.Level, out var solution)) continue;
            for (int seed = 1; seed <= rules.Seeds; seed++)
                battles.Add((at, LevelVerdict.SolutionFamily, null, BattleJob.Of(at.Pack, at.Level, seed, 0, solution.Seconds, solution.Points)));
            foreach (float delay in rules.Delays)
                for (int seed = 1; seed <= rules.DelaySeeds; seed++)
                    battles.Add((at, LevelVerdict.SolutionFamily, null, BattleJob.Of(at.Pack, at.Level, seed, delay, solution.Seconds, solution.Points)));
        }
        foreach (var (at, survey) in selected.Zip(surveys))
            foreach (var stroke in survey.Strokes.Where(rules.Tries).OrderBy(s => s.Family == NaiveStrokes.Token))
                for (int seed = 1; seed <= rules.FirstSeedsOf(stroke); seed++)
                    battles.Add((at, stroke.Family, stroke, stroke.Job(at.Pack, at.Level, seed)));
        List<BattleResult> Play(IEnumerable<(LevelRef At, string Family, TrialStroke? Stroke, BattleJob Job)> some) =>
            WorkerPool.Run(some.Select(b => new WorkerJob(b.Job)).ToList(), folder.Path, launcher, workers, cancel, cpu: cpu).Select(a => a.Battle!).ToList();
        var results = Play(battles);
        // The naive strokes not yet decided by their first seeds play the rest.
        var rest = battles.Select((b, i) => (b, results[i].Won))
            .Where(x => x.b.Stroke != null && x.b.Family is not (NaiveStrokes.Token or SampledStrokes.Family))
            .GroupBy(x => (x.b.At, Stroke: x.b.Stroke!))
            .Where(g => rules.Undecided(g.Count(x => x.Won), g.Count()))
            .SelectMany(g => Enumerable.Range(g.Count() + 1, rules.NaiveSeeds - g.Count())
                .Select(seed => (g.Key.At, g.Key.Stroke.Family, (TrialStroke?)g.Key.Stroke, g.Key.Stroke.Job(g.Key.At.Pack, g.Key.At.Level, seed))))
            .ToList();
        battles.AddRange(rest);
        results.AddRange(Play(rest));

        var verdicts = selected.Zip(surveys).Select(s =>
        {
            var (at, survey) = s;
            var (props, s1, s2) = levels[at.Pack][at.Level];
            folder.Solutions[at.Pack].TryGetValue(at.Level, out var solution);
            var played = battles.Select((b, i) => (b, r: results[i])).Where(x => x.b.At == at)
                .Select(x => (x.b.Family, x.b.Stroke, x.b.Job, x.r)).ToList();
            var verdict = LevelVerdict.From(at.Pack, at.Level, props.ToList(), (s1, s2), rules, solution, played);
            return survey.Error == null ? verdict : verdict with { Errors = [.. verdict.Errors, $"survey: {survey.Error}"] };
        }).ToList();

        var failures = verdicts.Where(v => v.Problems.Count > 0).ToDictionary(v => (v.Pack, v.Level), v => v.Problems.ToList());
        var packNotes = new List<string>();
        var packFailures = new List<string>();
        var curves = new List<PackCurve>();
        if (level == null)
            foreach (int p in packs)
            {
                packNotes.Add(PackRule(p, verdicts.Where(v => v.Pack == p && v.Level >= NaiveRuleFrom(p)).ToList(), rules, failures));
                if (!rules.Samples) continue;
                var curve = PackCurve.Of(p, verdicts);
                curves.Add(curve);
                packNotes.Add($"pack {p}: mean ease by quarter " + string.Join(" ", curve.QuarterMeans().Select(m => m is { } e ? e.ToString("0.000", CultureInfo.InvariantCulture) : "-")));
                foreach (var (quarter, mean, before) in curve.Violations())
                    packFailures.Add(string.Create(CultureInfo.InvariantCulture,
                        $"pack {p}: the mean ease of quarter {quarter} ({mean:0.000}) is higher than quarter {quarter - 1}'s ({before:0.000}): the pack must grow harder"));
                var props = levels[p].ToDictionary(l => l.Key, l => (IReadOnlySet<int>)l.Value.Props);
                foreach (var (a, b, apart) in NearDuplicates.Find(props, folder.Solutions[p]))
                    packFailures.Add(string.Create(CultureInfo.InvariantCulture,
                        $"pack {p}: levels {a} and {b} are near duplicates (the same props, solutions {apart:0.00} apart once mirrored and shifted)"));
            }
        var rare = pack == null && level == null ? LevelProps.Rare(folder.Parsed) : [];
        return new CheckOutcome(verdicts, failures, packNotes, rare, battles.Count + selected.Count, packFailures, curves, cpu.Total);
    }

    /// <summary>
    /// The pack's rule on naive strokes over the <paramref name="covered"/> levels: at most one in
    /// <see cref="CheckRules.FallShare"/> may fall (past that every falling one fails). Returns the rule's counts
    /// as a line (a covered level falling to a three-star stroke fails on its own: <see cref="LevelVerdict.Problems"/>).
    /// </summary>
    private static string PackRule(int pack, List<LevelVerdict> covered, CheckRules rules, Dictionary<(int, int), List<string>> failures)
    {
        var falling = covered.Where(v => v.FallsToNaive).ToList();
        bool tooMany = falling.Count * rules.FallShare > covered.Count;
        foreach (var v in tooMany ? falling : [])
        {
            var best = v.FallsTo[0];
            if (!failures.TryGetValue((v.Pack, v.Level), out var list)) failures[(v.Pack, v.Level)] = list = new();
            list.Add($"falls to a {best.Family} ({best.Stroke.Name}: {best.Wins}/{best.Seeds}), and more than one level in {rules.FallShare} of the pack does; replay: {best.Replay}");
        }
        int starred3 = rules.NaiveStarsCount ? falling.Count(v => v.ThreeStarNaive != null) : 0;
        return $"pack {pack}: {falling.Count} of {covered.Count} levels from level {NaiveRuleFrom(pack)} on fall to a naive family"
            + (tooMany ? $" (more than one in {rules.FallShare})" : $" (at most one in {rules.FallShare}: fine)")
            + (rules.NaiveStarsCount ? $"; {starred3} of them with three stars" : "");
    }
}

/// <summary>
/// The verdicts of a check, the failing levels with their reasons, the pack rules' counts, the rarely used props,
/// the battles played, the failures of whole packs (a curve that does not grow harder, near duplicates), the
/// packs' ease curves and the processor time the workers took.
/// </summary>
public sealed record CheckOutcome(
    IReadOnlyList<LevelVerdict> Levels,
    IReadOnlyDictionary<(int Pack, int Level), List<string>> Failures,
    IReadOnlyList<string> PackNotes,
    IReadOnlyList<(int Prop, int Levels)> RareProps,
    int Battles,
    IReadOnlyList<string> PackFailures,
    IReadOnlyList<PackCurve> Curves,
    TimeSpan WorkerCpu)
{
    /// <summary>
    /// Every level passes and, on a check of whole packs, each grows harder and holds no near duplicates and, on a
    /// check of all the packs, every prop code is in two levels or more.
    /// </summary>
    public bool Passed => Failures.Count == 0 && RareProps.Count == 0 && PackFailures.Count == 0;
}
