using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>
/// One or more closed outlines (paths) in local units, shifted by <see cref="Shape.Offset"/>. Each outline may be
/// concave and of any length: it is split into convex pieces of at most eight corners. Outlines must not cross
/// themselves.
/// </summary>
public sealed class PolygonShape : Shape
{
    private readonly List<Vector2[]> paths = new();

    public int PathCount => paths.Count;

    public IReadOnlyList<Vector2> GetPath(int index) => paths[index];

    /// <summary>Replaces all outlines by this one.</summary>
    public void SetPath(params Vector2[] points)
    {
        paths.Clear();
        paths.Add((Vector2[])points.Clone());
        Rebuild();
    }

    /// <summary>Replaces the outline at <paramref name="index"/>, adding it when index equals <see cref="PathCount"/>.</summary>
    public void SetPath(int index, IEnumerable<Vector2> points)
    {
        var copy = points.ToArray();
        if (index == paths.Count) paths.Add(copy);
        else paths[index] = copy;
        Rebuild();
    }

    internal override void Build(ShapeBuilder builder)
    {
        foreach (var path in paths) builder.AddOutline(path, Offset);
    }
}
