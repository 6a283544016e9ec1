using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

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
    public override string ToString()
    {
        var options = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var sb = new StringBuilder("{\n  \"dataTable\": [");
        for (int i = 0; i < dataTable.Count; i++)
        {
            sb.Append(i == 0 ? "\n    {" : ",\n    {");
            var row = dataTable[i];
            for (int c = 0; c < row.Count; c++)
            {
                if (c > 0) sb.Append(", ");
                sb.Append(JsonSerializer.Serialize(row[c].Key, options)).Append(": ").Append(JsonSerializer.Serialize(row[c].Value, options));
            }
            sb.Append('}');
        }
        sb.Append(dataTable.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return sb.ToString();
    }
}
