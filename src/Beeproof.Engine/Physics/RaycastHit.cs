using System.Numerics;

namespace Beeproof.Engine.Physics;

/// <summary>The closest shape a ray met.</summary>
/// <param name="Node">The node carrying the hit shape (its tag and layer are the hit's).</param>
/// <param name="Owner">The node owning the shape's body: the nearest node up the tree with a <see cref="Body"/>, else <paramref name="Node"/>.</param>
/// <param name="Point">World point where the ray enters the shape.</param>
/// <param name="Normal">Surface normal at <paramref name="Point"/>, facing the ray's origin.</param>
/// <param name="Distance">Distance from the ray's origin to <paramref name="Point"/>.</param>
public readonly record struct RaycastHit(Node Node, Node Owner, Vector2 Point, Vector2 Normal, float Distance);
