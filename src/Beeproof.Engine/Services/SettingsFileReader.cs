using System.Text.Json;
using System.Text.Unicode;

namespace Beeproof.Engine.Services;

/// <summary>
/// Reads settings.json into values without trusting what is there: the file must be one JSON object whose
/// values are whole numbers (32-bit) or strings, each key once, in valid UTF-8, at most
/// <see cref="MaxBytes"/> long. Whatever sits at the path is looked at before it is opened
/// (<see cref="RegularFile"/>), so a folder, a link to nothing, a link loop, a pipe or a device is reported
/// rather than read (a pipe would block, a device never ends).
/// </summary>
public static class SettingsFileReader
{
    /// <summary>A real settings file is a few kilobytes; anything longer is not one of ours.</summary>
    public const int MaxBytes = 1 << 20;

    private const string NoBytes = "it holds no bytes (an empty file, a pipe or a device)";
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 2 };

    /// <summary>
    /// Fills <paramref name="values"/> from the file at <paramref name="path"/>. Returns null when the file was
    /// read (or nothing is there), else what is wrong with it; <paramref name="values"/> is then left empty.
    /// </summary>
    public static string? Read(string path, Dictionary<string, object> values)
    {
        values.Clear();
        var problem = ReadInto(path, values);
        if (problem != null) values.Clear();
        return problem;
    }

    private static string? ReadInto(string path, Dictionary<string, object> values)
    {
        if (!RegularFile.Occupied(path)) return null;
        if (RegularFile.Problem(path, MaxBytes) is { } problem) return problem;
        // Pipes and devices the system could not name report no length, like an empty file: none holds settings.
        if (RegularFile.Length(path) == 0) return NoBytes;
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
        if (bytes.Length == 0) return NoBytes;
        var text = bytes.AsSpan();
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        if (!Utf8.IsValid(text)) return "it holds bytes that are not UTF-8 text";
        return ReadObject(text.ToArray(), values);
    }

    private static string? ReadObject(byte[] text, Dictionary<string, object> values)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, Strict);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"the top level is {doc.RootElement.ValueKind}, not an object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
                else if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i)) values[p.Name] = i;
                else return $"key \"{p.Name}\" holds {p.Value.GetRawText()}, neither a whole number nor a string";
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: an escaped string that is not valid text, such as a lone "\uD800".
            return e.Message;
        }
    }
}
