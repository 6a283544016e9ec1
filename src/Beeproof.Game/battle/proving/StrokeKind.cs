namespace Beeproof.Game.Battle.Proving;

/// <summary>The strokes the checker tries on a level.</summary>
public enum StrokeKind
{
    /// <summary>The level's reference solution.</summary>
    Solution,
    /// <summary>A short stroke far from everything: it starts the battle and protects nothing.</summary>
    Token,
    /// <summary>A plain dome over the characters, its feet beside them.</summary>
    Dome,
    /// <summary>A flat lid above the characters.</summary>
    Lid,
}
