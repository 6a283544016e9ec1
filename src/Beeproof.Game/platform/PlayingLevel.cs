namespace Beeproof.Game.Platform;

/// <summary>
/// The level being played, as the interstitial rule needs it. Reads the battle manager once it exists; until
/// then the start-up code (and tests) set the reader.
/// </summary>
internal static class PlayingLevel
{
    public static Func<int> Level { get; set; } = () => 0;
}
