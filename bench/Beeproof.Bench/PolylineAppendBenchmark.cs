using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Physics;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Bench;

/// <summary>
/// Appending points to the line being drawn (a kinematic body, as while the player draws). Twenty points appended
/// after point 2 and after point 280 show the cost per point early and late in a stroke; the last benchmark draws
/// whole strokes of points 1 to 300. Each operation works on <see cref="Lines"/> lines, each in its own world,
/// so that one measurement is long enough to time well; divide by <see cref="Lines"/> × points for one point.
/// </summary>
[MemoryDiagnoser]
public class PolylineAppendBenchmark
{
    public const int Lines = 50;
    private const int Batch = 20;
    private static readonly Vector2[] Points = BattleWorldBenchmark.Scribble(300, 0.13f).ToArray();
    private readonly PolylineShape[] lines = new PolylineShape[Lines];

    /// <summary>
    /// Draws strokes for half a second before anything is measured, so that every benchmark runs fully compiled
    /// code: an operation here is short, and without this the benchmark whose set-up draws little would time the
    /// first, slower compilation.
    /// </summary>
    [GlobalSetup]
    public void WarmUp()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 500)
        {
            Build(0);
            Append(Points.Length);
        }
    }

    [IterationSetup(Target = nameof(Append20AfterPoint2))]
    public void LinesOf2() => Build(2);

    [IterationSetup(Target = nameof(Append20AfterPoint280))]
    public void LinesOf280() => Build(280);

    [IterationSetup(Target = nameof(AppendPoints1To300))]
    public void EmptyLines() => Build(0);

    [Benchmark(Baseline = true)]
    public int Append20AfterPoint2() => Append(Batch);

    [Benchmark]
    public int Append20AfterPoint280() => Append(Batch);

    [Benchmark]
    public int AppendPoints1To300() => Append(Points.Length);

    private void Build(int existing)
    {
        for (int l = 0; l < Lines; l++)
        {
            var scene = new PhysicsScene();
            var node = scene.Add("line", Vector2.Zero, Layers.Line);
            node.AddComponent(new Body { Type = BodyType.Kinematic });
            var line = node.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
            for (int i = 0; i < existing; i++) line.AddPoint(Points[i]);
            scene.World.Step(0.02f);
            lines[l] = line;
        }
    }

    private int Append(int count)
    {
        int total = 0;
        foreach (var line in lines)
        {
            int start = line.PointCount;
            for (int i = start; i < start + count; i++) line.AddPoint(Points[i]);
            total += line.PointCount;
        }
        return total;
    }
}
