using Beeproof.Engine.Audio;
using Beeproof.Game.Audio.Clips;

namespace Beeproof.Game.Audio;

/// <summary>
/// The game's clips, made once per process on first use and shared by every sound manager. A backend that plays
/// sound gets the synthesised clips (read from the clip cache when it holds this build's clips); a backend that
/// plays nothing (headless runs, the level checker) gets silent stand-ins of the same names and lengths, so no
/// time goes into sound nobody hears while every source keeps the state it would have with real clips.
/// </summary>
public static class GameSounds
{
    /// <summary>Folder of the clip cache under the data directory.</summary>
    public const string CacheFolder = "cache/sounds";

    private const string Music = "mainBgm";
    private const string BattleMusic = "battleBgm";

    /// <summary>One clip: its length is known before it is built, which is all a stand-in needs.</summary>
    private sealed record Recipe(string Name, double Seconds, Func<SoundBuffer> Build, float Peak);

    private static readonly Recipe[] Recipes =
    {
        new(Music, MenuMusic.Length, MenuMusic.Build, 0.7f),
        new("btn", UiSounds.ClickSeconds, UiSounds.Click, 0.5f),
        new("win_Sound", UiSounds.WinSeconds, UiSounds.Win, 0.75f),
        new("lose_Sound", UiSounds.LoseSeconds, UiSounds.Lose, 0.3f),
        new("line_Sound", UiSounds.ScratchSeconds, UiSounds.Scratch, 0.25f),
        new("beeOut_Sound", ActorSounds.BeeOutSeconds, ActorSounds.BeeOut, 0.45f),
        new("beeHit_Sound", ActorSounds.StingSeconds, ActorSounds.Sting, 0.6f),
        new("popoOut_Sound", ActorSounds.BubbleOutSeconds, ActorSounds.BubbleOut, 0.5f),
        new("popoBom_Sound", ActorSounds.BubblePopSeconds, ActorSounds.BubblePop, 0.5f),
        new("ballonBom_Sound", ActorSounds.BalloonPopSeconds, ActorSounds.BalloonPop, 0.8f),
        new("stonBom_Sound", ActorSounds.StoneCrumbleSeconds, ActorSounds.StoneCrumble, 0.7f),
    };

    private static ClipCache? cache;
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> clips = new(Load);
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> silent = new(Silence);

    /// <summary>
    /// For a backend that plays sound, starts getting the clips on a worker thread (from <paramref name="clipCache"/>
    /// when it holds them, else synthesised and stored there) while the rest of start-up runs; the first use
    /// waits for them if they are not done yet. The first cache given is the one used.
    /// </summary>
    public static void Preload(IAudioBackend backend, ClipCache? clipCache = null)
    {
        if (!Audible(backend)) return;
        Interlocked.CompareExchange(ref cache, clipCache, null);
        Task.Run(() => clips.Value);
    }

    /// <summary>True once the clips <paramref name="backend"/> plays are ready (a loading screen waits for it).</summary>
    public static bool ReadyFor(IAudioBackend backend) => !Audible(backend) || clips.IsValueCreated;

    /// <summary>Every synthesised clip by the name of the sound manager field it is assigned to (built on first use).</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => clips.Value;

    /// <summary>The clips for <paramref name="backend"/>: the real ones, or silent stand-ins when it plays nothing.</summary>
    public static IReadOnlyDictionary<string, AudioClip> For(IAudioBackend backend) => Audible(backend) ? All : silent.Value;

    /// <summary>Fills every clip field of the manager with the clip of the same name for <paramref name="backend"/>.</summary>
    public static void Assign(soundManager m, IAudioBackend backend)
    {
        var set = For(backend);
        foreach (var field in typeof(soundManager).GetFields())
            if (field.FieldType == typeof(AudioClip)) field.SetValue(m, set[field.Name]);
    }

    /// <summary>Builds every clip anew (<see cref="All"/> keeps one set for the process).</summary>
    public static IReadOnlyDictionary<string, AudioClip> Synthesize() => Make(r => r.Build().ToClip(r.Name, r.Peak));

    /// <summary>Every name a clip set holds.</summary>
    public static IEnumerable<string> Names => Recipes.Select(r => r.Name).Append(BattleMusic);

    private static bool Audible(IAudioBackend backend) => backend is not SilentAudioBackend;

    private static IReadOnlyDictionary<string, AudioClip> Load()
    {
        var c = Volatile.Read(ref cache);
        if (c?.Load(Names) is { } stored) return stored;
        var made = Synthesize();
        c?.Store(made);
        return made;
    }

    private static IReadOnlyDictionary<string, AudioClip> Silence() =>
        Make(r => new AudioClip(r.Name, SoundBuffer.Rate, new short[SoundBuffer.SampleCount(r.Seconds)]));

    private static Dictionary<string, AudioClip> Make(Func<Recipe, AudioClip> clip)
    {
        var made = Recipes.ToDictionary(r => r.Name, clip);
        // Levels keep the menu music; the slot is filled so a caller asking for it still hears music.
        made[BattleMusic] = made[Music];
        return made;
    }
}
