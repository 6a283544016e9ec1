namespace Beeproof.Engine.Services;

/// <summary>
/// The folder of the player's files (settings.json, game.log, host-calls.jsonl), made ready before anything is
/// written there: created when missing, and proved writable by creating and removing a small file in it.
/// </summary>
public static class DataFolder
{
    /// <summary>Creates <paramref name="folder"/> if needed; returns null when it is usable, else what is wrong.</summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder)) return "is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileAmongAncestors(folder) is { } file ? $"cannot be created: {file} is a file" : $"cannot be created ({e.Message})";
        }
        var probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The message would name the probe file, which means nothing to the player.
            return e is UnauthorizedAccessException ? "cannot be written to (permission denied)" : "cannot be written to";
        }
    }

    private static string? FileAmongAncestors(string folder)
    {
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(folder)); dir != null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return dir;
        return null;
    }
}
