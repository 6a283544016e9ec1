using Beeproof.Game.Battle.Replay;

namespace Beeproof.Desktop;

/// <summary>
/// The command line's replay options: <c>--export-replay PACK:LEVEL FILE</c> copies a level's kept replay out of
/// the data folder, <c>--replay FILE</c> reads one to play; each problem is one line and an exit code.
/// </summary>
public static class ReplayCommands
{
    /// <summary>Start-up frames a replay run allows before its level has even begun.</summary>
    public const int StartFrames = 600;

    public static int Export(string dataDir, (int Pack, int Level) level, string file)
    {
        var store = Path.Combine(dataDir, ReplayStore.Folder, ReplayStore.FileName(level.Pack, level.Level));
        if (!Beeproof.Engine.Services.RegularFile.Occupied(store))
        {
            Console.Error.WriteLine($"beeproof: level {level.Pack}:{level.Level} has no replay in {Path.GetDirectoryName(store)}");
            return ReplayRun.Unplayable;
        }
        ReplayRecord record;
        try
        {
            record = ReplayFile.Read(store);
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return ReplayRun.Unplayable;
        }
        try
        {
            ReplayFile.Write(file, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"beeproof: the replay could not be written to {Path.GetFullPath(file)} ({e.Message})");
            return 1;
        }
        Console.WriteLine($"beeproof: replay of {record.LevelName} ({record.Stars} stars, line {record.Length}) exported to {Path.GetFullPath(file)}");
        return 0;
    }

    /// <summary>The replay to play, or null with the message printed.</summary>
    public static ReplayRun? Read(string file)
    {
        try
        {
            return new ReplayRun(ReplayFile.Read(file));
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Frames enough for the whole replay headless: start-up, the strokes, the battle. A window has no limit: its
    /// player may first have to read and agree to the consent panel, and can close the window at any time.
    /// </summary>
    public static long? FrameLimit(ReplayRun run, bool headless) =>
        headless ? StartFrames + run.Record.Frames + ReplayWatch.OutcomeFrames + 120 : null;

    /// <summary>Prints how the replay went and gives the run's exit code.</summary>
    public static int Report(ReplayRun run, int runCode, bool agreed)
    {
        if (run.ExitCode is not { } code)
        {
            Console.Error.WriteLine(agreed
                ? $"beeproof: replay of {run.Record.LevelName} ended before its battle decided"
                : $"beeproof: replay of {run.Record.LevelName} did not start: this data folder holds no agreement to the game's terms yet (start the game once and agree)");
            return runCode != 0 ? runCode : ReplayRun.NotReproduced;
        }
        if (code == 0) Console.WriteLine($"beeproof: {run.Message}");
        else Console.Error.WriteLine($"beeproof: {run.Message}");
        return code;
    }
}
