using System.Numerics;
using Beeproof.Engine;
using Beeproof.Game.Actors;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;

namespace Beeproof.Bench;

/// <summary>
/// The heaviest battle, for benchmarks: the real main scene with a level of 4 hives of 10 bees each, a rain cloud,
/// walls and loose props, a drawn line of 300 points lying in the level, and all 40 bees out and hunting (200
/// frames into the battle). The countdown is stopped and the characters do not count bites, so the battle keeps
/// going for as long as a benchmark runs it.
/// </summary>
public static class HeavyBattle
{
    public static Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, Now = new DateTime(2026, 12, 23, 10, 0, 0) });
        GameSession.Start(runtime);
        DataManager.loadData();
        GameArt.RegisterAll(runtime.Sprites);
        var tables = new[] { Table(), Table(), Table() };
        runtime.Scenes.Register(MainScene.Name, s => MainScene.Build(s, tables));
        runtime.Scenes.Load(MainScene.Name);
        Frames(runtime, 2);
        GameCentre.instance!.startGame(1, () => { });
        PlayOut(runtime);
        return runtime;
    }

    /// <summary>
    /// Draws the 300-point line into the level just built, starts the battle and runs it until all 40 bees are
    /// out, with no end to it. Used by <see cref="Start"/>, and again after the level is built anew.
    /// </summary>
    public static void PlayOut(Runtime runtime)
    {
        DrawLine();
        var battle = Lift();
        // All bees out, then no end to the battle.
        Frames(runtime, 200);
        // The first level's drawing guide, shown a moment after the level starts, goes once the player draws.
        (GameCentre.instance!.GameUI as IGameHud)?.hideGuideFrame();
        runtime.Tweens.Kill(BattleManager.TimerRunId);
        int bees = battle.beeFrame!.Children.Count;
        if (bees != 40) throw new InvalidOperationException($"{bees} bees are out");
    }

    /// <summary>Draws the 300-point line into the level just built and makes its characters bite-proof.</summary>
    public static void DrawLine()
    {
        var centre = GameCentre.instance!;
        var battle = (BattleManager)centre.battle_M!;
        var control = (lineControl)centre.LineControl!;
        foreach (var m in battle.masters) m.GetComponent<head>()!.byBite = true;

        var stroke = control.linePre!.Instantiate(battle.lineFrame!).GetComponent<line>()!;
        stroke.usePhysics(false);
        stroke.setLineWidth(control.lineWidth);
        foreach (var p in Zigzag(300, 0.17f)) stroke.addPoint(p);
        if (stroke.pointsCount != 300) throw new InvalidOperationException($"the line has {stroke.pointsCount} points");
        stroke.usePhysics(true);
    }

    /// <summary>What the end of the stroke does: the battle starts (bees out, props falling, the countdown).</summary>
    public static BattleManager Lift()
    {
        var battle = (BattleManager)GameCentre.instance!.battle_M!;
        battle.startBattle();
        battle.canDrow = false;
        return battle;
    }

    public static void Frames(Runtime runtime, int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1 / 60f);
    }

    /// <summary>Rows from x -3.5 to 3.5 climbing from y 0.5 by 0.5 a row, points <paramref name="spacing"/> apart.</summary>
    private static IEnumerable<Vector2> Zigzag(int count, float spacing)
    {
        var at = new Vector2(-3.5f, 0.5f);
        float dir = 1;
        for (int i = 0; i < count; i++)
        {
            yield return at;
            var next = at + new Vector2(dir * spacing, 0);
            if (next.X > 3.5f || next.X < -3.5f)
            {
                next = at + new Vector2(0, spacing);
                dir = -dir;
            }
            at = next;
        }
    }

    /// <summary>Four hives of ten small bees in the top corners and middle, a cloud, a character on a block, walls and crates.</summary>
    private static string Table()
    {
        string[][] rows =
        [
            ["1", "0", "0", "0", "0", "0", "0", "0"],
            ["0", "0", "0", "23/3,1", "0", "0", "10", "10"],
            ["0", "0", "0", "0", "1", "0", "0", "0"],
            ["3", "0", "0", "0", "0", "0", "0", "3"],
            ["0", "0", "20", "0", "0", "0", "18", "0"],
            ["0", "0", "0", "0", "0", "0", "0", "0"],
            ["0", "0", "0", "0", "0", "0", "0", "0"],
            ["0", "0", "0", "0", "0", "0", "0", "0"],
            ["6/1,1/L/D/0,10", "0", "6/1,1/L/D/0,10", "0", "0", "6/1,1/L/D/0,10", "0", "6/1,1/L/D/0,10"],
        ];
        return BenchTable.Json(rows);
    }
}
