using Beeproof.Engine;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Core;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// Plays the replay of <c>--replay FILE</c> once the main scene runs and ends the program with its result: the
/// level must exist and still have the rows the replay was made on; the replay starts at the next frame's
/// beginning, where a tap on the level select starts a level, and it ends when the battle decided or when it
/// has had time enough to (<see cref="ReplayWatch.FrameBudget"/>).
/// </summary>
public sealed class ReplayLauncher : Component
{
    public ReplayRun? Run;
    private ReplayWatch? watch;
    private int frames;
    private bool asked;

    protected override void Update(float dt)
    {
        if (Run == null) return;
        if (!asked)
        {
            asked = true;
            Begin(Run);
            return;
        }
        if (watch != null && !watch.Left && ++frames > watch.FrameBudget) watch.Leave();
    }

    private void Begin(ReplayRun run)
    {
        var record = run.Record;
        var centre = GameCentre.instance;
        if (centre == null)
        {
            Finish(ReplayRun.Unplayable, $"replay of {record.LevelName}: the game has no level area");
            return;
        }
        if (record.Level > DataManager.maxLevel[record.Pack])
        {
            Finish(ReplayRun.Unplayable, $"replay of {record.LevelName}: pack {record.Pack} has levels 1 to {DataManager.maxLevel[record.Pack]}");
            return;
        }
        var rows = LevelFingerprint.Of(centre.CheckData(record.Pack), record.Level);
        if (rows != record.LevelRows)
        {
            Finish(ReplayRun.Unplayable,
                $"replay of {record.LevelName} was made on another version of the level (rows {record.LevelRows}, the level now has {rows})");
            return;
        }
        Runtime.Post(() =>
        {
            PlayLauncher.HideMainMenu(Scene);
            watch = ReplayWatch.Play(record);
            if (watch == null) Finish(ReplayRun.Unplayable, $"replay of {record.LevelName}: the game has no level area");
            else watch.Ended += Ended;
        });
    }

    private void Ended(ReplayWatch w)
    {
        var outcome = w.Outcome;
        if (outcome == null && frames <= w.FrameBudget) Finish(ReplayRun.NotReproduced, $"replay of {w.Record.LevelName} was left before its battle decided");
        else if (outcome == null) Finish(ReplayRun.NotReproduced, $"replay of {w.Record.LevelName} did not reproduce its win: the battle reached no outcome");
        else Finish(outcome.Reproduced ? 0 : ReplayRun.NotReproduced, outcome.Message);
    }

    private void Finish(int code, string message)
    {
        Run!.End(code, message);
        Runtime.Log.Info(message, echo: false);
        Runtime.Quit(code);
    }
}
