using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine;

namespace Beeproof.Bench;

/// <summary>
/// The engine's own share of a frame, without physics or art: a scene shaped like the game's (2,400 components on
/// trees 8 deep, 100 of them with an Update, a sixth of the trees switched off as hidden screens are), one frame of
/// it; the world positions of 200 deep nodes read while nothing moved, and again after their top node moved; and
/// 500 components added among the 2,400 and destroyed again, with the two frames that start and remove them.
/// </summary>
[MemoryDiagnoser]
public class SceneBookkeepingBenchmark
{
    private sealed class Idle : Component { }

    private sealed class Ticker : Component
    {
        public float Sum;
        protected override void Update(float dt) => Sum += dt;
    }

    private Runtime runtime = null!;
    private readonly List<Node> leaves = new();
    private Node top = null!;
    private readonly List<Component> doomed = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("shaped", Fill);
        runtime.Scenes.Load("shaped");
        runtime.Frame(1 / 60f);
    }

    private void Fill(Scene scene)
    {
        top = scene.Root.AddChild(new Node("top"));
        int made = 0;
        for (int tree = 0; tree < 30; tree++)
        {
            var n = top.AddChild(new Node($"tree{tree}"));
            if (tree % 6 == 5) n.SetActive(false);
            for (int depth = 0; depth < 8; depth++)
            {
                n = n.AddChild(new Node($"d{depth}") { LocalPosition = new Vector2(depth, 1), LocalRotation = 5 });
                for (int k = 0; k < 10; k++)
                {
                    Component c = made++ % 24 == 0 ? new Ticker() : new Idle();
                    n.AddComponent(c);
                }
            }
            leaves.Add(n);
        }
        foreach (var leaf in leaves.ToArray())
            for (var n = leaf; n != top; n = n.Parent!)
                if (leaves.Count < 200) leaves.Add(n);
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1 / 60f);

    [Benchmark]
    public Vector2 PositionsStill()
    {
        var sum = Vector2.Zero;
        foreach (var n in leaves) sum += n.Position;
        return sum;
    }

    [Benchmark]
    public Vector2 PositionsAfterAMove()
    {
        top.LocalPosition = top.LocalPosition with { X = -top.LocalPosition.X };
        var sum = Vector2.Zero;
        foreach (var n in leaves) sum += n.Position;
        return sum;
    }

    [Benchmark]
    public void AddAndDestroyMany()
    {
        doomed.Clear();
        for (int i = 0; i < 50; i++)
            for (int k = 0; k < 10; k++) doomed.Add(leaves[i].AddComponent(new Idle()));
        runtime.Frame(1 / 60f);
        foreach (var c in doomed) c.Destroy();
        runtime.Frame(1 / 60f);
    }
}
