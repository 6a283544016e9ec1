namespace Beeproof.Game.Platform;

/// <summary>
/// A class of the host, reached by name, with static fields the host fills before the game starts. The host
/// puts its activity in the player class's field "currentActivity".
/// </summary>
public sealed class HostClass
{
    private readonly Dictionary<string, object?> statics = new(StringComparer.Ordinal);

    /// <summary>The host's player class.</summary>
    public static HostClass Player { get; } = new();

    public T? GetStatic<T>(string field) where T : class
    {
        lock (statics) return statics.TryGetValue(field, out var v) ? v as T : null;
    }

    public void SetStatic(string field, object? value)
    {
        lock (statics) statics[field] = value;
    }
}
