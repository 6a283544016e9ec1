using Beeproof.Game.Battle;

namespace Beeproof.Game.Tests.Battle;

public class BattlePerfTests
{
    [Fact]
    public void A_battle_is_counted_from_its_start_to_its_end_and_no_further()
    {
        var perf = new BattlePerf();
        var idle = perf.Dump(5);
        Assert.Equal(0L, idle["battleFrames"]);
        Assert.Equal(0L, idle["battleAllocatedBytes"]);
        perf.BattleEnded(6);
        Assert.Equal(false, perf.Dump(7)["battleOver"]);

        perf.BattleBegan(10);
        perf.FrameRan(40);
        var running = perf.Dump(40);
        Assert.Equal(30L, running["battleFrames"]);
        Assert.Equal(false, running["battleOver"]);

        perf.BattleEnded(100);
        // What runs after the end (result screens, the next level being built) is not the battle's.
        GC.KeepAlive(new byte[1 << 20]);
        perf.BattleEnded(150);
        var over = perf.Dump(400);
        Assert.Equal(400L, over["frames"]);
        Assert.Equal(90L, over["battleFrames"]);
        Assert.Equal(true, over["battleOver"]);
        Assert.InRange((long)over["battleAllocatedBytes"]!, 0, (1 << 20) - 1);

        perf.BattleBegan(500);
        perf.FrameRan(520);
        // What a process does after its last frame (a screenshot written at exit) is not the battle's either.
        GC.KeepAlive(new byte[1 << 20]);
        var next = perf.Dump(521);
        Assert.Equal(20L, next["battleFrames"]);
        Assert.Equal(false, next["battleOver"]);
        Assert.InRange((long)next["battleAllocatedBytes"]!, 0, (1 << 20) - 1);
    }
}
