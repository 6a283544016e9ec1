using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;
using Beeproof.Game.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Plays one level once with the real game, headless and silent, exactly as <c>--play PACK:LEVEL --seed N</c>
/// does with a script: the game boots through its loading screen (a player who has agreed to the terms, the
/// clock at <see cref="Now"/>), the main scene starts the level through the energy gate, and the stroke is drawn
/// with the pointer at 60 frames a second as a script's <c>draw</c> is. The battle runs until the game reports
/// a win or a loss. A fresh runtime and game session per battle, so nothing of one battle reaches the next,
/// and battles on several threads at once never meet.
/// </summary>
public static class LevelBattle
{
    /// <summary>The local clock the checked game starts at (<c>--now</c> of a replay).</summary>
    public static readonly DateTime Now = new(2026, 12, 23, 10, 0, 0);
    private const float Dt = 1f / 60f;
    /// <summary>Loading, the main menu and the energy gate take about two seconds; the rest is slack.</summary>
    private const int StartFrames = 60 * 8;
    /// <summary>The countdown decides 7 s after the stroke; the rest is slack.</summary>
    private const int BattleFrames = 60 * 10;

    /// <summary>One level, one stroke, one seed, one delay: the outcome and the drawn line's length.</summary>
    public static BattleResult Play(string levelsFolder, BattleJob job)
    {
        var start = Start(levelsFolder, job.Pack, job.Level, job.Seed);
        if (start.Battle == null) return new BattleResult(false, 0, 0, "the level did not start");
        var (runtime, battle, outcome) = (start.Runtime, start.Battle, start.Outcome);
        int delay = Frames(job.Delay);
        for (int i = 0; i < delay; i++) runtime.Frame(Dt);
        double wait = (start.Frames + delay - start.ReadyFrame) / 60.0;

        Draw(runtime, job.Stroke(), job.Seconds);
        if (!battle.drawOver) return new BattleResult(false, 0, 0, "the stroke did not start the battle", wait);
        int length = DrawnLength(battle);
        int stars = battle.Stars;
        for (int i = 0; i < BattleFrames && outcome.Won == null; i++) runtime.Frame(Dt);
        return outcome.Won == null
            ? new BattleResult(false, length, stars, "the battle reached no outcome", wait)
            : new BattleResult(outcome.Won.Value, length, stars, Wait: wait);
    }

    /// <summary>The level as it stands when it becomes drawable, and the strokes the checker tries on it.</summary>
    public static LevelSurvey Survey(string levelsFolder, int pack, int level)
    {
        var start = Start(levelsFolder, pack, level, seed: 1);
        if (start.Battle == null) return new LevelSurvey([], "the level did not start");
        return new LevelSurvey(TrialStrokes.For(pack, level, start.Battle, PhysicsWorld.For(start.Runtime.Scenes.Active!)));
    }

    private sealed record Started(Runtime Runtime, BattleManager? Battle, OutcomeRecorder Outcome, int Frames, int ReadyFrame);

    /// <summary>
    /// Boots the game as the desktop does for <c>--play</c> and runs frames until the level takes a stroke.
    /// <see cref="Started.ReadyFrame"/> is the frame a script's first command runs on (the loading screen gone).
    /// </summary>
    private static Started Start(string levelsFolder, int pack, int level, int seed)
    {
        var log = new GameLog(null, echoToStderr: false);
        var settings = new SettingsStore(null, log);
        settings.SetInt(LoadUI.AgreedKey, 1);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Now = Now, Headless = true, Log = log, Settings = settings });
        GameBoot.Install(runtime, new GameLaunch { LevelsDir = levelsFolder, LevelsMayBeSkipped = true, Play = (pack, level) });
        var outcome = new OutcomeRecorder();
        GameSession.Of(runtime).Platform.initSDK(outcome);

        int ready = -1;
        for (int frame = 0; frame < StartFrames; frame++)
        {
            if (ready < 0 && LoadUI.ReadyForInput(runtime)) ready = frame;
            if (ready >= 0 && GameCentre.instance?.battle_M is { gameIng: true, canDrow: true } battle)
                return new Started(runtime, battle, outcome, frame, ready);
            runtime.Frame(Dt);
        }
        return new Started(runtime, null, outcome, StartFrames, ready);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>Draws the stroke with the pointer frame by frame, as a script's <c>draw</c> does.</summary>
    private static void Draw(Runtime runtime, IReadOnlyList<Vector2> points, float seconds)
    {
        var camera = Camera.Main(runtime)!;
        foreach (var (held, world) in StrokePath.PointerFrames(points, seconds))
        {
            runtime.Input.SetPointer(held, camera.WorldToScreen(world));
            runtime.Frame(Dt);
        }
    }

    private static int DrawnLength(BattleManager battle)
    {
        foreach (var child in battle.lineFrame!.Children)
            if (child.GetComponent<line>() is { } l && !child.IsDestroyPending) return line.Tenths(l.lang);
        return 0;
    }
}
