namespace Beeproof.Game.Battle;

/// <summary>
/// The text of one level cell: empty ("" or "0"), or prop codes joined by "x" where pieces equal to "0" are
/// skipped. Pieces are returned in the order they are written, which is the order they are placed in.
/// </summary>
public static class CellCode
{
    public static bool IsEmpty(string? cell) => string.IsNullOrEmpty(cell) || cell == "0";

    /// <summary>The cell's prop codes as written, without the "0" pieces.</summary>
    public static IEnumerable<string> Pieces(string? cell)
    {
        if (IsEmpty(cell)) yield break;
        foreach (var piece in cell!.Split('x'))
            if (piece != "0") yield return piece;
    }

    /// <summary>
    /// Reads every part of every prop code of the cell the way the map builder will, so a broken cell is found
    /// when a table is checked rather than when its level is played. Returns null when the cell is sound,
    /// else what is wrong with it. <paramref name="propCount"/> is the number of prop templates.
    /// </summary>
    public static string? Check(string? cell, int propCount)
    {
        foreach (var piece in Pieces(cell))
        {
            try
            {
                if (piece.Length == 0) return "empty prop code between two \"x\"";
                var code = PropCode.Parse(piece);
                if (code.Number < 1 || code.Number > propCount) return $"prop code \"{piece}\": no prop number {code.Number}";
                int needed = PropNumbers.PartsNeeded(code.Number);
                if (code.PartCount < needed) return $"prop code \"{piece}\": prop {code.Number} needs {needed} parts joined by \"/\"";
                _ = code.Size;
                _ = code.FineOffset;
                if (code.Number == PropNumbers.Hive) _ = code.BeeCounts;
            }
            catch (FormatException e)
            {
                return e.Message;
            }
        }
        return null;
    }
}
