namespace Beeproof.Engine.UI;

/// <summary>A list of handlers run in the order they were added; the handler list may change while it runs.</summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = new();

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

    public void Invoke()
    {
        if (handlers.Count == 0) return;
        foreach (var h in handlers.ToArray()) h();
    }
}

/// <summary>A list of handlers taking one value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = new();

    public void AddListener(Action<T> handler) => handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        if (handlers.Count == 0) return;
        foreach (var h in handlers.ToArray()) h(value);
    }
}
