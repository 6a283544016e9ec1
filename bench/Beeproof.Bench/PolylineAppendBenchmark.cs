using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Physics;

namespace Beeproof.Bench;

/// <summary>
/// Appending points to the line being drawn (a kinematic body, as while the player draws). Twenty points appended
/// after point 2 and after point 280 show the cost per point early and late in a stroke; the last benchmark draws
/// a whole stroke of points 1 to 300.
/// </summary>
[MemoryDiagnoser]
public class PolylineAppendBenchmark
{
    private const int Batch = 20;
    private static readonly Vector2[] Points = BattleWorldBenchmark.Scribble(300, 0.13f).ToArray();
    private PhysicsScene scene = null!;
    private PolylineShape line = null!;

    [IterationSetup(Target = nameof(Append20AfterPoint2))]
    public void LineOf2() => Build(2);

    [IterationSetup(Target = nameof(Append20AfterPoint280))]
    public void LineOf280() => Build(280);

    [IterationSetup(Target = nameof(AppendPoints1To300))]
    public void EmptyLine() => Build(0);

    [Benchmark(Baseline = true)]
    public int Append20AfterPoint2() => Append(Batch);

    [Benchmark]
    public int Append20AfterPoint280() => Append(Batch);

    [Benchmark]
    public int AppendPoints1To300() => Append(Points.Length);

    private void Build(int existing)
    {
        scene = new PhysicsScene();
        var node = scene.Add("line", Vector2.Zero, "Line");
        node.AddComponent(new Body { Type = BodyType.Kinematic });
        line = node.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
        for (int i = 0; i < existing; i++) line.AddPoint(Points[i]);
        scene.World.Step(0.02f);
    }

    private int Append(int count)
    {
        int start = line.PointCount;
        for (int i = start; i < start + count; i++) line.AddPoint(Points[i]);
        return line.PointCount;
    }
}
