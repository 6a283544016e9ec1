using BenchmarkDotNet.Attributes;
using Beeproof.Engine;
using Beeproof.Game.Battle;

namespace Beeproof.Bench;

/// <summary>
/// Benchmarks over the life of the heaviest level (<see cref="HeavyBattle"/>), each invocation in a level built anew:
/// the game started once, with its battle manager at hand.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public abstract class HeavyLevelBench
{
    protected Runtime runtime = null!;
    protected BattleManager battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeavyBattle.Start();
        battle = (BattleManager)Beeproof.Game.Core.GameCentre.instance!.battle_M!;
    }
}
