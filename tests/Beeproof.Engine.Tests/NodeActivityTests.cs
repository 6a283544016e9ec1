/*
 * Checks the activity flag that nodes keep against a recursive walk up their parents. A random
 * test builds a tree, then switches, moves and destroys nodes while running frames. After each
 * step it compares the flag with the walk on all nodes, and witness components make the same
 * comparison from inside their enable and disable callbacks. A second test switches a child off
 * from within its parent's enable callback.
 */
namespace Beeproof.Engine.Tests;

/// <summary>A node's activity in the hierarchy is kept, not walked up for; it must always equal the walk.</summary>
public class NodeActivityTests
{
    private static bool Walked(Node n) => n.ActiveSelf && (n.Parent == null || Walked(n.Parent));

    /// <summary>Reads, from its OnEnable and OnDisable, what every node of a tree says about its activity.</summary>
    private sealed class Witness : Component
    {
        public Node[] Watched = [];
        public int Mismatches;
        protected override void OnEnable() => Check();
        protected override void OnDisable() => Check();
        /// <summary>
        /// Adds up disagreements over all callbacks, so one that has vanished by the end of a step
        /// still shows in the final check.
        /// </summary>
        private void Check() => Mismatches += Watched.Count(n => n.ActiveInHierarchy != Walked(n));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Activity_matches_the_walk_through_random_switches_moves_and_destroys(int seed)
    {
        var t = new TestRuntime();
        var random = new Random(seed);
        var nodes = new List<Node>();
        var witnesses = new List<Witness>();
        for (int i = 0; i < 40; i++)
        {
            var parent = nodes.Count == 0 || random.Next(4) == 0 ? t.Root : nodes[random.Next(nodes.Count)];
            var n = parent.AddChild(new Node($"n{i}"));
            if (random.Next(3) == 0) witnesses.Add(n.AddComponent<Witness>());
            nodes.Add(n);
        }
        var detached = new Node("detached");
        detached.SetActive(false);
        // The witnesses get this list only now, so callbacks during building compare nothing.
        var all = nodes.Append(detached).Append(t.Root).ToArray();
        foreach (var w in witnesses) w.Watched = all;

        for (int step = 0; step < 400; step++)
        {
            var n = nodes[random.Next(nodes.Count)];
            switch (random.Next(6))
            {
                case 0:
                case 1:
                    n.SetActive(!n.ActiveSelf);
                    break;
                case 2:
                {
                    var target = random.Next(5) == 0 ? detached : nodes[random.Next(nodes.Count)];
                    bool loop = false;
                    // Walking up from the target meets n when the target is n itself or lies below
                    // it; such a move would close a cycle.
                    for (var p = target; p != null; p = p.Parent) loop |= p == n;
                    if (!loop && !target.IsDestroyed) n.SetParent(target, worldPositionStays: random.Next(2) == 0);
                    break;
                }
                case 3:
                    n.SetParent(random.Next(2) == 0 ? t.Root : null);
                    break;
                case 4:
                    // Destroyed nodes stay in the list, so later steps also pick them, and the
                    // flag must still match the walk.
                    if (random.Next(8) == 0) n.Destroy();
                    break;
                case 5:
                    t.Frames(1);
                    break;
            }
            Assert.All(all, x => Assert.Equal(Walked(x), x.ActiveInHierarchy));
        }
        Assert.All(witnesses, w => Assert.Equal(0, w.Mismatches));
    }

    [Fact]
    public void A_switch_inside_an_enable_callback_is_seen_at_once_below()
    {
        var t = new TestRuntime();
        var top = t.Root.AddChild(new Node("top"));
        var middle = top.AddChild(new Node("middle"));
        var leaf = middle.AddChild(new Node("leaf"));
        top.SetActive(false);
        // Added while top is off, so the action runs inside the SetActive(true) below.
        var switcher = top.AddComponent(new OnEnableDo(() => middle.SetActive(false)));
        top.SetActive(true);
        Assert.True(top.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(switcher.Awoken);
    }

    private sealed class OnEnableDo(Action action) : Component
    {
        protected override void OnEnable() => action();
    }
}
