using BenchmarkDotNet.Attributes;
using Beeproof.Engine;
using Beeproof.Game.Battle;

namespace Beeproof.Bench;

/// <summary>
/// Clearing the heaviest battle (<see cref="HeavyBattle"/>: 40 bees out, a 300-point line, props, rain) as a
/// restart does: the level cleared, then the frame whose end destroys it all. Each clear starts from the level
/// built and played out anew, so only the clear is measured.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class LevelClearBenchmark
{
    private Runtime runtime = null!;
    private BattleManager battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeavyBattle.Start();
        battle = (BattleManager)Beeproof.Game.Core.GameCentre.instance!.battle_M!;
    }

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
