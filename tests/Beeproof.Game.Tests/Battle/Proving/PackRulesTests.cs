/*
 * Feeds NearDuplicates.Find and PackCurve hand-made levels, so no battle is run. The duplicate
 * tests hold level 3 fixed and vary level 7's props and solution line. The curve tests turn a list
 * of eases into CurvePoints, let the curve split them into quarters and compare which quarters it
 * reports.
 */
using System.Numerics;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Battle.Proving;

/// <summary>The rules over a whole pack that need no battle: near duplicates and a curve that grows harder.</summary>
public class PackRulesTests
{
    /// <summary>
    /// Symmetric about x = -0.5, 2.2 wide and 2 high; the cases below derive their lines from it by
    /// shift, mirror, reversal and scale.
    /// </summary>
    private static readonly Vector2[] Dome = [new(-1.6f, -4.8f), new(-1.3f, -3.4f), new(-0.5f, -2.8f), new(0.3f, -3.4f), new(0.6f, -4.8f)];
    private static readonly Vector2[] Slope = [new(-3f, 2f), new(-1f, 1.5f), new(1f, 0f)];

    public static TheoryData<string, int[], Vector2[], bool> Pairs => new()
    {
        { "the same line shifted", [1, 6], Dome.Select(p => p + new Vector2(1, 0.5f)).ToArray(), true },
        { "mirrored left for right", [1, 6], Dome.Select(p => new Vector2(-p.X - 0.4f, p.Y)).ToArray(), true },
        { "drawn the other way round", [1, 6], Dome.Reverse().ToArray(), true },
        { "other props", [1, 6, 14], Dome, false },
        { "another line", [1, 6], Slope, false },
        { "the same line, much larger", [1, 6], Dome.Select(p => p * 2).ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_levels_are_near_duplicates_when_their_props_match_and_their_solutions_match_up_to_a_mirror_and_a_shift(
        string what, int[] secondProps, Vector2[] secondSolution, bool pair)
    {
        var props = new Dictionary<int, IReadOnlySet<int>> { [3] = new HashSet<int> { 1, 6 }, [7] = secondProps.ToHashSet() };
        var solutions = new Dictionary<int, LevelSolution> { [3] = new(3, 0.8f, false, Dome), [7] = new(7, 0.8f, false, secondSolution) };

        var found = NearDuplicates.Find(props, solutions);

        // The pattern binds tighter than ==, so this compares pair with whether found holds
        // exactly one match, level 3 before level 7.
        Assert.True(pair == found is [(3, 7, _)], what);
        // A list with other contents would also miss the pattern above, so the negative cases must
        // come back empty.
        Assert.True(pair || found.Count == 0, what);
    }

    /// <summary>
    /// In the third case the quarter means are 0.15, 0.45, 0.05 and 0, so only quarter 2 is easier
    /// than the one before. Equal means, as in the second case, break nothing.
    /// </summary>
    public static TheoryData<double[], int[]> Curves => new()
    {
        { [0.6, 0.5, 0.4, 0.3, 0.2, 0.1, 0.1, 0], [] },
        { [0.3, 0.3, 0.3, 0.3], [] },
        { [0.2, 0.1, 0.5, 0.4, 0.1, 0, 0, 0], [2] },
        { [0.1, 0.1, 0.1, 0.2, 0.2, 0.3, 0.3, 0.4, 0.4, 0.5], [2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_quarter_whose_mean_ease_is_above_the_quarter_before_breaks_the_curve(double[] eases, int[] broken)
    {
        var curve = new PackCurve(0, eases.Select((e, i) => new CurvePoint(i + 1, e, false, [])).ToList());

        Assert.Equal(broken, curve.Violations().Select(v => v.Quarter));
        // The quarters together must hold as many levels as went in, so none is dropped when the
        // count does not divide by four.
        Assert.Equal(eases.Length, curve.QuarterRuns().Sum(r => r.Count));
    }

    [Fact]
    public void Quarters_that_do_not_split_evenly_give_the_first_ones_a_level_more()
    {
        var curve = new PackCurve(0, Enumerable.Range(1, 10).Select(l => new CurvePoint(l, 0, false, [])).ToList());

        // Ten levels are two per quarter with two left over, which go to quarters 1 and 2; the
        // quarters then start at levels 1, 4, 7 and 9.
        Assert.Equal([3, 3, 2, 2], curve.QuarterRuns().Select(r => r.Count));
        Assert.Equal([1, 4, 7, 9], curve.QuarterRuns().Select(r => r[0].Level));
    }
}
