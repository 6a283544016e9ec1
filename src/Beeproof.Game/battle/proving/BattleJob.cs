namespace Beeproof.Game.Battle.Proving;

/// <summary>One battle to play: a level of a pack, a seed and the stroke to draw.</summary>
public sealed record BattleJob(int Pack, int Level, int Seed, StrokeKind Kind);
