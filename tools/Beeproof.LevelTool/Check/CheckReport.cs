/*
 * Turns a finished CheckOutcome into the text that the check command prints. It judges nothing
 * itself: passes, failures, notes and rare props come ready in the outcome, and Format only lays
 * them out from top to bottom in a StringBuilder.
 */
using Beeproof.Game.Battle.Proving;
using System.Text;

namespace Beeproof.LevelTool.Check;

/// <summary>
/// The check's table, one line per level (for a single level also the strokes it was played with, as script
/// <c>draw</c> lines), then the pack rules, the rarely used props and the failing levels.
/// </summary>
public static class CheckReport
{
    public static string Format(CheckOutcome outcome)
    {
        var sb = new StringBuilder();
        // The widths here must match those of the level rows below. Padding never cuts text, so
        // props longer than 24 characters push the rest of their row to the right.
        sb.AppendLine($"{"pack",4} {"level",5}  {"props",-24} {"solution",8} {"token",7} {"dome",5} {"lid",5} {"length",6} {"s1/s2",7}  verdict");
        foreach (var v in outcome.Levels)
        {
            string props = string.Join(",", v.Props);
            string token = $"{v.TokenLosses}/{v.Seeds}" + (v.Solution?.Teaching == true ? "t" : "");
            string verdict = outcome.Failures.ContainsKey((v.Pack, v.Level)) ? "FAIL" : "ok";
            // The remark can follow either verdict; only an entry in Failures makes a row say
            // FAIL.
            if (v.FallsToNaive) verdict += " (falls to a naive stroke)";
            sb.AppendLine($"{v.Pack,4} {v.Level,5}  {props,-24} {v.SolutionWins + "/" + v.Seeds,8} {token,7} {v.DomeWins + "/" + v.Seeds,5} {v.LidWins + "/" + v.Seeds,5} {v.SolutionLength,6} {v.S1 + "/" + v.S2,7}  {verdict}");
        }
        // The pattern matches a list of exactly one level, however it was selected.
        if (outcome.Levels is [var one])
            foreach (var (kind, stroke) in one.Strokes.OrderBy(k => k.Key))
                sb.AppendLine($"{kind.ToString().ToLowerInvariant()}: draw {stroke}");
        sb.AppendLine("token: losses of the token stroke (t: a teaching level, where it may win); dome, lid: wins of the naive strokes; length in tenths");
        foreach (var note in outcome.PackNotes) sb.AppendLine(note);
        if (outcome.RareProps.Count > 0)
            sb.AppendLine("FAIL prop codes in fewer than two levels of the three packs: "
                + string.Join(", ", outcome.RareProps.Select(r => $"{r.Prop} ({r.Levels})")));
        // The keys sort by pack and then by level, so 0:12 comes before 1:2.
        foreach (var ((pack, level), reasons) in outcome.Failures.OrderBy(f => f.Key))
            sb.AppendLine($"FAIL {pack}:{level}: {string.Join("; ", reasons)}");
        // Passed alone picks the wording. Failures in two of 30 levels read "30 levels checked: 2
        // fail: 0:4 1:7", and the count of rare props is added only to this failing form.
        sb.AppendLine(outcome.Passed ? $"{outcome.Levels.Count} levels checked: all pass"
            : $"{outcome.Levels.Count} levels checked: {outcome.Failures.Count} fail: " + string.Join(" ", outcome.Failures.Keys.OrderBy(k => k).Select(k => $"{k.Pack}:{k.Level}"))
              + (outcome.RareProps.Count > 0 ? $"; {outcome.RareProps.Count} prop codes are in fewer than two levels" : ""));
        return sb.ToString();
    }
}
