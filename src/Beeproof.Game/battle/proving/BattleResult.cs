namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// What one checked battle gave: won or lost, the drawn line's length in tenths of a unit and the stars the HUD
/// showed for it, or an error (a level that did not start, a stroke that did not start the battle). The stroke
/// is the one drawn, as script <c>draw</c> points ("x,y x,y ..."), so an author can replay it.
/// </summary>
public sealed record BattleResult(bool Won, int Length, int Stars, string? Error = null, string Stroke = "");
