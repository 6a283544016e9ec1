using System.Globalization;
using System.Numerics;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// One battle to play: a level of a pack on a seed, the stroke drawn over <see cref="Seconds"/> once the level
/// has been drawable for <see cref="Delay"/> seconds. The stroke's points are world units, flat (x0, y0, x1, y1 …)
/// so that a job crosses to a worker as plain JSON.
/// </summary>
public sealed record BattleJob(int Pack, int Level, int Seed, float Delay, float Seconds, float[] Points)
{
    public static BattleJob Of(int pack, int level, int seed, float delay, float seconds, IReadOnlyList<Vector2> points) =>
        new(pack, level, seed, delay, seconds, points.SelectMany(p => new[] { p.X, p.Y }).ToArray());

    public Vector2[] Stroke() => Enumerable.Range(0, Points.Length / 2).Select(i => new Vector2(Points[2 * i], Points[2 * i + 1])).ToArray();

    /// <summary>
    /// The stroke as a script's <c>draw</c> line. Each number is written in its shortest form that reads back as
    /// the same float, so a replayed stroke is the checked one to the last bit (a battle is chaotic enough for a
    /// rounded point to change its outcome).
    /// </summary>
    public string DrawLine() => DrawText(Stroke(), Seconds);

    public static string DrawText(IReadOnlyList<Vector2> points, float seconds) =>
        "draw " + string.Join(" ", points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}")))
        + string.Create(CultureInfo.InvariantCulture, $" over {seconds:0.##}");
}
