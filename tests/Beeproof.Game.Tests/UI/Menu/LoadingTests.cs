/*
 * Boots the whole game with a spy in place of the platform SDK and checks the loading screen up to
 * the switch to the main scene. Boot decides whether consent was already stored, and
 * RunToMainScene then advances frame by frame and reports how many were needed. The progress
 * counter, the consent panel and the scene switch depend on each other: without consent the
 * counter stops short of 100, and the switch comes only after it is full. The remaining tests work
 * the consent pages and buttons directly.
 */
using Beeproof.Engine;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Tests.UI.Menu;

public class LoadingTests
{
    private static (Runtime Runtime, SdkSpy Sdk) Boot(bool agreedBefore)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Now = new DateTime(2026, 12, 23, 10, 0, 0),
            Log = new GameLog(null, echoToStderr: false),
            Language = SystemLanguage.English,
        });
        // Stored before the game is installed, so the loading screen finds it when it starts.
        if (agreedBefore) runtime.Settings.SetInt(LoadUI.AgreedKey, 1);
        GameBoot.Install(runtime, new GameLaunch());
        var (sdk, spy) = SdkSpy.Create();
        // The spy goes in before the first frame, so SDK calls made by the screen from its start
        // are recorded.
        Platform_SDK.Instance.initSDK(sdk);
        // The loading scene switches in at the end of the first frame; its screen starts in the second.
        runtime.Frame(1f / 60);
        runtime.Frame(1f / 60);
        return (runtime, spy);
    }

    private static LoadUI Screen(Runtime runtime) => runtime.Scenes.Active!.Root.GetComponentInChildren<LoadUI>()!;

    /// <summary>Runs frames until the main scene is up (or <paramref name="limit"/> frames); returns how many ran.</summary>
    private static int RunToMainScene(Runtime runtime, int limit = 400)
    {
        int frames = 0;
        // The limit keeps a screen that never switches from hanging the test; a result equal to
        // the limit means that the main scene was not reached.
        while (runtime.Scenes.Active!.Name != MainScene.Name && frames < limit)
        {
            runtime.Frame(1f / 60);
            frames++;
        }
        return frames;
    }

    private static Button Agree(LoadUI load) => load.agreeMent!.FindChild("agreen")!.GetComponent<Button>()!;

    [Fact]
    public void A_first_start_holds_the_main_scene_behind_the_consent_panel_until_the_box_is_ticked_and_agree_pressed()
    {
        var (runtime, _) = Boot(agreedBefore: false);
        var load = Screen(runtime);
        Assert.True(load.agreeMent!.ActiveSelf);
        Assert.False(load.agreed);

        // Four times the frames a full count needs, so a screen that did not wait for consent
        // would have switched.
        Assert.Equal(400, RunToMainScene(runtime));
        Assert.Equal(LoadingScene.Name, runtime.Scenes.Active!.Name);
        Assert.True(load.WaitingForConsent);
        int held = load.Shown;
        // The exact stopping point is left open: progress has begun but stands below 90.
        Assert.InRange(held, 1, 89);
        Assert.Equal(load.Shown / 100f, load.prograss!.FillAmount, 4);
        Assert.False(Agree(load).Interactable);

        load.clickGou();
        Assert.True(Agree(load).Interactable);
        // The box is a toggle: a second click takes the tick away and disables the agree button
        // again, so a third is needed before agreeing.
        load.clickGou();
        Assert.False(Agree(load).Interactable);
        Assert.False(load.agreeMent.FindChild("kuang")!.Children[0].ActiveSelf);
        load.clickGou();
        Agree(load).Click();

        Assert.False(load.agreeMent.ActiveSelf);
        Assert.Equal(1, runtime.Settings.GetInt(LoadUI.AgreedKey));
        int frames = RunToMainScene(runtime);
        Assert.Equal(MainScene.Name, runtime.Scenes.Active!.Name);
        // The counter climbs one a frame to 100, then the switch comes at the next frame boundary.
        Assert.InRange(frames, 100 - held + 1, 100 - held + 3);
        Assert.Equal(100, load.Shown);
    }

    [Fact]
    public void A_player_who_agreed_before_sees_no_panel_and_the_full_bar_stands_a_moment_before_the_switch()
    {
        var (runtime, _) = Boot(agreedBefore: true);
        var load = Screen(runtime);
        Assert.False(load.agreeMent!.ActiveSelf);
        var fills = new List<float>();
        while (runtime.Scenes.Active!.Name == LoadingScene.Name && fills.Count < 400)
        {
            runtime.Frame(1f / 60);
            fills.Add(load.prograss!.FillAmount);
        }
        Assert.Equal(MainScene.Name, runtime.Scenes.Active!.Name);
        // The fills equal their own sorted order, so the bar never moves backwards.
        Assert.Equal(fills.Order(), fills);
        // Eleven frames are about 0.18 s during which the full bar can be seen.
        Assert.True(fills.Count(f => f == 1f) >= 11);
        Assert.True(runtime.Log.Contains("-------------加载"));
    }

    [Theory]
    [InlineData(37, 0.37f)]
    [InlineData(100, 1f)]
    [InlineData(0, 0f)]
    public void The_bar_fills_to_the_percentage_given(int percent, float fill)
    {
        var (runtime, _) = Boot(agreedBefore: true);
        var load = Screen(runtime);
        load.setProGrass(percent);
        Assert.Equal(fill, load.prograss!.FillAmount, 4);
    }

    [Fact]
    public void Scrolling_a_page_to_its_end_shows_the_next_from_its_top_and_the_last_page_turns_no_further()
    {
        var (runtime, _) = Boot(agreedBefore: false);
        var load = Screen(runtime);
        Node[] pages = [load.text1!, load.text2!, load.text3!, load.text4!, load.text5!, load.text6!, load.text7!, load.text8!];
        var view = load.agreeMent!.Children[0].GetComponent<ScrollView>()!;

        // The scroll value runs from 1 at the top to 0 at the end, and 0.02 already counts as the
        // end. The new page starts with the value back at 1.
        load.mask!.Value = 0.02f;
        Assert.Equal([false, true], pages[..2].Select(p => p.ActiveSelf));
        Assert.Equal(1, load.mask.Value);
        Assert.Same(pages[1].GetComponent<RectTransform>(), view.Content);
        Assert.True(runtime.Log.Contains("text1:False"));
        Assert.True(runtime.Log.Contains("text2:True"));
        Assert.True(runtime.Log.Contains("setScrollBarValue:1"));

        load.mask.Value = 0.5f;
        // Just above the turning point: 0.03 must not turn the page, while the 0 that follows
        // does.
        load.mask.Value = 0.03f;
        Assert.True(pages[1].ActiveSelf);
        load.mask.Value = 0f;
        Assert.True(pages[2].ActiveSelf);
        Assert.Equal("3/8", load.pageLabel!.Value);
        // Five turns lead from the third page to the eighth, which has index 7; one more end below
        // must change nothing.
        for (int i = 3; i < 8; i++) load.mask.Value = 0f;
        Assert.Equal(7, Array.FindIndex(pages, p => p.ActiveSelf));
        load.mask.Value = 0f;
        Assert.True(pages[7].ActiveSelf);
        Assert.Equal(1, pages.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void Refusing_closes_the_game_through_the_platform_and_stores_nothing()
    {
        var (runtime, sdk) = Boot(agreedBefore: false);
        var load = Screen(runtime);
        load.agreeMent!.FindChild("NoAgreenBtn")!.GetComponent<Button>()!.Click();
        Assert.Contains("CloseGame", sdk.Names);
        // Checks that the key is absent, not merely zero, so the next start cannot mistake a
        // refusal for an answer.
        Assert.False(runtime.Settings.HasKey(LoadUI.AgreedKey));
    }
}
