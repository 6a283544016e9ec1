using System.Numerics;

namespace Beeproof.Game.Core;

/// <summary>
/// The reference stroke of one level: its points in world units (as the player's finger would pass them), the
/// time the stroke takes to draw, and whether the level only teaches (even a stray stroke wins it).
/// </summary>
public sealed record LevelSolution(int Check, float Seconds, bool Teaching, IReadOnlyList<Vector2> Points);
