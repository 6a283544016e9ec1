/*
 * Turns a finished CheckOutcome into one plain-text report and returns it without printing or
 * judging anything; verdicts and reasons are read from the outcome. Format appends to a single
 * StringBuilder from top to bottom: the table, the details when exactly one level was checked, a
 * legend, pack notes and failures, and a closing summary. BySeed condenses a list of battles into
 * one line for the single-level details.
 */
using Beeproof.Game.Battle.Proving;
using System.Globalization;
using System.Text;

namespace Beeproof.LevelTool.Check;

/// <summary>
/// The check's table, one line per level (for a single level also the strokes that decided it, as replays),
/// then the pack rules, the rarely used props and the failing levels.
/// </summary>
public static class CheckReport
{
    public static string Format(CheckOutcome outcome)
    {
        var sb = new StringBuilder();
        // The widths here must match those of the row line in the loop, or headings and values
        // drift apart. A negative width aligns left; a longer value is not cut but pushes the rest
        // of its line right.
        sb.AppendLine($"{"pack",4} {"level",5}  {"props",-24} {"solution",8} {"delayed",7} {"token",6} {"naive",5}  {"falls to",-20} {"ease",5} {"sampled",7} {"length",6} {"s1/s2",7}  verdict");
        foreach (var v in outcome.Levels)
        {
            string props = string.Join(",", v.Props);
            // The total is losses plus won seeds, so 4 losses and 1 won seed give "4/5", or "4/5t"
            // on a teaching level.
            string token = $"{v.TokenLosses}/{v.TokenLosses + v.TokenWonSeeds.Count}" + (v.Solution?.Teaching == true ? "t" : "");
            // Every delay is counted over DelaySeeds battles: 3 delays with 5 seeds make the total
            // 15.
            string delayed = v.Delayed.Count == 0 ? "-" : $"{v.DelayedWins}/{v.Delayed.Count * v.Rules.DelaySeeds}";
            // The sort is stable, so the family listed first wins a tie in Share; without families
            // this is null and the column shows "-".
            var best = v.Families.OrderByDescending(f => f.Share).FirstOrDefault();
            string naive = best == null ? "-" : $"{best.Wins}/{best.Seeds}";
            string falls = v.FallsTo.Count == 0 ? "-" : string.Join(",", v.FallsTo.Select(f => f.Family + (f.Stars >= 3 ? "*" : "")));
            string ease = v.Sampled.Ease is { } e ? $"{e:0.00}" : "-";
            string sampled = v.Sampled.Shortest?.Length.ToString(CultureInfo.InvariantCulture) ?? "-";
            // A recorded failure takes precedence, so a failing level that also falls to a naive
            // stroke shows only FAIL.
            string verdict = outcome.Failures.ContainsKey((v.Pack, v.Level)) ? "FAIL" : v.FallsToNaive ? "ok, falls" : "ok";
            sb.AppendLine($"{v.Pack,4} {v.Level,5}  {props,-24} {v.SolutionWins + "/" + v.Seeds,8} {delayed,7} {token,6} {naive,5}  {falls,-20} {ease,5} {sampled,7} {v.SolutionLength,6} {v.S1 + "/" + v.S2,7}  {verdict}");
        }
        if (outcome.Levels is [var one])
        {
            sb.AppendLine("solution by seed: " + BySeed(one.SolutionBySeed));
            if (one.Token != null) sb.AppendLine($"token: {BattleJob.DrawText(one.Token.Job(one.Pack, one.Level, 1).Stroke(), one.Token.Seconds)}");
            if (one.Sampled.Shortest is { } cheap)
                sb.AppendLine($"shortest sampled win ({cheap.Stroke.Name}): length {cheap.Length}, {cheap.Stars} stars; {cheap.Replay}");
            // Same order as for the naive column, so the first line here details the family shown
            // there.
            foreach (var f in one.Families.OrderByDescending(f => f.Share))
                sb.AppendLine($"{f.Family} ({f.Stroke.Name}): wins {f.Wins}/{f.Seeds}, {f.Stars} stars, length {f.Length}; by seed: {BySeed(f.BySeed)}; {f.Replay}");
        }
        // The delays and other rules named here are fixed text, to be kept in step with the check
        // by hand; only the rules' name comes from the first level, and stays blank when there is
        // none.
        sb.AppendLine($"rules: {outcome.Levels.FirstOrDefault()?.Rules.Name}; solution: wins of seeds 1-N drawn at the start; delayed: wins drawn 0.3, 1 and 2 s later; "
            + "token: losses of the token stroke (t: a teaching level, where it may win); naive: the most seeds any naive stroke won; "
            + "falls to: the naive families winning a majority (*: with three stars); "
            + "ease: the share of the sampled strokes' battles won; sampled: the shortest sampled stroke winning both its seeds; "
            + "ok, falls: passes on its own but counts against its pack's share of falling levels; length in tenths");
        foreach (var note in outcome.PackNotes) sb.AppendLine(note);
        if (outcome.RareProps.Count > 0)
            sb.AppendLine("FAIL prop codes in fewer than two levels of the three packs: "
                + string.Join(", ", outcome.RareProps.Select(r => $"{r.Prop} ({r.Levels})")));
        foreach (var failure in outcome.PackFailures) sb.AppendLine($"FAIL {failure}");
        // Keys are tuples, so failures sort by pack, then by level.
        foreach (var ((pack, level), reasons) in outcome.Failures.OrderBy(f => f.Key))
            sb.AppendLine($"FAIL {pack}:{level}: {string.Join("; ", reasons)}");
        // If Passed is false, the number of failing levels is printed even at zero: 30 levels with
        // one broken pack rule alone give "30 levels checked: 0 fail: ; 1 pack rules broken".
        sb.AppendLine(outcome.Passed ? $"{outcome.Levels.Count} levels checked: all pass"
            : $"{outcome.Levels.Count} levels checked: {outcome.Failures.Count} fail: " + string.Join(" ", outcome.Failures.Keys.OrderBy(k => k).Select(k => $"{k.Pack}:{k.Level}"))
              + (outcome.RareProps.Count > 0 ? $"; {outcome.RareProps.Count} prop codes are in fewer than two levels" : "")
              + (outcome.PackFailures.Count > 0 ? $"; {outcome.PackFailures.Count} pack rules broken" : ""));
        return sb.ToString();
    }

    /// <summary>Each seed's outcome and drawn length: "1:won 59 2:lost 59 …".</summary>
    private static string BySeed(IEnumerable<(int Seed, BattleResult Result)> battles) =>
        string.Join(" ", battles.OrderBy(b => b.Seed).Select(b => $"{b.Seed}:{(b.Result.Error != null ? "error" : b.Result.Won ? "won" : "lost")} {b.Result.Length}"));
}
