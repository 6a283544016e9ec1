using System.Text.Json;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Battle.Replay;

/// <summary>A replay file that cannot be played: the message says why, in one line.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException(string message) : base(message) { }
}

/// <summary>
/// Reads and writes replay files. A file comes from outside (an export, a download), so reading is bounded in
/// size and every field is checked before anything is played; writing goes through a temporary file and a
/// rename, so a crash never leaves half a replay.
/// </summary>
public static class ReplayFile
{
    /// <summary>A replay is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxBytes = 256 * 1024;
    public const int MaxStrokes = 32;
    /// <summary>Ten minutes of drawing frames at 60 a second.</summary>
    public const int MaxFrames = 60 * 60 * 10;
    public const int MaxLevel = 10_000;
    /// <summary>How far from the level a recorded point may lie, in world units.</summary>
    public const float MaxCoordinate = 100;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    public static string ToJson(ReplayRecord record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads and checks the replay in <paramref name="path"/>.</summary>
    public static ReplayRecord Read(string path)
    {
        // A pipe or a device at the replay's place would block or never end: only a plain file is opened.
        if (RegularFile.Problem(path, long.MaxValue) is { } problem) throw new ReplayFileException($"{path}: not a replay: {problem}");
        if (RegularFile.Occupied(path) && RegularFile.Length(path) is var length and > MaxBytes)
            throw new ReplayFileException($"{path}: not a replay: {length} bytes, a replay has at most {MaxBytes}");
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"{path}: cannot be read ({e.Message})");
        }
        return Parse(bytes, path);
    }

    /// <summary>Parses and checks a replay; <paramref name="name"/> names it in messages.</summary>
    public static ReplayRecord Parse(ReadOnlySpan<byte> json, string name)
    {
        ReplayRecord? record;
        try
        {
            record = JsonSerializer.Deserialize<ReplayRecord>(json, Options);
        }
        catch (JsonException e)
        {
            throw new ReplayFileException($"{name}: not a replay: {e.Message}");
        }
        if (record == null) throw new ReplayFileException($"{name}: not a replay: the file holds null");
        var problem = Problem(record);
        if (problem != null) throw new ReplayFileException($"{name}: not a playable replay: {problem}");
        return record;
    }

    /// <summary>What makes the record unplayable, or null when every field is in range.</summary>
    public static string? Problem(ReplayRecord r)
    {
        if (r.Format != ReplayRecord.CurrentFormat) return $"format {r.Format}, this game plays format {ReplayRecord.CurrentFormat}";
        if (r.Pack < 0 || r.Pack >= Core.DataManager.PackCount) return $"pack {r.Pack}: packs are 0 to {Core.DataManager.PackCount - 1}";
        if (r.Level is < 1 or > MaxLevel) return $"level {r.Level}: levels are 1 to {MaxLevel}";
        if (!IsHex16(r.LevelRows)) return "\"levelRows\" must be 16 hex digits";
        if (!IsHex16(r.Trace)) return "\"trace\" must be 16 hex digits";
        if (r.Draws is < 0 or > Engine.Services.RandomService.MaxRestoreDraws) return $"draws {r.Draws}: at most {Engine.Services.RandomService.MaxRestoreDraws}";
        if (!(r.Remainder >= 0 && r.Remainder < Engine.Runtime.FixedStep)) return $"remainder {r.Remainder}: must lie in [0, {Engine.Runtime.FixedStep})";
        if (r.LeadSteps is < 0 or > 4) return $"leadSteps {r.LeadSteps}: 0 to 4";
        if (r.Stars is < 1 or > 3) return $"stars {r.Stars}: a win has 1 to 3";
        if (r.Length < 0 || r.Steps < 0 || r.Steps > MaxFrames * 2) return "length and steps must be whole numbers in range";
        if (r.Strokes == null || r.Strokes.Count is < 1 or > MaxStrokes) return $"a replay has 1 to {MaxStrokes} strokes";
        int free = 0;
        for (int i = 0; i < r.Strokes.Count; i++)
        {
            var s = r.Strokes[i];
            if (s?.Points == null) return $"stroke {i + 1} has no points";
            if (s.At < free) return $"stroke {i + 1} starts at frame {s.At}, before the last one ended";
            if (s.At > MaxFrames || s.Count is < 0 or > MaxFrames) return $"stroke {i + 1} lies past {MaxFrames} frames";
            if (s.Points.Count % 2 != 0) return $"stroke {i + 1}: points come in x, y pairs";
            foreach (var v in s.Points)
                if (!float.IsFinite(v) || Math.Abs(v) > MaxCoordinate) return $"stroke {i + 1}: a point lies outside ±{MaxCoordinate}";
            // The release takes a frame of its own.
            free = s.At + s.Count + 1;
            if (free > MaxFrames) return $"the strokes run past {MaxFrames} frames";
        }
        if (r.Strokes[^1].Count < 2) return "the last stroke has fewer than 2 points, so it cannot start the battle";
        return null;
    }

    private static bool IsHex16(string? s) => s is { Length: 16 } && s.All(Uri.IsHexDigit);

    /// <summary>Writes <paramref name="record"/> to <paramref name="path"/> atomically (<see cref="AtomicFile"/>: a link planted at the temporary file's name is removed, not written through).</summary>
    public static void Write(string path, ReplayRecord record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.Write(path, stream => JsonSerializer.Serialize(stream, record, Options));
    }
}
