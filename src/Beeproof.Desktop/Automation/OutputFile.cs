namespace Beeproof.Desktop.Automation;

/// <summary>
/// A file the run writes at its end (<c>--dump</c>, <c>--screenshot</c>), checked at start so a path that can
/// never be written is a command-line mistake rather than a failure after the whole run.
/// </summary>
public static class OutputFile
{
    /// <summary>Throws <see cref="UsageException"/> naming <paramref name="option"/> when <paramref name="file"/> cannot be written.</summary>
    public static void Require(string option, string? file)
    {
        if (file != null && Problem(file) is { } problem)
            throw new UsageException($"option {option} cannot write '{file}': {problem}");
    }

    /// <summary>
    /// Null when <paramref name="file"/> can be written (its folder may still have to be made), else why not. An
    /// existing file is opened for writing without changing it; otherwise a probe file is made and removed in the
    /// nearest folder that exists.
    /// </summary>
    public static string? Problem(string file)
    {
        var full = Path.GetFullPath(file);
        if (Directory.Exists(full)) return "it is a folder";
        string? dir = Path.GetDirectoryName(full);
        while (dir != null && !Directory.Exists(dir))
        {
            if (File.Exists(dir)) return $"{dir} is a file, not a folder";
            dir = Path.GetDirectoryName(dir);
        }
        if (File.Exists(full)) return Opens(() => new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite), e => e.Message);
        if (dir == null) return null;
        var probe = Path.Combine(dir, $".write-test-{Guid.NewGuid():N}");
        return Opens(() => new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose),
            _ => $"the folder {dir} cannot be written to");
    }

    private static string? Opens(Func<FileStream> open, Func<Exception, string> problem)
    {
        try
        {
            open().Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return problem(e);
        }
    }
}
