namespace Beeproof.Engine;

/// <summary>
/// Components kept in the order they were added, with removal in constant time: each component remembers its
/// index in the list, removing one empties its slot, and the empty slots are dropped, keeping the order, by
/// <see cref="CloseUp"/> (or at once when at least half the list and <see cref="CloseUpAt"/> slots are empty).
/// A scene keeps two: all its components, and those with an Update; each uses its own index on the component.
/// </summary>
internal sealed class SlotList(bool updateOrder)
{
    /// <summary>Below this many empty slots they are only dropped when the owner closes the list up.</summary>
    public const int CloseUpAt = 64;

    private readonly List<Component?> items = new();
    private int empty;

    /// <summary>Components in the list, not counting empty slots.</summary>
    public int Count => items.Count - empty;

    private ref int SlotOf(Component c) => ref updateOrder ? ref c.UpdateSlot : ref c.SceneSlot;

    public void Add(Component c)
    {
        SlotOf(c) = items.Count;
        items.Add(c);
    }

    /// <summary>Takes the component out if it is in the list; anything else is left alone.</summary>
    public void Remove(Component c)
    {
        int slot = SlotOf(c);
        if (slot >= items.Count || items[slot] != c) return;
        items[slot] = null;
        empty++;
        if (empty >= CloseUpAt && empty * 2 >= items.Count) CloseUp();
    }

    /// <summary>Drops the empty slots, keeping the order, and tells each component its new index.</summary>
    public void CloseUp()
    {
        if (empty == 0) return;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c == null) continue;
            SlotOf(c) = kept;
            items[kept++] = c;
        }
        items.RemoveRange(kept, items.Count - kept);
        empty = 0;
    }

    /// <summary>Copies the components, in order, into <paramref name="buffer"/> (grown when short) and returns how many.</summary>
    public int CopyTo(ref Component?[] buffer)
    {
        CloseUp();
        int n = items.Count;
        if (buffer.Length < n) buffer = new Component?[Math.Max(n, buffer.Length * 2)];
        items.CopyTo(buffer);
        return n;
    }
}
