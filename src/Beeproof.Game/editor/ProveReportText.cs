using Beeproof.Game.Battle.Proving;

namespace Beeproof.Game.Editor;

/// <summary>The prove step's report as the editor shows it: one line per stroke tried, the thresholds, the verdict.</summary>
public static class ProveReportText
{
    public static IReadOnlyList<string> Lines(LevelProof proof, bool english)
    {
        var v = proof.Verdict;
        int delayed = v.Delayed.Count * v.Rules.DelaySeeds, tokens = v.TokenLosses + v.TokenWonSeeds.Count;
        var lines = new List<string>
        {
            english ? $"Your stroke wins {v.SolutionWins} of {v.Seeds} seeds, {v.DelayedWins} of {delayed} drawn later"
                : $"你的线：{v.Seeds} 局赢 {v.SolutionWins} 局，晚画 {delayed} 局赢 {v.DelayedWins} 局",
            english ? $"A token stroke loses {v.TokenLosses} of {tokens}" : $"随手一笔：{tokens} 局输 {v.TokenLosses} 局",
            NaiveLine(proof, english),
            EaseLine(v, english),
            english ? $"Line length {v.SolutionLength}: stars {proof.Proposed.S1} / {proof.Proposed.S2}"
                : $"线长 {v.SolutionLength}：星级 {proof.Proposed.S1} / {proof.Proposed.S2}",
        };
        if (proof.Passed)
        {
            lines.Add(english ? "Proved: the level can be saved" : "验证通过：可以保存");
            if (v.FallsToNaive) lines.Add(english ? "(a naive stroke wins most seeds: an easy level)" : "（简单的线也能赢：这关很简单）");
        }
        else
        {
            lines.Add(english ? "Not proved:" : "未通过：");
            lines.AddRange(proof.Problems);
        }
        return lines;
    }

    /// <summary>The share of sampled strokes that win and the shortest of them that won every seed.</summary>
    private static string EaseLine(LevelVerdict v, bool english)
    {
        int percent = (int)Math.Round((v.Sampled.Ease ?? 0) * 100);
        return (english, v.Sampled.Shortest) switch
        {
            (true, { } s) => $"Ease: {percent}% of random strokes win, the shortest {s.Length} long",
            (true, null) => $"Ease: {percent}% of random strokes win",
            (false, { } s) => $"难度：随机的线 {percent}% 能赢，最短 {s.Length}",
            (false, null) => $"难度：随机的线 {percent}% 能赢",
        };
    }

    /// <summary>
    /// The naive families that beat the level (a player's first strokes), "***" where that stroke would earn three
    /// stars by the proposed thresholds, or that none does.
    /// </summary>
    private static string NaiveLine(LevelProof proof, bool english)
    {
        var falls = proof.Verdict.FallsTo;
        if (falls.Count == 0) return english ? "No naive stroke wins most seeds" : "简单的线都赢不了";
        string names = string.Join(", ", falls.Select(f => $"{f.Family} {f.Wins}/{f.Seeds}" + (f.Length <= proof.Proposed.S1 ? " ***" : "")));
        return english ? $"Falls to: {names}" : $"简单的线能赢：{names}";
    }
}
