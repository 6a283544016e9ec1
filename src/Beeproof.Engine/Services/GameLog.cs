namespace Beeproof.Engine.Services;

/// <summary>
/// Diagnostic lines of the game, written as they stand to game.log in the data directory and to stderr.
/// The last lines are also kept in memory for tests and the dump.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 5000;
    private readonly StreamWriter? file;
    private readonly bool echoToStderr;
    private readonly Queue<string> recent = new();
    private readonly object gate = new();

    /// <param name="path">game.log path, or null to keep lines in memory only.</param>
    public GameLog(string? path, bool echoToStderr = true)
    {
        this.echoToStderr = echoToStderr;
        if (path != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Info(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines) recent.Dequeue();
            file?.WriteLine(line);
        }
        if (echoToStderr) Console.Error.WriteLine(line);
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
