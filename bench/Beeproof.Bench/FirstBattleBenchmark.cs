using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Beeproof.Bench;

/// <summary>
/// The heaviest battle played once in a fresh process, from building the level to 7 s of play (420 frames), as
/// a player's first battle runs: the code is compiled while it plays. Real time is 7 s, so the speed-up over
/// real time is 7000 ms divided by the measured time. (The published game precompiles its code; this measures
/// the plain build, its worst case.)
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class FirstBattleBenchmark
{
    [Benchmark]
    public long FirstBattle()
    {
        var runtime = HeavyBattle.Start();
        HeavyBattle.Frames(runtime, 420 - 202);
        return runtime.FrameCount;
    }
}
