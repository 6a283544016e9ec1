/*
 * Plays whole levels through a battle fixture whose screen slots hold the scene's own components,
 * then checks what the screens show and what was saved. Most tests go through WinLevel, which
 * starts a level, grows a line to a chosen length, wins and runs the clock until the win screen
 * opens. Progress, money, energy and skins live in the static DataManager, so a test that needs
 * special values sets them after Game and before the win. Time moves only through Seconds and
 * Frames, and checks on fades or tweens must follow enough of it. Rewarded videos are recorded
 * calls, and a test grants the reward by invoking the callback itself.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The real screens of the main scene around one level: the quick start, the HUD, the win and what follows it.</summary>
public class ScreenFlowTests
{
    /// <summary>Three levels of a dog alone on the ground; the scene's own screens in their slots.</summary>
    private static BattleFixture Game()
    {
        // The pack has exactly three levels, and tests rely on this: level 3 is the last one, with
        // no next level to open or skip to.
        var f = new BattleFixture(new() { [1] = [R(1, "1")], [2] = [R(1, "0", "1")], [3] = [R(1, "0", "0", "1")] });
        f.Centre.GameUI = Screen<gameUI>(f, "gameUI");
        f.Centre.mainUI = Screen<mainUI>(f, "mainUI");
        f.Centre.SkinRewordUI = Screen<skinRewordUI>(f, "skinRewordUI");
        return f;
    }

    /// <summary>
    /// Fails on a null reference if the node is missing, so a renamed node in the scene breaks the
    /// tests at the lookup.
    /// </summary>
    private static T Screen<T>(BattleFixture f, string name) where T : Component => f.Scene.Root.FindDeep(name)!.GetComponent<T>()!;

    private static FadeGroup Group(BattleFixture f, string name) => f.Scene.Root.FindDeep(name)!.GetComponent<FadeGroup>()!;

    private static win2UI Win(BattleFixture f) => f.Centre.win2UI!;

    /// <summary>Wins level <paramref name="level"/> with a line that earns <paramref name="stars"/> stars and waits for the win screen to open.</summary>
    private static void WinLevel(BattleFixture f, int level, int stars)
    {
        // A line of 40 stays within both thresholds and keeps 3 stars, 80 is past 60 and keeps 2,
        // and 120 is past 100 and keeps 1.
        f.Start(level);
        // Thresholds 60 and 100 tenths.
        f.Battle.LineGrew(stars switch { 3 => 40, 2 => 80, _ => 120 });
        f.Battle.gameWin();
        // The win screen follows gameWin only after WinPause, and the extra frame lets whatever
        // falls due at the end of that pause run.
        f.Seconds(BattleManager.WinPause);
        f.Frames(1);
    }

    /// <summary>
    /// A lit star is an active child of starsFrame, so the count grows as the stars land and is
    /// final only after the animation, about 1.5 seconds in these tests.
    /// </summary>
    private static int LitStars(BattleFixture f) => Win(f).starsFrame!.Children.Count(s => s.ActiveSelf);

    [Fact]
    public void A_first_win_records_the_stars_opens_the_next_level_pays_once_and_takes_touches_once_the_stars_have_landed()
    {
        var f = Game();
        WinLevel(f, 1, 3);

        // A record is level_stars: "1_3" is level 1 with three stars, and "2_0" is level 2, open
        // but not yet won.
        Assert.Equal(["1_3", "2_0"], DataManager.levelList[0]);
        Assert.Equal(20, DataManager.money);
        Assert.Equal("1_3,2_0", f.Runtime.Settings.GetString("checkS_1"));
        Assert.Contains("winGetStar_0_1_3", f.Reports);
        var group = Group(f, "win2UI");
        // Touch must still be off 1.2 seconds after the screen opens and on by 1.4, which brackets
        // the moment the stars have landed. Money is read again at the end to show that the
        // animation adds no second payment.
        f.Seconds(1.2f);
        Assert.False(group.Touch);
        f.Seconds(0.2f);
        Assert.True(group.Touch);
        Assert.Equal(3, LitStars(f));
        Assert.Equal(1, group.Alpha);
        Assert.Equal(20, DataManager.money);
    }

    [Theory]
    [InlineData("1_3", 1, "1_3", 3)]
    [InlineData("1_1", 2, "1_2", 2)]
    public void A_win_keeps_the_best_stars_of_the_level_and_flies_only_this_wins(string before, int stars, string after, int stored)
    {
        // The stored best and this win's stars are separate numbers. With "1_3" before and a
        // one-star win, the record and theStarNum stay at 3 while a single star lights; with "1_1"
        // and a two-star win, both become 2.
        var f = Game();
        DataManager.levelList[0] = [before];
        WinLevel(f, 1, stars);
        f.Seconds(1.5f);

        Assert.Equal([after, "2_0"], DataManager.levelList[0]);
        Assert.Equal(stored, Win(f).theStarNum);
        Assert.Contains($"winGetStar_0_1_{stored}", f.Reports);
        Assert.Equal(stars, LitStars(f));
        var offer = Win(f).StarGetFrame!;
        // The offer of a third star appears only while the stored best is below three. Its own row
        // of stars follows the stored best, not the stars of this win.
        Assert.Equal(stored <= 2, offer.ActiveSelf);
        Assert.Equal(stored <= 2 ? stored : 3, offer.FindChild("di")!.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void The_three_star_video_stores_three_stars_lights_them_all_and_closes_the_offer()
    {
        var f = Game();
        WinLevel(f, 1, 2);
        f.Seconds(1.5f);
        var win = Win(f);
        Assert.True(win.StarGetFrame!.ActiveSelf);

        win.StarGetFrame.FindDeep("videoGetStar")!.GetComponent<Button>()!.Click();
        // Single also proves that one click asks for one video. Args[0] is the reward callback and
        // Args[2] the report name; until the callback runs the record must stay "1_2", so asking
        // for the video alone earns nothing.
        var video = f.Sdk.Calls.Single(c => c.Method == "ShowRewardedVideoAd");
        Assert.Equal("collectStar_video_0_1", video.Args[2]);
        Assert.Equal(["1_2", "2_0"], DataManager.levelList[0]);
        ((rewardCallback_Delegate)video.Args[0]!)();

        Assert.Equal(["1_3", "2_0"], DataManager.levelList[0]);
        Assert.Equal("1_3,2_0", f.Runtime.Settings.GetString("checkS_1"));
        Assert.Equal(3, LitStars(f));
        Assert.False(win.StarGetFrame.ActiveSelf);
    }

    [Fact]
    public void After_the_last_level_of_a_pack_only_the_way_back_to_the_menu_is_offered()
    {
        var f = Game();
        WinLevel(f, 3, 2);

        // Level 3 is won straight away, so the list goes from the open level 1 to "3_2". No "4_0"
        // is added because the pack ends there.
        Assert.Equal(["1_0", "3_2"], DataManager.levelList[0]);
        var win = Win(f);
        Assert.False(win.nextBtn!.ActiveSelf);
        Assert.False(win.againBtn!.ActiveSelf);
        Assert.True(win.backBtn!.ActiveSelf);

        f.Seconds(1.5f);
        win.backBtn.GetComponent<Button>()!.Click();
        // Half a second covers the cross-fade. Alpha and Touch are checked as a pair, since a
        // faded screen that still took touches would block the one shown in its place.
        f.Seconds(0.5f);
        Assert.Equal((0f, false), (Group(f, "win2UI").Alpha, Group(f, "win2UI").Touch));
        Assert.Equal((1f, true), (Group(f, "mainUI").Alpha, Group(f, "mainUI").Touch));
        Assert.False(f.Centre.isInGame);
    }

    [Fact]
    public void Next_starts_the_following_level_through_the_energy_gate_and_without_energy_the_win_screen_stays()
    {
        var f = Game();
        WinLevel(f, 1, 3);
        f.Seconds(1.5f);
        int power = DataManager.power;

        // With no energy the call must change nothing: theCheck stays 1 and the win screen keeps
        // its touches, so the player is not left without a screen.
        DataManager.power = 0;
        Win(f).nextGame();
        f.Seconds(0.5f);
        Assert.Equal(1, f.Battle.theCheck);
        Assert.True(Group(f, "win2UI").Touch);

        // The saved energy is put back so that the same win screen can be used again; this time
        // level 2 starts and costs exactly one energy.
        DataManager.power = power;
        Win(f).nextBtn!.GetComponent<Button>()!.Click();
        f.Seconds(0.5f);
        Assert.Equal((2, true), (f.Battle.theCheck, f.Battle.gameIng));
        Assert.Equal(power - 1, DataManager.power);
        Assert.False(Group(f, "win2UI").Touch);
        Assert.True(Group(f, "gameUI").Touch);
        Assert.Equal("2", Screen<gameUI>(f, "gameUI").checkLabel!.Value);
    }

    [Fact]
    public void The_quick_start_plays_the_last_record_of_the_pack_and_reports_the_packs_current_level()
    {
        var f = Game();
        // The records are out of order on purpose. The quick start takes the last entry, "2_1",
        // and so plays level 2, not the highest number, 3. The 7 in levels[0] affects the report
        // only.
        DataManager.levelList[0] = ["1_3", "3_0", "2_1"];
        DataManager.levels[0] = 7;
        // Shows the menu at once, so the hidden state asserted at the end has to come from
        // startGame.
        ScreenFade.Show(Group(f, "mainUI"), 0);
        f.Frames(1);

        Screen<mainUI>(f, "mainUI").startGame();
        f.Seconds(0.5f);

        Assert.Equal(2, f.Battle.theCheck);
        Assert.Contains("startGame_quick_0_7", f.Reports);
        Assert.Equal((0f, false), (Group(f, "mainUI").Alpha, Group(f, "mainUI").Touch));
    }

    /// <summary>
    /// At powerLV 3 the bar shows infinity whatever the count, even with 10 energy and 100 seconds
    /// left. At lower levels it shows the count, and the countdown appears for 24 energy with 9
    /// seconds left, as "0:09", but not for 25.
    /// </summary>
    [Theory]
    [InlineData(3, 25, 0, "∞", false)]
    [InlineData(3, 10, 100, "∞", false)]
    [InlineData(0, 25, 0, "25", false)]
    [InlineData(1, 24, 9, "24", true)]
    public void The_energy_bar_shows_the_count_or_infinity_and_the_countdown_only_while_energy_recovers(int level, int power, int time,
        string shown, bool counting)
    {
        var f = Game();
        (DataManager.powerLV, DataManager.power, DataManager.powerTime) = (level, power, time);
        // The bar picks up the DataManager values during a frame, so reading it before this one
        // would show the old state.
        f.Frames(1);

        var bar = Screen<mainUI>(f, "mainUI").powerTop!;
        Assert.Equal(shown, bar.FindChild("num")!.GetComponent<Text>()!.Value);
        var countdown = bar.FindChild("time")!;
        Assert.Equal(counting, countdown.ActiveSelf);
        if (counting) Assert.Equal("0:09", countdown.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_star_line_darkens_a_star_past_each_threshold_and_a_new_attempt_lights_them_again()
    {
        var f = Game();
        f.Start(1);
        var hud = Screen<gameUI>(f, "gameUI");
        var dark = hud.starLineFrame!.FindChild("dark")!.Children;
        var process = hud.starLineFrame.FindChild("mask")!.FindChild("process")!.GetComponent<RectTransform>()!;

        // Thresholds 60, 100 and 160 tenths.
        f.Battle.LineGrew(110);
        // A length of 110 is past 60 and 100 but not 160, so two stars are dark and one is left.
        Assert.Equal(1, f.Battle.Stars);
        Assert.Equal([true, true, false], dark.Select(d => d.ActiveSelf));
        // The last star's share of the bar runs from 100 to 160. At 110, 10 of those 60 are used,
        // leaving 0.833 of 0.33, or about 0.275 of BarWidth.
        Assert.Equal((1 - 10 / 60f) * 0.33f * gameUI.BarWidth, process.SizeDelta.X, 0.5f);

        f.Battle.restartGame();
        f.Frames(1);
        Assert.Equal(3, f.Battle.Stars);
        Assert.All(dark, d => Assert.False(d.ActiveSelf));
        // A fresh attempt must show the whole BarWidth exactly, although StarLine itself returns
        // 0.99 for a length of 0.
        Assert.Equal(gameUI.BarWidth, process.SizeDelta.X);
    }

    [Fact]
    public void The_skip_button_waits_off_screen_on_a_first_attempt_slides_in_from_the_second_restart_and_never_shows_on_the_last_level()
    {
        var f = Game();
        f.Start(1);
        var skip = Screen<gameUI>(f, "gameUI").nextBtn!;
        var slot = skip.GetComponent<RectTransform>()!;
        // The button is active from the start and merely parked outside the view, so its position,
        // not ActiveSelf, tells whether the player can see it.
        Assert.True(skip.ActiveSelf);
        Assert.Equal(gameUI.NextParkedX, slot.AnchoredPosition.X);

        f.Battle.restartGame();
        f.Battle.restartGame();
        f.Seconds(0.3f);
        Assert.Equal(gameUI.NextShownX, slot.AnchoredPosition.X, 0.01f);

        // The last level has nothing to skip to, so here the node itself is switched off.
        f.Start(3);
        f.Frames(1);
        Assert.False(skip.ActiveSelf);
    }

    [Fact]
    public void The_win_screen_shows_what_it_pays_the_coin_label_and_each_band_of_the_scale()
    {
        var f = Game();
        int before = DataManager.money;
        WinLevel(f, 1, 3);
        var win = Win(f);
        // The label is compared with the money really added, so the test holds even if the size of
        // the reward changes.
        Assert.Equal("+" + (DataManager.money - before), win.Node.FindDeep("amount")!.GetComponent<Text>()!.Value);

        var bands = win.videoNumFrame!.Children.Where(c => c.Name.StartsWith('x')).ToList();
        Assert.Equal(4, bands.Count);
        foreach (var band in bands)
        {
            var rt = band.GetComponent<RectTransform>()!;
            // The multiplier is read from the node's name, so "x3" means 3, and the label must
            // agree with it.
            int shown = int.Parse(band.Name[1..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("×" + shown, band.FindChild("label")!.GetComponent<Text>()!.Value);
            float from = rt.AnchoredPosition.X, to = from + rt.SizeDelta.X;
            // Both edges of a band must give its own multiplier. Since Multiplier(85) is already
            // 3, the x2 band has to end short of 85; a band drawn too wide would promise one
            // factor and pay another.
            Assert.Equal((shown, shown), (win2UI.Multiplier(from), win2UI.Multiplier(to)));
        }
    }

    [Fact]
    public void The_multiplier_video_asks_for_its_report_and_its_reward_stops_the_marker_and_pays_on_top_of_the_win()
    {
        var f = Game();
        WinLevel(f, 1, 3);
        f.Seconds(1.5f);
        var win = Win(f);
        var tiao = win.videoNumFrame!.FindChild("tiao")!.GetComponent<RectTransform>()!;
        f.Frames(3);
        // The marker has to be moving by now; otherwise the fixed position set below would prove
        // nothing about stopping it.
        Assert.NotEqual(0, tiao.AnchoredPosition.X);

        win.videoBtn!.GetComponent<Button>()!.Click();
        Assert.Contains(f.Sdk.Calls, c => c.Method == "ShowRewardedVideoAd" && (string)c.Args[2]! == "winReword_video_0_1");

        // Killing the tween first keeps the marker from leaving the position set on the next line.
        // At 100 it lies between 85 and 175, where the multiplier is 3.
        f.Runtime.Tweens.Kill(win2UI.NumRunId);
        tiao.AnchoredPosition = tiao.AnchoredPosition with { X = 100 };
        win.stopNumRun();
        f.Frames(1);
        // The win has already paid 20, and the reward adds three times 20 on top, for 80 in total.
        Assert.Equal(20 + 3 * 20, DataManager.money);
        Assert.Equal(100, tiao.AnchoredPosition.X);
        Assert.False(win.videoBtn.ActiveSelf);
        Assert.True(win.videoNumFrame.ActiveSelf);
        // A destroyed node can stay among the children until its removal is carried out, so those
        // pending destruction are left out of the count.
        Assert.Equal(win2UI.FlyingCoins, win.Node.Children.Count(c => c.Name == "coinPre" && !c.IsDestroyPending));
        f.Seconds(1.1f);
        Assert.False(win.videoNumFrame.ActiveSelf);
        Assert.DoesNotContain(win.Node.Children, c => c.Name == "coinPre" && !c.IsDestroyPending);
    }

    [Fact]
    public void The_sound_button_switches_the_sound_stores_it_and_shows_the_off_mark_only_while_it_is_off()
    {
        var f = Game();
        var menu = Screen<mainUI>(f, "mainUI");
        // The off mark is found by its index, so reordering the button's children in the scene
        // breaks this test.
        var off = menu.voiceBtn!.Children[1];
        Assert.True(DataManager.isVoice);
        Assert.False(off.ActiveSelf);

        // The menu's sound button opens the sound panel; its switch mutes, and both show the mark.
        menu.voiceBtn.GetComponent<Button>()!.Click();
        // A click on the menu button only opens the panel, so the sound must still be on.
        Assert.True(DataManager.isVoice);
        f.Seconds(0.3f);
        Assert.Equal(1, menu.soundPanel!.GetComponent<FadeGroup>()!.Alpha);
        menu.muteBtn!.GetComponent<Button>()!.Click();
        Assert.False(DataManager.isVoice);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, f.Runtime.Settings.GetInt("voice", -1));
        Assert.True(off.ActiveSelf && menu.muteBtn.Children[1].ActiveSelf);

        menu.changeVoice();
        Assert.True(DataManager.isVoice);
        Assert.Equal(1, f.Runtime.Settings.GetInt("voice", -1));
        Assert.False(off.ActiveSelf);
    }

    [Fact]
    public void The_fifth_record_offers_the_lowest_missing_skin_for_free_owned_at_once_and_the_win_screen_follows_its_close()
    {
        var f = Game();
        // Winning level 3 rewrites "3_0" and leaves five records, the count that earns an offer.
        // With skins 1 and 2 owned, 3 is the lowest one missing.
        DataManager.levelList[0] = ["1_3", "2_3", "3_0", "4_1", "5_0"];
        DataManager.skinHad = [1, 2];
        WinLevel(f, 3, 3);

        var offer = Screen<skinRewordUI>(f, "skinRewordUI");
        Assert.Equal(3, offer.theSkinId);
        // The free skin is owned and saved as soon as the offer opens; the button clicked below
        // only puts it on and closes the screen.
        Assert.Equal([1, 2, 3], DataManager.skinHad);
        Assert.Equal("1,2,3", f.Runtime.Settings.GetString("skinHad"));
        Assert.True(offer.getBtn!.ActiveSelf);
        Assert.False(offer.videoBtn!.ActiveSelf);
        // The win screen must wait behind the offer, and it fades in only after the offer has been
        // closed.
        Assert.Equal(0, Group(f, "win2UI").Alpha);

        f.Seconds(0.4f);
        offer.Node.FindDeep("useClick")!.GetComponent<Button>()!.Click();
        Assert.Equal(3, DataManager.skinChoice);
        f.Seconds(0.4f);
        Assert.Equal(0, Group(f, "skinRewordUI").Alpha);
        Assert.Equal(1, Group(f, "win2UI").Alpha);
    }

    [Fact]
    public void With_four_skins_the_offer_asks_for_a_video_that_gives_a_missing_skin_and_puts_it_on()
    {
        var f = Game();
        DataManager.levelList[0] = ["1_3", "2_3", "3_0", "4_1", "5_0"];
        DataManager.skinHad = [1, 2, 5, 7];
        WinLevel(f, 3, 3);

        var offer = Screen<skinRewordUI>(f, "skinRewordUI");
        Assert.True(offer.videoBtn!.ActiveSelf);
        Assert.False(offer.getBtn!.ActiveSelf);
        // Any skin not yet owned is accepted here, so the test does not depend on which one is
        // offered.
        Assert.DoesNotContain(offer.theSkinId, new[] { 1, 2, 5, 7 });
        // Unlike the free offer, this one must leave the owned skins at four until the video's
        // reward callback runs.
        Assert.Equal(4, DataManager.skinHad.Count);

        offer.videoGetClick();
        var video = f.Sdk.Calls.Single(c => c.Method == "ShowRewardedVideoAd");
        Assert.Equal($"rewordSkin_video_{offer.theSkinId}_over", video.Args[2]);
        ((rewardCallback_Delegate)video.Args[0]!)();
        Assert.Contains(offer.theSkinId, DataManager.skinHad);
        Assert.Equal(offer.theSkinId, DataManager.skinChoice);
        Assert.False(Group(f, "skinRewordUI").Touch);
        f.Seconds(0.4f);
        Assert.Equal(1, Group(f, "win2UI").Alpha);
    }
}
