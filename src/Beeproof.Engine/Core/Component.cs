using System.Collections.Concurrent;
using System.Reflection;

namespace Beeproof.Engine;

/// <summary>
/// Behaviour attached to a node. Call order: <see cref="Awake"/> when the component is added to an active node
/// in a scene (or when its node first becomes active), <see cref="Start"/> once before its first
/// <see cref="Update"/> (a component added during a frame starts on the next frame, after the whole batch is
/// in), <see cref="Update"/> every frame while the node is active and the component enabled, the physics
/// callbacks after each fixed step, and <see cref="OnDestroy"/> once at the end of the frame it is destroyed in.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || IsDestroyed || !Node.ActiveInHierarchy) return;
            if (value) InvokeEnable(); else InvokeDisable();
        }
    }

    /// <summary>Active node, enabled component, not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node != null && Node.ActiveInHierarchy;

    public bool Awoken { get; private set; }
    public bool Started { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Index of this component in its scene's list of components, and in its list of updaters.</summary>
    internal int SceneSlot, UpdateSlot;

    /// <summary>Whether the type overrides <see cref="Update"/>; the frame loop skips the others.</summary>
    internal readonly bool HasUpdate;

    private static readonly ConcurrentDictionary<Type, bool> updatingTypes = new();

    protected Component()
    {
        HasUpdate = updatingTypes.GetOrAdd(GetType(), OverridesUpdate);
    }

    private static bool OverridesUpdate(Type type)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, [typeof(float)]);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    /// <summary>The scene whose end-of-frame destroy queue holds this component, if any.</summary>
    internal Scene? DestroyQueuedIn;

    public Runtime Runtime => Node.Scene?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a scene.");
    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene.");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update(float dt) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>First shape contact between this body's object and another begins.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Every fixed step while the two objects touch.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }
    /// <summary>The last shape contact between the two objects ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collision collision) { }
    protected internal virtual void OnTriggerStay(Collision collision) { }
    protected internal virtual void OnTriggerExit(Collision collision) { }

    /// <summary>
    /// This component was just added to its node or taken off it (destroyed), or its node was just moved to
    /// another parent. Runs at once, awake or not, in a scene or not; for bookkeeping that depends on where the
    /// component sits in the tree (the UI layout).
    /// </summary>
    internal virtual void OnPlacementChanged() { }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Node.Scene != null) Node.Scene.QueueDestroy(this);
        else DestroyNow();
    }

    internal void InvokeAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Awake();
        if (enabled && !IsDestroyed) OnEnable();
    }

    internal void InvokeStart()
    {
        if (Started) return;
        Started = true;
        Start();
    }

    internal void InvokeEnable() => OnEnable();
    internal void InvokeDisable() => OnDisable();

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (Awoken)
        {
            if (enabled && Node.ActiveInHierarchy) OnDisable();
            OnDestroy();
        }
        IsDestroyed = true;
        Node.Scene?.Unregister(this);
        Node.RemoveComponentNow(this);
        OnPlacementChanged();
    }
}
