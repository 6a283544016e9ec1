using BenchmarkDotNet.Attributes;

namespace Beeproof.Bench;

/// <summary>
/// Clearing the heaviest battle (<see cref="HeavyBattle"/>: 40 bees out, a 300-point line, props, rain) as a
/// restart does: the level cleared, then the frame whose end destroys it all. Each clear starts from the level
/// built and played out anew, so only the clear is measured.
/// </summary>
public class LevelClearBenchmark : HeavyLevelBench
{
    [IterationSetup]
    public void Rebuild()
    {
        battle.gameStart();
        HeavyBattle.PlayOut(runtime);
    }

    [Benchmark]
    public void ClearAndFlush()
    {
        battle.FreshGame();
        runtime.Frame(1 / 60f);
    }
}
