using System.Numerics;
using Beeproof.Game.Battle;

namespace Beeproof.Game.Editor;

/// <summary>
/// Where a piece lies on the level, in world units, as the builder places it: from its cell's reference point
/// plus the fine offset, to the right and up by the size the prop draws at. The editor picks pieces by it and
/// outlines the selected one.
/// </summary>
public static class PieceFootprint
{
    public static (Vector2 Min, Vector2 Max) Of(int x, int y, PieceSpec piece)
    {
        var code = PropCode.Parse(piece.ToCode());
        var origin = PropPlacement.CellOrigin(x, y, code.FineOffset);
        var (w, h) = code.Size;
        Vector2 size = piece.Number switch
        {
            _ when PropNumbers.IsRamp(piece.Number) => new(w, h),
            PropNumbers.LBar or PropNumbers.Block or PropNumbers.LooseBlock => new(w, h),
            PropNumbers.Ball or PropNumbers.Wheel => new(w, w),
            PropNumbers.Plank => piece.Dir == "L" ? new(w, 0.4f) : new(0.4f, w),
            PropNumbers.Bar => new(w, 1),
            _ => Vector2.One,
        };
        if (piece.Number == PropNumbers.LBar && piece.Dir2 != "U") origin.Y -= h - 0.4f;
        return (origin, origin + size);
    }

    /// <summary>The cell (x, y) a world point lies in, or null outside the grid.</summary>
    public static (int X, int Y)? Cell(Vector2 world)
    {
        int x = (int)MathF.Floor(world.X + 4), y = (int)MathF.Floor(world.Y + 5);
        return x is >= 0 and < PropPlacement.Columns && y is >= 0 and < PropPlacement.Rows ? (x, y) : null;
    }

    /// <summary>
    /// The pieces under <paramref name="world"/>, the last placed first (the one drawn on top).
    /// </summary>
    public static List<(int X, int Y, int Index)> At(LevelDraft draft, Vector2 world)
    {
        var hits = new List<(int, int, int)>();
        foreach (var (x, y, i, piece) in draft.All())
        {
            var (min, max) = Of(x, y, piece);
            if (world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y) hits.Add((x, y, i));
        }
        hits.Reverse();
        return hits;
    }
}
