/*
 * Tests the static sound calls of the game against a recording audio backend. CreateManager starts
 * a manager in a headless game, the tests call the static methods, and then read which clip,
 * volume and voice the backend was given. Menu music, interface sounds and each actor use separate
 * sources, so comparing voices shows which sound replaced which. DataManager.isVoice is the switch
 * the calls obey, and a test that wants silence from the beginning sets it before creating the
 * manager.
 */
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Game.Audio;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Platform;

namespace Beeproof.Game.Tests.Audio;

public class SoundManagerTests
{
    private readonly TestGame game = new();

    /// <summary>
    /// Lets the game run after Create, so that the manager has started its music before a test
    /// looks at the recording.
    /// </summary>
    private soundManager CreateManager()
    {
        var m = soundManager.Create(game.Root);
        game.Frames();
        return m;
    }

    /// <summary>
    /// A source on a node of its own, as a bee would carry, apart from the sources of the manager.
    /// </summary>
    private AudioSource ActorSource()
    {
        var source = new Node("bee").AddComponent<AudioSource>();
        game.Root.AddChild(source.Node);
        return source;
    }

    [Fact]
    public void Creation_starts_the_menu_music_looping_at_half_volume()
    {
        var m = CreateManager();
        var play = Assert.Single(game.Audio.Plays);
        Assert.Equal(("mainBgm", 0.5f, true), (play.Clip, play.Volume, play.Loop));
        Assert.True(m.musicSource.IsPlaying);
        Assert.Same(m, soundManager.Instance);
    }

    [Fact]
    public void With_sound_off_nothing_starts_and_the_music_only_stops()
    {
        DataManager.isVoice = false;
        var m = CreateManager();
        var actor = ActorSource();

        // Tries each way to start a sound, with and without a source, volume and loop flag; none
        // may reach the backend.
        soundManager.playMainBgm(true);
        soundManager.playMainBgm(false);
        soundManager.btnSound();
        soundManager.playSound(m.win_Sound);
        soundManager.playSound(m.beeOut_Sound, actor);
        soundManager.playSound(m.beeOut_Sound, actor, 0.3f);
        soundManager.playSound(m.beeOut_Sound, actor, 0.3f, true);

        Assert.Empty(game.Audio.Plays);
        Assert.False(m.musicSource.IsPlaying);
    }

    [Fact]
    public void Switching_sound_off_then_on_restarts_the_menu_music_from_its_start()
    {
        var m = CreateManager();
        game.Frames(30);

        DataManager.isVoice = false;
        soundManager.playMainBgm(false);
        Assert.False(m.musicSource.IsPlaying);
        DataManager.isVoice = true;
        soundManager.playMainBgm(true);

        // A second entry in Plays means a fresh start of the clip, not a resume. The equal voice
        // shows it is the same music source, stopped in between.
        var plays = game.Audio.Plays;
        Assert.Equal(2, plays.Count);
        Assert.Equal(("mainBgm", 0.5f, true), (plays[1].Clip, plays[1].Volume, plays[1].Loop));
        Assert.Equal(plays[0].Voice, plays[1].Voice);
        Assert.Contains(game.Audio.Events, e => e.Action == AudioAction.Stop && e.Voice == plays[0].Voice);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_plays_on()
    {
        var first = CreateManager();
        var second = soundManager.Create(game.Root);
        game.Frames();

        Assert.Same(first, soundManager.Instance);
        Assert.True(second.Node.IsDestroyed);
        Assert.True(first.musicSource.IsPlaying);
        // The surplus manager must go without touching the music: no stop is recorded, and the one
        // play is still the first manager's.
        Assert.DoesNotContain(game.Audio.Events, e => e.Action == AudioAction.Stop);
        Assert.Single(game.Audio.Plays);
    }

    [Fact]
    public void A_click_cuts_off_the_win_sound_on_the_interface_source()
    {
        var m = CreateManager();
        soundManager.playSound(m.win_Sound);
        soundManager.btnSound();

        var plays = game.Audio.Plays;
        // The first play is the menu music from creation, so the interface sounds are at indexes 1
        // and 2. They share a voice, which is why the click replaces the win sound while the music
        // goes on.
        Assert.Equal(new[] { "win_Sound", "btn" }, plays.Skip(1).Select(p => p.Clip));
        Assert.Equal(plays[1].Voice, plays[2].Voice);
        Assert.Equal("btn", game.Audio.Current(plays[2].Voice));
        Assert.Equal("mainBgm", game.Audio.Current(plays[0].Voice));
    }

    [Fact]
    public void Actor_sounds_play_at_full_volume_on_their_own_source()
    {
        var m = CreateManager();
        var actor = ActorSource();
        // Set low beforehand to show that the call without a volume resets the source to 1 and
        // does not keep what it finds.
        actor.Volume = 0.3f;

        soundManager.playSound(m.beeOut_Sound, actor);
        Assert.Equal(1f, actor.Volume);
        Assert.Equal(1f, game.Audio.Plays[^1].Volume);

        soundManager.playSound(m.stonBom_Sound, actor, 0.4f, true);
        // Read from Events, not Plays, because looping is recorded as an action of its own after
        // the start.
        var last = game.Audio.Events[^1];
        Assert.Equal((AudioAction.Loop, "stonBom_Sound", 0.4f, true), (last.Action, last.Clip, last.Volume, last.Loop));
        Assert.Equal("mainBgm", game.Audio.Current(game.Audio.Plays[0].Voice));
    }

    [Fact]
    public void Operations_without_a_manager_clip_or_source_do_nothing()
    {
        // No manager is created in this test, so the call has neither a manager, a clip nor a
        // source to work with.
        soundManager.playSound(null, null);
        var actor = ActorSource();
        soundManager.playSound(null, actor);
        Assert.Empty(game.Audio.Plays);
    }
}
