namespace Beeproof.Engine.Audio;

/// <summary>What a voice of the recording backend was told to do.</summary>
public enum AudioAction { Play, Stop, Volume, Loop }

/// <summary>One instruction to a voice: which voice, what, and the voice's clip, volume and looping after it.</summary>
public readonly record struct AudioEvent(int Voice, AudioAction Action, string? Clip, float Volume, bool Loop);

/// <summary>
/// Plays nothing and writes down every instruction its voices get, in order, so tests can check what would
/// have been heard: which clip started on which source, at what volume, looping or not, and what was stopped.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> events = new();
    private readonly List<RecordingVoice> voices = new();

    public string Name => "recording";

    public IReadOnlyList<AudioEvent> Events => events;

    public IReadOnlyList<AudioEvent> Plays => events.Where(e => e.Action == AudioAction.Play).ToList();

    public IAudioVoice CreateVoice()
    {
        var v = new RecordingVoice(this, voices.Count);
        voices.Add(v);
        return v;
    }

    /// <summary>The clip a voice is playing now (looping or within its length is not tracked here), or null once stopped.</summary>
    public string? Current(int voice) => voices[voice].Playing ? voices[voice].Clip : null;

    private sealed class RecordingVoice : IAudioVoice
    {
        private readonly RecordingAudioBackend owner;
        private readonly int id;
        private float volume = 1;
        private bool loop;

        public RecordingVoice(RecordingAudioBackend owner, int id)
        {
            this.owner = owner;
            this.id = id;
        }

        public string? Clip { get; private set; }
        public bool Playing { get; private set; }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            Clip = clip.Name;
            this.volume = volume;
            this.loop = loop;
            Playing = true;
            Record(AudioAction.Play);
        }

        public void Stop()
        {
            Playing = false;
            Record(AudioAction.Stop);
        }

        public void SetVolume(float volume)
        {
            this.volume = volume;
            Record(AudioAction.Volume);
        }

        public void SetLoop(bool loop)
        {
            this.loop = loop;
            Record(AudioAction.Loop);
        }

        public void Dispose() => Playing = false;

        private void Record(AudioAction action) => owner.events.Add(new AudioEvent(id, action, Clip, volume, loop));
    }
}
