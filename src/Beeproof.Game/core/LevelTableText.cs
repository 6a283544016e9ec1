using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beeproof.Game.Core;

/// <summary>
/// The text form of a level table, as the converter writes it and the game ships it: an object whose
/// "dataTable" holds one object per row, one row per line, the column names as keys in column order and the
/// cell texts as string values.
/// </summary>
public static class LevelTableText
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Rows given as (column, text) pairs in column order.</summary>
    public static string Format(IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> rows)
    {
        var sb = new StringBuilder("{\n  \"dataTable\": [");
        for (int i = 0; i < rows.Count; i++)
        {
            sb.Append(i == 0 ? "\n    {" : ",\n    {");
            var row = rows[i];
            for (int c = 0; c < row.Count; c++)
            {
                if (c > 0) sb.Append(", ");
                sb.Append(JsonSerializer.Serialize(row[c].Key, Options)).Append(": ").Append(JsonSerializer.Serialize(row[c].Value, Options));
            }
            sb.Append('}');
        }
        sb.Append(rows.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>Level rows with every field of <see cref="checkT.FieldNames"/>, in that order.</summary>
    public static string Format(IEnumerable<checkT> rows) =>
        Format(rows.Select(r => (IReadOnlyList<KeyValuePair<string, string>>)checkT.FieldNames
            .Select(f => KeyValuePair.Create(f, r.Get(f))).ToList()).ToList());
}
