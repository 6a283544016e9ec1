using Beeproof.Engine.Audio;
using Beeproof.Game.Audio.Clips;

namespace Beeproof.Game.Audio;

/// <summary>The game's clips, synthesised once per process on first use and shared by every sound manager.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> clips = new(Synthesize);

    /// <summary>
    /// Starts building the clips on a worker thread while the rest of start-up runs; the first use waits for them
    /// if they are not done yet.
    /// </summary>
    public static void Preload() => Task.Run(() => clips.Value);

    /// <summary>True once the clips have been built (a loading screen waits for it).</summary>
    public static bool Ready => clips.IsValueCreated;

    /// <summary>Every clip by the name of the sound manager field it is assigned to (built on first use).</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => clips.Value;

    /// <summary>Fills every clip field of the manager with the clip of the same name.</summary>
    public static void Assign(soundManager m)
    {
        foreach (var field in typeof(soundManager).GetFields())
            if (field.FieldType == typeof(AudioClip)) field.SetValue(m, All[field.Name]);
    }

    /// <summary>Builds every clip anew (<see cref="All"/> keeps one set for the process).</summary>
    public static IReadOnlyDictionary<string, AudioClip> Synthesize()
    {
        var music = MenuMusic.Build().ToClip("mainBgm", 0.7f);
        return new Dictionary<string, AudioClip>
        {
            ["mainBgm"] = music,
            // Levels keep the menu music; the slot is filled so a caller asking for it still hears music.
            ["battleBgm"] = music,
            ["btn"] = UiSounds.Click().ToClip("btn", 0.5f),
            ["win_Sound"] = UiSounds.Win().ToClip("win_Sound", 0.75f),
            ["lose_Sound"] = UiSounds.Lose().ToClip("lose_Sound", 0.3f),
            ["line_Sound"] = UiSounds.Scratch().ToClip("line_Sound", 0.25f),
            ["beeOut_Sound"] = ActorSounds.BeeOut().ToClip("beeOut_Sound", 0.45f),
            ["beeHit_Sound"] = ActorSounds.Sting().ToClip("beeHit_Sound", 0.6f),
            ["popoOut_Sound"] = ActorSounds.BubbleOut().ToClip("popoOut_Sound", 0.5f),
            ["popoBom_Sound"] = ActorSounds.BubblePop().ToClip("popoBom_Sound", 0.5f),
            ["ballonBom_Sound"] = ActorSounds.BalloonPop().ToClip("ballonBom_Sound", 0.8f),
            ["stonBom_Sound"] = ActorSounds.StoneCrumble().ToClip("stonBom_Sound", 0.7f),
        };
    }
}
