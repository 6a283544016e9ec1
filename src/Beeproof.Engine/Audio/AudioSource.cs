namespace Beeproof.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its own voice of the runtime's audio backend. <see cref="Play"/> starts the
/// clip from its beginning, cutting off what the source played before. The sound stops when the source's
/// node is disabled or destroyed. A source that is not in a scene, or has no clip, plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private float volume = 1;
    private bool loop;
    private bool playing;
    private double startedAt;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; 1 by default. Applies at once to the sound playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    /// <summary>Whether the clip repeats; applies at once to the sound playing.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            voice?.SetLoop(value);
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip has run out (never, when looping) or is stopped.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null || Node?.Scene == null) return false;
            return loop || Runtime.Time - startedAt < Clip.Duration;
        }
    }

    public void Play()
    {
        if (Clip == null || IsDestroyed || Node?.Scene == null) return;
        voice ??= Runtime.Audio.CreateVoice();
        voice.Play(Clip, volume, loop);
        playing = true;
        startedAt = Runtime.Time;
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        voice?.Stop();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        voice?.Dispose();
        voice = null;
    }
}
