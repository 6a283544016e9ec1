/*
 * Drives the main menu of a whole game built by NewGame: its overlays, reward videos, flying
 * tokens, sound settings, safe-area shift, back key and its refusal to act during a battle. Tests
 * tap nodes found by name or call mainUI's methods, advance simulated time, and compare screen
 * state, DataManager and the saved settings. Platform calls are recorded by f.Sdk, so a test
 * fetches a call's reward callback and invokes it in place of a watched video. Fades are timed, so
 * assertions depend on how many seconds have been run before them.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Game.Audio;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.UI.Menu.MenuFixture;

namespace Beeproof.Game.Tests.UI.Menu;

public class MainMenuTests
{
    private static mainUI Menu(BattleFixture f) => Screen<mainUI>(f, "mainUI");

    /// <summary>
    /// Searching below mainUI keeps out nodes of the same name on other screens.
    /// </summary>
    private static Node Find(BattleFixture f, string name) => f.Scene.Root.FindDeep("mainUI")!.FindDeep(name)!;

    /// <summary>
    /// Each row gives the overlay, the menu button that opens it and the button inside it that
    /// closes it; two overlays share the name "close", so the test looks it up inside the frame.
    /// </summary>
    [Theory]
    [InlineData("unLockFrame", "showUnLockFrame", "close")]
    [InlineData("beeUnlockFrame", "showBeeUnLockFrame", "hideBeeUnLockFrame")]
    [InlineData("phoneFrame", "showPhoneFrame", "hidePhoneFrame")]
    [InlineData("agreeFrame", "showAgreeFrame", "closeAgree")]
    [InlineData("soundPanel", "showSoundPanel", "close")]
    public void An_overlay_fades_in_then_takes_touches_and_keeps_them_while_it_fades_out(string frame, string open, string close)
    {
        var f = NewGame();
        Tap(Find(f, open));
        // At 0.1 s the fade is still running and touches are off; the further 0.15 s brings it to
        // 0.25 s, past its end.
        f.Seconds(0.1f);
        Assert.False(State(f, frame).Touch);
        f.Seconds(0.15f);
        Assert.Equal((1f, true), State(f, frame));

        Tap(Find(f, frame).FindDeep(close)!);
        // On the way out the order is reversed: touches are held during the fade and released once
        // it has ended.
        f.Seconds(0.1f);
        Assert.True(State(f, frame).Touch);
        f.Seconds(0.15f);
        Assert.Equal((0f, false), State(f, frame));
    }

    [Fact]
    public void The_agreement_panel_waits_inactive_and_its_ok_hides_the_dot()
    {
        var f = NewGame();
        var menu = Menu(f);
        Assert.False(menu.agreeFrame!.ActiveSelf);
        menu.showAgreeFrame();
        Assert.True(menu.agreeFrame.ActiveSelf);
        Assert.True(menu.agreen!.ActiveSelf);
        Tap(menu.agreeFrame.FindDeep("closeAgree")!);
        Assert.False(menu.agreen.ActiveSelf);
    }

    [Fact]
    public void The_unlock_video_stores_the_current_packs_flag_and_closes_the_offer()
    {
        var f = NewGame();
        var menu = Menu(f);
        // The pack has to be chosen before the offer is opened, since the video's name and the
        // flag it sets both follow levelType.
        DataManager.levelType = 2;
        DataManager.levelUnlock[2] = 0;
        menu.showUnLockFrame();
        f.Seconds(0.3f);
        Tap(Find(f, "videoUnlcokCheckType"));
        var (name, watched) = LastVideo(f);
        Assert.Equal("unlockCheck_video_2", name);
        watched();
        f.Seconds(0.3f);
        Assert.Equal(1, DataManager.levelUnlock[2]);
        // The flags are saved in pack order. Slot 2 was set to 0 above, so this string also shows
        // that the other three were already 1 and stayed so.
        Assert.Equal("1,1,1,1", f.Runtime.Settings.GetString("checkUnlock"));
        Assert.Equal((0f, false), State(f, "unLockFrame"));
    }

    [Theory]
    [InlineData(false, "main")]
    [InlineData(true, "battle")]
    public void The_key_video_adds_a_key_and_reports_where_it_was_asked_for(bool inLevel, string page)
    {
        var f = NewGame();
        // With a level running, the same call must report "battle" instead of "main".
        if (inLevel) f.Start(1);
        int keys = DataManager.keyNum;
        Menu(f).videoGetKey();
        var call = f.Sdk.Calls.Last(c => c.Method == "ShowRewardedVideoAd");
        // Argument 0 is the reward callback; 1 to 3 are the page, the event name and the text "1".
        Assert.Equal((page, $"getKey_{page}_video", "1"), ((string)call.Args[1]!, (string)call.Args[2]!, (string)call.Args[3]!));
        ((rewardCallback_Delegate)call.Args[0]!)();
        Assert.Equal(keys + 1, DataManager.keyNum);
        Assert.Equal(keys + 1, f.Runtime.Settings.GetInt("keyNum"));
    }

    [Fact]
    public void The_shortcut_flag_is_stored_once_however_often_the_platform_reports_it()
    {
        var f = NewGame();
        Tap(Find(f, "AddDeskTop"));
        var added = (rewardCallback_Delegate)f.Sdk.Calls.Last(c => c.Method == "AddDesktop").Args[0]!;
        // The tap alone sets no flag; that waits for the platform's callback.
        Assert.False(DataManager.hadAddDesk);
        added();
        // Counting the writes after the first report shows that the second one stores nothing.
        // Comparing the stored value would not, as it is 1 either way.
        int writes = f.Runtime.Settings.WriteCount;
        added();
        Assert.True(DataManager.hadAddDesk);
        Assert.Equal(1, f.Runtime.Settings.GetInt("hadAddDesk"));
        Assert.Equal(writes, f.Runtime.Settings.WriteCount);
        Tap(Find(f, "moreGameClick"));
        Assert.Contains("MoreGame", f.Sdk.Names);
    }

    [Theory]
    [InlineData("pp", "powerTop")]
    [InlineData("key", "keyTop")]
    public void Eight_tokens_burst_out_and_land_in_the_energy_or_the_key_bar_within_0_6_s(string type, string bar)
    {
        var f = NewGame();
        var menu = Menu(f);
        menu.showPPFly(type);
        var frame = f.Scene.Root.FindDeep("ppFrame")!;
        // The list is a copy, so the same eight tokens can be followed even after the frame drops
        // them.
        var tokens = frame.Children.ToList();
        Assert.Equal(8, tokens.Count);
        Assert.All(tokens, t => Assert.Equal(type == "pp" ? "ppPre" : "kkPre", t.Name));
        // Just before the end of the flight every token must be within 30 canvas units of the
        // bar's centre. The next 0.1 s brings the total to 0.65 s, when the tokens must be gone
        // from the frame.
        f.Seconds(0.55f);
        var target = Find(f, bar).GetComponent<RectTransform>()!.CanvasCentre;
        Assert.All(tokens, t => Assert.True(System.Numerics.Vector2.Distance(target, t.GetComponent<RectTransform>()!.CanvasCentre) < 30));
        f.Seconds(0.1f);
        Assert.Empty(frame.Children);
    }

    /// <summary>
    /// A press on a slider of the sound panel sets its volume where it lands, heard at once (the mixer) and
    /// stored; a drag follows the pointer; the panel opens on the stored volumes. The mute stays the sound flag.
    /// </summary>
    [Theory]
    [InlineData("musicVolume", 0.25f, 0.9f, 25, 90)]
    [InlineData("effectsVolume", 0.5f, 0.0f, 50, 0)]
    [InlineData("effectsVolume", 0.8f, 1.0f, 80, 100)]
    public void The_sound_panel_sliders_set_the_volumes_at_once_and_keep_them(string slider, float press, float dragTo, int pressed, int dragged)
    {
        var f = NewGame();
        var menu = Menu(f);
        menu.showSoundPanel();
        f.Seconds(0.3f);
        var track = Find(f, "soundPanel").FindDeep(slider)!.GetComponent<RectTransform>()!;
        var canvas = f.Centre.mainCanvas!;
        // Turns a share of the track's width into a screen point at half its height. On a track
        // from x 100 with width 200, a share of 0.25 gives canvas x 150. Shares below 0 or above 1
        // fall outside the track, which the drag uses on purpose.
        Vector2 At(float share)
        {
            var b = track.CanvasBounds;
            return canvas.CanvasToScreen(new Vector2(b.X + b.Width * share, b.Y + b.Height / 2));
        }
        // The slider's node name is also its settings key, so one string selects the node, the
        // stored value and the mixer channel.
        float Gain() => slider == SoundVolumes.MusicKey ? f.Runtime.Mixer.Music : f.Runtime.Mixer.Effects;

        f.Runtime.Input.SetPointer(true, At(press));
        // The pointer is only state until a frame runs, so each change of it is followed by one.
        f.Frames(1);
        // The default of -1 tells a value never stored from a stored 0. A press at 0.25 of the
        // track stores 25 and sets the gain to 0.25.
        Assert.Equal(pressed, f.Runtime.Settings.GetInt(slider, -1));
        Assert.Equal(pressed / 100f, Gain(), 2);
        // Past either end the value stops at that end.
        f.Runtime.Input.SetPointer(true, At(dragTo == 0 ? -0.3f : dragTo == 1 ? 1.3f : dragTo));
        f.Frames(1);
        // The release is at the exact end, not beyond it, and the stored value must remain the one
        // the drag reached.
        f.Runtime.Input.SetPointer(false, At(dragTo));
        f.Frames(1);
        Assert.Equal(dragged, f.Runtime.Settings.GetInt(slider, -1));
        Assert.Equal(dragged / 100f, Gain(), 2);
        // Even with a volume dragged to 0 the sound flag stays on.
        Assert.True(DataManager.isVoice);

        // While the panel is hidden its slider is moved to 0.5 without a notification. Only a
        // reload from the stored volume on opening can then give the expected value; otherwise the
        // old position would pass by itself.
        menu.hideSoundPanel();
        (slider == SoundVolumes.MusicKey ? menu.musicSlider : menu.effectsSlider)!.SetValueWithoutNotify(0.5f);
        menu.showSoundPanel();
        Assert.Equal(dragged / 100f, (slider == SoundVolumes.MusicKey ? menu.musicSlider : menu.effectsSlider)!.Value, 2);
    }

    [Fact]
    public void Switching_the_sound_twice_restores_it_and_marks_it_while_off()
    {
        var f = NewGame();
        var menu = Menu(f);
        // The flag is read instead of assumed, so the test holds whichever way the sound starts.
        bool before = DataManager.isVoice;
        menu.changeVoice();
        Assert.Equal(!before, DataManager.isVoice);
        // The button's second child is the mark for "off", so its state is the opposite of the
        // flag.
        Assert.Equal(!DataManager.isVoice, menu.voiceBtn!.Children[1].ActiveSelf);
        menu.changeVoice();
        Assert.Equal(before, DataManager.isVoice);
        Assert.Equal(before ? 1 : 0, f.Runtime.Settings.GetInt("voice"));
    }

    [Fact]
    public void The_log_area_stacks_the_newest_line_on_top_and_fixScreen_moves_the_bars_below_an_unsafe_strip()
    {
        var f = NewGame();
        var menu = Menu(f);
        menu.showLogTip("first");
        menu.showLogTip("second");
        // Each line ends with a line break and new text goes in front.
        Assert.Equal("second\nfirst\n", menu.tipF!.Value);

        // y falls going down, so the strip of 44 shows up as a lower anchored y on both the key
        // bar and the sound button.
        menu.fixScreen(44);
        Assert.Equal(new System.Numerics.Vector2(180, -104), menu.keyTop!.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(-100, -114), menu.voiceBtn!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Escape_closes_the_topmost_menu_screen_one_step_at_a_time()
    {
        var f = NewGame();
        Menu(f).showCheck(0);
        f.Seconds(0.4f);
        // The same back object is used for all three screens, so it has to find the topmost one
        // anew on each call.
        var back = BackSteps.Of(f.Runtime);
        Assert.True(back.GoBack());
        f.Seconds(0.3f);
        Assert.Equal((0f, false), State(f, "check2UI"));
        Assert.Equal((1f, true), State(f, "mainUI"));

        Menu(f).showSkinUI();
        f.Seconds(0.4f);
        back.GoBack();
        f.Seconds(0.3f);
        Assert.Equal((0f, false), State(f, "skinUI"));

        // With no energy startGame opens the energy screen instead of a battle, which gives the
        // third screen to close.
        DataManager.power = 0;
        Menu(f).startGame();
        f.Seconds(0.3f);
        back.GoBack();
        f.Seconds(0.3f);
        Assert.Equal((0f, false), State(f, "powerUI"));
        Assert.Equal((1f, true), State(f, "mainUI"));
    }

    /// <summary>
    /// The string labels the case in a failure message; the action is the menu call that must be
    /// refused during a battle.
    /// </summary>
    public static TheoryData<string, Action<mainUI>> MenuWaysIntoAnotherPack => new()
    {
        { "the menu shown again", m => m.showMainUI() },
        { "my levels", m => m.showCheck(3) },
        { "the bee level select", m => m.showCheck(1) },
        { "the head pack's quick start", m => m.startHeadGame() },
    };

    [Theory]
    [MemberData(nameof(MenuWaysIntoAnotherPack))]
    public void During_a_battle_the_menu_neither_opens_nor_switches_the_pack(string way, Action<mainUI> call)
    {
        var f = NewGame();
        // The battle has to be running first, on level 1 of pack 0, because the refusal depends on
        // it.
        Menu(f).startGame();
        f.Seconds(0.5f);
        Assert.True(f.Centre.battle_M!.gameIng);

        call(Menu(f));
        f.Seconds(0.5f);

        // The tuple holds the pack, the menu's opacity and the level, all as the battle left them.
        // Assert.True is used because it accepts the case label as its message.
        Assert.True((0, 0f, 1) == (DataManager.levelType, State(f, "mainUI").Alpha, f.Centre.battle_M.theCheck), way);
        // The refusal must also be logged, so that a call that merely did nothing would fail here.
        Assert.Contains("refused: level 1 of pack 0 is being played", string.Join("\n", f.Runtime.Log.Lines));
    }
}
