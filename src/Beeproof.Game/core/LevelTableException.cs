namespace Beeproof.Game.Core;

/// <summary>A level table that cannot be read; the message names the file and, where known, the row and field.</summary>
public sealed class LevelTableException : Exception
{
    public LevelTableException(string message, Exception? inner = null) : base(message, inner) { }
}
