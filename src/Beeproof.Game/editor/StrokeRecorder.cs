using System.Numerics;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// The author's stroke in a test run, as the pointer went: a world point each frame the pointer is held (those
/// closer than <see cref="MinStep"/> to the last are left out), and the time it took, so the checker can draw it
/// again as a script's <c>draw</c> does.
/// </summary>
public sealed class StrokeRecorder
{
    public const float MinStep = 0.05f;
    private readonly List<Vector2> points = new();
    private int frames;

    public bool Started => points.Count > 0;

    public void Clear()
    {
        points.Clear();
        frames = 0;
    }

    public void Frame(Vector2 world)
    {
        frames++;
        if (points.Count == 0 || Vector2.Distance(points[^1], world) >= MinStep) points.Add(world);
    }

    /// <summary>The stroke as a solution, or null when it has fewer than two points.</summary>
    public LevelSolution? Solution(float frameSeconds)
    {
        if (points.Count < 2) return null;
        return new LevelSolution(0, MathF.Max(frameSeconds, frames * frameSeconds), false, points.ToList());
    }
}
