namespace Beeproof.Engine;

/// <summary>A background scene load: progress runs from 0 to 0.9 while the scene is built, then holds until
/// <see cref="AllowActivation"/> is set; the switch happens at the next frame boundary.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) { SceneName = name; }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }
    internal Scene? Built { get; set; }
    internal int FramesWaited { get; set; }
    public event Action<SceneLoad>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}

/// <summary>
/// Knows the scenes by name, runs the active one and a persistent scene for nodes that survive scene changes.
/// Scene switches are applied between frames, never in the middle of an update.
/// </summary>
public sealed class SceneManager
{
    private const int LoadFrames = 6;
    private readonly Runtime runtime;
    private readonly Dictionary<string, Func<Scene, Node>> builders = new();
    private string? pendingSwitch;
    private SceneLoad? loading;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", runtime);
        Persistent.Activate();
    }

    public Scene? Active { get; private set; }

    /// <summary>The scene that holds the nodes kept across scene changes.</summary>
    public Scene Persistent { get; }

    public event Action<Scene>? SceneActivated;

    /// <summary>Registers a scene: the builder fills the new scene's root and returns it.</summary>
    public void Register(string name, Action<Scene> build)
    {
        builders[name] = s => { build(s); return s.Root; };
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of the current frame.</summary>
    public void Load(string name)
    {
        RequireRegistered(name);
        pendingSwitch = name;
    }

    /// <summary>Starts building the scene over the next frames; it activates once allowed and built.</summary>
    public SceneLoad LoadAsync(string name)
    {
        RequireRegistered(name);
        loading = new SceneLoad(name);
        return loading;
    }

    /// <summary>Moves a root-level node into the persistent scene so it survives scene changes.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        node.SetParent(Persistent.Root, worldPositionStays: true);
    }

    private void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"Unknown scene '{name}'.");
    }

    /// <summary>Called by the frame loop between frames.</summary>
    internal void AdvanceFrameBoundary()
    {
        if (pendingSwitch != null)
        {
            var name = pendingSwitch;
            pendingSwitch = null;
            Switch(BuildScene(name));
        }
        if (loading != null) AdvanceLoad(loading);
    }

    private void AdvanceLoad(SceneLoad load)
    {
        if (load.Built == null)
        {
            load.FramesWaited++;
            load.Progress = Math.Min(0.9f, 0.9f * load.FramesWaited / LoadFrames);
            if (load.FramesWaited == LoadFrames / 2) load.Built = BuildScene(load.SceneName);
            return;
        }
        if (load.FramesWaited < LoadFrames)
        {
            load.FramesWaited++;
            load.Progress = Math.Min(0.9f, 0.9f * load.FramesWaited / LoadFrames);
            return;
        }
        load.Progress = 0.9f;
        if (!load.AllowActivation) return;
        loading = null;
        Switch(load.Built);
        load.Progress = 1f;
        load.IsDone = true;
        load.RaiseCompleted();
    }

    private Scene BuildScene(string name)
    {
        var scene = new Scene(name, runtime);
        builders[name](scene);
        return scene;
    }

    private void Switch(Scene next)
    {
        Active?.Unload();
        Active = next;
        runtime.ResetFixedStepAccumulator();
        next.Activate();
        SceneActivated?.Invoke(next);
    }

    /// <summary>The scenes that run this frame: the persistent one first, then the active one.</summary>
    internal RunningScenes Running() => new(Persistent, Active);

    /// <summary>The running scenes as a value the frame loop walks with foreach without making garbage.</summary>
    internal readonly struct RunningScenes(Scene persistent, Scene? active)
    {
        public Enumerator GetEnumerator() => new(persistent, active);

        public struct Enumerator(Scene persistent, Scene? active)
        {
            private int index = -1;

            public readonly Scene Current => index == 0 ? persistent : active!;

            public bool MoveNext()
            {
                index++;
                return index == 0 || (index == 1 && active != null);
            }
        }
    }
}
