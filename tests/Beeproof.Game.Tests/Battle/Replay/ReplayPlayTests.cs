using System.Numerics;
using Beeproof.Engine.Services;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle.Replay;

/// <summary>
/// Replays played in the same process as their win: after other levels have moved the random stream and the
/// physics on, a replay still gives the same win, body for body and step for step, and watching it leaves the
/// player's progress as it was.
/// </summary>
public sealed class ReplayPlayTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("beeproof-replay-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>A hive of two big and twelve small bees over a dog on a bar, and a dome that keeps them off.</summary>
    private static readonly Row[] Guarded =
    [
        R(5, "0", "0", "0", "14/5,1"),
        R(6, "0", "0", "0", "0", "0", "1"),
        R(9, "6/1,1/0/0/2,12"),
    ];

    private static readonly Vector2[] Dome =
    [
        new(0.45f, 0), new(0.49f, 0.39f), new(0.59f, 0.75f), new(0.76f, 1.06f), new(0.98f, 1.3f), new(1.23f, 1.45f), new(1.5f, 1.5f),
        new(1.77f, 1.45f), new(2.03f, 1.3f), new(2.24f, 1.06f), new(2.41f, 0.75f), new(2.51f, 0.39f), new(2.55f, 0),
    ];

    /// <summary>Moving props: crates and a ball tumble down ramps into the bees' way, a plank falls on the dog's bar.</summary>
    private static readonly Row[] Busy =
    [
        R(1, "0", "0", "0", "0", "1"),
        R(4, "10", "18/1,1", "0", "0", "0", "0", "10", "10"),
        R(6, "19/3,1/R", "0", "0", "0", "0", "6/1,1/0/0/1,6"),
        R(8, "0", "6/1,1/0/0/0,5"),
    ];

    private BattleFixture NewGame()
    {
        var game = new BattleFixture(new() { [1] = Guarded, [2] = Busy, [3] = Guarded }, seed: 7);
        game.Battle.Node.GetComponent<ReplayRecorder>()!.Store = new ReplayStore(dataDir, game.Runtime.Log);
        return game;
    }

    private static void Draw(BattleFixture game, IReadOnlyList<Vector2> stroke, int frames = 48)
    {
        for (int i = 0; i <= frames; i++)
        {
            game.Pointer(true, StrokePath.Along(stroke, i / (float)frames));
            game.Frames(1);
        }
        game.Pointer(false, stroke[^1]);
        game.Frames(1);
    }

    /// <summary>Plays a level with a stroke after a wait, to its outcome and a little past.</summary>
    private static void Attempt(BattleFixture game, int level, IReadOnlyList<Vector2> stroke, int waitFrames = 20)
    {
        game.Start(level);
        game.Frames(waitFrames);
        Draw(game, stroke);
        game.Seconds(9);
    }

    private ReplayRecord Kept(int level)
    {
        var table = GameCentre.instance!.CheckData(0);
        return new ReplayStore(dataDir, new GameLog(null, echoToStderr: false)).Load(0, level, LevelFingerprint.Of(table, level))
            ?? throw new Xunit.Sdk.XunitException($"level {level} kept no replay");
    }

    private static ReplayWatch Watch(BattleFixture game, ReplayRecord record)
    {
        var watch = ReplayWatch.Play(record)!;
        for (int i = 0; i < watch.FrameBudget && !watch.Left; i++) game.Frames(1);
        Assert.True(watch.Left, "the replay did not end");
        return watch;
    }

    [Fact]
    public void AWinReplayedAfterOtherLevelsGivesTheSameWinEveryStep()
    {
        var game = NewGame();
        Attempt(game, 1, Dome);
        var record = Kept(1);
        Assert.Equal(1, record.Level);
        Assert.True(record.Steps > 300, $"the trace covers the battle ({record.Steps} steps)");

        // Other levels move the random stream on and fill the physics with bodies that come and go.
        Attempt(game, 2, [new(-3.5f, 3.5f), new(-2.5f, 3.2f)]);
        Attempt(game, 3, [new(-3.5f, 3.5f), new(-2.9f, 3.5f)]);
        Attempt(game, 2, Dome);
        Assert.NotEqual(record.Draws, game.Runtime.Random.Draws);

        var first = Watch(game, record);
        Assert.True(first.Outcome!.Reproduced, first.Outcome.Message);
        // And again, straight after watching it.
        var second = Watch(game, record);
        Assert.True(second.Outcome!.Reproduced, second.Outcome.Message);
    }

    [Fact]
    public void WatchingPaysRecordsAndReportsNothingAndPutsThePlayerBack()
    {
        var game = NewGame();
        Attempt(game, 1, Dome);
        var record = Kept(1);
        game.Start(3);
        game.Frames(5);
        game.Battle.backMain();
        game.Frames(5);
        var data = DataJson();
        int power = DataManager.power;
        int reports = game.Reports.Count();
        int judged = game.Screens.Count("judgeSkinReowrd");
        int check = game.Battle.theCheck;
        game.Centre.isInGame = false;

        var watch = Watch(game, record);
        Assert.True(watch.Outcome!.Reproduced, watch.Outcome.Message);
        Assert.Equal(data, DataJson());
        Assert.Equal(power, DataManager.power);
        Assert.Equal(reports, game.Reports.Count());
        Assert.Equal(judged, game.Screens.Count("judgeSkinReowrd"));
        Assert.Equal(check, game.Battle.theCheck);
        Assert.False(game.Centre.isInGame);
        Assert.False(game.Battle.gameIng);
        Assert.Null(game.Control.Tape);
    }

    [Fact]
    public void AReplayLeftMidBattleEndsAtOnceAndTheNextLevelPlaysNormally()
    {
        var game = NewGame();
        Attempt(game, 1, Dome);
        var record = Kept(1);
        var watch = ReplayWatch.Play(record)!;
        game.Frames(record.Frames + 60);
        Assert.True(game.Battle.drawOver);
        game.Battle.backMain();
        Assert.True(watch.Left);
        Assert.Null(watch.Outcome);
        game.Seconds(9);
        Assert.Empty(game.Bees);
        Assert.Empty(game.Lines);

        int judged = game.Screens.Count("judgeSkinReowrd");
        Attempt(game, 3, Dome);
        Assert.Equal(judged + 1, game.Screens.Count("judgeSkinReowrd"));
    }

    /// <summary>The player's data, but for the energy timer, which runs on while anything plays.</summary>
    private static string DataJson()
    {
        var data = DataManager.Dump();
        data.Remove(nameof(DataManager.powerTime));
        return System.Text.Json.JsonSerializer.Serialize(data);
    }
}
