namespace Beeproof.Game.Actors;

/// <summary>
/// Ids of timed sequences shared by every actor of a kind. Stopping an id stops all of them, which is how
/// the destruction of one such prop (the level being cleared) stops its kind everywhere.
/// </summary>
public static class ActorIds
{
    /// <summary>The loops of saws, fists and bubble guns.</summary>
    public const string Run = "run";

    /// <summary>The rain of every cloud.</summary>
    public const string DropRain = "dropRain";

    /// <summary>The pending crumble of every stone.</summary>
    public const string Huang = "huang";
}
