using Beeproof.Game.Core;

namespace Beeproof.LevelTool;

/// <summary>The three packs' spreadsheets converted and read as the game reads its tables.</summary>
public static class LevelSheets
{
    /// <summary>
    /// Converts the spreadsheet of every pack (writing its JSON table), reads each table with the game's own
    /// reader and returns the tables with their level counts, in pack order. A missing spreadsheet or a table
    /// the game could not load fails with <see cref="LevelTableException"/>.
    /// </summary>
    public static (checkStandard Table, int MaxLevel)[] LoadCheckExcel()
    {
        var result = new (checkStandard, int)[LevelPacks.TableNames.Length];
        for (int p = 0; p < result.Length; p++)
        {
            var name = LevelPacks.TableNames[p];
            var json = ExcelToJson.Convert(name);
            if (json.Length == 0) throw new LevelTableException($"{name}.xlsx: spreadsheet not found in {Path.GetFullPath(ExcelToJson.excelPath)}");
            // Written only once the game would load it: a broken sheet leaves the last good table as it was.
            var table = LevelTable.RequireNoGaps(LevelTable.Parse(json, name + ".json"), name + ".json");
            ExcelToJson.Write(name, json);
            result[p] = (table, LevelTable.MaxLevel(table.dataTable));
        }
        return result;
    }
}
