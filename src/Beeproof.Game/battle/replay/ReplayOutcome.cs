namespace Beeproof.Game.Battle.Replay;

/// <summary>How a played replay ended, against what its record says.</summary>
public sealed record ReplayOutcome(bool Won, int Stars, int Length, int Steps, string Trace, ReplayRecord Record)
{
    /// <summary>The same win, the same stars and line, every body in the same place at every step.</summary>
    public bool Reproduced => Won && Stars == Record.Stars && Length == Record.Length && Steps == Record.Steps && Trace == Record.Trace;

    /// <summary>One line for the log and the command line.</summary>
    public string Message => Reproduced
        ? $"replay of {Record.LevelName} reproduced its win: {Stars} stars, line {Length}, {Steps} steps, trace {Trace}"
        : $"replay of {Record.LevelName} did not reproduce its win: got {(Won ? "a win" : "a loss")} with {Stars} stars, line {Length}, {Steps} steps, trace {Trace}; recorded {Record.Stars} stars, line {Record.Length}, {Record.Steps} steps, trace {Record.Trace}";
}
