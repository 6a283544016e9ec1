namespace Beeproof.Game.Core;

/// <summary>A misuse of the event centre: a listener of the wrong kind, or a removal from an event without listeners.</summary>
public sealed class EventCenterException : Exception
{
    public EventCenterException(string message) : base(message) { }
}
