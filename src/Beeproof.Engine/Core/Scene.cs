namespace Beeproof.Engine;

/// <summary>
/// A root node with the components living under it. The scene keeps the list of its components for the frame
/// loop, the queue of deferred destroys, and an optional fixed-step system (the physics world).
/// </summary>
public sealed class Scene
{
    // The components in the order they joined the scene (the order they wake in), and those of them with an
    // Update in the same order (the order they update in); most have none, and the frame loop walks only these.
    private readonly SlotList components = new(updateOrder: false);
    private readonly SlotList updaters = new(updateOrder: true);
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private List<Node> destroyQueue = new();
    private List<Node> destroyBatch = new();
    private List<Component> componentDestroyQueue = new();
    private List<Component> componentDestroyBatch = new();
    private Component?[] updateBuffer = new Component?[64];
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
        // Awake may add or remove components: wake the ones there are now, from a copy.
        Component?[] present = [];
        int n = components.CopyTo(ref present);
        for (int i = 0; i < n; i++) TryAwake(present[i]!);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        if (c.HasUpdate) updaters.Add(c);
        if (awake) TryAwake(c);
    }

    internal void Unregister(Component c)
    {
        components.Remove(c);
        if (c.HasUpdate) updaters.Remove(c);
        // Only a component woken and not yet started can be waiting for its Start.
        if (c.Awoken && !c.Started) pendingStart.Remove(c);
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
        // A component on an inactive node wakes when the node is switched on (OnComponentActivated).
        if (!c.Node.ActiveInHierarchy) return;
        c.InvokeAwake();
        if (!c.IsDestroyed) pendingStart.Add(c);
    }

    /// <summary>
    /// Runs Start for every component waiting for it (including ones added by those Starts), then Update of those
    /// with one, over the list as it stands once the Starts are done.
    /// </summary>
    internal void RunUpdate(float dt)
    {
        RunPendingStarts();
        int n = updaters.CopyTo(ref updateBuffer);
        for (int i = 0; i < n; i++)
        {
            var c = updateBuffer[i]!;
            updateBuffer[i] = null;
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
        if (c.DestroyQueuedIn == this) return;
        c.DestroyQueuedIn = this;
        componentDestroyQueue.Add(c);
    }

    /// <summary>
    /// Runs the destroys requested during the frame (and any requested by the destroy callbacks). Each pass takes
    /// the queues as they stand and swaps in the spare lists, so destroys asked for by the callbacks wait for the
    /// next pass and no garbage is made.
    /// </summary>
    internal void FlushDestroys()
    {
        int guard = 0;
        while ((destroyQueue.Count > 0 || componentDestroyQueue.Count > 0) && guard++ < 100)
        {
            (componentDestroyBatch, componentDestroyQueue) = (componentDestroyQueue, componentDestroyBatch);
            foreach (var c in componentDestroyBatch) c.DestroyQueuedIn = null;
            foreach (var c in componentDestroyBatch) c.DestroyNow();
            componentDestroyBatch.Clear();
            (destroyBatch, destroyQueue) = (destroyQueue, destroyBatch);
            foreach (var n in destroyBatch) n.DestroyNow();
            destroyBatch.Clear();
        }
    }

    /// <summary>Destroys everything in the scene at once (scene unload).</summary>
    internal void Unload()
    {
        foreach (var child in Root.Children.ToArray()) child.DestroyNow();
        FlushDestroys();
    }
}
