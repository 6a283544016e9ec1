using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.Drawing;

/// <summary>
/// One drawn line: the polyline the drawing controller feeds it, shown by the object's line renderer and covered
/// by a thick edge shape along all its points plus one solid circle per point. Its body is kinematic while the
/// stroke is drawn (the edge a trigger) and dynamic once drawing ends, so the finished line falls and collides.
/// Points are world coordinates, used unchanged as the object's local ones: the line object is made at the
/// world origin, unturned and unscaled. After every accepted point past the first, the HUD's star line hears
/// the length in tenths of a world unit.
/// Call order per stroke: <see cref="usePhysics"/>(false), <see cref="setLineWidth"/>, any number of
/// <see cref="addPoint"/>, then <see cref="usePhysics"/>(true) or destruction of the object.
/// </summary>
public sealed class line : Component
{
    /// <summary>Mass of a finished line per world unit of its length.</summary>
    public const float MassPerUnit = 3f;

    public List<Vector2> points = new();
    public int pointsCount;
    public LineRenderer? lineRenderer;
    public PolylineShape? edgeCollider;
    public Body? rigidBody;
    public float minDistance;
    public float circleColliderRadius;
    public float lang;

    protected override void Awake()
    {
        circleColliderRadius = 0.1f;
        lineRenderer = Node.GetComponent<LineRenderer>();
        edgeCollider = Node.GetComponent<PolylineShape>();
        rigidBody = Node.GetComponent<Body>();
    }

    /// <summary>
    /// Appends <paramref name="newPoint"/> unless it lies closer than <see cref="minDistance"/> to the last point
    /// (exactly that distance is accepted). The first point is always taken and adds no length.
    /// </summary>
    public void addPoint(Vector2 newPoint)
    {
        float d = Vector2.Distance(newPoint, getLastPoint());
        if (pointsCount >= 1 && d < minDistance) return;
        points.Add(newPoint);
        pointsCount++;
        lineRenderer?.Positions.Add(newPoint);
        var circle = Node.AddComponent<CircleShape>();
        circle.Radius = circleColliderRadius;
        circle.Offset = newPoint;
        if (pointsCount < 2) return;
        if (edgeCollider != null)
        {
            // The edge grows by appending, so what already touches the line sees no new first contact.
            if (edgeCollider.PointCount == 0) edgeCollider.AddPoint(points[0]);
            edgeCollider.AddPoint(newPoint);
        }
        lang += d;
        GameCentre.instance?.battle_M?.LineGrew(Tenths(lang));
    }

    /// <summary>
    /// A length in whole tenths of a world unit, truncated: 2.37 is 23. A hair of tolerance keeps a length that
    /// floating point holds as 2.9999998 at 30.
    /// </summary>
    public static int Tenths(float length) => (int)(length * 10f + 1e-3f);

    /// <summary>The last point, or (0, 0) for a line without points.</summary>
    public Vector2 getLastPoint()
    {
        if (pointsCount <= 0) return Vector2.Zero;
        return lineRenderer?.Positions[pointsCount - 1] ?? points[pointsCount - 1];
    }

    /// <summary>
    /// A line for the state dump: <c>points</c> (how many), <c>length</c> in world units, <c>bounds</c> =
    /// [minX, minY, maxX, maxY] of its points (empty without points) and <c>path</c>, the points as [x, y] in
    /// order; no line reads as one without points.
    /// </summary>
    public static Dictionary<string, object?> Dump(line? drawn)
    {
        var bounds = new List<double>();
        var path = new List<double[]>();
        if (drawn is { pointsCount: > 0 } l)
        {
            var min = l.points[0];
            var max = l.points[0];
            foreach (var p in l.points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                path.Add([Round(p.X), Round(p.Y)]);
            }
            bounds.AddRange([Round(min.X), Round(min.Y), Round(max.X), Round(max.Y)]);
        }
        return new()
        {
            ["points"] = drawn?.pointsCount ?? 0, ["length"] = Round(drawn?.lang ?? 0), ["bounds"] = bounds, ["path"] = path,
        };
    }

    private static double Round(float v) => Math.Round(v, 4);

    /// <summary>Drawing mode (false): kinematic body, trigger edge. Physical mode (true): dynamic body, solid edge.</summary>
    public void usePhysics(bool used)
    {
        if (rigidBody != null)
        {
            if (used) rigidBody.Mass = MathF.Max(0.2f, MassPerUnit * lang);
            rigidBody.Type = used ? BodyType.Dynamic : BodyType.Kinematic;
        }
        if (edgeCollider != null) edgeCollider.IsTrigger = !used;
    }

    /// <summary>Sets the drawn width, the radius of the edge and of the point circles (half the width) and the spacing (0.8 × width).</summary>
    public void setLineWidth(float w)
    {
        if (lineRenderer != null) lineRenderer.StartWidth = lineRenderer.EndWidth = w;
        circleColliderRadius = 0.5f * w;
        if (edgeCollider != null) edgeCollider.EdgeRadius = 0.5f * w;
        minDistance = 0.8f * w;
    }
}
