namespace Beeproof.Engine.Physics;

/// <summary>
/// Which layers collide with which, per physics world. Every pair collides until told otherwise; a change
/// applies to existing shapes before the next step.
/// </summary>
public sealed class LayerMatrix
{
    private readonly int[] rows = Enumerable.Repeat(LayerMask.All, LayerMask.MaxLayers).ToArray();

    /// <summary>Bumped on every change, so the world knows to refilter its shapes.</summary>
    internal int Version { get; private set; }

    /// <summary>Makes shapes on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or collide again).</summary>
    public void IgnoreCollision(string a, string b, bool ignore = true)
    {
        int ia = LayerMask.NameToLayer(a), ib = LayerMask.NameToLayer(b);
        if (ignore)
        {
            rows[ia] &= ~(1 << ib);
            rows[ib] &= ~(1 << ia);
        }
        else
        {
            rows[ia] |= 1 << ib;
            rows[ib] |= 1 << ia;
        }
        Version++;
    }

    public bool Collides(string a, string b) => (rows[LayerMask.NameToLayer(a)] & (1 << LayerMask.NameToLayer(b))) != 0;

    /// <summary>The mask of layers that a shape on layer <paramref name="layer"/> collides with.</summary>
    internal int Row(int layer) => rows[layer];
}
