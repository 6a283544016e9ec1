using System.Numerics;

namespace Beeproof.Engine.Tweening;

/// <summary>Tweens of a node's transform; each is owned by the node, so it stops when the node is destroyed.</summary>
public static class NodeTweens
{
    private static TweenRunner Runner(Node node) =>
        node.Runtime?.Tweens ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene; tweens need a running scene.");

    public static Tween DoMove(this Node node, Vector2 world, double duration) =>
        Runner(node).To(() => node.Position, v => node.Position = v, world, duration, node);

    public static Tween DoLocalMove(this Node node, Vector2 local, double duration) =>
        Runner(node).To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration, node);

    public static Tween DoScale(this Node node, Vector2 scale, double duration) =>
        Runner(node).To(() => node.LocalScale, v => node.LocalScale = v, scale, duration, node);

    public static Tween DoScale(this Node node, float scale, double duration) => node.DoScale(new Vector2(scale), duration);

    /// <summary>Turns the local rotation to <paramref name="degrees"/> (no wrapping: 0 to 360 turns a full circle).</summary>
    public static Tween DoRotate(this Node node, float degrees, double duration) =>
        Runner(node).To(() => node.LocalRotation, v => node.LocalRotation = v, degrees, duration, node);

    /// <summary>Stops the tweens and sequences owned by this node.</summary>
    public static void DoKill(this Node node) => node.Runtime?.Tweens.KillOwned(node);
}
