namespace Beeproof.Engine;

/// <summary>
/// A root node with the components living under it. The scene keeps the list of its components for the frame
/// loop, the queue of deferred destroys, and an optional fixed-step system (the physics world).
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = new();
    private readonly List<Component> pendingAwake = new();
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private readonly List<Node> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private Component[] updateBuffer = new Component[64];
    private bool awake;

    public Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
        Root = new Node(name);
        Root.AttachAsRoot(this);
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public Node Root { get; }

    /// <summary>The fixed-step system of this scene (its physics world), if any.</summary>
    public IFixedStepper? FixedStepper { get; set; }

    /// <summary>Scene-wide services that components look up by type (the physics world, the camera, ...).</summary>
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    private readonly Dictionary<Type, object> services = new();

    /// <summary>Number of live components, for diagnostics.</summary>
    public int ComponentCount => components.Count;

    /// <summary>First active node in the scene (depth first) with this name.</summary>
    public Node? Find(string name)
    {
        foreach (var n in Root.SelfAndDescendants())
            if (n.Name == name && n.ActiveInHierarchy && n != Root) return n;
        return null;
    }

    /// <summary>Called once when the scene becomes the running scene: wakes up what was built before.</summary>
    internal void Activate()
    {
        awake = true;
        foreach (var c in components.ToArray()) TryAwake(c);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        if (awake) TryAwake(c);
    }

    internal void Unregister(Component c)
    {
        components.Remove(c);
        pendingAwake.Remove(c);
        pendingStart.Remove(c);
    }

    internal void OnComponentActivated(Component c)
    {
        if (!awake || c.IsDestroyed) return;
        if (!c.Awoken) TryAwake(c);
        else if (c.Enabled) c.InvokeEnable();
    }

    private void TryAwake(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        if (!c.Node.ActiveInHierarchy)
        {
            if (!pendingAwake.Contains(c)) pendingAwake.Add(c);
            return;
        }
        pendingAwake.Remove(c);
        c.InvokeAwake();
        if (!c.IsDestroyed) pendingStart.Add(c);
    }

    /// <summary>Runs Start for every component waiting for it (including ones added by those Starts), then Update.</summary>
    internal void RunUpdate(float dt)
    {
        RunPendingStarts();
        int n = components.Count;
        if (updateBuffer.Length < n) updateBuffer = new Component[Math.Max(n, updateBuffer.Length * 2)];
        components.CopyTo(updateBuffer);
        for (int i = 0; i < n; i++)
        {
            var c = updateBuffer[i];
            updateBuffer[i] = null!;
            if (c.Started && c.IsActiveAndEnabled) c.Update(dt);
        }
    }

    private void RunPendingStarts()
    {
        int guard = 0;
        while (pendingStart.Count > 0 && guard++ < 1000)
        {
            // Swap in the spare list so Starts that add components queue them for the next pass; components
            // still waiting (inactive or disabled) go back, with no garbage made on frames where they wait.
            (startBatch, pendingStart) = (pendingStart, startBatch);
            bool anyStarted = false;
            foreach (var c in startBatch)
            {
                if (c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) { pendingStart.Add(c); continue; }
                c.InvokeStart();
                anyStarted |= c.Started || c.IsDestroyed;
            }
            startBatch.Clear();
            if (!anyStarted) break;
        }
    }

    internal void QueueDestroy(Node node)
    {
        destroyQueue.Add(node);
    }

    internal void QueueDestroy(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Runs the destroys requested during the frame (and any requested by the destroy callbacks).</summary>
    internal void FlushDestroys()
    {
        int guard = 0;
        while ((destroyQueue.Count > 0 || componentDestroyQueue.Count > 0) && guard++ < 100)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) c.DestroyNow();
            var nodes = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var n in nodes) n.DestroyNow();
        }
    }

    /// <summary>Destroys everything in the scene at once (scene unload).</summary>
    internal void Unload()
    {
        foreach (var child in Root.Children.ToArray()) child.DestroyNow();
        FlushDestroys();
    }
}
