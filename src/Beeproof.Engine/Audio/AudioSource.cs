namespace Beeproof.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its own voice of the runtime's audio backend. <see cref="Play"/> starts the
/// clip from its beginning, cutting off what the source played before. The sound stops when the source's
/// node is disabled or destroyed. A source that is not in a scene, or has no clip, plays nothing. What it plays
/// is scaled by the runtime's mixer for its <see cref="Group"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private AudioMixer? mixer;
    private float volume = 1;
    private bool loop;
    private bool playing;
    private double startedAt;

    public AudioClip? Clip { get; set; }

    /// <summary>The mixer volume the source follows; effects unless set.</summary>
    public AudioGroup Group
    {
        get => group;
        set
        {
            group = value;
            ApplyVolume();
        }
    }

    private AudioGroup group;

    /// <summary>0 to 1; 1 by default. Applies at once to the sound playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The source's volume through the mixer, as the voice plays it.</summary>
    private float MixedVolume => volume * (mixer?.Gain(group) ?? 1);

    internal void ApplyVolume() => voice?.SetVolume(MixedVolume);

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
        if (voice == null)
        {
            voice = Runtime.Audio.CreateVoice();
            mixer = Runtime.Mixer;
            mixer.Add(this);
        }
        voice.Play(Clip, MixedVolume, loop);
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
        mixer?.Remove(this);
        mixer = null;
        voice?.Dispose();
        voice = null;
    }
}
