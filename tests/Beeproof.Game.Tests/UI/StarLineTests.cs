/*
 * Checks static rule methods directly with tables of inputs, without a scene or a clock. The star
 * line and plain bar turn a drawn length into a fill, the skin rule turns progress into a yes or
 * no, and the multiplier turns a marker position into a factor. The rows sit on and just beside
 * each boundary, so moving a limit or changing its comparison fails a named case.
 */
using Beeproof.Game.Battle;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.Tests.UI;

/// <summary>The pure rules the screens show: the star line, the energy countdown and when a win earns a skin offer.</summary>
public class StarLineTests
{
    /// <summary>
    /// Each star is worth 0.33 of the bar. A length of 30 keeps all three; 31 drops to two and uses
    /// 1/30 of the second share, so 0.66 - 0.011 = 0.649.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0.99f)]
    [InlineData(30, 3, 0.66f)]
    [InlineData(31, 2, 0.649f)]
    [InlineData(60, 2, 0.33f)]
    [InlineData(61, 1, 0.319f)]
    [InlineData(90, 1, 0f)]
    [InlineData(400, 1, 0f)]
    public void The_line_length_sets_the_stars_and_the_bar(int num, int stars, float fill)
    {
        var (s, f) = gameUI.StarLine(num, [30, 60, 90]);
        Assert.Equal(stars, s);
        Assert.Equal(fill, f, 0.001f);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(30, 0.667f)]
    [InlineData(60, 0.333f)]
    [InlineData(90, 0f)]
    [InlineData(120, 0f)]
    public void The_plain_bar_empties_evenly_up_to_the_third_threshold(int num, float fill) =>
        Assert.Equal(fill, gameUI.LinearFill(num, 90), 0.001f);

    /// <summary>
    /// Equal thresholds leave a band of zero width, so only the range of the fill is asserted, not
    /// its value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 30, 30)]
    public void Thresholds_that_do_not_rise_give_a_bar_in_range_instead_of_a_division_by_zero(int t0, int t1, int t2)
    {
        foreach (int num in new[] { 0, 30, 31, 100 })
        {
            var (_, f) = gameUI.StarLine(num, [t0, t1, t2]);
            Assert.InRange(f, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(5, 1, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(4, 1, 0, false)]
    [InlineData(10, 9, 0, true)]
    [InlineData(10, 10, 0, false)]
    [InlineData(5, 1, 1, false)]
    [InlineData(5, 1, 2, false)]
    public void Every_fifth_main_pack_record_earns_a_skin_offer_while_a_skin_is_missing(int records, int owned, int pack, bool offer) =>
        Assert.Equal(offer, WinRecord.EarnsSkinOffer(records, owned, pack));

    /// <summary>
    /// A band includes its lower edge: 84.9 gives 2 and 85 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(84.9f, 2)]
    [InlineData(85f, 3)]
    [InlineData(174.9f, 3)]
    [InlineData(175f, 4)]
    [InlineData(244.9f, 4)]
    [InlineData(245f, 5)]
    [InlineData(300f, 5)]
    public void The_marker_position_picks_the_coin_multiplier(float x, int multiplier) => Assert.Equal(multiplier, win2UI.Multiplier(x));
}
