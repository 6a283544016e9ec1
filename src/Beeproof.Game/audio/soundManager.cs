using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Game.Core;

namespace Beeproof.Game.Audio;

/// <summary>
/// Plays the music and the short sounds. One live instance per game, reached through <see cref="Instance"/>; the play
/// operations are static so any screen or actor can call them. It owns two sources: <see cref="UISource"/> for
/// clicks and the win and lose sounds (full volume, so a new sound there cuts off the last one) and
/// <see cref="musicSource"/> for the looping music at half volume. Actor sounds play on the actor's own source
/// so they overlap. The music source follows the player's music volume, every other source the effects volume
/// (<see cref="SoundVolumes"/>). Every operation that starts a sound first reads the player's sound flag and starts nothing
/// when it is off. Calls made while no manager exists, or with no clip or source, do nothing.
/// </summary>
public sealed class soundManager : Component
{
    public const float MusicVolume = 0.5f;

    /// <summary>The sound manager of the game this thread runs (<see cref="GameSession.Current"/>).</summary>
    public static soundManager? Instance => GameSession.CurrentOrNull?.Sound;

    public AudioSource UISource { get; private set; } = null!;
    public AudioSource musicSource { get; private set; } = null!;

    public AudioClip? mainBgm;
    public AudioClip? battleBgm;
    public AudioClip? btn;
    public AudioClip? lose_Sound;
    public AudioClip? win_Sound;

    /// <summary>Taken by the line drawing controller as the looping clip of its own source.</summary>
    public AudioClip? line_Sound;

    public AudioClip? beeOut_Sound;
    public AudioClip? beeHit_Sound;
    public AudioClip? popoOut_Sound;
    public AudioClip? popoBom_Sound;
    public AudioClip? ballonBom_Sound;
    public AudioClip? stonBom_Sound;

    /// <summary>
    /// Builds the object "soundManager" with its clips assigned (those the runtime's audio backend plays) and
    /// puts it under <paramref name="parent"/>, a node of a scene, where it takes the instance slot and starts
    /// the menu music (if the sound flag is on). The player data must be loaded first.
    /// </summary>
    public static soundManager Create(Node parent)
    {
        var runtime = parent.Runtime ?? throw new ArgumentException("the sound manager goes into a scene", nameof(parent));
        var node = new Node(nameof(soundManager));
        var manager = node.AddComponent<soundManager>();
        GameSounds.Assign(manager, runtime.Audio);
        parent.AddChild(node);
        return manager;
    }

    /// <summary>The live instance, if it belongs to a scene that still runs.</summary>
    private static soundManager? Live => LiveOf(Instance);

    private static soundManager? LiveOf(soundManager? m) => m is { IsDestroyed: false, Node.IsDestroyPending: false } ? m : null;

    protected override void Awake()
    {
        var session = GameSession.Of(Runtime);
        if (LiveOf(session.Sound) is { } live && live != this)
        {
            Node.Destroy();
            return;
        }
        session.Sound = this;
        UISource = Node.AddComponent<AudioSource>();
        musicSource = Node.AddComponent<AudioSource>();
        musicSource.Group = AudioGroup.Music;
        SoundVolumes.Apply(Runtime);
        playMainBgm(true);
    }

    /// <summary>
    /// With sound on, starts <see cref="mainBgm"/> (or <see cref="battleBgm"/>) from its beginning, looping at
    /// half volume, also when it was already playing; with sound off, stops the music.
    /// </summary>
    public static void playMainBgm(bool isMian = true)
    {
        var m = Live;
        if (m == null) return;
        if (!DataManager.isVoice)
        {
            m.musicSource.Stop();
            return;
        }
        m.musicSource.Clip = isMian ? m.mainBgm : m.battleBgm;
        m.musicSource.Volume = MusicVolume;
        m.musicSource.Loop = true;
        m.musicSource.Play();
    }

    /// <summary>Stops the music whatever the sound flag says.</summary>
    public static void closeMainBgm() => Live?.musicSource.Stop();

    public static void btnSound()
    {
        var m = Live;
        if (m == null || !DataManager.isVoice) return;
        m.UISource.Clip = m.btn;
        m.UISource.Play();
    }

    /// <summary>Plays <paramref name="clip"/> on the interface source; its volume and looping stay as they are.</summary>
    public static void playSound(AudioClip? clip)
    {
        var m = Live;
        if (m == null || !DataManager.isVoice) return;
        m.UISource.Clip = clip;
        m.UISource.Play();
    }

    /// <summary>Plays <paramref name="clip"/> on an actor's source at full volume, whatever volume it had.</summary>
    public static void playSound(AudioClip? clip, AudioSource? souce) => playSound(clip, souce, 1f);

    public static void playSound(AudioClip? clip, AudioSource? souce, float v)
    {
        if (souce == null || !DataManager.isVoice) return;
        souce.Clip = clip;
        souce.Volume = v;
        souce.Play();
    }

    /// <summary>As <see cref="playSound(AudioClip?, AudioSource?, float)"/>, then sets the looping of the sound started.</summary>
    public static void playSound(AudioClip? clip, AudioSource? souce, float v, bool loop)
    {
        if (souce == null || !DataManager.isVoice) return;
        playSound(clip, souce, v);
        souce.Loop = loop;
    }

    /// <summary>Kept for callers that want to stop effects; effects end by themselves.</summary>
    public static void closeSound() { }
}
