/*
 * Finds by reflection which contact callbacks a component type overrides and caches the answer per
 * type as bit flags, since reflection is too slow to repeat for each contact. The node overload
 * merges the flags of the node's components on every call. ContactTracker tests the merged flags
 * against the one flag its event needs, before it fills in a collision.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Beeproof.Engine.Physics;

/// <summary>The contact callbacks a component type overrides, so contacts nobody listens to cost no event objects.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

internal static class ContactCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ContactCallbacks> Cache = new();
    private static readonly (string name, ContactCallbacks flag)[] Methods =
    {
        (nameof(Component.OnCollisionEnter), ContactCallbacks.CollisionEnter),
        (nameof(Component.OnCollisionStay), ContactCallbacks.CollisionStay),
        (nameof(Component.OnCollisionExit), ContactCallbacks.CollisionExit),
        (nameof(Component.OnTriggerEnter), ContactCallbacks.TriggerEnter),
        (nameof(Component.OnTriggerStay), ContactCallbacks.TriggerStay),
        (nameof(Component.OnTriggerExit), ContactCallbacks.TriggerExit),
    };

    public static ContactCallbacks Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var result = ContactCallbacks.None;
        foreach (var (name, flag) in Methods)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(Collision) });
            // The lookup yields the most derived match, so a declaring type other than Component
            // means a subclass supplies the method. Overriding only OnCollisionEnter and
            // OnTriggerExit gives 1 | 32 = 33.
            if (method != null && method.DeclaringType != typeof(Component)) result |= flag;
        }
        return result;
    });

    /// <summary>The callbacks that some component on <paramref name="node"/> overrides.</summary>
    public static ContactCallbacks Of(Node node)
    {
        var result = ContactCallbacks.None;
        var components = node.Components;
        // Disabled components count as well; ContactTracker.Deliver skips those when it calls.
        for (int i = 0; i < components.Count; i++) result |= Of(components[i].GetType());
        return result;
    }
}
