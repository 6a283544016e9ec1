using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.Animation;

/// <summary>
/// The parts of an animated tree as a clip sees them. The first time a clip touches a part, the part's local
/// position, rotation, scale, active flag and sprite colour are remembered as its rest values; switching to
/// another clip puts every touched part back to rest, so clips never leave traces on each other. Parts are
/// found by path below the animated node ("" is the node itself) and looked up once.
/// </summary>
public sealed class AnimationPose
{
    private readonly Node root;
    private readonly Dictionary<string, Node?> parts = new();
    private readonly Dictionary<Node, Rest> rest = new();

    internal AnimationPose(Node root) => this.root = root;

    private readonly record struct Rest(Vector2 Position, float Rotation, Vector2 Scale, bool Active, Rgba? Color);

    /// <summary>The part at <paramref name="path"/> below the animated node, or null when there is none.</summary>
    public Node? Part(string path)
    {
        if (!parts.TryGetValue(path, out var node))
        {
            node = path.Length == 0 ? root : root.Find(path);
            parts[path] = node;
        }
        return node;
    }

    /// <summary>Places a part at its rest position plus <paramref name="offset"/>.</summary>
    public void Move(string path, Vector2 offset)
    {
        var n = Touch(path);
        if (n != null) n.LocalPosition = rest[n].Position + offset;
    }

    /// <summary>Turns a part to its rest rotation plus <paramref name="degrees"/>.</summary>
    public void Turn(string path, float degrees)
    {
        var n = Touch(path);
        if (n != null) n.LocalRotation = rest[n].Rotation + degrees;
    }

    /// <summary>Scales a part to its rest scale times <paramref name="factor"/>.</summary>
    public void Scale(string path, Vector2 factor)
    {
        var n = Touch(path);
        if (n != null) n.LocalScale = rest[n].Scale * factor;
    }

    public void Show(string path, bool visible)
    {
        var n = Touch(path);
        if (n != null && n.ActiveSelf != visible) n.SetActive(visible);
    }

    /// <summary>Sets the opacity of a part's sprite to its rest opacity times <paramref name="alpha"/>.</summary>
    public void Fade(string path, float alpha)
    {
        var n = Touch(path);
        if (n == null || rest[n].Color is not { } c) return;
        var sprite = n.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = c.WithAlpha(c.A * Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>Puts every part touched so far back to its rest values.</summary>
    internal void Reset()
    {
        foreach (var (n, r) in rest)
        {
            if (n.IsDestroyed) continue;
            n.LocalPosition = r.Position;
            n.LocalRotation = r.Rotation;
            n.LocalScale = r.Scale;
            if (n.ActiveSelf != r.Active) n.SetActive(r.Active);
            if (r.Color is { } c && n.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
        }
    }

    private Node? Touch(string path)
    {
        var n = Part(path);
        if (n == null || n.IsDestroyed) return null;
        if (!rest.ContainsKey(n))
            rest[n] = new Rest(n.LocalPosition, n.LocalRotation, n.LocalScale, n.ActiveSelf, n.GetComponent<SpriteRenderer>()?.Color);
        return n;
    }
}
