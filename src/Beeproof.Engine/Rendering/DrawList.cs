namespace Beeproof.Engine.Rendering;

/// <summary>
/// What a level picture is drawn from, in drawing order: every enabled sprite renderer (with a sprite) and line
/// renderer (with points) of the active nodes under the roots collected, by sorting order, equal orders in tree
/// order; and the enabled sprite masks met on the way (at most <see cref="MaxMasks"/>). Nodes being destroyed
/// are passed over. The window's painter and the level pictures both draw from it, so they cannot disagree on
/// what is drawn over what.
/// </summary>
public sealed class DrawList
{
    /// <summary>Masks beyond this many are ignored (a painter keeps the set covering a sprite in 64 bits).</summary>
    public const int MaxMasks = 64;

    /// <summary>A sprite or a line to draw, with its sorting order and place in the tree.</summary>
    public readonly record struct Item(int Order, int TreeIndex, SpriteRenderer? Sprite, LineRenderer? Line);

    private readonly List<Item> items = new();
    private readonly List<SpriteMask> masks = new();
    private readonly Comparison<Item> byOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.TreeIndex.CompareTo(b.TreeIndex);

    public IReadOnlyList<Item> Items => items;
    public IReadOnlyList<SpriteMask> Masks => masks;

    /// <summary>Collects the trees under <paramref name="roots"/> (null ones skipped), in that order, and sorts what was found.</summary>
    public DrawList Build(params Node?[] roots)
    {
        items.Clear();
        masks.Clear();
        foreach (var root in roots)
            if (root != null) Collect(root);
        items.Sort(byOrder);
        return this;
    }

    private void Collect(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer sr when sr.Enabled && sr.Sprite != null:
                    items.Add(new Item(sr.SortingOrder, items.Count, sr, null));
                    break;
                case LineRenderer lr when lr.Enabled && lr.Positions.Count > 0:
                    items.Add(new Item(lr.SortingOrder, items.Count, null, lr));
                    break;
                case SpriteMask m when m.Enabled && m.Sprite != null && masks.Count < MaxMasks:
                    masks.Add(m);
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
