namespace Beeproof.Engine.Audio;

/// <summary>
/// Where sounds are played: a sound device, nothing at all (no device, headless runs) or a recorder for tests.
/// Each audio source owns one voice of the backend, so sounds of different sources overlap while a source
/// plays one clip at a time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Short name for the log ("device", "silent", "recording").</summary>
    string Name { get; }

    IAudioVoice CreateVoice();
}

/// <summary>One channel of a backend: plays a clip from its start, replacing whatever it played before.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(AudioClip clip, float volume, bool loop);

    void Stop();

    /// <summary>Changes the volume of the sound playing now and of later ones.</summary>
    void SetVolume(float volume);

    /// <summary>Changes whether the sound playing now repeats when it reaches its end.</summary>
    void SetLoop(bool loop);
}
