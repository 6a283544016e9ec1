using System.Collections.Concurrent;

namespace Beeproof.Engine.Physics;

/// <summary>
/// The named layers and the bit masks built from them. A node's <see cref="Node.Layer"/> names its layer; a mask
/// has bit <c>1 &lt;&lt; index</c> set for every layer it includes. The engine knows one layer, <see cref="Default"/>
/// (index 0); a game registers its own layers at start-up with <see cref="Register"/> so that they keep the same
/// indices in every run, and any other name used on a node gets the next free index the first time it is seen
/// (31 at most).
/// </summary>
public static class LayerMask
{
    /// <summary>The largest number of layers a mask can hold.</summary>
    public const int MaxLayers = 31;

    /// <summary>Every layer.</summary>
    public const int All = int.MaxValue;

    /// <summary>The layer of a node that names none, index 0.</summary>
    public const string Default = "Default";

    private static readonly object Gate = new();
    private static readonly List<string> Names = new() { Default };
    private static readonly ConcurrentDictionary<string, int> Indices = new() { [Default] = 0 };

    /// <summary>
    /// Gives each name not known yet the next free index, in the order given and with no other name in between;
    /// known names keep theirs.
    /// </summary>
    /// <exception cref="InvalidOperationException">More than <see cref="MaxLayers"/> distinct names were used.</exception>
    public static void Register(IEnumerable<string> layerNames)
    {
        lock (Gate)
        {
            foreach (var name in layerNames) NameToLayer(name);
        }
    }

    /// <summary>Index of the named layer, registering a new name on first use.</summary>
    /// <exception cref="InvalidOperationException">More than <see cref="MaxLayers"/> distinct names were used.</exception>
    public static int NameToLayer(string name)
    {
        if (Indices.TryGetValue(name, out int known)) return known;
        lock (Gate)
        {
            if (Indices.TryGetValue(name, out int index)) return index;
            if (Names.Count >= MaxLayers)
                throw new InvalidOperationException($"Layer '{name}' does not fit: all {MaxLayers} layers are in use ({string.Join(", ", Names)}).");
            Names.Add(name);
            Indices[name] = Names.Count - 1;
            return Names.Count - 1;
        }
    }

    /// <summary>Name of the layer with this index, or null when no layer has it.</summary>
    public static string? LayerToName(int index)
    {
        lock (Gate) return index >= 0 && index < Names.Count ? Names[index] : null;
    }

    /// <summary>The mask that includes exactly the named layers.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << NameToLayer(name);
        return mask;
    }

    /// <summary>The mask of every layer except the named ones, e.g. a cast that drawn lines never block.</summary>
    public static int AllExcept(params string[] layerNames) => All & ~GetMask(layerNames);
}
