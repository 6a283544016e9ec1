namespace Beeproof.Engine.Services;

/// <summary>
/// One game per data folder: an exclusive lock on <c>game.lock</c> in the folder, held for the life of the
/// process (the system lets go of it when the process ends, however it ends). A second game on the same folder
/// would save over the first one's wins, own levels and replays, so it is refused instead.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";
    /// <summary>The error of a file another process holds: EWOULDBLOCK from flock on Unix, ERROR_SHARING_VIOLATION on Windows.</summary>
    private static readonly int[] HeldElsewhere = [11, unchecked((int)0x80070020)];
    private readonly FileStream handle;

    private DataFolderLock(FileStream handle) => this.handle = handle;

    /// <summary>The one line a second game on <paramref name="folder"/> says before it exits.</summary>
    public static string InUse(string folder) => $"another Beeproof is already running on the data folder {folder}";

    /// <summary>Takes the lock of <paramref name="folder"/>, or returns null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made (a folder or a link in its place, the folder failing).</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var info = new FileInfo(path);
        if (info.LinkTarget != null || Directory.Exists(path))
            throw new IOException($"{path} is not a plain file");
        try
        {
            // On Unix an unshared handle is an exclusive advisory lock of the whole file (flock), not a
            // mandatory one: every game takes it the same way.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
    }

    public void Dispose() => handle.Dispose();
}
