namespace Beeproof.Game.Battle;

/// <summary>
/// The text of one level cell: empty ("" or "0"), or prop codes joined by "x" where pieces equal to "0" are
/// skipped. Pieces are returned in the order they are written, which is the order they are placed in.
/// </summary>
public static class CellCode
{
    /// <summary>The most props one cell may hold (the shipped levels stack two at most).</summary>
    public const int MaxPieces = 8;

    public static bool IsEmpty(string? cell) => string.IsNullOrEmpty(cell) || cell == "0";

    /// <summary>The cell's prop codes as written, without the "0" pieces.</summary>
    public static IEnumerable<string> Pieces(string? cell)
    {
        if (IsEmpty(cell)) yield break;
        foreach (var piece in cell!.Split('x'))
            if (piece != "0") yield return piece;
    }

    /// <summary>
    /// Checks every prop code of the cell with the grammar the map builder reads it by (<see cref="PropCode.TryParse"/>),
    /// so a broken cell is found when a table is loaded rather than when its level is played. Returns null when
    /// the cell is sound, else what is wrong with its first bad code.
    /// </summary>
    public static string? Check(string? cell)
    {
        int count = 0;
        foreach (var piece in Pieces(cell))
        {
            if (++count > MaxPieces) return $"more than {MaxPieces} props in one cell";
            if (piece.Length == 0) return "an empty prop code (two \"x\" together, or one at an end)";
            if (!PropCode.TryParse(piece, out _, out var problem)) return problem;
        }
        return null;
    }
}
