using BenchmarkDotNet.Attributes;

namespace Beeproof.Bench;

/// <summary>
/// A whole battle of the heaviest level (<see cref="HeavyBattle"/>: 40 bees, a 300-point line, props, rain), from the
/// lifted stroke to its outcome (the countdown's seven seconds, won), each in a level built anew and its line drawn
/// as a restart does, outside the measure. The memory column is what one battle allocates: its 40 new bees, and the physics library's contacts
/// of a fresh world.
/// </summary>
public class WholeBattleBenchmark : HeavyLevelBench
{
    [IterationSetup]
    public void Rebuild()
    {
        battle.gameStart();
        HeavyBattle.Frames(runtime, 2);
        HeavyBattle.DrawLine();
    }

    [Benchmark]
    public int Battle()
    {
        HeavyBattle.Lift();
        int frames = 0;
        while (battle.gameIng && frames < 1000)
        {
            runtime.Frame(1 / 60f);
            frames++;
        }
        if (battle.gameIng) throw new InvalidOperationException("the battle did not end");
        return frames;
    }
}
