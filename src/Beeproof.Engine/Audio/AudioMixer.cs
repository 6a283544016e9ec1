namespace Beeproof.Engine.Audio;

/// <summary>
/// The volumes every source of a runtime plays at: one for music and one for effects (the player's settings),
/// and <see cref="Fade"/>, which the window lowers while it is in the background. A source plays at its own
/// volume times its group's volume times the fade; a change applies at once to every sound playing.
/// </summary>
public sealed class AudioMixer
{
    private readonly HashSet<AudioSource> sources = new();
    private float music = 1, effects = 1, fade = 1;

    public float Music
    {
        get => music;
        set => Set(ref music, value);
    }

    public float Effects
    {
        get => effects;
        set => Set(ref effects, value);
    }

    /// <summary>0 to 1 over everything; 1 unless the game is in the background.</summary>
    public float Fade
    {
        get => fade;
        set => Set(ref fade, value);
    }

    /// <summary>What a source of <paramref name="group"/> at volume 1 plays at now.</summary>
    public float Gain(AudioGroup group) => (group == AudioGroup.Music ? music : effects) * fade;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    private void Set(ref float field, float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (field == value) return;
        field = value;
        foreach (var s in sources) s.ApplyVolume();
    }
}
