using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Beeproof.Engine;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Drawing;

namespace Beeproof.Bench;

/// <summary>
/// The game's drawn line as the player draws it: <see cref="line.addPoint"/> on a line made from the line
/// template (renderer position, one circle shape per point, the edge shape appended, the length summed).
/// Twenty points after point 2 and twenty after point 280 show whether a point costs more late in a
/// 300-point stroke; each operation works on <see cref="Lines"/> lines, so divide by 20 × <see cref="Lines"/>
/// for one point.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 40)]
public class LineDrawingBenchmark
{
    public const int Lines = 20;
    private const int Batch = 20;
    private const float Width = 0.2f;
    private static readonly Vector2[] Points = BattleWorldBenchmark.Scribble(300, 0.8f * Width).ToArray();
    private readonly line[] lines = new line[Lines];
    private Runtime runtime = null!;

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

    [IterationSetup(Target = nameof(Add20AfterPoint2))]
    public void LinesOf2() => Build(2);

    [IterationSetup(Target = nameof(Add20AfterPoint280))]
    public void LinesOf280() => Build(280);

    [Benchmark(Baseline = true)]
    public int Add20AfterPoint2() => Append(Batch);

    [Benchmark]
    public int Add20AfterPoint280() => Append(Batch);

    private void Build(int existing)
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("bench", _ => { });
        runtime.Scenes.Load("bench");
        runtime.Frame(1 / 60f);
        var root = runtime.Scenes.Active!.Root;
        for (int l = 0; l < Lines; l++)
        {
            var node = LineTemplate.Build();
            root.AddChild(node);
            var line = node.GetComponent<line>()!;
            line.usePhysics(false);
            line.setLineWidth(Width);
            for (int i = 0; i < existing; i++) line.addPoint(Points[i]);
            lines[l] = line;
        }
        runtime.Frame(1 / 60f);
    }

    private int Append(int count)
    {
        int total = 0;
        foreach (var line in lines)
        {
            int start = line.pointsCount;
            for (int i = start; i < start + count && i < Points.Length; i++) line.addPoint(Points[i]);
            total += line.pointsCount;
        }
        return total;
    }
}
