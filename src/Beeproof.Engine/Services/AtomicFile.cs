namespace Beeproof.Engine.Services;

/// <summary>
/// Replaces a file whole, the way settings.json is saved: the bytes go to a temporary file beside it
/// (".NAME.tmp"), created new after any leftover of that name is removed (a leftover link is removed, never
/// followed), flushed to disk and renamed over the file. A crash leaves the old file or the new one, never half
/// of one; a leftover temporary file is removed by the next write or at start (<see cref="TemporarySuffix"/>).
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>The temporary file a write of <paramref name="path"/> goes through; <paramref name="tag"/> tells apart writers of one path that may run at once.</summary>
    public static string TemporaryOf(string path, string? tag = null)
    {
        var full = Path.GetFullPath(path);
        var name = "." + Path.GetFileName(full) + (tag == null ? "" : "." + tag) + TemporarySuffix;
        return Path.Combine(Path.GetDirectoryName(full)!, name);
    }

    public static void Write(string path, ReadOnlySpan<byte> bytes, string? tag = null)
    {
        var tmp = TemporaryOf(path, tag);
        try
        {
            RemoveLeftover(tmp);
            using (var handle = File.OpenHandle(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryRemove(tmp);
            throw;
        }
    }

    /// <summary>Writes what <paramref name="write"/> puts into a stream.</summary>
    public static void Write(string path, Action<Stream> write, string? tag = null)
    {
        using var buffer = new MemoryStream();
        write(buffer);
        Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), tag);
    }

    /// <summary>
    /// Removes a leftover temporary file or link (never what a link points to); a folder in its place is left
    /// for the write to fail on.
    /// </summary>
    public static void RemoveLeftover(string tmp)
    {
        var info = new FileInfo(tmp);
        if (info.LinkTarget != null || info.Exists) File.Delete(info.FullName);
    }

    private static void TryRemove(string tmp)
    {
        try
        {
            RemoveLeftover(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder itself is failing; the next write removes it.
        }
    }
}
