using Beeproof.Desktop.Audio;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;

namespace Beeproof.Desktop.Tests;

public class MonoGameAudioTests
{
    /// <summary>
    /// On the device (the test run's silent OpenAL device): a voice takes every instruction a source gives, in any
    /// order, including a change of looping while it plays. The run without a device is
    /// <see cref="AudioOutputTests.Without_an_audio_device_the_game_runs_and_says_once_that_sound_is_off"/>.
    /// </summary>
    [AudioDeviceFact]
    public void A_voice_takes_every_instruction_on_the_device()
    {
        var log = new GameLog(null, echoToStderr: false);
        var backend = MonoGameAudioBackend.Open(log);
        var clip = new AudioClip("tone", 22050, Enumerable.Range(0, 2205).Select(i => (short)(8000 * Math.Sin(i * 0.1))).ToArray());
        using var voice = backend.CreateVoice();
        voice.Stop();
        voice.SetVolume(0.5f);
        voice.Play(clip, 1f, loop: false);
        voice.SetLoop(true);
        voice.SetVolume(0.3f);
        voice.Play(clip, 0.5f, loop: true);
        voice.Stop();
        voice.Play(clip, 1f, loop: false);
        Assert.False(((MonoGameAudioBackend)backend).Lost);
        Assert.Empty(log.Lines);
    }
}
