using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Core;

/// <summary>
/// Reads a pack's reference solutions: <c>solutions/NAME.json</c> beside the level tables, one object with a
/// "levels" array whose items are {"check": level, "seconds": drawing time, "teaching": bool, "points":
/// [[x, y], ...]} in world units (at least two points). A broken file fails with a
/// <see cref="LevelTableException"/> naming the file, the item and the field.
/// </summary>
public static class LevelSolutions
{
    public const string Folder = "solutions";

    /// <summary>The longest drawing time a solution may take: a battle replays it before the countdown starts.</summary>
    public const float MaxSeconds = 30;

    /// <summary>The most points a solution may hold (a stroke drawn at 60 frames a second for <see cref="MaxSeconds"/> has 1,800).</summary>
    public const int MaxPoints = 5000;

    /// <summary>How far from the level a point may lie, in world units (the level spans about ±5).</summary>
    public const float MaxCoordinate = 100;

    /// <summary>Where the solutions of pack <paramref name="pack"/> live for the tables in <paramref name="levelsFolder"/>.</summary>
    public static string PathFor(string levelsFolder, int pack) => Path.Combine(levelsFolder, Folder, LevelPacks.JsonFileName(pack));

    /// <summary>The solutions of pack <paramref name="pack"/> by level number; an empty set when the file does not exist.</summary>
    public static IReadOnlyDictionary<int, LevelSolution> Load(string levelsFolder, int pack)
    {
        var path = PathFor(levelsFolder, pack);
        if (!RegularFile.Occupied(path)) return new Dictionary<int, LevelSolution>();
        try
        {
            return Parse(RegularFile.ReadAllText(path, LevelTable.MaxFileBytes), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelTableException(e.Message, e);
        }
    }

    /// <summary>
    /// The text of a solutions file, one level per line as the shipped ones are written, points to two decimals
    /// (as script <c>draw</c> takes them).
    /// </summary>
    public static string Format(IEnumerable<LevelSolution> solutions)
    {
        static string N(float v) => (Math.Round(v, 2) + 0.0).ToString("0.0#", CultureInfo.InvariantCulture);
        var items = solutions.OrderBy(s => s.Check).Select(s =>
            $"{{\"check\":{s.Check},\"seconds\":{N(s.Seconds)},\"teaching\":{(s.Teaching ? "true" : "false")},\"points\":["
            + string.Join(",", s.Points.Select(p => $"[{N(p.X)},{N(p.Y)}]")) + "]}");
        return "{\"levels\":[\n  " + string.Join(",\n  ", items) + "\n]}\n";
    }

    public static IReadOnlyDictionary<int, LevelSolution> Parse(string json, string fileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new LevelTableException($"{fileName}: not valid JSON at line {e.LineNumber + 1}: {e.Message}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("levels", out var levels)
                || levels.ValueKind != JsonValueKind.Array)
                throw new LevelTableException($"{fileName}: expected an object with a \"levels\" array");
            var result = new Dictionary<int, LevelSolution>();
            int index = 0;
            foreach (var item in levels.EnumerateArray())
            {
                index++;
                var solution = ReadItem(item, $"{fileName}, level item {index}");
                if (!result.TryAdd(solution.Check, solution))
                    throw new LevelTableException($"{fileName}, level item {index}: level {solution.Check} has a solution already");
            }
            return result;
        }
    }

    private static LevelSolution ReadItem(JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new LevelTableException($"{where}: expected an object");
        int check = (int)Number(item, "check", where);
        if (check < 1 || check > LevelTable.MaxLevels || check != Number(item, "check", where))
            throw new LevelTableException($"{where}, field \"check\": expected a level number from 1 to {LevelTable.MaxLevels}");
        float seconds = Number(item, "seconds", where);
        if (!(seconds > 0 && seconds <= MaxSeconds))
            throw new LevelTableException($"{where}, field \"seconds\": the drawing time must be above 0 and at most {MaxSeconds} s");
        bool teaching = item.TryGetProperty("teaching", out var t) && t.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new LevelTableException($"{where}, field \"teaching\": expected true or false"),
        };
        if (!item.TryGetProperty("points", out var points) || points.ValueKind != JsonValueKind.Array)
            throw new LevelTableException($"{where} (level {check}), field \"points\": expected an array of [x, y] pairs");
        var list = new List<Vector2>();
        foreach (var p in points.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2
                || p[0].ValueKind != JsonValueKind.Number || p[1].ValueKind != JsonValueKind.Number)
                throw new LevelTableException($"{where} (level {check}), field \"points\", point {list.Count + 1}: expected [x, y]");
            var point = new Vector2(p[0].GetSingle(), p[1].GetSingle());
            if (!(Math.Abs(point.X) <= MaxCoordinate && Math.Abs(point.Y) <= MaxCoordinate))
                throw new LevelTableException($"{where} (level {check}), field \"points\", point {list.Count + 1}: more than {MaxCoordinate} units from the level");
            if (list.Count == MaxPoints)
                throw new LevelTableException($"{where} (level {check}), field \"points\": more than {MaxPoints} points");
            list.Add(point);
        }
        if (list.Count < 2) throw new LevelTableException($"{where} (level {check}), field \"points\": a stroke needs at least two points");
        return new LevelSolution(check, seconds, teaching, list);
    }

    private static float Number(JsonElement item, string field, string where)
    {
        if (!item.TryGetProperty(field, out var v) || v.ValueKind != JsonValueKind.Number)
            throw new LevelTableException($"{where}, field \"{field}\": expected a number");
        return v.GetSingle();
    }
}
