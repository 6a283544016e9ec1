/*
 * Checks which drawing guide the HUD opens, how the guide's hand moves and what ends it. ShowFor
 * sets pack and level directly and shows the HUD without starting a level, while the stroke tests
 * call Start because they need a running battle. HandOf then samples the hand's position between
 * timed waits, so motion is judged by comparing positions.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The HUD's drawing guides and the parts it hides or shows at every level start.</summary>
public class HudGuideTests
{
    private static BattleFixture Game()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "0", "1")] });
        f.Centre.GameUI = Hud(f);
        return f;
    }

    private static gameUI Hud(BattleFixture f) => f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>()!;

    /// <summary>Shows the HUD for level <paramref name="level"/> of pack <paramref name="pack"/> and lets its fade end.</summary>
    private static gameUI ShowFor(BattleFixture f, int pack, int level)
    {
        (DataManager.levelType, f.Battle.theCheck) = (pack, level);
        // Pack and level must be set before this call, because the HUD chooses its guide from
        // them.
        Hud(f).showGameUI();
        f.Seconds(0.35f);
        return Hud(f);
    }

    /// <summary>
    /// The hand is found as the second child of the frame, so reordering a guide's children breaks
    /// these tests.
    /// </summary>
    private static System.Numerics.Vector2 HandOf(Node frame) => frame.Children[1].GetComponent<RectTransform>()!.AnchoredPosition;

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 26, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, -1)]
    [InlineData(0, 2, -1)]
    [InlineData(1, 26, -1)]
    public void Each_guide_opens_on_its_own_pack_and_level_once_the_HUD_has_faded_in(int pack, int level, int guide)
    {
        var f = Game();
        var hud = ShowFor(f, pack, level);
        Node?[] frames = [hud.guideFrame, hud.guide1Frame, hud.guide2Frame];
        // The expected guide is an index into the array above; -1 matches no index, so all three
        // frames must then be closed.
        for (int i = 0; i < 3; i++) Assert.Equal(i == guide, frames[i]!.ActiveSelf);
        Assert.Equal(guide, gameUI.GuideOf(pack, level));
    }

    [Fact]
    public void The_first_guides_hand_runs_its_square_every_three_seconds_and_a_stroke_stops_it_at_once()
    {
        var f = Game();
        f.Start(1);
        f.Seconds(0.35f);
        var frame = Hud(f).guideFrame!;
        Assert.True(frame.ActiveSelf);
        var start = HandOf(frame);
        // Half of the three-second round: the hand must be away from its start. After the second
        // half it is back, within one unit because frames need not land exactly on the end.
        f.Seconds(1.5f);
        Assert.True(HandOf(frame).X > -100);
        f.Seconds(1.5f);
        Assert.Equal(start.X, HandOf(frame).X, 1f);
        Assert.Equal(start.Y, HandOf(frame).Y, 1f);

        f.Stroke(Path(new(-3, 2), new(-1, 2), 6));
        Assert.False(frame.ActiveSelf);
        var stopped = HandOf(frame);
        f.Seconds(1f);
        Assert.Equal(stopped, HandOf(frame));
    }

    [Fact]
    public void A_stroke_begun_while_the_HUD_fades_in_keeps_the_first_guide_closed()
    {
        var f = Game();
        f.Start(1);
        f.Seconds(0.1f);
        // The press comes about 0.1 s after the start, inside the fade, and the wait below runs
        // well past the moment the guide would have opened.
        f.Pointer(true, new(-3, 2));
        f.Seconds(0.1f);
        f.Pointer(true, new(-1, 2));
        f.Seconds(0.5f);
        Assert.False(Hud(f).guideFrame!.ActiveSelf);
    }

    [Fact]
    public void Level_26s_hand_finishes_its_pass_after_the_guide_closes_and_does_not_start_again()
    {
        var f = Game();
        var hud = ShowFor(f, 0, 26);
        var frame = hud.guide2Frame!;
        f.Seconds(1f);
        var midway = HandOf(frame);
        Assert.NotEqual(new System.Numerics.Vector2(-250, -400), midway);

        hud.hideGuideFrame();
        // Long enough for the pass to reach its right end at 240. The further second would show
        // the hand moving again if the pass repeated.
        f.Seconds(1.6f);
        Assert.Equal(new System.Numerics.Vector2(240, -400), HandOf(frame));
        f.Seconds(1f);
        Assert.Equal(new System.Numerics.Vector2(240, -400), HandOf(frame));
    }

    [Fact]
    public void Showing_the_HUD_hides_its_coin_and_energy_counters_and_both_result_pictures()
    {
        var f = Game();
        var hud = Hud(f);
        // The counters and one result picture are switched on first, so the checks below prove
        // that showing the HUD hides them.
        hud.coinTopFrame!.SetActive(true);
        hud.powerFrame!.SetActive(true);
        hud.showResoulPIc(false);
        ShowFor(f, 0, 2);
        Assert.False(hud.coinTopFrame.ActiveSelf);
        Assert.False(hud.powerFrame.ActiveSelf);
        Assert.All(hud.resoulFrame!.Children, p => Assert.False(p.ActiveSelf));
    }
}
