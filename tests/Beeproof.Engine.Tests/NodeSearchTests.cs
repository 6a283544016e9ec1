/*
 * Compares the two component searches with a plain walk over a random tree that holds zero to two
 * marks on each added node, some inactive nodes and some destroyed components. The same seeded
 * tree is searched with and without inactive nodes. Order counts as well as content, because the
 * single search must return the first mark of the walk.
 */
namespace Beeproof.Engine.Tests;

/// <summary>The component searches must find what a walk of SelfAndDescendants finds, in the same order.</summary>
public class NodeSearchTests
{
    private sealed class Mark : Component;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Searches_walk_depth_first_in_child_order_and_skip_inactive_nodes_only_when_asked(int seed)
    {
        var t = new TestRuntime();
        var random = new Random(seed);
        var top = t.Root.AddChild(new Node("top"));
        var nodes = new List<Node> { top };
        for (int i = 0; i < 60; i++)
        {
            var n = nodes[random.Next(nodes.Count)].AddChild(new Node($"n{i}"));
            for (int k = random.Next(3); k > 0; k--) n.AddComponent<Mark>();
            if (random.Next(6) == 0) n.SetActive(false);
            nodes.Add(n);
        }
        foreach (var n in nodes)
            if (n.Components.Count > 0 && random.Next(5) == 0) n.Components[0].Destroy();
        // Runs a frame after the Destroy calls, before walk and searches are compared.
        t.Frames(1);

        foreach (bool includeInactive in new[] { true, false })
        {
            var walked = top.SelfAndDescendants()
                .Where(n => includeInactive || n.ActiveInHierarchy)
                .SelectMany(n => n.Components.OfType<Mark>()).ToList();
            Assert.Equal(walked, top.GetComponentsInChildren<Mark>(includeInactive));
            Assert.Same(walked.FirstOrDefault(), top.GetComponentInChildren<Mark>(includeInactive));
        }
    }
}
