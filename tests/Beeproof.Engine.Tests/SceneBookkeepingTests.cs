/*
 * Pins the order in which a scene updates its components, and the component count it reports,
 * while components are added, destroyed, detached and put back. Marker components write their ids
 * to a shared log, and OneFrame turns one frame into a list of ids to compare with the expected
 * order. Two rules run through the tests: a destroyed component still updates in the frame that
 * removes it, and whatever joins goes to the end. Counts are taken relative to a value read
 * earlier in the same test.
 */
namespace Beeproof.Engine.Tests;

/// <summary>
/// The scene's list of components decides the order of Awake, Start and Update, and through them the order of
/// everything seeded; these tests pin that order while components come and go in numbers.
/// </summary>
public class SceneBookkeepingTests
{
    /// <summary>Writes its id into a shared log on every Update; hooks let a test act inside the callbacks.</summary>
    private sealed class Marker : Component
    {
        private readonly List<int> log;
        public Marker(int id, List<int> log) { Id = id; this.log = log; }
        public int Id { get; }
        public int Destroys { get; private set; }
        public Action? OnUpdate, OnStart, OnDestroyed;
        protected override void Start() => OnStart?.Invoke();
        /// <summary>
        /// The id is logged before the hook runs, so whatever the hook destroys or moves, this
        /// marker's own entry is already in place.
        /// </summary>
        protected internal override void Update(float dt) { log.Add(Id); OnUpdate?.Invoke(); }
        protected override void OnDestroy() { Destroys++; OnDestroyed?.Invoke(); }
    }

    /// <summary>
    /// Gives each marker a node of its own, so destroying one node takes one marker with it. With
    /// firstId 0, a marker's index in the returned list equals its id.
    /// </summary>
    private static List<Marker> AddMarkers(Node parent, int count, List<int> log, int firstId = 0)
    {
        var markers = new List<Marker>();
        for (int i = 0; i < count; i++)
            markers.Add(parent.AddChild(new Node($"m{firstId + i}")).AddComponent(new Marker(firstId + i, log)));
        return markers;
    }

    /// <summary>
    /// Returns a copy because the log is cleared and reused by the next call.
    /// </summary>
    private static List<int> OneFrame(TestRuntime t, List<int> log)
    {
        log.Clear();
        t.Frames(1);
        return new List<int>(log);
    }

    [Fact]
    public void Many_destroys_in_one_frame_keep_the_survivors_order_and_the_count()
    {
        var t = new TestRuntime();
        var log = new List<int>();
        int baseline = t.Scene.ComponentCount;
        var markers = AddMarkers(t.Root, 500, log);
        // Runs a frame first so that the markers have started before the test begins to remove
        // them.
        t.Frames(1);
        Assert.Equal(baseline + 500, t.Scene.ComponentCount);

        // Destroy from inside the update, far more than the list closes up for, nodes and components mixed.
        markers[0].OnUpdate = () =>
        {
            // Starts at 1, so the marker running this hook survives. From there, multiples of 3
            // lose their node, remainder 1 loses the component and remainder 2 stays: 333 go and
            // 167 remain.
            for (int i = 1; i < markers.Count; i++)
                if (i % 3 == 0) markers[i].Node.Destroy();
                else if (i % 3 == 1) markers[i].Destroy();
            markers[0].OnUpdate = null;
        };
        // All 500 still update in the frame of the destruction, as removal waits for its end.
        Assert.Equal(Enumerable.Range(0, 500), OneFrame(t, log));
        var survivors = markers.Where((_, i) => i == 0 || i % 3 == 2).Select(m => m.Id).ToList();
        Assert.Equal(baseline + survivors.Count, t.Scene.ComponentCount);
        Assert.Equal(survivors, OneFrame(t, log));
        // OnDestroy must run exactly once, whether the node or the component was destroyed.
        Assert.All(markers.Where((_, i) => i > 0 && i % 3 != 2), m => Assert.Equal(1, m.Destroys));

        // Newcomers join at the end, after the survivors.
        AddMarkers(t.Root, 3, log, firstId: 1000);
        Assert.Equal(survivors.Concat([1000, 1001, 1002]), OneFrame(t, log));
        Assert.Equal(baseline + survivors.Count + 3, t.Scene.ComponentCount);
    }

    public static TheoryData<string> Killers => new() { "update", "start", "destroy" };

    /// <summary>
    /// Marker 4 is always the victim, and the killer decides which callback destroys it. Count
    /// follows the other changes of each case, so that in the end it is the victim alone that is
    /// subtracted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Killers))]
    public void A_component_destroyed_by_another_callback_goes_once_and_the_rest_keep_their_order(string killer)
    {
        var t = new TestRuntime();
        var log = new List<int>();
        var markers = AddMarkers(t.Root, 6, log);
        t.Frames(1);
        int count = t.Scene.ComponentCount;
        var victim = markers[4];
        var bystanderBefore = markers[1];

        switch (killer)
        {
            case "update":
                // Marker 2 comes before the victim in the order, so the victim is destroyed while
                // its own turn in the pass is still ahead.
                markers[2].OnUpdate = () => { victim.Destroy(); markers[2].OnUpdate = null; };
                break;
            case "start":
                var late = t.Root.AddChild(new Node("late")).AddComponent(new Marker(99, log));
                late.OnStart = victim.Destroy;
                // The late marker stays in the scene, so it raises the expected count and later
                // appears last in the order.
                count++;
                break;
            case "destroy":
                // The destroy callback of one component destroys another; both go in the same frame's flush.
                markers[5].OnDestroyed = victim.Destroy;
                markers[5].Destroy();
                // Marker 5 goes as well as the victim, so it is taken off here and left out of the
                // expected order below.
                count--;
                break;
        }
        t.Frames(1);
        // Further frames give a component that was wrongly queued twice the chance to be destroyed
        // again.
        t.Frames(2);
        Assert.Equal(1, victim.Destroys);
        Assert.Equal(count - 1, t.Scene.ComponentCount);
        // For example, "start" ends with 0, 1, 2, 3, 5, 99 and "destroy" with 0, 1, 2, 3.
        var expected = new List<int> { 0, 1, 2, 3 };
        if (killer != "destroy") expected.Add(5);
        if (killer == "start") expected.Add(99);
        Assert.Equal(expected, OneFrame(t, log));
        Assert.Equal(0, bystanderBefore.Destroys);
    }

    [Fact]
    public void Destroy_then_add_in_one_frame_wakes_the_new_component_and_puts_it_last()
    {
        var t = new TestRuntime();
        var log = new List<int>();
        var markers = AddMarkers(t.Root, 4, log);
        t.Frames(1);
        int count = t.Scene.ComponentCount;
        var host = markers[1].Node;
        Marker? replacement = null;
        // Marker 3 updates last, so marker 1 has already run when it is replaced. The new
        // component is missing from this frame's log and takes the end of the next one, not the
        // place it replaces.
        markers[3].OnUpdate = () =>
        {
            markers[1].Destroy();
            replacement = host.AddComponent(new Marker(7, log));
            markers[3].OnUpdate = null;
        };
        Assert.Equal(new[] { 0, 1, 2, 3 }, OneFrame(t, log));
        Assert.True(replacement!.Awoken);
        Assert.Equal(1, markers[1].Destroys);
        // One left and one joined, so the count is unchanged.
        Assert.Equal(count, t.Scene.ComponentCount);
        Assert.Same(replacement, host.GetComponent<Marker>());
        Assert.Equal(new[] { 0, 2, 3, 7 }, OneFrame(t, log));
    }

    [Fact]
    public void A_node_taken_out_and_put_back_in_one_frame_updates_last_from_then_on()
    {
        var t = new TestRuntime();
        var log = new List<int>();
        var markers = AddMarkers(t.Root, 4, log);
        t.Frames(1);
        int count = t.Scene.ComponentCount;
        var moved = markers[1].Node;
        // The pass that is running keeps the list it started with, so the moved component also updates this frame.
        markers[0].OnUpdate = () =>
        {
            moved.SetParent(null);
            // Detaching lowers the count at once, unlike Destroy, which takes effect at the end of
            // the frame.
            Assert.Equal(count - 1, t.Scene.ComponentCount);
            t.Root.AddChild(moved);
            markers[0].OnUpdate = null;
        };
        Assert.Equal(new[] { 0, 1, 2, 3 }, OneFrame(t, log));
        Assert.Equal(count, t.Scene.ComponentCount);
        Assert.Equal(new[] { 0, 2, 3, 1 }, OneFrame(t, log));
        // Leaving the scene by detaching must not count as being destroyed.
        Assert.Equal(0, markers[1].Destroys);
    }

    /// <summary>
    /// Neither this class nor its child overrides Update, so they must count as components without
    /// showing up in the update order.
    /// </summary>
    private class Quiet : Component { }

    private sealed class QuietChild : Quiet { }

    private class Updating : Component
    {
        public List<int>? Log;
        public int Id;
        protected internal override void Update(float dt) => Log!.Add(Id);
    }

    /// <summary>
    /// Declares no Update itself; a check limited to a component's own class would miss the
    /// inherited one.
    /// </summary>
    private sealed class InheritsUpdate : Updating { }

    /// <summary>
    /// The override sits in an abstract class in the middle and forwards to Tick, so the concrete
    /// class has no Update of its own either.
    /// </summary>
    private abstract class Between : Component
    {
        protected internal override void Update(float dt) => Tick();
        protected abstract void Tick();
    }

    private sealed class FromBetween : Between
    {
        public List<int>? Log;
        public int Id;
        protected override void Tick() => Log!.Add(Id);
    }

    [Fact]
    public void Components_without_an_update_count_but_leave_the_update_order_of_the_others_alone()
    {
        var t = new TestRuntime();
        var log = new List<int>();
        int baseline = t.Scene.ComponentCount;
        var made = new List<Component>();
        for (int i = 0; i < 12; i++)
        {
            var node = t.Root.AddChild(new Node($"n{i}"));
            made.Add(node.AddComponent<Quiet>());
            made.Add(node.AddComponent<QuietChild>());
            // Each node gets two silent components and one that logs, so index 3 * i + 2 in made
            // is the logging component of node i.
            made.Add((i % 3) switch
            {
                0 => node.AddComponent(new Updating { Log = log, Id = i }),
                1 => node.AddComponent(new InheritsUpdate { Log = log, Id = i }),
                _ => node.AddComponent(new FromBetween { Log = log, Id = i }),
            });
        }
        Assert.Equal(baseline + 36, t.Scene.ComponentCount);
        Assert.Equal(Enumerable.Range(0, 12), OneFrame(t, log));
        Assert.All(made, c => Assert.True(c.Started));

        // made[0] is a silent component of node 0, so id 0 keeps updating. made[5] belongs to node
        // 1, whose three components all go: 36 - 1 - 3 = 32, and id 1 alone drops out of the
        // order.
        made[0].Destroy();
        made[5].Node.Destroy();
        t.Frames(1);
        Assert.Equal(baseline + 32, t.Scene.ComponentCount);
        Assert.Equal(Enumerable.Range(0, 12).Where(i => i != 1), OneFrame(t, log));
    }

    /// <summary>
    /// Random adds, destroys, detaches and re-attaches between frames, checked against a plain list in which a
    /// component is appended when it joins and removed when it leaves: the update order must match it every frame.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_update_order_follows_join_order_through_random_churn(int seed)
    {
        var t = new TestRuntime();
        var log = new List<int>();
        var random = new Random(seed);
        int baseline = t.Scene.ComponentCount;
        // This list is the model: its order is the expected update order. Its markers have not
        // started yet, so in the first round the detach operation leaves them alone.
        var joined = AddMarkers(t.Root, 300, log);
        var detached = new List<Marker>();
        var leavingAtFrameEnd = new List<Marker>();
        int nextId = 300;

        for (int frame = 0; frame < 60; frame++)
        {
            int ops = random.Next(0, 80);
            for (int k = 0; k < ops; k++)
            {
                int op = random.Next(5);
                // Also taken when nothing is joined, since picking a random member below needs a
                // list that is not empty.
                if (op == 0 || joined.Count == 0)
                {
                    joined.AddRange(AddMarkers(t.Root, random.Next(1, 6), log, nextId));
                    nextId = joined[^1].Id + 1;
                }
                else if (op == 1 && detached.Count > 0)
                {
                    var back = detached[random.Next(detached.Count)];
                    detached.Remove(back);
                    t.Root.AddChild(back.Node);
                    // Appended at the end despite its older id, because rejoining counts as
                    // joining anew.
                    joined.Add(back);
                }
                else
                {
                    var m = joined[random.Next(joined.Count)];
                    // A destroyed marker stays in joined until the frame ends, so it can be picked
                    // again; skipping it avoids detaching it or destroying it twice.
                    if (leavingAtFrameEnd.Contains(m)) continue;
                    // Only started components are taken out: one woken but not started yet is not started by the
                    // scene it comes back to, which this list does not model.
                    if (op == 2 && m.Started)
                    {
                        m.Node.SetParent(null);
                        joined.Remove(m);
                        detached.Add(m);
                    }
                    else if (op != 2)
                    {
                        // Operation 4 ends here, and so does operation 1 when nothing is detached;
                        // both destroy the whole node.
                        if (op == 3) m.Destroy(); else m.Node.Destroy();
                        leavingAtFrameEnd.Add(m);
                    }
                }
            }
            Assert.Equal(joined.Select(m => m.Id), OneFrame(t, log));
            // Removed after the comparison, not before, because markers destroyed ahead of the
            // frame still update once in it.
            foreach (var m in leavingAtFrameEnd) joined.Remove(m);
            leavingAtFrameEnd.Clear();
            Assert.Equal(baseline + joined.Count, t.Scene.ComponentCount);
        }
    }
}
