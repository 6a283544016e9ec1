/*
 * Checks that static game data such as DataManager.money belongs to the game whose runtime is
 * running on the current thread. Play drives one whole battle through a fixture and returns its
 * outcome with a hash for each physics step. The first test plays two games alone as a baseline,
 * then both at once on two threads, and compares the results; the second nests one runtime's frame
 * inside another's.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Core;

/// <summary>Each runtime holds a game of its own: games on two threads at once play, pay and store apart.</summary>
public class GameSessionTests
{
    /// <summary>What one game ended with: its progress, coins, stored progress and every physics step's fingerprint.</summary>
    private sealed record Played(string[] Progress, int Money, string Stored, ulong[] Steps);

    /// <summary>
    /// Wins <paramref name="level"/> of a pack where a hive's bees fly at a dog, with a lid drawn over it; when
    /// <paramref name="together"/> is given, meets the other game at every tenth of a second.
    /// </summary>
    private static Played Play(int level, int seed, Barrier? together = null)
    {
        var f = new BattleFixture(new()
        {
            [1] = [R(1, "0", "3"), R(2, "0", "1"), R(8, "0", "6/1,1/L/D/1,2")],
            [2] = [R(1, "0", "0", "0", "0", "3"), R(2, "0", "0", "0", "0", "1"), R(7, "0", "0", "0", "0", "6/1,2/L/D/1,3")],
            [3] = [R(1, "1")],
        }, seed).WithSceneScreens();
        f.Start(level);
        var steps = new List<ulong>();
        var world = PhysicsWorld.For(f.Scene);
        // Records a hash of the positions after every step, so a single body that moves
        // differently in the threaded run shows up even when the final score agrees.
        world.Stepped += () => steps.Add(world.PositionHash());
        // Centres the lid for the chosen level: it spans x -3.2 to -1.8 in level 1 and -0.2 to 1.2
        // in level 2.
        float x = level == 1 ? -2.5f : 0.5f;
        f.Seconds(0.5f);
        f.Stroke(Path(new(x - 0.7f, -1.5f), new(x + 0.7f, -1.5f), 12));
        for (int tenth = 0; tenth < 100; tenth++)
        {
            f.Seconds(0.1f);
            // The barrier has two participants, so both games must make the same 100 calls.
            // Meeting after every tenth keeps them interleaved instead of letting one finish
            // before the other starts.
            together?.SignalAndWait();
        }
        // DataManager is static, so this has to be read on the thread that ran the game.
        return new Played(DataManager.levelList[0].ToArray(), DataManager.money, f.Runtime.Settings.GetString("checkS_1"), steps.ToArray());
    }

    [Fact]
    public void Two_games_on_two_threads_at_once_play_two_levels_each_as_it_plays_alone_and_keep_their_own_data()
    {
        var alone = new[] { Play(1, seed: 3), Play(2, seed: 7) };
        Assert.Equal(["1_3", "2_0"], alone[0].Progress);
        Assert.Equal(["1_0", "3_0", "2_3"], alone[1].Progress);
        Assert.All(alone, a => Assert.Equal(20, a.Money));
        // Guards the later comparison of steps against passing on empty or very short lists.
        Assert.True(alone[0].Steps.Length > 400, $"{alone[0].Steps.Length} steps");

        using var together = new Barrier(2);
        var runs = new[] { (Level: 1, Seed: 3), (Level: 2, Seed: 7) }
            .Select(r => new Thread(() => results[r.Level - 1] = Play(r.Level, r.Seed, together)))
            .ToArray();
        foreach (var t in runs) t.Start();
        // Both threads must have ended before the results are read.
        foreach (var t in runs) t.Join();

        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(alone[i].Progress, results[i]!.Progress);
            Assert.Equal(alone[i].Money, results[i]!.Money);
            Assert.Equal(string.Join(",", alone[i].Progress), results[i]!.Stored);
            Assert.Equal(alone[i].Steps, results[i]!.Steps);
        }
    }

    /// <summary>
    /// Each thread writes only the slot at its level minus one, so the two never write to the same
    /// element.
    /// </summary>
    private readonly Played?[] results = new Played?[2];

    [Fact]
    public void A_thread_reaches_the_game_whose_frame_it_runs_and_a_game_run_inside_another_hands_the_thread_back()
    {
        var outer = new Runtime();
        var inner = new Runtime();
        GameSession.Start(outer);
        DataManager.money = 5;
        // Starting a session also makes it current, so the 9 goes to the inner game and the outer
        // one keeps its 5.
        GameSession.Start(inner);
        DataManager.money = 9;

        outer.Frame(0.02f);
        Assert.Equal(5, DataManager.money);
        var seen = new List<int>();
        // The posted action runs within the outer game's next frame. The inner frame switches the
        // thread to its own game and must switch it back on return, so the value seen is 5, not 9.
        outer.Post(() =>
        {
            inner.Frame(0.02f);
            seen.Add(DataManager.money);
        });
        outer.Frame(0.02f);
        Assert.Equal([5], seen);
        Assert.Same(GameSession.Of(outer), GameSession.Current);

        // A new thread has run no frame and started no session, so it has no current game; -1
        // records that without touching DataManager.
        var elsewhere = new Thread(() => seen.Add(GameSession.CurrentOrNull == null ? -1 : DataManager.money));
        elsewhere.Start();
        elsewhere.Join();
        Assert.Equal([5, -1], seen);
    }
}
