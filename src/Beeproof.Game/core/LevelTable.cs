using System.Text.Json;
using Beeproof.Engine.Services;
using Beeproof.Game.Battle;

namespace Beeproof.Game.Core;

/// <summary>
/// Reads a level table from its JSON text: one object whose "dataTable" holds the rows, each row an object
/// with the <see cref="checkT.FieldNames"/> as keys and strings as values (other keys are ignored). A level row
/// (non-empty "check") must carry a level number from 1, a grid row from 1 to 10 and either no star thresholds
/// or both as whole numbers, cells x1 to x8 that follow the cell-code grammar (<see cref="CellCode.Check"/>),
/// and level numbers from 1 to <see cref="MaxLevels"/> that never go down from one level row to the next (the
/// rows of a level stay together; <see cref="RequireNoGaps"/> also refuses a skipped number). Anything else fails with a <see cref="LevelTableException"/> naming the file, the
/// row (1 = the first of "dataTable") and the field, so a broken table never loads halfway.
/// </summary>
public static class LevelTable
{
    public const int GridRows = 10;

    /// <summary>The most levels a pack may hold: every pack keeps per-level progress, sized by its last level.</summary>
    public const int MaxLevels = 999;

    /// <summary>A table file longer than this is no level table (the longest shipped one is about 100 KB).</summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>How much of a cell's problem an error line gives (it quotes the bad prop code, which may be huge).</summary>
    private const int ProblemChars = 240;

    public static checkStandard Parse(string json, string fileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw new LevelTableException($"{fileName}: not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("dataTable", out var rows)
                || rows.ValueKind != JsonValueKind.Array)
                throw new LevelTableException($"{fileName}: expected an object with a \"dataTable\" array of rows");

            var table = new checkStandard();
            int index = 0, lastLevel = 0;
            foreach (var row in rows.EnumerateArray())
            {
                index++;
                var t = ReadRow(row, fileName, index);
                table.dataTable.Add(t);
                if (t.check.Length == 0) continue;
                // A level is built by scanning from the top and stopping at the first row of a higher level,
                // so a row placed after a higher level would silently be left out of its level.
                int level = ToolLogic.ParseInt(t.check);
                if (level < lastLevel)
                    throw new LevelTableException($"{fileName}, row {index}, field \"check\": level {level} comes after level {lastLevel}; levels must follow each other in increasing order");
                lastLevel = level;
            }
            return table;
        }
    }

    private static checkT ReadRow(JsonElement row, string fileName, int index)
    {
        string Where(string field) => $"{fileName}, row {index}, field \"{field}\"";
        if (row.ValueKind != JsonValueKind.Object)
            throw new LevelTableException($"{fileName}, row {index}: expected an object, found {row.ValueKind}");

        var t = new checkT();
        foreach (var field in checkT.FieldNames)
        {
            if (!row.TryGetProperty(field, out var v)) throw new LevelTableException($"{Where(field)}: missing");
            if (v.ValueKind != JsonValueKind.String)
                throw new LevelTableException($"{Where(field)}: expected text, found {v.ValueKind} {v.GetRawText()}");
            t.Set(field, v.GetString()!);
        }
        if (t.check.Length == 0) return t;

        if (!ToolLogic.TryParseInt(t.check, out var level) || level < 1 || level > MaxLevels)
            throw new LevelTableException($"{Where("check")}: \"{ShownText.Of(t.check)}\" is not a level number from 1 to {MaxLevels}");
        if (!ToolLogic.TryParseInt(t.y, out var y) || y < 1 || y > GridRows)
            throw new LevelTableException($"{Where("y")}: \"{ShownText.Of(t.y)}\" is not a grid row from 1 to {GridRows}");
        if (t.s1.Length > 0 || t.s2.Length > 0)
        {
            foreach (var (field, value) in new[] { ("s1", t.s1), ("s2", t.s2) })
                if (!ToolLogic.TryParseInt(value, out var s) || s < 0)
                    throw new LevelTableException($"{Where(field)}: \"{ShownText.Of(value)}\" is not a star threshold (both thresholds are whole numbers, or both empty)");
        }
        for (int c = 1; c <= PropPlacement.Columns; c++)
            if (CellCode.Check(t.Cell(c)) is { } problem)
                throw new LevelTableException($"{Where("x" + c)}: {ShownText.Of(problem, ProblemChars)}");
        return t;
    }

    /// <summary>
    /// Refuses a table whose levels skip a number (or do not start at 1), naming the file, the row and the
    /// field: levels are opened one after another, so a missing number would be a level nobody can reach. The
    /// game checks every table it loads; the level checker's scratch tables may hold only the levels a test is
    /// about.
    /// </summary>
    public static checkStandard RequireNoGaps(checkStandard table, string fileName)
    {
        int lastLevel = 0;
        for (int i = 0; i < table.dataTable.Count; i++)
        {
            var check = table.dataTable[i].check;
            if (check.Length == 0) continue;
            int level = ToolLogic.ParseInt(check);
            if (level > lastLevel + 1)
                throw new LevelTableException($"{fileName}, row {i + 1}, field \"check\": level {level} comes after level {lastLevel}; levels are numbered 1, 2, 3 … without gaps");
            lastLevel = level;
        }
        return table;
    }

    /// <summary>The largest level number among the rows with a non-empty "check"; 0 for none.</summary>
    public static int MaxLevel(IEnumerable<checkT> rows)
    {
        int max = 0;
        foreach (var r in rows)
            if (r.check.Length > 0) max = Math.Max(max, ToolLogic.ParseInt(r.check));
        return max;
    }
}
