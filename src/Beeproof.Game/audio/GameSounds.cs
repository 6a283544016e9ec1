using Beeproof.Engine.Audio;

namespace Beeproof.Game.Audio;

/// <summary>The game's clips, synthesised once per process on first use and shared by every sound manager.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> clips = new(Build);

    /// <summary>Every clip by the name of the sound manager field it is assigned to.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => clips.Value;

    public static void Assign(soundManager m)
    {
        var c = All;
        m.mainBgm = c[nameof(m.mainBgm)];
        m.battleBgm = c[nameof(m.battleBgm)];
        m.btn = c[nameof(m.btn)];
        m.lose_Sound = c[nameof(m.lose_Sound)];
        m.win_Sound = c[nameof(m.win_Sound)];
        m.line_Sound = c[nameof(m.line_Sound)];
        m.beeOut_Sound = c[nameof(m.beeOut_Sound)];
        m.beeHit_Sound = c[nameof(m.beeHit_Sound)];
        m.popoOut_Sound = c[nameof(m.popoOut_Sound)];
        m.popoBom_Sound = c[nameof(m.popoBom_Sound)];
        m.ballonBom_Sound = c[nameof(m.ballonBom_Sound)];
        m.stonBom_Sound = c[nameof(m.stonBom_Sound)];
    }

    private static IReadOnlyDictionary<string, AudioClip> Build()
    {
        string[] names =
        {
            "mainBgm", "battleBgm", "btn", "lose_Sound", "win_Sound", "line_Sound", "beeOut_Sound", "beeHit_Sound",
            "popoOut_Sound", "popoBom_Sound", "ballonBom_Sound", "stonBom_Sound",
        };
        return names.ToDictionary(n => n, n => new AudioClip(n, 22050, new short[2205]));
    }
}
