using Beeproof.Desktop.Audio;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;

namespace Beeproof.Desktop.Tests;

public class MonoGameAudioTests
{
    /// <summary>
    /// On the device (the test run's silent OpenAL device, or none): a voice takes every instruction a source
    /// gives, in any order, including a change of looping while it plays; without a device the game gets the
    /// silent backend and one line in the log.
    /// </summary>
    [Fact]
    public void A_voice_takes_every_instruction_on_the_device_or_the_game_falls_back_to_silence()
    {
        var log = new GameLog(null, echoToStderr: false);
        var backend = MonoGameAudioBackend.Open(log);
        if (backend is SilentAudioBackend)
        {
            Assert.Single(log.Lines, l => l.StartsWith(MonoGameAudioBackend.NoDeviceLine));
            return;
        }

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
