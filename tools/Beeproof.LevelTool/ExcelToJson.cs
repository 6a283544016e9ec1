using System.Globalization;
using ClosedXML.Excel;
using Beeproof.Engine.Services;
using Beeproof.Game.Core;

namespace Beeproof.LevelTool;

/// <summary>
/// Converts a level spreadsheet into its JSON table. The spreadsheet is Data/Excel/NAME.xlsx under the
/// raw-assets folder, the table Data/Json/NAME.json beside it. Row 1 of the first worksheet is free for
/// titles, row 2 names the columns, every later row up to the last used one becomes a row of the table.
/// </summary>
public static class ExcelToJson
{
    /// <summary>Folder of the spreadsheets; set with <see cref="UseRawAssets"/>.</summary>
    public static string excelPath = Path.Combine("Data", "Excel");

    /// <summary>Folder of the JSON tables.</summary>
    public static string jsonPath = Path.Combine("Data", "Json");

    /// <summary>Messages for the author: missing spreadsheets.</summary>
    public static TextWriter Log { get; set; } = Console.Error;

    public static void UseRawAssets(string rawAssets)
    {
        excelPath = Path.Combine(rawAssets, "Data", "Excel");
        jsonPath = Path.Combine(rawAssets, "Data", "Json");
    }

    /// <summary>
    /// Converts NAME.xlsx, writes NAME.json (replacing it, see <see cref="TableFileWriter"/>) and returns the JSON
    /// text; the empty string when the spreadsheet does not exist. <paramref name="excelName"/> must be a plain file name: anything that would
    /// reach outside the two folders is refused with <see cref="ArgumentException"/>. Two columns with the same
    /// name fail with <see cref="InvalidDataException"/>; the workbook is closed either way.
    /// </summary>
    public static string ReadExcel(string excelName)
    {
        var json = Convert(excelName);
        if (json.Length > 0) Write(excelName, json);
        return json;
    }

    /// <summary>The JSON text of NAME.xlsx without writing it; the empty string when the spreadsheet does not exist.</summary>
    public static string Convert(string excelName)
    {
        RequirePlainName(excelName);
        var file = Path.GetFullPath(Path.Combine(excelPath, excelName + ".xlsx"));
        if (!RegularFile.Occupied(file))
        {
            Log.WriteLine("Not File: " + file);
            return "";
        }
        RequireSane(file);
        using var workbook = Open(file);
        return new JsonXlsxData(ReadRows(workbook.Worksheet(1), file)).ToString();
    }

    /// <summary>Writes NAME.json (see <see cref="TableFileWriter"/>).</summary>
    public static void Write(string excelName, string json) => TableFileWriter.Write(jsonPath, excelName + ".json", json);

    /// <summary>A level sheet's file is a few tens of kilobytes; anything past these is no level sheet.</summary>
    public const long MaxFileBytes = 32 << 20, MaxUnpackedBytes = 128 << 20;

    /// <summary>Rows and columns a level sheet may use: a full pack is about ten thousand rows of eleven columns.</summary>
    public const int MaxRows = 20_000, MaxColumns = 64;

    /// <summary>
    /// Refuses what is no plain file (a pipe would block the converter) or would unpack to more than a level
    /// sheet can hold (one huge text cell), before the workbook is read into memory.
    /// </summary>
    private static void RequireSane(string file)
    {
        if (RegularFile.Problem(file, MaxFileBytes) is { } problem) throw new InvalidDataException($"{file}: not a spreadsheet: {problem}");
        long unpacked = 0;
        try
        {
            using var zip = System.IO.Compression.ZipFile.OpenRead(file);
            foreach (var entry in zip.Entries) unpacked += entry.Length;
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{file}: not a spreadsheet that can be read ({e.Message})", e);
        }
        if (unpacked > MaxUnpackedBytes)
            throw new InvalidDataException($"{file}: unpacks to {unpacked} bytes, more than a level sheet can hold ({MaxUnpackedBytes})");
    }

    /// <summary>Opens a workbook; a file that is no spreadsheet fails with a message naming it.</summary>
    private static XLWorkbook Open(string file)
    {
        try
        {
            return new XLWorkbook(file);
        }
        catch (Exception e) when (e is InvalidDataException or FileFormatException or IOException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file}: not a spreadsheet that can be read ({e.Message})", e);
        }
    }

    private static List<List<KeyValuePair<string, string>>> ReadRows(IXLWorksheet sheet, string file)
    {
        int lastRow = sheet.LastRowUsed()?.RowNumber() ?? 0;
        int lastColumn = sheet.LastColumnUsed()?.ColumnNumber() ?? 0;
        if (lastRow > MaxRows || lastColumn > MaxColumns)
            throw new InvalidDataException($"{file}: uses {lastRow} rows and {lastColumn} columns; a level sheet has at most {MaxRows} rows and {MaxColumns} columns");
        var names = new List<string>(lastColumn);
        for (int c = 1; c <= lastColumn; c++)
        {
            var name = CellText(sheet.Cell(2, c));
            if (names.Contains(name))
                throw new InvalidDataException($"{file}: column {c} of row 2 repeats the column name \"{name}\"");
            names.Add(name);
        }

        var rows = new List<List<KeyValuePair<string, string>>>();
        for (int r = 3; r <= lastRow; r++)
        {
            var row = new List<KeyValuePair<string, string>>(lastColumn);
            for (int c = 1; c <= lastColumn; c++) row.Add(new(names[c - 1], CellText(sheet.Cell(r, c))));
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>A cell as text; numbers in invariant form (12, 0.5) whatever the machine's culture.</summary>
    private static string CellText(IXLCell cell) =>
        cell.DataType == XLDataType.Number ? cell.GetDouble().ToString(CultureInfo.InvariantCulture) : cell.GetString();

    private static void RequirePlainName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".."
            || name.IndexOfAny(new[] { '/', '\\' }) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || Path.IsPathRooted(name) || name.Contains(':'))
            throw new ArgumentException($"\"{name}\" is not a plain spreadsheet name (no folders, no \"..\")");
    }
}
