namespace Beeproof.Engine;

/// <summary>
/// A named function that builds a fresh node tree. Instantiating builds the tree and puts it under a parent,
/// where its components wake up; every instance is independent of the others.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;

    public Template(string name, Func<Node> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached tree (no scene; components not yet awake).</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name;
        return node;
    }

    public Node Instantiate(Node parent)
    {
        var node = Build();
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    public Node Instantiate(Node parent, System.Numerics.Vector2 worldPosition)
    {
        var node = Build();
        // Placed before it joins the scene, so its components wake up where they belong.
        node.LocalPosition = parent.InverseTransformPoint(worldPosition);
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }
}
