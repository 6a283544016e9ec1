using System.Buffers;
using System.Text.Json;

namespace Beeproof.Engine.Services;

/// <summary>
/// The stored-settings store: ints and strings by key, kept in settings.json. <see cref="Save"/> writes the
/// whole store atomically (a fresh temporary file, flush to disk, rename over the old file), so an interrupted
/// save leaves the previous file as it was. Anything at the file's place that is not one JSON object of ints and
/// strings (see <see cref="SettingsFileReader"/>) is moved aside as settings.json.bad-&lt;time&gt; (never over an
/// earlier copy) and the store starts empty. A save that cannot be written logs one line, keeps the values in
/// memory and is tried again by the next save. Reading a key through the wrong kind (an int stored, a string
/// asked) treats it as absent and logs it.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    /// <summary>Indented, and letters of any script written as they are rather than escaped.</summary>
    public static readonly JsonWriterOptions FileFormat = new()
    {
        Indented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly GameLog log;
    private readonly Action<string, string> replaceFile;
    /// <summary>What is wrong with a broken file that could not be moved aside yet: saving over it would lose it.</summary>
    private string? brokenFileInTheWay;
    private string? lastSaveProblem;
    private bool changed;
    private bool saveRequested;
    private double lastWriteTime = double.NegativeInfinity;
    private double clockNow;
    // The energy countdown saves every second, in battles too: the file is put together in buffers kept from one
    // write to the next, so a routine save makes next to no garbage.
    private readonly string? temporaryPath;
    private readonly FileInfo? temporaryFile;
    private readonly string? directory;
    private readonly List<string> sortedKeys = new();
    private readonly ArrayBufferWriter<byte> fileBytes = new();
    private readonly Utf8JsonWriter writer;

    /// <param name="directory">Folder of settings.json, or null for a store that lives in memory only.</param>
    /// <param name="replaceFile">Moves the temporary file over the real one; replaceable so tests can interrupt a save.</param>
    public SettingsStore(string? directory, GameLog log, Action<string, string>? replaceFile = null)
    {
        this.log = log;
        this.replaceFile = replaceFile ?? ((from, to) => File.Move(from, to, overwrite: true));
        writer = new Utf8JsonWriter(fileBytes, FileFormat);
        if (directory != null)
        {
            path = Path.Combine(directory, FileName);
            temporaryPath = path + ".tmp";
            temporaryFile = new FileInfo(temporaryPath);
            this.directory = Path.GetDirectoryName(path)!;
            Load();
        }
    }

    public string? FilePath => path;

    /// <summary>How many times the file has been written since the store was made.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Length in bytes of the file last written (0 before the first save).</summary>
    public int FileBytes { get; private set; }

    /// <summary>Whether the last save failed (the values are only in memory until a save succeeds).</summary>
    public bool SaveFailing => lastSaveProblem != null;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v is int i) return i;
        log.Warn($"settings: key \"{key}\" holds a string, read as an int; treated as absent");
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v is string s) return s;
        log.Warn($"settings: key \"{key}\" holds an int, read as a string; treated as absent");
        return defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Whether a value changed since the last successful write.</summary>
    public bool HasUnsavedChanges => changed;

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        changed = true;
    }

    /// <summary>
    /// Asks for a save within <see cref="SoonSeconds"/>: <see cref="Tick"/> writes the changes once that much time
    /// has passed since the last write, so a value changing every second (the energy countdown) costs at most one
    /// write a second, and several changes in a row cost one. These routine writes are atomic but not flushed to
    /// disk; <see cref="Save"/> is, for what must not be lost (a win, a purchase, quitting).
    /// </summary>
    public void SaveSoon() => saveRequested = true;

    public const double SoonSeconds = 1.0;

    /// <summary>Writes a requested save once <see cref="SoonSeconds"/> have passed since the last write (game time).</summary>
    public void Tick(double now)
    {
        clockNow = now;
        if (!saveRequested || now - lastWriteTime < SoonSeconds) return;
        saveRequested = false;
        Write(flushToDisk: false);
    }

    /// <summary>Writes any change still waiting (a requested save, or values set but not saved yet), at quitting.</summary>
    public void Flush()
    {
        saveRequested = false;
        Write(flushToDisk: true);
    }

    /// <summary>
    /// Writes every value to settings.json atomically and flushed to disk, at once, when anything changed since the
    /// last write (a pending <see cref="SaveSoon"/> is then done too). A store without a folder does nothing. A
    /// failure (the folder gone or read-only, a full disk, a folder in the way) never throws and never touches the
    /// last good file: it is logged once until a save succeeds again, and the next save tries again.
    /// </summary>
    public void Save()
    {
        saveRequested = false;
        Write(flushToDisk: true);
    }

    private void Write(bool flushToDisk)
    {
        if (path == null || !changed) return;
        var tmp = temporaryPath!;
        try
        {
            if (brokenFileInTheWay != null) KeepAside(brokenFileInTheWay);
            if (!Directory.Exists(directory)) Directory.CreateDirectory(directory!);
            var bytes = Serialize();
            WriteTemporary(tmp, bytes, flushToDisk);
            replaceFile(tmp, path);
            changed = false;
            lastWriteTime = clockNow;
            WriteCount++;
            FileBytes = bytes.Length;
            if (lastSaveProblem != null) log.Info($"settings: {path} saved again");
            lastSaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemporary();
            if (lastSaveProblem == null)
                log.Warn($"settings: {path} could not be saved ({e.Message}); playing on with the data in memory, trying again at the next save");
            lastSaveProblem = e.Message;
        }
    }

    /// <summary>The file's bytes: one JSON object of the values, keys in ordinal order.</summary>
    private ReadOnlySpan<byte> Serialize()
    {
        sortedKeys.Clear();
        foreach (var key in values.Keys) sortedKeys.Add(key);
        sortedKeys.Sort(StringComparer.Ordinal);
        fileBytes.ResetWrittenCount();
        writer.Reset();
        writer.WriteStartObject();
        foreach (var key in sortedKeys)
        {
            if (values[key] is int i) writer.WriteNumber(key, i);
            else writer.WriteString(key, (string)values[key]);
        }
        writer.WriteEndObject();
        writer.Flush();
        return fileBytes.WrittenSpan;
    }

    /// <summary>
    /// Writes a new temporary file. A leftover one (file or link) is removed first and the new one is created
    /// exclusively, so the write can never go through a link to somewhere else.
    /// </summary>
    private void WriteTemporary(string tmp, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        RemoveTemporary();
        using var handle = File.OpenHandle(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, fileOffset: 0);
        if (flushToDisk) RandomAccess.FlushToDisk(handle);
    }

    /// <summary>
    /// Removes a leftover temporary file or link (never what it points to); a real folder is left for the save to
    /// fail on.
    /// </summary>
    private void RemoveTemporary()
    {
        var info = temporaryFile!;
        info.Refresh();
        if (info.LinkTarget != null || info.Exists) File.Delete(info.FullName);
    }

    private void TryDeleteTemporary()
    {
        try
        {
            RemoveTemporary();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder itself is failing; the next save tries again.
        }
    }

    private void Load()
    {
        var problem = SettingsFileReader.Read(path!, values);
        if (problem == null) return;
        try
        {
            KeepAside(problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} could not be read ({problem}) nor moved aside ({e.Message}); starting from defaults, and no save replaces it until it can be moved");
        }
    }

    /// <summary>
    /// Moves whatever is at the file's place to a name of its own, settings.json.bad-&lt;time&gt;[-n]. Until that
    /// succeeds the broken file is remembered as in the way, so no save replaces it.
    /// </summary>
    private void KeepAside(string problem)
    {
        brokenFileInTheWay = RegularFile.Occupied(path!) ? problem : null;
        if (brokenFileInTheWay == null) return;
        var stamp = $"{path}.bad-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 2; RegularFile.Occupied(aside); n++) aside = $"{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path!, aside);
        else File.Move(path!, aside, overwrite: false);
        brokenFileInTheWay = null;
        log.Warn($"settings: {path} could not be read ({problem}); kept aside as {Path.GetFileName(aside)}, starting from defaults");
    }
}
