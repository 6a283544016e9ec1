namespace Beeproof.Game.Battle.Replay;

/// <summary>A replay the command line asked to play, and once it is over, how it went.</summary>
public sealed class ReplayRun
{
    /// <summary>Exit code of a replay that cannot be played: a bad file, another level, a changed level.</summary>
    public const int Unplayable = 4;

    /// <summary>Exit code of a replay that played but did not give its recorded win.</summary>
    public const int NotReproduced = 5;

    public ReplayRun(ReplayRecord record) => Record = record;

    public ReplayRecord Record { get; }

    /// <summary>0 once the replay reproduced its win; null while it has not ended.</summary>
    public int? ExitCode { get; private set; }

    public string Message { get; private set; } = "";

    public void End(int exitCode, string message)
    {
        ExitCode = exitCode;
        Message = message;
    }
}
