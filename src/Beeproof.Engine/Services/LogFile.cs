using System.Text;

namespace Beeproof.Engine.Services;

/// <summary>
/// A log the game appends lines to (game.log, host-calls.jsonl), kept to a size: once a line would take it
/// past <see cref="MaxBytes"/> it is renamed NAME.1 (replacing the older one) and a new file begins, so the
/// logs of a game played for months take at most twice that. Each line is flushed as it is written, so the file
/// is whole up to its last line even if the game is killed. Only a plain file (or none yet) is opened: a link
/// would send the lines elsewhere and a pipe would block the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 4 << 20;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly string path;
    private FileStream stream;
    private long length;

    /// <exception cref="IOException">Something other than a plain file is at the path, or it cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">No permission.</exception>
    public LogFile(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        stream = Open();
        if (length > MaxBytes) Rotate();
    }

    public long MaxBytes { get; }

    /// <summary>The rotated older part of the log.</summary>
    public static string OlderPart(string path) => path + ".1";

    /// <exception cref="IOException">The line could not be written (a full disk).</exception>
    public void WriteLine(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        if (length > 0 && length + bytes.Length > MaxBytes) Rotate();
        stream.Write(bytes);
        stream.Flush();
        length += bytes.Length;
    }

    private FileStream Open()
    {
        if (new FileInfo(path).LinkTarget is { } link) throw new IOException($"it is a link (to {link})");
        if (RegularFile.Problem(path, long.MaxValue) is { } problem) throw new IOException(problem);
        var opened = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = opened.Length;
        return opened;
    }

    private void Rotate()
    {
        stream.Dispose();
        File.Move(path, OlderPart(path), overwrite: true);
        stream = Open();
    }

    public void Dispose() => stream.Dispose();
}
