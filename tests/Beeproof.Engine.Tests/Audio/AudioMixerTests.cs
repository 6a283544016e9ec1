/*
 * Checks the volumes the mixer hands to its audio backend, using a recording backend in place of a
 * sound device. The test starts one looping music source and one effect, changes the group volumes
 * and the fade while both play, and reads the last volume recorded for each voice.
 */
using Beeproof.Engine.Audio;

namespace Beeproof.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static readonly AudioClip Tone = new("tone", 8000, new short[800]);

    /// <summary>Each source plays at its own volume times its group's volume times the fade, also while it plays.</summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, 1f)]
    [InlineData(0.4f, 1f, 1f, 0.2f, 1f)]
    [InlineData(1f, 0.25f, 1f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f, 0.25f)]
    [InlineData(1f, 1f, 0f, 0f, 0f)]
    public void Music_and_effects_follow_their_volume_and_the_fade(float music, float effects, float fade, float heardMusic, float heardEffect)
    {
        var backend = new RecordingAudioBackend();
        var runtime = new Runtime(new RuntimeOptions { Audio = backend });
        runtime.Scenes.Register("s", _ => { });
        runtime.Scenes.Load("s");
        // A frame runs after Load and before Active is read below.
        runtime.Frame(1 / 60f);
        var node = runtime.Scenes.Active!.Root.AddChild(new Node("sounds"));
        var musicSource = node.AddComponent<AudioSource>();
        musicSource.Group = AudioGroup.Music;
        musicSource.Volume = 0.5f;
        var effect = node.AddComponent<AudioSource>();
        musicSource.Clip = effect.Clip = Tone;
        musicSource.Loop = true;
        // The order of these two calls fixes the voice numbers used below: 0 for the music, 1 for
        // the effect.
        musicSource.Play();
        effect.Play();

        runtime.Mixer.Music = music;
        runtime.Mixer.Effects = effects;
        runtime.Mixer.Fade = fade;
        // No frame runs after the setters, so they must reach playing voices themselves. Fourth
        // row: music 0.5 × 0.5 × 0.5 = 0.125, effect 1 × 0.5 × 0.5 = 0.25.
        Assert.Equal((heardMusic, heardEffect), (LastVolume(backend, 0), LastVolume(backend, 1)));

        // A sound started now plays at the mixed volume from its first sample.
        effect.Play();
        Assert.Equal(AudioAction.Play, backend.Events[^1].Action);
        Assert.Equal(heardEffect, backend.Events[^1].Volume);
    }

    private static float LastVolume(RecordingAudioBackend backend, int voice) => backend.Events.Last(e => e.Voice == voice).Volume;
}
