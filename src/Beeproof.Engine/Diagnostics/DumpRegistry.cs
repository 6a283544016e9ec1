namespace Beeproof.Engine.Diagnostics;

/// <summary>
/// Named providers of the state dump. Each provider returns a plain object (dictionaries, lists, numbers and
/// strings) that the dump writer serialises under its key.
/// </summary>
public sealed class DumpRegistry
{
    private readonly Dictionary<string, Func<object?>> providers = new();

    public void Register(string key, Func<object?> provider) => providers[key] = provider;

    public IReadOnlyDictionary<string, Func<object?>> Providers => providers;

    public Dictionary<string, object?> Collect()
    {
        var result = new Dictionary<string, object?>();
        foreach (var (key, provider) in providers) result[key] = provider();
        return result;
    }
}
