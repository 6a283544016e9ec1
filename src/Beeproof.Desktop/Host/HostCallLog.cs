using Beeproof.Engine.Services;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beeproof.Desktop.Host;

/// <summary>
/// host-calls.jsonl: one JSON object a line for every call the game makes on the host, with the game time
/// in seconds, the method name and the arguments in order (strings, booleans and numbers as JSON values),
/// e.g. {"t":1.25,"method":"postMessage_KZW","args":["startGame_0_1","battle","0"]}. Each line is flushed
/// as it is written, so the file is complete up to the last call even if the game is killed, and the file is
/// kept to a size (<see cref="LogFile"/>). A file that cannot be opened or written (a full disk, a folder or a
/// pipe in its place, a read-only folder) never stops the game: it is said once in game.log and the calls go
/// on unrecorded.
/// </summary>
public sealed class HostCallLog : IDisposable
{
    public const string FileName = "host-calls.jsonl";
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private LogFile? file;
    private readonly GameLog log;
    private readonly object gate = new();

    /// <param name="directory">Folder of the file (appended to), or null to keep no file.</param>
    /// <param name="log">Where a failing file is reported.</param>
    public HostCallLog(string? directory, GameLog log)
    {
        this.log = log;
        if (directory == null) return;
        var path = Path.Combine(directory, FileName);
        try
        {
            file = new LogFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"{FileName}: {Path.GetFullPath(path)} cannot be opened ({e.Message}); host calls are not recorded");
        }
    }

    public static string Format(double time, string method, IReadOnlyList<object> args)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(time, 3));
            w.WriteString("method", method);
            w.WriteStartArray("args");
            foreach (var a in args) WriteValue(w, a);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object a)
    {
        switch (a)
        {
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f: w.WriteNumberValue(f); break;
            case double d: w.WriteNumberValue(d); break;
            default: w.WriteStringValue(Convert.ToString(a, CultureInfo.InvariantCulture)); break;
        }
    }

    public void Append(double time, string method, IReadOnlyList<object> args)
    {
        if (file == null) return;
        var line = Format(time, method, args);
        lock (gate)
        {
            if (file == null) return;
            try
            {
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warn($"{FileName}: cannot be written ({e.Message}); host calls are no longer recorded");
                file.Dispose();
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
