/*
 * Tests small interface components one at a time on a bare TestGame, without the main scene. Most
 * tests build a node, set the static DataManager values the component reads, run a few frames and
 * look at the node's scale, picture or size. The frame-time read-out is the exception: Run calls
 * its Step directly with chosen frame lengths, so many seconds of slow or fast frames pass without
 * running the game.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Tests.UI.Menu;

public class WidgetTests
{
    private static Button ButtonWith(TestGame game, bool scaleChange)
    {
        var canvas = UiNodes.Canvas(game.Root);
        // Position zero and a size of 100 put the button under the pointer position (270, 480)
        // used by the press test; moving or shrinking it can make that press miss.
        var button = UiNodes.Button(canvas.Node, "b", null, Vector2.Zero, new Vector2(100));
        button.Node.AddComponent<btnSoundPlay>().scaleChange = scaleChange;
        return button;
    }

    [Theory]
    [InlineData(true, 0.95f)]
    [InlineData(false, 1f)]
    public void A_button_clicks_and_with_scale_change_shrinks_while_held(bool scaleChange, float held)
    {
        var game = new TestGame();
        soundManager.Create(game.Root);
        var button = ButtonWith(game, scaleChange);
        game.Frames(2);

        // Press and release are separate frames, so the held scale can be read between them.
        game.Runtime.Input.SetPointer(true, new Vector2(270, 480));
        game.Frames(1);
        Assert.Equal(new Vector2(held), button.Node.LocalScale);
        game.Runtime.Input.SetPointer(false, new Vector2(270, 480));
        game.Frames(1);
        Assert.Equal(Vector2.One, button.Node.LocalScale);
        Assert.Contains(game.Audio.Plays, p => p.Clip == "btn");

        // With the sound off a click must add no play, so the count is compared and not the clip
        // name, which is already in the list.
        DataManager.isVoice = false;
        int before = game.Audio.Plays.Count;
        button.Click();
        Assert.Equal(before, game.Audio.Plays.Count);
    }

    [Fact]
    public void A_breathing_button_swells_to_1_1_and_back_every_half_second()
    {
        var game = new TestGame();
        var node = game.Root.AddChild(new Node("play"));
        node.AddComponent<breathBtn>();
        game.Frames(1);
        var scales = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            scales.Add(node.LocalScale.X);
        }
        Assert.InRange(scales.Max(), 1.09f, 1.1f);
        Assert.InRange(scales.Min(), 1f, 1.01f);
        // Samples 30 frames apart must agree to three decimals, so the swell repeats within 30
        // frames and the 60 samples hold at least two full rounds.
        Assert.Equal(scales[11], scales[41], 3);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh")]
    public void The_language_picture_is_english_except_on_simplified_chinese_and_takes_its_own_size(string language, string shown)
    {
        var game = new TestGame();
        // The language goes in before the component exists, so it is already settled when the
        // picture is chosen in the first frames.
        DataManager.Init(game.Runtime.Settings, game.Runtime.Log, language);
        DataManager.loadData();
        var zh = new Sprite("zh", 120, 40, _ => { });
        var en = new Sprite("en", 160, 50, _ => { });
        var image = UiNodes.Image(UiNodes.Canvas(game.Root).Node, "title", zh, Vector2.Zero, new Vector2(10));
        image.Node.AddComponent<ImagOfLanauage>().ENpic = en;
        game.Frames(2);
        Assert.Equal(shown, image.Sprite!.Name);
        // The image starts at 10 by 10, so 160 by 50 for English or 120 by 40 for Chinese can only
        // come from the chosen sprite.
        Assert.Equal(new Vector2(image.Sprite.PixelWidth, image.Sprite.PixelHeight), image.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(true, "dog")]
    [InlineData(false, "boy")]
    public void The_character_picture_follows_the_character_flag_on_image_and_sprite_renderer(bool isDog, string shown)
    {
        var game = new TestGame();
        DataManager.isDog = isDog;
        var node = UiNodes.Image(UiNodes.Canvas(game.Root).Node, "who", null, Vector2.Zero, new Vector2(10)).Node;
        // The node carries an Image and a SpriteRenderer together, so one component has to update
        // both.
        var renderer = node.AddComponent<SpriteRenderer>();
        var change = node.AddComponent<PIcChange>();
        (change.DogPic, change.BoyPic) = (new Sprite("dog", 64, 64, _ => { }), new Sprite("boy", 32, 48, _ => { }));
        game.Frames(2);
        Assert.Equal(shown, node.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(shown, renderer.Sprite!.Name);
    }

    /// <summary>Frames of <paramref name="dt"/> seconds for <paramref name="seconds"/> of game time.</summary>
    private static FPSDisplay Run(float dt, float seconds, FPSDisplay? fps = null)
    {
        // Passing an existing read-out carries on with its running average and elapsed time;
        // leaving it out starts afresh.
        fps ??= new TestGame().Root.AddChild(new Node("FPSDisplay")).AddComponent<FPSDisplay>();
        for (float t = 0; t < seconds; t += dt) fps.Step(dt);
        return fps;
    }

    [Fact]
    public void The_frame_time_read_out_lowers_the_resolution_once_after_5_s_of_slow_frames_and_never_at_25_fps()
    {
        // Frames of 40 ms for 30 s are far longer than the 5 s limit, so only the frame length can
        // keep the change from happening.
        Assert.False(Run(1 / 25f, 30).hadChange);

        var slow = Run(1 / 15f, 4.9f);
        Assert.False(slow.hadChange);
        (slow.initScreenW, slow.initScreenH) = (1080, 2400);
        // 4.9 s and 0.3 s make 5.2 s of slow frames on the same read-out, which takes it past the
        // 5 s limit.
        Run(1 / 15f, 0.3f, slow);
        Assert.True(slow.hadChange);
        Assert.Equal("66.7 ms (15 fps)", FPSDisplay.Reading(slow.deltaTime));
        // The request is 85% of each starting dimension: 1080 × 0.85 = 918 and 2400 × 0.85 = 2040.
        Assert.Equal((918, 2040), slow.Requested);
        float at = slow.lastTT;
        Run(1 / 15f, 20, slow);
        // lastTT keeps its value through another 20 s of slow frames, which shows that the change
        // is not made a second time.
        Assert.Equal(at, slow.lastTT);
    }

    [Fact]
    public void A_single_slow_frame_moves_the_average_only_a_tenth_of_the_way()
    {
        // Ten seconds of even frames let the average settle at about 0.0167 before the slow one
        // arrives.
        var fps = Run(1 / 60f, 10);
        fps.Step(0.1f);
        // The average moves by a tenth of the difference: 0.0167 + (0.1 - 0.0167) × 0.1 is about
        // 0.025.
        Assert.InRange(fps.deltaTime, 0.0249f, 0.0251f);
        Assert.False(fps.hadChange);
        Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Reading(1 / 60f));
    }
}
