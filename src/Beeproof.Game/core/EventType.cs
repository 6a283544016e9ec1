namespace Beeproof.Game.Core;

/// <summary>The events of the event centre.</summary>
public enum EventType
{
    /// <summary>The player's stroke has ended and the battle starts.</summary>
    DrawOver = 0,
}
