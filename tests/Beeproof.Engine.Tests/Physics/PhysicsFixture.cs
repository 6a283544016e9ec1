using System.Numerics;
using Beeproof.Engine.Physics;

namespace Beeproof.Engine.Tests.Physics;

/// <summary>A scene with a physics world, stepped one fixed step at a time, and helpers to build small worlds.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        World = PhysicsWorld.For(Test.Scene);
    }

    public TestRuntime Test { get; } = new();
    public PhysicsWorld World { get; }
    public Node Root => Test.Root;

    /// <summary>Runs frames of exactly one fixed step each (0.02 s), so counts of steps are exact.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Test.Runtime.Frame(Runtime.FixedStep);
    }

    public Node Add(string name, Vector2 position, string layer = "Default", Node? parent = null)
    {
        var node = new Node(name) { LocalPosition = position, Layer = layer };
        (parent ?? Root).AddChild(node);
        return node;
    }

    /// <summary>A static box without a body (a wall or floor).</summary>
    public Node StaticBox(string name, Vector2 center, Vector2 size, string layer = "Default", string tag = "Untagged")
    {
        var node = Add(name, center, layer);
        node.Tag = tag;
        node.AddComponent(new BoxShape { Size = size });
        return node;
    }

    public (Node node, Body body) Ball(string name, Vector2 center, float radius = 0.25f, float gravityScale = 1f)
    {
        var node = Add(name, center);
        var body = node.AddComponent(new Body { GravityScale = gravityScale });
        node.AddComponent(new CircleShape { Radius = radius });
        return (node, body);
    }
}

/// <summary>Counts the contact callbacks a node receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<(string kind, Node other)> Calls = new();

    public Action<Collision>? OnEnter { get; set; }

    public int Count(string kind) => Calls.Count(c => c.kind == kind);

    public int Count(string kind, Node other) => Calls.Count(c => c.kind == kind && c.other == other);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add(("enter", collision.Other));
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add(("stay", collision.Other));
    protected internal override void OnCollisionExit(Collision collision) => Calls.Add(("exit", collision.Other));
    protected internal override void OnTriggerEnter(Collision collision) => Calls.Add(("trigger-enter", collision.Other));
    protected internal override void OnTriggerStay(Collision collision) => Calls.Add(("trigger-stay", collision.Other));
    protected internal override void OnTriggerExit(Collision collision) => Calls.Add(("trigger-exit", collision.Other));
}
