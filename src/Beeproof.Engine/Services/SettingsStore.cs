using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beeproof.Engine.Services;

/// <summary>
/// The stored-settings store: ints and strings by key, kept in settings.json. <see cref="Save"/> writes the
/// whole store atomically (temporary file, flush to disk, rename over the old file), so an interrupted save
/// leaves the previous file as it was. A file that does not parse is moved aside as settings.json.bad-&lt;time&gt;
/// and the store starts empty. Reading a key through the wrong kind (an int stored, a string asked) treats it
/// as absent and logs it.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly GameLog log;
    private readonly Action<string, string> replaceFile;

    /// <param name="directory">Folder of settings.json, or null for a store that lives in memory only.</param>
    /// <param name="replaceFile">Moves the temporary file over the real one; replaceable so tests can interrupt a save.</param>
    public SettingsStore(string? directory, GameLog log, Action<string, string>? replaceFile = null)
    {
        this.log = log;
        this.replaceFile = replaceFile ?? ((from, to) => File.Move(from, to, overwrite: true));
        if (directory != null)
        {
            Directory.CreateDirectory(directory);
            path = Path.Combine(directory, FileName);
            Load();
        }
    }

    public string? FilePath => path;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v is int i) return i;
        log.Info($"settings: key \"{key}\" holds a string, read as an int; treated as absent");
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v is string s) return s;
        log.Info($"settings: key \"{key}\" holds an int, read as a string; treated as absent");
        return defaultValue;
    }

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Writes every value to settings.json atomically. A store without a folder does nothing.</summary>
    public void Save()
    {
        if (path == null) return;
        var obj = new JsonObject();
        foreach (var (k, v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            obj[k] = v is int i ? JsonValue.Create(i) : JsonValue.Create((string)v);
        var bytes = Encoding.UTF8.GetBytes(obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        replaceFile(tmp, path);
    }

    private void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            foreach (var (k, node) in root)
            {
                if (node is JsonValue jv && jv.TryGetValue(out int i)) values[k] = i;
                else if (node is JsonValue sv && sv.TryGetValue(out string? s)) values[k] = s;
                else log.Info($"settings: key \"{k}\" is neither an int nor a string; ignored");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            var aside = $"{path}.bad-{DateTime.Now:yyyyMMdd-HHmmss}";
            File.Move(path, aside, overwrite: true);
            log.Info($"settings: {path} could not be read ({e.Message}); kept aside as {Path.GetFileName(aside)}, starting from defaults");
        }
    }
}
