using System.Numerics;

namespace Beeproof.Engine.Rendering;

/// <summary>
/// A polyline with a width that runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>, with round joins
/// and caps. Positions are world units, or local to the node when <see cref="UseWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Component
{
    public List<Vector2> Positions { get; } = new();
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White;
    public int SortingOrder { get; set; }

    /// <summary>When above zero the line is drawn as dashes of this length with equal gaps (world units).</summary>
    public float DashLength { get; set; }

    /// <summary>Optional darker rim drawn under the line, this much wider on each side (world units).</summary>
    public float OutlineWidth { get; set; }
    public Rgba OutlineColor { get; set; } = new(0.23f, 0.14f, 0.08f);

    public int PositionCount => Positions.Count;

    public void SetPositions(IEnumerable<Vector2> points)
    {
        Positions.Clear();
        Positions.AddRange(points);
    }

    public Rgba Color
    {
        set { StartColor = value; EndColor = value; }
    }
}
