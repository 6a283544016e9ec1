using System.Collections.Concurrent;
using System.Globalization;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// The names of released bees ("Bee3", "BigBee0": kind and place in the hive's queue) and the ids of a bee's timed
/// sequences (its name and "out", "nu", "fly", "move"). Every battle releases its bees under the same few names, so
/// they are made once and kept, instead of put together again for every bee. Safe across threads (test runs and
/// level checks play battles side by side).
/// </summary>
public static class BeeNames
{
    public sealed record Ids(string Out, string Nu, string Fly, string Move);

    private static readonly ConcurrentDictionary<int, string> names = new();
    private static readonly ConcurrentDictionary<string, Ids> ids = new(StringComparer.Ordinal);

    /// <summary>The name of the bee at <paramref name="index"/> in its hive's queue.</summary>
    public static string Of(bool isBig, int index) =>
        index < 0 ? Make(isBig, index) : names.GetOrAdd(index * 2 + (isBig ? 1 : 0), static key => Make(key % 2 == 1, key / 2));

    private static string Make(bool isBig, int index) => (isBig ? BigBee : Bee) + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sequence ids of a bee named <paramref name="name"/>.</summary>
    public static Ids IdsOf(string name) =>
        ids.GetOrAdd(name, static n => new Ids(n + "out", n + "nu", n + "fly", n + "move"));
}
