/*
 * Turns a finished level proof into report lines in one language, figures first and verdict last;
 * the editor joins them with line breaks for its report dialog.
 */
namespace Beeproof.Game.Editor;

/// <summary>The prove step's report as the editor shows it: one line per stroke tried, the thresholds, the verdict.</summary>
public static class ProveReportText
{
    public static IReadOnlyList<string> Lines(LevelProof proof, bool english)
    {
        var v = proof.Verdict;
        // These four lines appear whether or not the proof passed. The stars are the proof's
        // proposed thresholds, which can differ from the draft's own: the editor adopts them only
        // after a pass with S1 below the solution's length.
        var lines = new List<string>
        {
            english ? $"Your stroke wins {v.SolutionWins} of {v.Seeds} seeds" : $"你的线：{v.Seeds} 局赢 {v.SolutionWins} 局",
            english ? $"A token stroke loses {v.TokenLosses} of {v.Seeds}" : $"随手一笔：{v.Seeds} 局输 {v.TokenLosses} 局",
            english ? $"Naive dome wins {v.DomeWins}, flat lid wins {v.LidWins}" : $"简单圆顶赢 {v.DomeWins} 局，平盖赢 {v.LidWins} 局",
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
            // The problems are added as the proof worded them, whatever language was asked for.
            lines.AddRange(proof.Problems);
        }
        return lines;
    }
}
