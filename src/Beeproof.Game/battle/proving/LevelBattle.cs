using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Plays one level once with the real game, headless and silent: the main scene starts the level through the
/// energy gate as <c>--play</c> does, the stroke is drawn with the pointer at 60 frames a second as a script's
/// <c>draw</c> is, and the battle runs until the game reports a win or a loss. A fresh runtime and game session
/// per battle, so nothing of one battle reaches the next, and battles on several threads at once never meet.
/// </summary>
public static class LevelBattle
{
    private const float Dt = 1f / 60f;
    private const int StartFrames = 30;
    /// <summary>The countdown decides 7 s after the stroke; the rest is slack.</summary>
    private const int BattleFrames = 60 * 10;

    public static BattleResult Play(IReadOnlyList<string> tables, int pack, int level, int seed, StrokeKind kind, LevelSolution? solution)
    {
        GameNames.RegisterLayers();
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Now = new DateTime(2026, 12, 23, 10, 0, 0),
            Headless = true,
            Log = new GameLog(null, echoToStderr: false),
        });
        var outcome = new OutcomeRecorder();
        GameSession.Start(runtime, outcome);
        DataManager.loadData();
        GameArt.RegisterAll(runtime.Sprites);
        runtime.Scenes.Register(MainScene.Name, s => MainScene.Build(s, tables, (pack, level)));
        runtime.Scenes.Load(MainScene.Name);

        BattleManager? battle = null;
        for (int i = 0; i < StartFrames && !(battle is { gameIng: true, canDrow: true }); i++)
        {
            runtime.Frame(Dt);
            battle = GameCentre.instance?.battle_M;
        }
        if (battle is not { gameIng: true, canDrow: true }) return new BattleResult(false, 0, 0, "the level did not start");

        var (points, seconds) = kind == StrokeKind.Solution
            ? (solution?.Points ?? throw new ArgumentNullException(nameof(solution)), solution.Seconds)
            : (TrialStrokes.For(kind, battle, PhysicsWorld.For(runtime.Scenes.Active!)),
               kind == StrokeKind.Token ? TrialStrokes.TokenSeconds : TrialStrokes.Seconds);
        var drawn = string.Join(" ", points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##}")));
        Draw(runtime, points, seconds);
        if (!battle.drawOver) return new BattleResult(false, 0, 0, "the stroke did not start the battle", drawn);

        int length = DrawnLength(battle);
        int stars = (GameCentre.instance?.GameUI as IGameHud)?.starNum ?? 0;
        for (int i = 0; i < BattleFrames && outcome.Won == null; i++) runtime.Frame(Dt);
        return outcome.Won == null
            ? new BattleResult(false, length, stars, "the battle reached no outcome", drawn)
            : new BattleResult(outcome.Won.Value, length, stars, Stroke: drawn);
    }

    /// <summary>Press at the first point, move along the stroke over <paramref name="seconds"/>, release.</summary>
    private static void Draw(Runtime runtime, IReadOnlyList<Vector2> points, float seconds)
    {
        var camera = Camera.Main(runtime)!;
        runtime.Input.SetPointer(true, camera.WorldToScreen(points[0]));
        runtime.Frame(Dt);
        int frames = Math.Max(1, (int)Math.Round(seconds / Dt));
        for (int i = 1; i <= frames; i++)
        {
            runtime.Input.SetPointer(true, camera.WorldToScreen(StrokePath.Along(points, (float)i / frames)));
            runtime.Frame(Dt);
        }
        runtime.Input.SetPointer(false, camera.WorldToScreen(points[^1]));
        runtime.Frame(Dt);
    }

    private static int DrawnLength(BattleManager battle)
    {
        foreach (var child in battle.lineFrame!.Children)
            if (child.GetComponent<line>() is { } l && !child.IsDestroyPending) return line.Tenths(l.lang);
        return 0;
    }
}
