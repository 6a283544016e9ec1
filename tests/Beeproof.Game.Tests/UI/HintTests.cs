/*
 * Exercises paying for a hint and the picture it opens, from the button press to the level being
 * playable again. Tests start from Level1, which leaves level 1 of the fixture running, then press
 * a button or call the screen, let time pass with f.Seconds and read back the key count, the
 * recorded SDK calls and the battle's gameIng flag. That flag is the link between the two sides:
 * it goes off when the picture opens and on when it closes. DataManager is process-wide, so a test
 * sets the values it depends on itself.
 */
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The HUD's two ways to pay for a hint and the hint picture they open, on the real screens of the main scene.</summary>
public class HintTests
{
    private static BattleFixture Level1()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "0", "1")] });
        f.Centre.GameUI = Hud(f);
        f.Start(1);
        // Half a second is longer than the 0.35 s the guide tests allow for the HUD's fade, so
        // clicks come after it.
        f.Seconds(0.5f);
        return f;
    }

    private static gameUI Hud(BattleFixture f) => f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>()!;

    private static TipUI Tip(BattleFixture f) => f.Centre.TipUI!;

    private static Button ButtonOf(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<Button>()!;

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(3, 2, true)]
    public void The_key_hint_spends_one_key_reports_it_and_opens_the_picture_and_without_keys_does_nothing(int keys, int left, bool opens)
    {
        var f = Level1();
        DataManager.keyNum = keys;

        ButtonOf(f, "keyShowTip").Click();
        f.Seconds(0.3f);

        Assert.Equal(left, DataManager.keyNum);
        // The saved value is compared only when a key was spent. The default of -1 tells a missing
        // entry from the saved 0 that the row with one key expects.
        if (opens) Assert.Equal(left, f.Runtime.Settings.GetInt("keyNum", -1));
        Assert.Equal(opens, f.Reports.Contains("getTip_key_0_1"));
        Assert.Equal(opens, Tip(f).IsShown);
        Assert.Equal(!opens, f.Battle.gameIng);
        Assert.Equal(left.ToString(), Hud(f).keyCount!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_hint_opens_the_picture_only_when_the_video_is_watched_to_its_end_and_spends_no_key(bool watched)
    {
        var f = Level1();
        DataManager.keyNum = 0;

        ButtonOf(f, "videoShowTip").Click();
        var video = f.Sdk.Calls.Single(c => c.Method == "ShowRewardedVideoAd");
        // The first argument is the reward callback, which is skipped here and called below.
        Assert.Equal(["battle", "getTip_video_0_1", "1"], video.Args.Skip(1));
        f.Seconds(0.3f);
        Assert.False(Tip(f).IsShown);
        // The recorded call never finishes by itself, so calling the callback stands for a video
        // watched to its end; leaving it out stands for one cut short.
        if (watched) ((rewardCallback_Delegate)video.Args[0]!)();
        f.Seconds(0.3f);

        Assert.Equal(watched, Tip(f).IsShown);
        Assert.Equal(!watched, f.Battle.gameIng);
        Assert.Equal(0, DataManager.keyNum);
    }

    [Fact]
    public void The_close_button_comes_after_a_second_and_closing_lets_the_level_take_strokes_again()
    {
        var f = Level1();
        var tip = Tip(f);
        var group = tip.Node.GetComponent<FadeGroup>()!;
        tip.showTipUI();
        Assert.False(f.Battle.gameIng);

        f.Seconds(0.25f);
        Assert.True(group.Touch);
        f.Seconds(0.7f);
        // About 0.95 s have passed since opening; the next wait takes it to 1.05 s, across the
        // one-second mark.
        Assert.False(ButtonOf(f, "hideTipUI").IsClickable);
        f.Seconds(0.1f);
        Assert.True(ButtonOf(f, "hideTipUI").IsClickable);
        f.Seconds(0.25f);
        Assert.Equal(1, tip.noBtn!.GetComponent<Image>()!.Color.A, 3);

        ButtonOf(f, "hideTipUI").Click();
        // The level resumes and touches stop at the click itself, before the fade-out ends.
        Assert.True(f.Battle.gameIng);
        Assert.False(group.Touch);
        f.Seconds(0.2f);
        Assert.Equal(0, group.Alpha);
        Assert.False(tip.IsShown);

        // Closing makes the level playable whatever it was before the picture opened.
        f.Battle.gameIng = false;
        tip.hideTipUI();
        Assert.True(f.Battle.gameIng);
    }

    [Theory]
    [InlineData(0, 1, "tipAtlas_dog/1")]
    [InlineData(1, 12, "tipAtlas_dog_bee/12")]
    [InlineData(2, 26, "tipAtlas_dog_had/26")]
    public void The_picture_is_the_sprite_of_the_level_in_its_packs_hint_atlas(int pack, int level, string sprite)
    {
        var f = Level1();
        // Level 12 exists in two atlases on purpose, so pack 1 passes only if the atlas follows
        // the pack and not just the level number.
        foreach (var name in new[] { "tipAtlas_dog/1", "tipAtlas_dog_bee/12", "tipAtlas_dog_had/26", "tipAtlas_dog/12" })
            f.Runtime.Sprites.Add(new Sprite(name, 8, 10, _ => { }));
        (DataManager.levelType, f.Battle.theCheck) = (pack, level);

        Tip(f).showTipUI();

        Assert.Equal(sprite, Tip(f).tipPic!.Sprite!.Name);
        Assert.True(Tip(f).tipPic!.Enabled);
        // A pack that does not exist leaves the picture as it was.
        DataManager.levelType = 7;
        Tip(f).showTipUI();
        Assert.Equal(sprite, Tip(f).tipPic!.Sprite!.Name);
    }
}
