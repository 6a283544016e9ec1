namespace Beeproof.Engine.Audio;

/// <summary>Plays nothing: used without a sound device and in headless runs. Sources still keep their state.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public IAudioVoice CreateVoice() => new SilentVoice();

    private sealed class SilentVoice : IAudioVoice
    {
        public void Play(AudioClip clip, float volume, bool loop) { }
        public void Stop() { }
        public void SetVolume(float volume) { }
        public void SetLoop(bool loop) { }
        public void Dispose() { }
    }
}
