/*
 * Plays a small level through the battle fixture and checks the flash, shake and welts that stings
 * leave on the head. Stung sets up the level, draws a stroke and hands back the head with its
 * StingMarks. UntilHits then advances frame by frame and stops on the frame in which the wanted
 * sting is counted, so the effects can be read before they fade.
 */
using System.Numerics;
using Beeproof.Game.Actors;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Actors;

/// <summary>The real character template stung by the real swarm: every counted sting shows on the head at once.</summary>
public class StingTests
{
    private static (BattleFixture F, head Head, StingMarks Stings) Stung()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "0", "0", "0", "1"), R(4, "0", "0", "0", "6/1,1/0/0/0,6")] });
        f.Start(1);
        f.Frames(2);
        f.Stroke(Path(new(2.5f, 3), new(3, 3), 4));
        var h = f.Battle.masters[0].GetComponent<head>()!;
        return (f, h, h.Node.GetComponent<StingMarks>()!);
    }

    /// <summary>
    /// Gives up after 600 frames. The final check fails if too few stings came, and also if two
    /// landed in one frame and overshot the count.
    /// </summary>
    private static void UntilHits(BattleFixture f, head h, int hits)
    {
        for (int i = 0; i < 600 && h.bitNum < hits; i++) f.Frames(1);
        Assert.Equal(hits, h.bitNum);
    }

    private static Vector2 ShakerRest => new(0.5f, 0.5f);

    [Fact]
    public void A_sting_flashes_shakes_and_leaves_a_welt_where_it_landed_at_once()
    {
        var (f, h, s) = Stung();
        UntilHits(f, h, 1);
        // The frame of the sting: the flash is up, a welt pops on the skin in use, the shake has begun.
        Assert.InRange(s.flash!.Color.A, 0.5f, StingMarks.FlashAlpha);
        var shown = s.marks.Where(m => m.ActiveSelf).ToList();
        var welt = Assert.Single(shown);
        Assert.Same(h.headSpin, s.group!.Parent);
        // The welt lies off the centre but within MarkRadius; the small tolerance covers float
        // rounding.
        Assert.InRange(welt.LocalPosition.Length(), 0.05f, StingMarks.MarkRadius + 1e-4f);
        // The offset is read two frames later, when the shake has moved the skin away from its
        // rest position.
        f.Frames(2);
        Assert.NotEqual(ShakerRest, h.skinFrame!.LocalPosition);

        f.Seconds(0.4f);
        Assert.Equal(0, s.flash.Color.A, 3);
        Assert.Equal(ShakerRest, h.skinFrame.LocalPosition);
        Assert.True(welt.ActiveSelf);
        Assert.Equal(Vector2.One, welt.LocalScale);
    }

    [Fact]
    public void Three_stings_leave_three_welts_apart_and_a_dead_head_takes_no_more()
    {
        var (f, h, s) = Stung();
        UntilHits(f, h, 3);
        var welts = s.marks.Where(m => m.ActiveSelf).Select(m => m.LocalPosition).ToList();
        Assert.Equal(3, welts.Count);
        for (int i = 0; i < welts.Count; i++)
            for (int j = i + 1; j < welts.Count; j++)
                Assert.True(Vector2.Distance(welts[i], welts[j]) >= StingMarks.MarkSpacing - 1e-4f, $"{welts[i]} and {welts[j]}");

        // Lets the third flash fade first, so an alpha of 0 after the extra sting means that it
        // raised no new flash.
        f.Seconds(0.5f);
        h.cryChange("Bee");
        Assert.Equal(0, s.flash!.Color.A, 3);
        Assert.Equal(3, h.bitNum);
    }
}
