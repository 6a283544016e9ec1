using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Proves levels with the real game: every selected level is played on seeds 1 … <see cref="Seeds"/> (an
/// author may ask for more, to see how firmly a level holds) with its
/// solution, a token stroke, a dome and a lid (<see cref="LevelVerdict"/> judges each level). Over a whole
/// pack, at most a third of the levels from <see cref="NaiveRuleFrom"/> on may fall to a naive stroke on a
/// majority of seeds; past that, every one of them fails.
/// </summary>
public static class LevelCheck
{
    public const int Seeds = 8;
    // Solutions (and naive strokes that hold) run the whole countdown and tokens mostly lose early: the long
    // battles go first so that no long one is left for the end of the run.
    private static readonly StrokeKind[] Kinds = [StrokeKind.Solution, StrokeKind.Dome, StrokeKind.Lid, StrokeKind.Token];

    /// <summary>The first level of a pack that the naive-stroke rule covers.</summary>
    public static int NaiveRuleFrom(int pack) => pack == LevelPacks.Main ? 11 : 6;

    /// <summary>Checks <paramref name="pack"/> (all packs when null), or one <paramref name="level"/> of it.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled.</exception>
    public static CheckOutcome Run(LevelFolder folder, int? pack, int? level, WorkerLauncher launcher, int workers, int seeds = Seeds,
        CancellationToken cancel = default)
    {
        var packs = pack is { } only ? new[] { only } : Enumerable.Range(0, folder.Tables.Length).ToArray();
        var levels = packs.ToDictionary(p => p, p => LevelProps.Read(folder.Parsed[p]));
        var jobs = new List<BattleJob>();
        foreach (var kind in Kinds)
            foreach (int p in packs)
                foreach (int l in levels[p].Keys)
                    if ((level == null || l == level) && (kind != StrokeKind.Solution || folder.Solutions[p].ContainsKey(l)))
                        for (int seed = 1; seed <= seeds; seed++)
                            jobs.Add(new BattleJob(p, l, seed, kind));
        var results = WorkerPool.Run(jobs, folder.Path, launcher, workers, cancel);

        var verdicts = jobs.Select((job, i) => (job, result: results[i]))
            .GroupBy(b => (b.job.Pack, b.job.Level))
            .Select(g =>
            {
                var (props, s1, s2) = levels[g.Key.Pack][g.Key.Level];
                folder.Solutions[g.Key.Pack].TryGetValue(g.Key.Level, out var solution);
                return LevelVerdict.From(g.Key.Pack, g.Key.Level, props.ToList(), (s1, s2), solution,
                    g.Select(b => (b.job, b.result)).ToList());
            })
            .OrderBy(v => v.Pack).ThenBy(v => v.Level).ToList();

        var failures = verdicts.Where(v => v.Problems.Count > 0).ToDictionary(v => (v.Pack, v.Level), v => v.Problems.ToList());
        var packNotes = new List<string>();
        if (level == null)
        {
            foreach (int p in packs)
            {
                var covered = verdicts.Where(v => v.Pack == p && v.Level >= NaiveRuleFrom(p)).ToList();
                var falling = covered.Where(v => v.FallsToNaive).ToList();
                string rule = $"pack {p}: {falling.Count} of {covered.Count} levels from level {NaiveRuleFrom(p)} on fall to a dome or a lid";
                packNotes.Add(rule + (falling.Count * 3 > covered.Count ? " (more than a third)" : " (at most a third: fine)"));
                if (falling.Count * 3 <= covered.Count) continue;
                foreach (var v in falling)
                {
                    if (!failures.TryGetValue((v.Pack, v.Level), out var list)) failures[(v.Pack, v.Level)] = list = new();
                    list.Add("falls to a naive stroke, and more than a third of the pack does");
                }
            }
        }
        var rare = pack == null && level == null ? LevelProps.Rare(folder.Parsed) : [];
        return new CheckOutcome(verdicts, failures, packNotes, rare);
    }
}

/// <summary>The verdicts of a check, the failing levels with their reasons, the pack rules' counts and the rarely used props.</summary>
public sealed record CheckOutcome(
    IReadOnlyList<LevelVerdict> Levels,
    IReadOnlyDictionary<(int Pack, int Level), List<string>> Failures,
    IReadOnlyList<string> PackNotes,
    IReadOnlyList<(int Prop, int Levels)> RareProps)
{
    /// <summary>Every level passes and, on a check of all the packs, every prop code is in two levels or more.</summary>
    public bool Passed => Failures.Count == 0 && RareProps.Count == 0;
}
