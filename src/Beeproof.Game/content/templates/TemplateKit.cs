using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Building blocks of the level templates. Pictures are placed by their pivot: level props extend to the right
/// and up from their origin, so most of them use pictures pivoted at the bottom left, which keeps that corner
/// in place whatever size the map builder draws them at.
/// </summary>
public sealed class TemplateKit
{
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);

    public TemplateKit(SpriteLibrary sprites) => Sprites = sprites;

    public SpriteLibrary Sprites { get; }

    /// <summary>
    /// The named picture with its pivot at <paramref name="pivot"/>: the picture itself for the centre, else a
    /// copy under its own name that shares the drawing. Null when the picture is not registered (tests that
    /// run without art).
    /// </summary>
    public Sprite? Sprite(string name, Vector2 pivot)
    {
        var source = Sprites.Find(name);
        if (source == null || source.Pivot == pivot) return source;
        string pivotedName = $"{name}@{pivot.X:0.##},{pivot.Y:0.##}";
        return Sprites.Find(pivotedName) ?? Sprites.Add(new Sprite(pivotedName, source.PixelWidth, source.PixelHeight, source.Draw, source.PixelsPerUnit)
        {
            Pivot = pivot,
            Border = source.Border,
        });
    }

    /// <summary>Adds a picture drawn at <paramref name="size"/> to <paramref name="node"/>.</summary>
    public SpriteRenderer Picture(Node node, string sprite, Vector2 size, int order, Vector2 pivot,
        SpriteDrawMode mode = SpriteDrawMode.Simple)
    {
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(sprite, pivot);
        r.Size = size;
        r.SortingOrder = order;
        r.DrawMode = mode;
        return r;
    }

    /// <summary>A child node at <paramref name="position"/> carrying a picture.</summary>
    public Node PictureChild(Node parent, string name, string sprite, Vector2 position, Vector2 size, int order, Vector2 pivot,
        SpriteDrawMode mode = SpriteDrawMode.Simple, bool active = true)
    {
        var child = Child(parent, name, position);
        Picture(child, sprite, size, order, pivot, mode);
        child.SetActive(active);
        return child;
    }

    public static Node Child(Node parent, string name, Vector2 position)
    {
        var child = new Node(name) { LocalPosition = position };
        parent.AddChild(child);
        return child;
    }

    /// <summary>A dynamic body that hangs still until the battle starts (gravity scale 0).</summary>
    public static Body DynamicBody(Node node, float density, float friction = 0.5f)
    {
        var body = node.AddComponent<Body>();
        body.Type = BodyType.Dynamic;
        body.GravityScale = 0;
        body.Density = density;
        body.Friction = friction;
        return body;
    }

    public static BoxShape Box(Node node, Vector2 size, Vector2 offset, bool trigger = false)
    {
        var box = node.AddComponent<BoxShape>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleShape Circle(Node node, float radius, Vector2 offset, bool trigger = false)
    {
        var c = node.AddComponent<CircleShape>();
        c.Radius = radius;
        c.Offset = offset;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>Gives the node and everything below it the tag and the layer (null leaves it as it is).</summary>
    public static void Mark(Node root, string? tag, string? layer)
    {
        if (tag != null) root.Tag = tag;
        if (layer != null) root.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++) Mark(root.GetChild(i), tag, layer);
    }
}
