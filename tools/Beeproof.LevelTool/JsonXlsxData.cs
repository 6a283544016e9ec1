using Beeproof.Game.Core;

namespace Beeproof.LevelTool;

/// <summary>
/// Spreadsheet rows as a level-table text: an object whose "dataTable" holds one object per row, with the
/// column names as keys in column order and the cell texts as string values.
/// </summary>
public sealed class JsonXlsxData
{
    public JsonXlsxData(List<List<KeyValuePair<string, string>>> rows)
    {
        dataTable = rows;
    }

    public readonly List<List<KeyValuePair<string, string>>> dataTable;

    /// <summary>The JSON text, one row per line so a table diffs well in review.</summary>
    public override string ToString() =>
        LevelTableText.Format(dataTable.Select(r => (IReadOnlyList<KeyValuePair<string, string>>)r).ToList());
}
