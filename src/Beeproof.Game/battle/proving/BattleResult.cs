namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// What one checked battle gave: won or lost, the drawn line's length in tenths of a unit and the stars the HUD
/// showed for it, or an error (a level that did not start, a stroke that did not start the battle).
/// <see cref="Wait"/> is the seconds a script waits before its <c>draw</c> to press on the same frame in a
/// <c>--play</c> run (a script counts from the end of the loading screen, the level starts a little later).
/// </summary>
public sealed record BattleResult(bool Won, int Length, int Stars, string? Error = null, double Wait = 0);
