namespace Beeproof.Engine.Services;

/// <summary>
/// Diagnostic lines of the game, written as they stand to game.log in the data directory. Warnings (something
/// the player or a maintainer should know: data that could not be saved, a missing font) are also echoed to
/// stderr; the ordinary lines are echoed only in a verbose run. The last lines are also kept in memory for tests
/// and the dump. A game.log that cannot be opened (a folder, a link or a pipe in its place, no permission) is
/// reported once on stderr and every line goes to stderr instead. The file is kept to a size (<see cref="LogFile"/>).
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 5000;
    private LogFile? file;
    private readonly bool echoToStderr;
    private bool verbose;
    private readonly Queue<string> recent = new();
    private readonly object gate = new();

    /// <param name="path">game.log path, or null to keep lines in memory only.</param>
    /// <param name="echoToStderr">False to keep stderr free of every line (tests, worker processes).</param>
    /// <param name="verbose">Echo the ordinary lines too, not only the warnings.</param>
    public GameLog(string? path, bool echoToStderr = true, bool verbose = false)
    {
        this.echoToStderr = echoToStderr;
        this.verbose = verbose;
        if (path == null) return;
        try
        {
            file = new LogFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.echoToStderr = true;
            this.verbose = true;
            var why = Directory.Exists(path) ? "it is a folder" : e.Message;
            Console.Error.WriteLine($"game.log: {Path.GetFullPath(path)} cannot be opened ({why}); log lines go to standard error only");
        }
    }

    /// <summary>Whether lines reach a game.log file (false when there is none or it could not be opened).</summary>
    public bool WritesFile => file != null;

    /// <summary>An ordinary line: game.log only, unless the run is verbose.</summary>
    /// <param name="echo">False for a line the caller shows on stderr in its own form, so it appears there once.</param>
    public void Info(string line, bool echo = true) => Write(line, echo && verbose);

    /// <summary>A line worth the player's attention: game.log and stderr.</summary>
    public void Warn(string line) => Write(line, echo: true);

    private void Write(string line, bool echo)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines) recent.Dequeue();
            WriteToFile(line);
        }
        if (echo && echoToStderr) Console.Error.WriteLine(line);
    }

    /// <summary>A failing game.log (a full disk) must not stop the game: the lines carry on to stderr.</summary>
    private void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"game.log: cannot be written ({e.Message}); log lines go to standard error only");
            try { file.Dispose(); } catch (IOException) { }
            file = null;
            verbose = true;
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public bool Contains(string text)
    {
        lock (gate) return recent.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
