using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;

namespace Beeproof.Game.Battle.Replay;

/// <summary>
/// One showing of a replay: the level is built as for an attempt (without the energy gate), the recorded state
/// is put back at the first drawing frame, and the recorded strokes take the pointer's place, so the level plays
/// exactly as it did; the HUD shows the star line and the countdown, the replay bar a way out. Watching pays,
/// spends and records nothing: the battle hands its outcome here instead of to the result screens, and leaving
/// (at any moment) puts back the pack and level the player had and shows the screen the replay came from.
/// </summary>
public sealed class ReplayWatch : IPointerTape
{
    /// <summary>Frames a replay may take past its last stroke before it counts as having no outcome (the countdown takes 7 s).</summary>
    public const int OutcomeFrames = 60 * 12;

    private readonly BattleManager battle;
    private readonly lineControl control;
    private readonly FadeGroup? caller;
    private readonly float callerAlpha;
    private readonly bool callerTouch;
    private readonly int levelType, theCheck, restartNum;
    private readonly bool inGame;
    private int frame, strokeIndex;

    private ReplayWatch(BattleManager battle, lineControl control, ReplayRecord record, FadeGroup? caller)
    {
        this.battle = battle;
        this.control = control;
        this.caller = caller;
        Record = record;
        levelType = DataManager.levelType;
        theCheck = battle.theCheck;
        restartNum = battle.restartNum;
        inGame = GameCentre.instance?.isInGame ?? false;
        if (caller != null)
        {
            callerAlpha = caller.Alpha;
            callerTouch = caller.Touch;
        }
    }

    public ReplayRecord Record { get; }

    /// <summary>Set once the battle decided (or the replay was left before).</summary>
    public ReplayOutcome? Outcome { get; private set; }

    public bool Left { get; private set; }

    /// <summary>Runs when the replay is over: decided and shown, or left.</summary>
    public event Action<ReplayWatch>? Ended;

    /// <summary>
    /// Plays <paramref name="record"/> now, over whatever shows; <paramref name="caller"/>, the screen it is watched
    /// from, is hidden meanwhile and comes back as it was. Null when the game has no level to play it in.
    /// </summary>
    public static ReplayWatch? Play(ReplayRecord record, FadeGroup? caller = null)
    {
        var centre = GameCentre.instance;
        if (centre?.battle_M is not { } battle || centre.LineControl is not { } control) return null;
        battle.watch?.Leave();
        var watch = new ReplayWatch(battle, control, record, caller);
        if (caller != null)
        {
            caller.Alpha = 0;
            caller.Touch = false;
        }
        DataManager.levelType = record.Pack;
        control.Tape = watch;
        battle.Watch(watch);
        battle.gameStart(record.Level);
        centre.ReplayUI?.showReplayBar(watch);
        battle.Runtime.Log.Info($"replay of {record.LevelName} plays");
        return watch;
    }

    /// <summary>Frames the strokes take, plus time for the battle to decide.</summary>
    public int FrameBudget => Record.Frames + OutcomeFrames + 60;

    public PointerFrame Next()
    {
        if (frame == 0) RestoreStart();
        int i = frame++;
        var strokes = Record.Strokes;
        while (strokeIndex < strokes.Count && i > strokes[strokeIndex].At + strokes[strokeIndex].Count) strokeIndex++;
        if (strokeIndex >= strokes.Count) return default;
        var s = strokes[strokeIndex];
        if (i < s.At) return default;
        int k = i - s.At;
        if (k < s.Count) return new PointerFrame(k == 0, true, false, new Vector2(s.Points[2 * k], s.Points[2 * k + 1]));
        return new PointerFrame(s.Count == 0, false, true, default);
    }

    /// <summary>The state the attempt was in at its first drawing frame: steps run, frame time gathered, random stream.</summary>
    private void RestoreStart()
    {
        var runtime = battle.Runtime;
        var world = PhysicsWorld.For(battle.Scene);
        for (int i = 0; i < Record.LeadSteps; i++) world.Step(Runtime.FixedStep);
        runtime.FixedStepRemainder = Record.Remainder;
        runtime.Random.Restore(Record.Seed, Record.Draws);
    }

    /// <summary>The battle decided: called by the battle manager at the outcome, before its result pause.</summary>
    public void Decided(bool won, int stars, int length, ReplayRecorder? recorder)
    {
        if (Outcome != null) return;
        Outcome = new ReplayOutcome(won, stars, length, recorder?.Steps ?? 0, ReplayRecorder.Hex(recorder?.Trace ?? 0), Record);
        battle.Runtime.Log.Info(Outcome.Message);
    }

    /// <summary>Leaves the replay: the level goes, the player's pack and level come back, so does the calling screen.</summary>
    public void Leave()
    {
        if (Left) return;
        Left = true;
        if (battle.Unwatch(this))
        {
            battle.gameIng = false;
            battle.FreshGame();
            GameCentre.instance?.GameUI?.hideGameUI();
        }
        if (control.Tape == this) control.Tape = null;
        DataManager.levelType = levelType;
        battle.theCheck = theCheck;
        battle.restartNum = restartNum;
        if (GameCentre.instance is { } centre)
        {
            centre.isInGame = inGame;
            centre.ReplayUI?.hideReplayBar();
        }
        if (caller != null)
        {
            caller.Alpha = callerAlpha;
            caller.Touch = callerTouch;
        }
        Ended?.Invoke(this);
    }
}
