/*
 * Exercises the share variant of the win screen by setting the battle's level and calling
 * showWinUI, without playing a battle. Showing advances and stores the level at once, but the
 * screen itself opens later, after a photo of the current frame has been taken, so the tests step
 * frames or seconds before they look at it. Stored progress and energy are static in DataManager,
 * while Settings, the log and the platform calls are read from the fixture. The remaining tests
 * follow the ways out: hide, next and share.
 */
using System.Numerics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The win screen with sharing, opened through its show operation as no flow of the game opens it.</summary>
public class WinShareTests
{
    /// <summary>Sixteen levels of a dog alone on the ground; the real screens in their slots.</summary>
    private static BattleFixture Game()
    {
        // Sixteen levels make 16 the last one, so the same fixture serves the end-of-pack case and
        // the rating case at 15, which still has a level after it.
        var levels = Enumerable.Range(1, 16).ToDictionary(l => l, _ => new[] { R(1, "1") });
        var f = new BattleFixture(levels);
        f.Centre.GameUI = f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>();
        f.Centre.mainUI = f.Scene.Root.FindDeep("mainUI")!.GetComponent<Beeproof.Game.UI.Menu.mainUI>();
        f.Centre.check2UI = f.Scene.Root.FindDeep("check2UI")!.GetComponent<Beeproof.Game.UI.Menu.check2UI>();
        return f;
    }

    private static winUI Win(BattleFixture f) => f.Centre.winUI!;

    private static FadeGroup Group(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<FadeGroup>()!;

    /// <summary>Opens the screen as if level <paramref name="level"/> had just been won.</summary>
    private static void ShowAfter(BattleFixture f, int level)
    {
        // showWinUI takes the level just won from theCheck and moves it on, so it has to be set
        // before each showing.
        f.Battle.theCheck = level;
        Win(f).showWinUI();
    }

    /// <summary>
    /// The entry is found at level - 1: level 3 reads index 2, "three". Level 6 would read index 5
    /// of a five-entry list, so the label is left untouched.
    /// </summary>
    [Theory]
    [InlineData(3, "three")]
    [InlineData(5, "five")]
    [InlineData(6, "before")]
    public void The_win_text_is_the_levels_entry_and_a_level_past_the_list_keeps_the_text_shown_before(int level, string text)
    {
        var f = Game();
        Win(f).winLabelGroup = ["one", "two", "three", "four", "five"];
        Win(f).winLabel!.Value = "before";
        ShowAfter(f, level);
        Assert.Equal(text, Win(f).winLabel!.Value);
    }

    /// <summary>
    /// After level 4 both the current and the stored level become 5. After level 16 the current
    /// level still moves to 17, past the end, but the stored one stays at 16, the last level that
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(4, true, 5, 5)]
    [InlineData(16, false, 17, 16)]
    public void Opening_advances_the_level_unlocks_and_saves_it_and_after_the_last_level_offers_only_the_level_select(
        int level, bool next, int check, int stored)
    {
        var f = Game();
        ShowAfter(f, level);

        Assert.Equal(next, Win(f).nextBtn!.ActiveSelf);
        Assert.Equal(!next, Win(f).BackBtn!.ActiveSelf);
        Assert.Equal(check, f.Battle.theCheck);
        Assert.Equal(stored, DataManager.levels[0]);
        // The unlocked level gets its own entry, "5_0" after level 4, both in memory under index 0
        // and in the saved text under checkS_1.
        Assert.Contains($"{stored}_0", DataManager.levelList[0]);
        Assert.Contains($"{stored}_0", f.Runtime.Settings.GetString("checkS_1"));
        Assert.Equal($"{stored},1,1,1", f.Runtime.Settings.GetString("checks"));
        Assert.True(f.Runtime.Log.Contains("showWinUI"));
        // The stars of the win are not this screen's business.
        Assert.DoesNotContain(DataManager.levelList[0], e => e.StartsWith($"{level}_") && level != stored);
    }

    /// <summary>
    /// Both cases of level 15 would hold 16 once the level has advanced, so the decision has to
    /// rest on the stored value from before that step. Replaying 15 with 16 already unlocked
    /// therefore brings no dialog.
    /// </summary>
    [Theory]
    [InlineData(15, 15, true)]
    [InlineData(15, 16, false)]
    [InlineData(14, 14, false)]
    public void The_rating_dialog_comes_with_level_15_only_while_the_stored_main_pack_level_is_15(int level, int storedMain, bool rates)
    {
        var f = Game();
        DataManager.levels[0] = storedMain;
        ShowAfter(f, level);
        f.Seconds(0.4f);

        Assert.Equal(rates, Group(f, "scoreUI").Touch);
        Assert.True(Group(f, "winUI").Touch);
    }

    [Fact]
    public void The_screen_opens_once_the_photo_of_its_frame_is_taken_and_the_photo_fills_the_frames_width()
    {
        var f = Game();
        // One frame is run first, so the showing happens in a scene that is already being drawn.
        f.Frames(1);
        ShowAfter(f, 2);
        // This frame is the one being photographed. Opening the screen any earlier would put the
        // screen into its own picture.
        f.Frames(1);
        // The frame photographed is the one drawn right after the showing; the screen was still at 0 in it.
        Assert.Equal(0, Group(f, "winUI").Alpha);
        Assert.False(Win(f).sharePic!.Enabled);

        f.Frames(1);
        var photo = Win(f).sharePic!;
        Assert.True(photo.Enabled);
        Assert.Equal((540, 960), (photo.Sprite!.PixelWidth, photo.Sprite.PixelHeight));
        Assert.Equal(Vector2.Zero, photo.Sprite.Pivot);
        Assert.Equal(new Vector2(540, 960), photo.RectTransform.SizeDelta);
        // The picture keeps its pixel size of 540 by 960 and is fitted by scale instead: a frame
        // 270 wide would give 0.5. The last argument is the number of decimals compared.
        Assert.Equal(WinShareLayout.ShotFrame.X / 540, photo.Node.LocalScale.X, 4);
        Assert.True(Group(f, "winUI").Alpha > 0);
        // The fade has begun, but touch is granted once it has had time to finish.
        f.Seconds(0.3f);
        Assert.True(Group(f, "winUI").Touch);
    }

    [Fact]
    public void A_hide_before_the_screen_has_opened_keeps_it_closed()
    {
        var f = Game();
        ShowAfter(f, 2);
        // The hide arrives while the opening still waits for the photo. The half second that
        // follows gives a pending opening time to show itself if the hide had not cancelled it.
        Win(f).hideWinUI();
        f.Seconds(0.5f);
        Assert.Equal((0f, false), (Group(f, "winUI").Alpha, Group(f, "winUI").Touch));
    }

    [Fact]
    public void Next_starts_the_level_it_advanced_to_and_without_energy_closing_the_energy_screen_leads_to_the_level_select()
    {
        var f = Game();
        ShowAfter(f, 4);
        f.Seconds(0.4f);
        int power = DataManager.power;
        // No energy makes next open the energy screen instead of a level. The old value is kept
        // for the second half of the test.
        DataManager.power = 0;
        Win(f).nextBtn!.GetComponent<Button>()!.Click();
        f.Seconds(0.4f);
        Assert.True(Group(f, "powerUI").Touch);
        // The search starts at powerUI, so a node of the same name elsewhere in the scene cannot
        // be clicked by mistake.
        f.Scene.Root.FindDeep("powerUI")!.FindDeep("noClick")!.GetComponent<Button>()!.Click();
        f.Seconds(0.5f);
        Assert.Equal((0f, false), (Group(f, "winUI").Alpha, Group(f, "winUI").Touch));
        Assert.True(Group(f, "check2UI").Touch);

        DataManager.power = power;
        // Sets the level back to 4, so that next is expected to start 5 again, this time with
        // energy.
        ShowAfter(f, 4);
        f.Seconds(0.4f);
        Win(f).nextBtn!.GetComponent<Button>()!.Click();
        f.Seconds(0.4f);
        Assert.Equal((5, true), (f.Battle.theCheck, f.Battle.gameIng));
        Assert.False(Group(f, "winUI").Touch);
    }

    [Fact]
    public void Share_asks_the_platform_to_share_the_replay_and_its_answer_only_reaches_the_log()
    {
        var f = Game();
        Win(f).shareVideo();
        // Single also fails on a second share request. The first argument is the callback, which
        // the next line invokes by hand to play the platform's answer.
        var share = f.Sdk.Calls.Single(c => c.Method == "ShareVideo");
        ((Beeproof.Game.Platform.rewardCallback_Delegate)share.Args[0]!)();
        Assert.True(f.Runtime.Log.Contains("分享成功"));
    }
}
