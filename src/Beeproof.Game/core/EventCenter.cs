namespace Beeproof.Game.Core;

/// <summary>
/// The current game's listeners by event type (each <see cref="GameSession"/> has its own). All listeners of one event share one callback kind; an event without
/// listeners has no entry. A broadcast runs the listeners registered when it began, in registration order, and
/// a listener that throws stops the ones after it. The game's thread only.
/// </summary>
public static class EventCenter
{
    private static Dictionary<EventType, Delegate?> m_EventTable => GameSession.Current.Listeners;

    /// <summary>Event types that currently have an entry (for diagnostics and tests).</summary>
    public static IReadOnlyCollection<EventType> Registered => m_EventTable.Keys;

    /// <summary>Forgets every listener (a new game in the same process, or a test).</summary>
    public static void Clear() => m_EventTable.Clear();

    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);

    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType) => Listeners<CallBack>(eventType)?.Invoke();
    public static void Broadcast<T>(EventType eventType, T arg) => Listeners<CallBack<T>>(eventType)?.Invoke(arg);
    public static void Broadcast<T, X>(EventType eventType, T arg1, X arg2) => Listeners<CallBack<T, X>>(eventType)?.Invoke(arg1, arg2);
    public static void Broadcast<T, X, Y>(EventType eventType, T arg1, X arg2, Y arg3) => Listeners<CallBack<T, X, Y>>(eventType)?.Invoke(arg1, arg2, arg3);

    private static void Add(EventType eventType, Delegate callBack)
    {
        OnListenerAdding(eventType, callBack);
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(EventType eventType, Delegate callBack)
    {
        OnListenerRemoving(eventType, callBack);
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    /// <summary>The listeners of an event as kind <typeparamref name="TCallBack"/>; null when it has none.</summary>
    private static TCallBack? Listeners<TCallBack>(EventType eventType) where TCallBack : Delegate
    {
        if (!m_EventTable.TryGetValue(eventType, out var d) || d == null) return null;
        return d as TCallBack ?? throw new EventCenterException($"广播事件错误：事件{eventType}对应委托具有不同的类型");
    }

    private static void OnListenerAdding(EventType eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d))
        {
            m_EventTable.Add(eventType, null);
            return;
        }
        if (d != null && d.GetType() != callBack.GetType())
            throw new EventCenterException($"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{KindName(d)},要添加的委托类型为{KindName(callBack)}");
    }

    private static void OnListenerRemoving(EventType eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) throw new EventCenterException($"移除监听错误：没有事件码{eventType}");
        if (d == null) throw new EventCenterException($"移除监听错误：事件{eventType}没有对应的委托");
        if (d.GetType() != callBack.GetType())
            throw new EventCenterException($"溢出监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{KindName(d)}，要移除的委托类型为{KindName(callBack)}");
    }

    private static void OnListenerRemoved(EventType eventType)
    {
        if (m_EventTable[eventType] == null) m_EventTable.Remove(eventType);
    }

    /// <summary>"CallBack", or "CallBack&lt;Int32,String&gt;" for the forms with arguments.</summary>
    private static string KindName(Delegate d)
    {
        var t = d.GetType();
        if (!t.IsGenericType) return t.Name;
        return $"{nameof(CallBack)}<{string.Join(",", t.GetGenericArguments().Select(a => a.Name))}>";
    }
}
