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
    public static (Vector2 Min, Vector2 Max) Of(int x, int y, PieceSettings piece)
    {
        var code = PropCode.Parse(piece.ToCode());
        var origin = PropPlacement.CellOrigin(x, y, code.FineOffset);
        var (w, h) = code.Size;
        switch (piece.Number)
        {
            case PropNumbers.Plank:
                var (size, offset, angle) = PropPlacement.Plank(w, code.Direction);
                // Upright, the plank's box turns a quarter about the reference point.
                return angle == 0 ? Box(origin + offset, size) : Box(origin + new Vector2(-offset.Y, offset.X), new Vector2(size.Y, size.X));
            case PropNumbers.LBar:
                var l = PropPlacement.LBar(w, h, code.Direction, code.Direction2);
                var (a, b) = (Box(origin + l.Box0Offset, l.Box0Size), Box(origin + l.Box1Offset, l.Box1Size));
                return (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        }
        Vector2 extent = piece.Number switch
        {
            _ when PropNumbers.IsRamp(piece.Number) => new(w, h),
            PropNumbers.Block or PropNumbers.LooseBlock => new(w, h),
            PropNumbers.Ball or PropNumbers.Wheel => PropPlacement.Ball(w).Size,
            // The bar is thin: the whole height of its cells picks it.
            PropNumbers.Bar => new(w, 1),
            _ => Vector2.One,
        };
        return (origin, origin + extent);
    }

    private static (Vector2 Min, Vector2 Max) Box(Vector2 centre, Vector2 size) => (centre - size / 2, centre + size / 2);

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
