using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// A thick polyline: every point and segment covered <see cref="EdgeRadius"/> deep on every side (a circle on the
/// first point, then one rounded segment per further point), in local units shifted by <see cref="Shape.Offset"/>.
/// <see cref="AddPoint"/> adds only the new point's segment, so the cost of one point does not grow with the line
/// and things touching the line see no new first contact.
/// </summary>
public sealed class PolylineShape : Shape
{
    private readonly List<Vector2> points = new();
    private float edgeRadius = 0.1f;

    public IReadOnlyList<Vector2> Points => points;

    public int PointCount => points.Count;

    /// <summary>Half the line's thickness. Changing it rebuilds the whole line.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set { if (edgeRadius == value) return; edgeRadius = value; Rebuild(); }
    }

    /// <summary>Appends a point: one circle on it and one box from the previous point.</summary>
    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        Handle?.AppendToShape(this, points.Count - 1);
    }

    /// <summary>Replaces every point (rebuilds the whole line).</summary>
    public void SetPoints(IEnumerable<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
        Rebuild();
    }

    internal override void Build(ShapeBuilder builder)
    {
        for (int i = 0; i < points.Count; i++) BuildPoint(builder, i);
    }

    /// <summary>The first point is a circle; every later point adds one rounded segment from the point before.</summary>
    internal void BuildPoint(ShapeBuilder builder, int i)
    {
        var p = points[i] + Offset;
        if (i == 0) builder.AddCircle(p, edgeRadius);
        else builder.AddSegment(points[i - 1] + Offset, p, edgeRadius);
    }
}
