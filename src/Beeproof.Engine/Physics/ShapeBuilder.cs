using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Beeproof.Engine.Physics;

/// <summary>
/// Turns a shape's pieces, given in shape-local coordinates, into fixtures of its body: transforms them into
/// body space (node scale and mirroring included) and keeps every polygon convex with at most eight corners.
/// </summary>
internal sealed class ShapeBuilder
{
    private const int MaxCorners = 8;
    private const float MinArea = 1e-6f;
    private BodyHandle handle = null!;
    private Shape shape = null!;
    private Matrix3x2 transform;
    private bool mirrored;
    private float radiusScale;
    private readonly Vector2[] corners = new Vector2[MaxCorners];

    public void Begin(BodyHandle target, Shape source, Matrix3x2 shapeToBody)
    {
        handle = target;
        shape = source;
        transform = shapeToBody;
        mirrored = shapeToBody.GetDeterminant() < 0;
        var sx = new Vector2(shapeToBody.M11, shapeToBody.M12).Length();
        var sy = new Vector2(shapeToBody.M21, shapeToBody.M22).Length();
        radiusScale = MathF.Max(sx, sy);
    }

    public void AddCircle(Vector2 center, float radius)
    {
        float r = radius * radiusScale;
        if (!(r > 0)) return;
        var circle = new AetherCircle(r, handle.FixtureDensity) { Position = Vector2.Transform(center, transform).ToAether() };
        handle.AddFixture(shape, circle);
    }

    /// <summary>A box of <paramref name="size"/> about <paramref name="center"/>, turned by <paramref name="radians"/>.</summary>
    public void AddBox(Vector2 center, Vector2 size, float radians)
    {
        var ax = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (size.X / 2f);
        var ay = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * (size.Y / 2f);
        Span<Vector2> box = stackalloc Vector2[] { center - ax - ay, center + ax - ay, center + ax + ay, center - ax + ay };
        AddConvex(box);
    }

    /// <summary>
    /// A rounded segment from <paramref name="a"/> to <paramref name="b"/>, <paramref name="radius"/> thick on every
    /// side: the library's polygons collide with a rounding radius, so one hair-thin box rounded by the radius is
    /// an exact capsule in one piece instead of a box and two circles (a third of the contacts to evaluate).
    /// Nothing is added for a zero-length segment.
    /// </summary>
    public void AddSegment(Vector2 a, Vector2 b, float radius)
    {
        var pa = Vector2.Transform(a, transform);
        var pb = Vector2.Transform(b, transform);
        var d = pb - pa;
        float length = d.Length();
        float r = radius * radiusScale;
        if (length < 1e-5f || !(r > CoreHalfWidth)) return;
        var n = new Vector2(-d.Y, d.X) * (CoreHalfWidth / length);
        var core = new Vertices(4) { (pa - n).ToAether(), (pb - n).ToAether(), (pb + n).ToAether(), (pa + n).ToAether() };
        // The library's mass ignores the rounding, so the core's density is raised to give the capsule's mass.
        float coreArea = 2 * CoreHalfWidth * length;
        float capsuleArea = 2 * r * length + MathF.PI * r * r;
        var polygon = new AetherPolygon(core, handle.FixtureDensity * capsuleArea / coreArea) { Radius = r - CoreHalfWidth };
        handle.AddFixture(shape, polygon);
    }

    /// <summary>Half the width of a rounded segment's core box: thin, yet wide enough for the library to accept.</summary>
    private const float CoreHalfWidth = 0.005f;

    /// <summary>A closed outline of any length, convex or not, split into convex pieces.</summary>
    public void AddOutline(IReadOnlyList<Vector2> path, Vector2 offset)
    {
        if (path.Count < 3) return;
        var vertices = new Vertices(path.Count);
        foreach (var p in path) vertices.Add((p + offset).ToAether());
        if (Math.Abs(vertices.GetSignedArea()) < MinArea) return;
        vertices.ForceCounterClockWise();
        var pieces = vertices.IsConvex() ? new List<Vertices> { vertices } : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f);
        foreach (var piece in pieces) AddConvexFan(piece);
    }

    /// <summary>A convex polygon of any size, cut into fans of at most eight corners that share its first corner.</summary>
    private void AddConvexFan(Vertices piece)
    {
        Span<Vector2> part = stackalloc Vector2[MaxCorners];
        for (int start = 1; start < piece.Count - 1; start += MaxCorners - 2)
        {
            int count = Math.Min(MaxCorners - 1, piece.Count - start);
            part[0] = piece[0].ToNumerics();
            for (int i = 0; i < count; i++) part[i + 1] = piece[start + i].ToNumerics();
            AddConvex(part[..(count + 1)]);
        }
    }

    /// <summary>Adds one convex polygon of 3 to 8 counter-clockwise corners, given in shape-local coordinates.</summary>
    private void AddConvex(ReadOnlySpan<Vector2> localCorners)
    {
        int n = localCorners.Length;
        for (int i = 0; i < n; i++) corners[mirrored ? n - 1 - i : i] = Vector2.Transform(localCorners[i], transform);
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = corners[i];
            var q = corners[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (!(area / 2f > MinArea)) return;
        var vertices = new Vertices(n);
        for (int i = 0; i < n; i++) vertices.Add(corners[i].ToAether());
        var polygon = new AetherPolygon(vertices, handle.FixtureDensity);
        handle.AddFixture(shape, polygon);
    }
}
