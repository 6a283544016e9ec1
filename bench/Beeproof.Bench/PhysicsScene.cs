/*
 * Each instance builds its own runtime and scene; callers fill it through Add, then step World
 * directly instead of running more frames.
 */
using Beeproof.Engine;
using Beeproof.Engine.Physics;

namespace Beeproof.Bench;

/// <summary>An engine runtime with one empty running scene and its physics world, for physics benchmarks.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 7, Now = new DateTime(2026, 1, 1) });
        Runtime.Scenes.Register("bench", _ => { });
        Runtime.Scenes.Load("bench");
        // The frame runs after the load and before Active is read, and World is looked up from
        // that scene.
        Runtime.Frame(1f / 60f);
        Scene = Runtime.Scenes.Active!;
        World = PhysicsWorld.For(Scene);
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; }
    public PhysicsWorld World { get; }

    /// <summary>
    /// Returns a node without components, already under the root; names may repeat.
    /// </summary>
    public Node Add(string name, System.Numerics.Vector2 position, string layer = LayerMask.Default)
    {
        var node = new Node(name) { LocalPosition = position, Layer = layer };
        Scene.Root.AddChild(node);
        return node;
    }
}
