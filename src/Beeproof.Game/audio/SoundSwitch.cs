namespace Beeproof.Game.Audio;

/// <summary>
/// Reads the player's sound flag for the sound manager. Points at the player data store once it exists;
/// until then start-up code (and tests) set the reader.
/// </summary>
internal static class SoundSwitch
{
    public static Func<bool> IsOn { get; set; } = () => true;
}
