using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Beeproof.Engine.Physics;

/// <summary>
/// Turns the library's per-fixture contacts into per-object events. After each step it reads which pairs of
/// bodies touch (solid and trigger contacts counted apart), compares with the step before, and then calls
/// enter, stay and exit on the components of both objects. Nothing is dispatched while the library steps, so
/// callbacks may change the world freely; a pair enters once however many shapes touch and however many shapes
/// are added while it touches.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    private sealed class Pair
    {
        public BodyHandle A = null!, B = null!;
        public bool Trigger;
        public int SeenStep;
        public bool Entered;
        public Node ShapeNodeA = null!, ShapeNodeB = null!;
        public Vector2 Point, Normal;
    }

    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<long> ended = new();
    private readonly List<(Pair pair, Phase phase)> events = new();
    private readonly Stack<Pair> pool = new();
    private readonly Collision collision = new(null!, null!, default, default, default);
    private int step;

    /// <summary>Number of object pairs touching after the last step (for tests and diagnostics).</summary>
    public int TouchingPairs => pairs.Count;

    /// <summary>
    /// Forgets every pair without exits, as a tracker made anew would hold none (the world was renewed), keeping its
    /// storage and its pairs for reuse: a level start refilled fresh tables every time. The step count goes on, so
    /// a reused pair never looks seen in a step it was not.
    /// </summary>
    public void Reset()
    {
        foreach (var pair in pairs.Values) pool.Push(pair);
        pairs.Clear();
        ended.Clear();
        events.Clear();
    }

    /// <summary>Reads the touching contacts of the step just done into events.</summary>
    public void Collect(World world)
    {
        step++;
        // The contact list is a ring behind a head entry; walking it directly avoids an enumerator per step.
        var head = world.ContactList;
        for (var contact = head.Next; contact != null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Body.Tag is not BodyHandle ha || fb.Body.Tag is not BodyHandle hb || ha == hb) continue;
            bool swapped = ha.Id > hb.Id;
            if (swapped) (ha, hb, fa, fb) = (hb, ha, fb, fa);
            bool trigger = fa.IsSensor || fb.IsSensor;
            long key = ((long)ha.Id << 32 | (uint)hb.Id) * 2 + (trigger ? 1 : 0);
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = pool.Count > 0 ? pool.Pop() : new Pair();
                pair.A = ha;
                pair.B = hb;
                pair.Trigger = trigger;
                pair.Entered = false;
                pairs[key] = pair;
            }
            if (pair.SeenStep == step) continue;
            pair.SeenStep = step;
            pair.ShapeNodeA = (fa.Tag as Shape)?.Node ?? ha.Owner;
            pair.ShapeNodeB = (fb.Tag as Shape)?.Node ?? hb.Owner;
            ReadManifold(contact, swapped, pair);
        }

        foreach (var (key, pair) in pairs)
        {
            if (pair.SeenStep != step)
            {
                ended.Add(key);
                events.Add((pair, Phase.Exit));
            }
            else
            {
                events.Add((pair, pair.Entered ? Phase.Stay : Phase.Enter));
                pair.Entered = true;
            }
        }
        foreach (var key in ended) pairs.Remove(key);
        ended.Clear();
    }

    private static void ReadManifold(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, bool swapped, Pair pair)
    {
        if (contact.Manifold.PointCount == 0)
        {
            pair.Point = pair.Normal = Vector2.Zero;
            return;
        }
        contact.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
        pair.Point = points[0].ToNumerics();
        // The library's normal points from fixture A to fixture B; keep it from pair.A to pair.B.
        pair.Normal = swapped ? -normal.ToNumerics() : normal.ToNumerics();
    }

    /// <summary>Calls the components for the events collected; pairs that ended go back to the pool afterwards.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            var wanted = Wanted(phase, pair.Trigger);
            // Enter and stay need both objects alive, asked again after the first side's callback, which may have
            // destroyed either; an exit goes to whichever side is still there.
            if (phase == Phase.Exit || BothAlive(pair)) Send(pair, phase, wanted, towardA: true);
            if (phase == Phase.Exit || BothAlive(pair)) Send(pair, phase, wanted, towardA: false);
            if (phase == Phase.Exit) pool.Push(pair);
        }
        events.Clear();
    }

    private void Send(Pair pair, Phase phase, ContactCallbacks wanted, bool towardA)
    {
        var self = towardA ? pair.A : pair.B;
        var other = towardA ? pair.B : pair.A;
        var selfShape = towardA ? pair.ShapeNodeA : pair.ShapeNodeB;
        if (!IsAlive(self.Owner)) return;
        bool toShapeNode = selfShape != self.Owner && IsAlive(selfShape);
        if ((self.Listeners & wanted) == 0 && !(toShapeNode && (ContactCallbackTable.Of(selfShape) & wanted) != 0)) return;

        var otherShape = towardA ? pair.ShapeNodeB : pair.ShapeNodeA;
        // The normal is stored from A to B; each side gets it pointing from the other object toward itself.
        var normal = towardA ? -pair.Normal : pair.Normal;
        var relative = phase == Phase.Exit ? Vector2.Zero : other.Velocity - self.Velocity;
        collision.Set(other.Owner, otherShape, pair.Point, normal, relative);
        Deliver(self.Owner, phase, pair.Trigger, collision);
        if (toShapeNode) Deliver(selfShape, phase, pair.Trigger, collision);
    }

    /// <summary>
    /// Calls the node's components in order. Components added by a callback join the end of the list and wait for
    /// the next event; removals only happen at the end of the frame, so walking the first count is safe.
    /// </summary>
    private static void Deliver(Node node, Phase phase, bool trigger, Collision collision)
    {
        var components = node.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Awoken || !c.IsActiveAndEnabled) continue;
            switch (phase, trigger)
            {
                case (Phase.Enter, false): c.OnCollisionEnter(collision); break;
                case (Phase.Stay, false): c.OnCollisionStay(collision); break;
                case (Phase.Exit, false): c.OnCollisionExit(collision); break;
                case (Phase.Enter, true): c.OnTriggerEnter(collision); break;
                case (Phase.Stay, true): c.OnTriggerStay(collision); break;
                case (Phase.Exit, true): c.OnTriggerExit(collision); break;
            }
        }
    }

    private static ContactCallbacks Wanted(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, false) => ContactCallbacks.CollisionEnter,
        (Phase.Stay, false) => ContactCallbacks.CollisionStay,
        (Phase.Exit, false) => ContactCallbacks.CollisionExit,
        (Phase.Enter, true) => ContactCallbacks.TriggerEnter,
        (Phase.Stay, true) => ContactCallbacks.TriggerStay,
        _ => ContactCallbacks.TriggerExit,
    };

    private static bool BothAlive(Pair pair) => IsAlive(pair.A.Owner) && IsAlive(pair.B.Owner);

    /// <summary>An object takes part in events while it is active and not on its way out.</summary>
    private static bool IsAlive(Node node) => !node.IsDestroyed && !node.IsDestroyPending && node.ActiveInHierarchy;
}
