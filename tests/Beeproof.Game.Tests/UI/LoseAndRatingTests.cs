/*
 * Opens the lose panel and the rating dialog directly, without playing a level, and checks their
 * fades, touch flags, stars and skin picture. Each screen's FadeGroup carries the two values that
 * matter: Alpha for what is seen and Touch for whether it takes input. The two screens switch
 * Touch at different moments, so the waits are chosen to sample inside a fade and again just after
 * it.
 */
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The lose panel and the rating dialog of the main scene, opened through their show operations.</summary>
public class LoseAndRatingTests
{
    private static BattleFixture Game() => new(new() { [1] = [R(1, "1")] });

    private static FadeGroup Group(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<FadeGroup>()!;

    /// <summary>
    /// Reads the lit stars from left to right, one flag for each.
    /// </summary>
    private static bool[] Lit(scoreUI score) => score.lightStarGroup!.Children.Select(s => s.ActiveSelf).ToArray();

    [Fact]
    public void The_lose_panel_fades_in_over_three_tenths_of_a_second_and_takes_touches_only_then()
    {
        var f = Game();
        var group = Group(f, "loseUI");
        f.Centre.loseUI!.showLoseUI();

        f.Seconds(0.25f);
        Assert.InRange(group.Alpha, 0.5f, 0.99f);
        Assert.False(group.Touch);
        // Four more frames of 1/60 s bring the total to about 0.317 s, just past the 0.3 s fade.
        f.Seconds(0.067f);
        Assert.Equal((1f, true), (group.Alpha, group.Touch));

        f.Scene.Root.FindDeep("closeLoseUI")!.GetComponent<Button>()!.Click();
        f.Seconds(0.3f);
        Assert.Equal((0f, false), (group.Alpha, group.Touch));
    }

    [Theory]
    [InlineData(new[] { 2 }, new[] { true, true, true, false, false })]
    [InlineData(new[] { 2, 0 }, new[] { true, false, false, false, false })]
    [InlineData(new[] { 4 }, new[] { true, true, true, true, true })]
    public void A_star_lights_itself_and_every_star_to_its_left(int[] clicks, bool[] lit)
    {
        var f = Game();
        var score = f.Centre.ScoreUI!;
        score.showScoreUI();
        Assert.Equal(new bool[5], Lit(score));
        // Stars count from zero, so clicking 2 lights three. Clicking 0 afterwards leaves only the
        // first, which shows that a click also puts out the stars to its right.
        foreach (var i in clicks) f.Scene.Root.FindDeep("starClick" + i)!.GetComponent<Button>()!.Click();
        Assert.Equal(lit, Lit(score));

        // A new showing starts with no star lit.
        score.showScoreUI();
        Assert.Equal(new bool[5], Lit(score));
    }

    [Fact]
    public void Confirming_with_no_star_lit_still_opens_the_rating_page_and_the_dialog_takes_touches_until_it_has_faded()
    {
        var f = Game();
        var group = Group(f, "scoreUI");
        f.Centre.ScoreUI!.showScoreUI();
        f.Seconds(0.25f);
        Assert.True(group.Touch);

        f.Scene.Root.FindDeep("trueClick")!.GetComponent<Button>()!.Click();
        Assert.Single(f.Sdk.Calls, c => c.Method == "RateApp");
        // Samples the middle of the fade-out: the dialog is partly transparent yet still takes
        // touches, and loses them only once it has gone.
        f.Seconds(0.1f);
        Assert.True(group.Touch);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        f.Seconds(0.15f);
        Assert.Equal((0f, false), (group.Alpha, group.Touch));
    }

    [Fact]
    public void The_dialogs_dog_wears_the_skin_the_player_has_chosen()
    {
        var f = Game();
        var dog = f.Scene.Root.FindDeep("loseUI")!.FindDeep("dog")!.GetComponent<Image>()!;
        DataManager.skinChoice = 7;
        // A frame has to run before the picture is read, since the test changes only the stored
        // choice.
        f.Frames(1);
        // Skin choices count from one and the sprite array from zero, so choice 7 is entry 6.
        Assert.Equal(ArtNames.Head.Skins[6], dog.Sprite!.Name);
        DataManager.skinChoice = 3;
        f.Frames(1);
        Assert.Equal(ArtNames.Head.Skins[2], dog.Sprite!.Name);
    }
}
