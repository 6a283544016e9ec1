namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// One line a worker is given: a battle to play, or a level to survey for the strokes to try on it (exactly one
/// of the two is set). The answer carries the matching half.
/// </summary>
public sealed record WorkerJob(BattleJob? Battle = null, LevelRef? Survey = null);

/// <summary>A level of a pack.</summary>
public sealed record LevelRef(int Pack, int Level);

/// <summary>A worker's answer to a <see cref="WorkerJob"/>.</summary>
public sealed record WorkerAnswer(BattleResult? Battle = null, LevelSurvey? Survey = null)
{
    /// <summary>The answer for <paramref name="job"/> when it could not be played: the error in the half it asked for.</summary>
    public static WorkerAnswer Failed(WorkerJob job, string error) => job.Survey != null
        ? new WorkerAnswer(Survey: new LevelSurvey([], error))
        : new WorkerAnswer(new BattleResult(false, 0, 0, error));
}
