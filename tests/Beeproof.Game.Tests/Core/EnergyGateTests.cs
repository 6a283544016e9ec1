/*
 * Checks the energy gate in front of a level, by calling both forms of startGame on a running game
 * centre and reading back the battle manager, the static DataManager and the energy screen. When a
 * start is refused, the continuation is handed to the energy screen; the tests call getCallBack
 * and closeCallBack by hand to play the part of a refill or a closed screen. DataManager and
 * GameCentre.instance are static, so each test builds its own game and sets the energy it needs.
 */
using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class EnergyGateTests
{
    /// <summary>The level the battle manager is playing, or null when none was started.</summary>
    private static int? Playing(CoreGame game) => game.Battle.gameIng ? game.Battle.theCheck : null;

    /// <summary>
    /// The energy goes in after Start, because starting up loads these fields itself: a first start
    /// would put power back to 25 and powerLV to 0.
    /// </summary>
    private static CoreGame StartedGame(int power, int powerLV)
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();
        DataManager.power = power;
        DataManager.powerLV = powerLV;
        return game;
    }

    [Theory]
    [InlineData(1, 0, true, 0)]
    [InlineData(1, 2, true, 0)]
    [InlineData(0, 3, true, 0)]     // unlimited: starts and spends nothing
    [InlineData(30, 1, true, 29)]   // above the cap after a video reward
    [InlineData(0, 2, false, 0)]
    [InlineData(0, 0, false, 0)]
    public void The_gate_starts_the_level_only_with_energy_or_unlimited(int power, int powerLV, bool starts, int powerAfter)
    {
        // A powerLV of 3 stands for unlimited energy, so that row starts level 7 with power still
        // at 0, while levels 0 to 2 need at least one point.
        var game = StartedGame(power, powerLV);
        int calls = 0;

        game.Centre.startGame(7, () => calls++);

        Assert.Equal(starts ? 7 : null, Playing(game));
        Assert.Equal(starts ? 1 : 0, calls);
        Assert.Equal(starts ? 0 : 1, game.PowerScreen.Shown);
        Assert.Equal(powerAfter, DataManager.power);
        if (starts) Assert.Equal(powerAfter, game.Store.GetInt("power", -1));
    }

    [Fact]
    public void The_last_point_starts_a_level_and_the_next_start_opens_the_energy_screen()
    {
        var game = StartedGame(1, 0);

        game.Centre.startGame(3, () => { });
        game.Centre.startGame(4, () => { });

        Assert.Equal(3, Playing(game));
        Assert.Equal(1, game.PowerScreen.Shown);
    }

    [Fact]
    public void After_a_refill_the_callers_continuation_runs_first_then_the_level_starts_without_spending()
    {
        var game = StartedGame(0, 2);
        // The -1 means "not called yet". Null can't serve for that, because it is the expected
        // answer: the continuation runs while no level is playing.
        int? playingWhenCalled = -1;

        game.Centre.startGame(5, () => playingWhenCalled = Playing(game));
        Assert.Equal(-1, playingWhenCalled);
        DataManager.power = 10;
        game.PowerScreen.getCallBack!();

        Assert.Null(playingWhenCalled);
        Assert.Equal(5, Playing(game));
        Assert.Equal(10, DataManager.power);
    }

    [Fact]
    public void A_refused_start_replaces_the_stored_start_and_keeps_an_earlier_close_callback_when_none_is_given()
    {
        var game = StartedGame(0, 0);
        var closed = new List<string>();

        game.Centre.startGame(2, () => { }, () => closed.Add("menu"));
        // This refusal passes no close callback, so "menu" from the first one stays, while the
        // stored start now leads to level 9 instead of level 2.
        game.Centre.startGame(9, () => { });
        game.PowerScreen.getCallBack!();
        game.PowerScreen.closeCallBack!();

        Assert.Equal(9, Playing(game));
        Assert.Equal(new[] { "menu" }, closed);
    }

    [Fact]
    public void The_gate_without_a_level_spends_and_runs_the_callback_or_hands_it_to_the_energy_screen()
    {
        var game = StartedGame(2, 0);
        int calls = 0;

        game.Centre.startGame(() => calls++);
        Assert.Equal((1, 1), (calls, DataManager.power));

        DataManager.power = 0;
        game.Centre.startGame(() => calls++);
        Assert.Equal(1, calls);
        game.PowerScreen.getCallBack!();
        Assert.Equal(2, calls);
        Assert.Null(Playing(game));
    }

    [Fact]
    public void Without_a_battle_manager_nothing_is_spent_and_the_log_says_why()
    {
        var game = StartedGame(5, 0);
        game.Centre.battle_M = null;

        game.Centre.startGame(1, () => { });

        Assert.Equal(5, DataManager.power);
        Assert.True(game.Log.Contains("no battle manager, level 1 of pack 0 not started"));
    }

    [Fact]
    public void A_second_game_centre_removes_itself_and_the_first_keeps_the_slot_and_the_only_timer()
    {
        var game = StartedGame(20, 0);
        // Power 20 is below the cap, so the countdown runs. Ten seconds must take it from 100 to
        // 90; a second timer would bring it to 80.
        DataManager.powerTime = 100;
        var second = game.Runtime.Scenes.Active!.Root.AddChild(new Node("second")).AddComponent<GameCentre>();
        game.Frame();

        Assert.Same(game.Centre, GameCentre.instance);
        Assert.True(second.IsDestroyed);
        game.Seconds(10);
        Assert.Equal(90, DataManager.powerTime);
    }
}
