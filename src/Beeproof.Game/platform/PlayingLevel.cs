namespace Beeproof.Game.Platform;

/// <summary>
/// The pack and level being played, as the interstitial rule needs them. Points at the player data store and
/// the battle manager once those exist; until then the start-up code (and tests) set the two readers.
/// </summary>
internal static class PlayingLevel
{
    public static Func<int> Pack { get; set; } = () => 0;
    public static Func<int> Level { get; set; } = () => 0;
}
