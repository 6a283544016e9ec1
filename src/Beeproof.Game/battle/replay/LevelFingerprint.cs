using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle.Replay;

/// <summary>A short fingerprint of one level's table rows: any change to a cell or a threshold changes it.</summary>
public static class LevelFingerprint
{
    /// <summary>16 hex digits over the rows of level <paramref name="level"/> in <paramref name="table"/>, in order.</summary>
    public static string Of(IReadOnlyList<checkT> table, int level)
    {
        var text = new StringBuilder();
        foreach (var row in table)
        {
            if (!int.TryParse(row.check, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n != level) continue;
            foreach (var field in checkT.FieldNames) text.Append(Field(row, field)).Append('\u001f');
            text.Append('\u001e');
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    private static string Field(checkT row, string field) => field switch
    {
        "check" => row.check,
        "y" => row.y,
        "s1" => row.s1,
        "s2" => row.s2,
        _ => row.Cell(field[1] - '0'),
    };
}
