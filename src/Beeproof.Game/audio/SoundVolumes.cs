using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Audio;

/// <summary>
/// The player's music and effects volumes, in percent, stored under "musicVolume" and "effectsVolume" (full
/// when absent) and applied to the runtime's mixer. The sound flag <see cref="DataManager.isVoice"/> stays the
/// mute over both.
/// </summary>
public static class SoundVolumes
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "effectsVolume";
    public const int Full = 100;

    public static int Music => Read(MusicKey);
    public static int Effects => Read(EffectsKey);

    /// <summary>Gives the mixer the stored volumes.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Mixer.Music = Music / (float)Full;
        runtime.Mixer.Effects = Effects / (float)Full;
    }

    /// <summary>
    /// Stores a volume (clamped to 0-100) and applies it at once. A slider sets it on every step of a drag, so
    /// it reaches the disk with the next routine save (within a second, and at exit).
    /// </summary>
    public static void Set(Runtime runtime, string key, int percent)
    {
        DataManager.Store.SetInt(key, Math.Clamp(percent, 0, Full));
        DataManager.Store.SaveSoon();
        Apply(runtime);
    }

    private static int Read(string key) => Math.Clamp(DataManager.Store.GetInt(key, Full), 0, Full);
}
