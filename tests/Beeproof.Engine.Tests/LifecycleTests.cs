/*
 * Pins down the order in which nodes and components come to life, update and go away, along with
 * path lookup, world transforms and scene changes. Most tests hang a Probe on a node, advance a
 * TestRuntime by whole frames and compare the calls that the Probe recorded. What happens within a
 * frame is tested by code run from Probe.OnUpdate or from a component's Start.
 */
namespace Beeproof.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Records its callbacks in order. OnUpdate runs after "update" is noted, so a test can act in
    /// the middle of a frame.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public Action? OnUpdate;
        protected override void Awake() => Calls.Add("awake");
        protected override void Start() => Calls.Add("start");
        protected internal override void Update(float dt) { Calls.Add("update"); OnUpdate?.Invoke(); }
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_also_for_components_added_mid_frame()
    {
        var t = new TestRuntime();
        var host = t.Root.AddChild(new Node("host"));
        var first = host.AddComponent<Probe>();
        Probe? late = null;
        // The ??= creates the late node in the first update only; later updates find it already
        // set.
        first.OnUpdate = () => late ??= t.Root.AddChild(new Node("late")).AddComponent<Probe>();
        t.Frames(3);
        Assert.Equal(new[] { "awake", "start", "update", "update", "update" }, first.Calls);
        Assert.NotNull(late);
        // Three frames ran but only two updates are listed: a component added during a frame's
        // updates gets its first one in the next frame.
        Assert.Equal(new[] { "awake", "start", "update", "update" }, late!.Calls);
    }

    [Fact]
    public void Two_nodes_created_in_one_frame_find_each_other_in_start()
    {
        var t = new TestRuntime();
        Node? seen = null;
        var a = t.Root.AddChild(new Node("a"));
        // Node "b" does not exist yet at this point. The lookup succeeds only because Start waits
        // for the frame, by which time both nodes are in the tree.
        a.AddComponent(new FindOnStart("b", n => seen = n));
        t.Root.AddChild(new Node("b"));
        t.Frames(1);
        Assert.NotNull(seen);
    }

    private sealed class FindOnStart : Component
    {
        private readonly string name;
        private readonly Action<Node?> found;
        public FindOnStart(string name, Action<Node?> found) { this.name = name; this.found = found; }
        protected override void Start() => found(Scene.Find(name));
    }

    [Fact]
    public void Inactive_node_gets_no_update_and_wakes_when_activated()
    {
        var t = new TestRuntime();
        var n = new Node("n");
        // Switched off before the component is added and the node joins the tree, so even Awake
        // has to wait for activation.
        n.SetActive(false);
        var p = n.AddComponent<Probe>();
        t.Root.AddChild(n);
        t.Frames(2);
        Assert.Empty(p.Calls);
        n.SetActive(true);
        t.Frames(1);
        Assert.Equal(new[] { "awake", "start", "update" }, p.Calls);
    }

    [Fact]
    public void Destroyed_node_is_found_until_the_frame_ends_and_gets_one_destroy_callback()
    {
        var t = new TestRuntime();
        var parent = t.Root.AddChild(new Node("parent"));
        var child = parent.AddChild(new Node("child"));
        var p = child.AddComponent<Probe>();
        Node? foundAfterDestroy = null;
        var killer = t.Root.AddChild(new Node("killer")).AddComponent<Probe>();
        t.Frames(1);
        killer.OnUpdate = () =>
        {
            if (parent.IsDestroyPending) return;
            // Destroying twice in a row must still give a single callback.
            parent.Destroy();
            parent.Destroy();
            foundAfterDestroy = t.Scene.Find("child");
        };
        t.Frames(1);
        // The lookup ran in the same update as Destroy, when the child was only marked; by the
        // time Frames returned it was really gone.
        Assert.Same(child, foundAfterDestroy);
        Assert.True(child.IsDestroyed);
        Assert.Null(t.Scene.Find("child"));
        Assert.Equal(1, p.Calls.Count(c => c == "destroy"));
        t.Frames(2);
        Assert.Equal(1, p.Calls.Count(c => c == "destroy"));
        // The two updates are the first frame's and the one in the frame of its destruction; the
        // two frames after that add none.
        Assert.Equal(0, p.Calls.Count(c => c == "update") - 2);
    }

    [Fact]
    public void Find_by_path_and_world_transform_follow_the_parent()
    {
        var t = new TestRuntime();
        var pic = t.Root.AddChild(new Node("pic"));
        var mask = pic.AddChild(new Node("mask"));
        var xie = mask.AddChild(new Node("xie"));
        pic.LocalPosition = new(2, 1);
        pic.LocalRotation = 90;
        xie.LocalPosition = new(1, 0);
        Assert.Same(xie, t.Root.Find("pic/mask/xie"));
        Assert.Null(t.Root.Find("pic/xie"));
        // Turned by 90 degrees, the local (1, 0) becomes (0, 1); adding the parent's (2, 1) gives
        // (2, 2).
        Assert.Equal(2f, xie.Position.X, 4);
        Assert.Equal(2f, xie.Position.Y, 4);
        // Setting the world position works backwards: (0, 0) minus (2, 1) is (-2, -1), which
        // turned by -90 degrees gives the local (-1, 2).
        xie.Position = new(0, 0);
        Assert.Equal(-1f, xie.LocalPosition.X, 4);
        Assert.Equal(2f, xie.LocalPosition.Y, 4);
    }

    [Fact]
    public void Persistent_node_survives_a_scene_change_and_async_load_holds_at_0_9_until_allowed()
    {
        var t = new TestRuntime();
        t.Runtime.Scenes.Register("next", s => s.Root.AddChild(new Node("inNext")));
        var platform = t.Root.AddChild(new Node("Platform"));
        var probe = platform.AddComponent<Probe>();
        t.Runtime.Scenes.DontDestroyOnLoad(platform);
        t.Root.AddChild(new Node("gone"));

        var load = t.Runtime.Scenes.LoadAsync("next");
        var progress = new List<float>();
        for (int i = 0; i < 20; i++) { t.Frames(1); progress.Add(load.Progress); }
        // Twenty frames are enough to reach the hold, and the old scene stays in place meanwhile.
        Assert.Equal(0.9f, progress[^1]);
        // Pairs each value with the next one, so progress may pause but not fall.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.False(load.IsDone);
        Assert.NotNull(t.Runtime.Find("gone"));

        load.AllowActivation = true;
        // One frame after permission is enough to finish the load and swap the scenes.
        t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Null(t.Runtime.Find("gone"));
        Assert.NotNull(t.Runtime.Find("inNext"));
        Assert.NotNull(t.Runtime.Find("Platform"));
        // The node was carried over rather than destroyed and rebuilt.
        Assert.DoesNotContain("destroy", probe.Calls);
    }
}
