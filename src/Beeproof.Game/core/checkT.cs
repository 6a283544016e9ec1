namespace Beeproof.Game.Core;

/// <summary>
/// One row of a level table; every field is text. <see cref="check"/> is the level number (empty: not a level
/// row), <see cref="y"/> the grid row 1 to 10 (1 at the bottom), <see cref="x1"/> to <see cref="x8"/> the cells
/// from left to right ("" or "0" empty, else prop codes joined by "x"), <see cref="s1"/> and <see cref="s2"/> the
/// star thresholds (line lengths in tenths of a unit for three and two stars), empty on all but the level's first row.
/// </summary>
public sealed class checkT
{
    /// <summary>The field names, in table column order.</summary>
    public static readonly string[] FieldNames = { "check", "y", "x1", "x2", "x3", "x4", "x5", "x6", "x7", "x8", "s1", "s2" };

    public string check = "";
    public string y = "";
    public string x1 = "";
    public string x2 = "";
    public string x3 = "";
    public string x4 = "";
    public string x5 = "";
    public string x6 = "";
    public string x7 = "";
    public string x8 = "";
    public string s1 = "";
    public string s2 = "";

    /// <summary>Cell of column <paramref name="column"/>, 1 to 8.</summary>
    public string Cell(int column) => column switch
    {
        1 => x1, 2 => x2, 3 => x3, 4 => x4, 5 => x5, 6 => x6, 7 => x7, 8 => x8,
        _ => throw new ArgumentOutOfRangeException(nameof(column), column, "columns are 1 to 8"),
    };

    /// <summary>A field by its table name.</summary>
    public string Get(string field) => field switch
    {
        "check" => check, "y" => y, "s1" => s1, "s2" => s2,
        ['x', var c] when c is >= '1' and <= '8' => Cell(c - '0'),
        _ => throw new ArgumentException($"no level-table field \"{field}\"", nameof(field)),
    };

    /// <summary>Sets a field by its table name.</summary>
    public void Set(string field, string value)
    {
        switch (field)
        {
            case "check": check = value; break;
            case "y": y = value; break;
            case "x1": x1 = value; break;
            case "x2": x2 = value; break;
            case "x3": x3 = value; break;
            case "x4": x4 = value; break;
            case "x5": x5 = value; break;
            case "x6": x6 = value; break;
            case "x7": x7 = value; break;
            case "x8": x8 = value; break;
            case "s1": s1 = value; break;
            case "s2": s2 = value; break;
            default: throw new ArgumentException($"no level-table field \"{field}\"", nameof(field));
        }
    }
}
