using BenchmarkDotNet.Attributes;
using Beeproof.Engine;

namespace Beeproof.Bench;

/// <summary>
/// One frame (1/60 s: the components' update, the physics steps it calls for, tweens) of the heaviest battle
/// (<see cref="HeavyBattle"/>), warm. A frame of a steady battle should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HeaviestLevelBenchmark
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup() => runtime = HeavyBattle.Start();

    [Benchmark]
    public void Frame() => runtime.Frame(1 / 60f);
}
