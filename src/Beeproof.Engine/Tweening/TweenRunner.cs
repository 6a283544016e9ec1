using System.Numerics;

namespace Beeproof.Engine.Tweening;

/// <summary>
/// Creates and advances tweens and sequences, once per frame after physics. Anything created before the
/// tween phase of a frame (in Update, in a contact callback, between frames) advances in that frame's tween
/// phase; anything created by a tween's own callback starts on the next frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenBase> running = new();
    private readonly List<TweenBase> added = new();

    public int Count => running.Count + added.Count;

    public Sequence Sequence(Node? owner = null) => Add(new Sequence(owner));

    /// <summary>Tweens any float from its value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, double duration, Node? owner = null) =>
        Add(new Tween(owner, duration, getter, setter, end));

    /// <summary>Tweens any vector from its value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, double duration, Node? owner = null) =>
        Add(new Tween(owner, duration, getter, setter, end));

    /// <summary>A sequence of one interval then one callback: the usual "do this in S seconds".</summary>
    public Sequence Delay(double seconds, Action callback, Node? owner = null, object? id = null)
    {
        var s = Sequence(owner).AppendInterval(seconds).AppendCallback(callback);
        if (id != null) s.SetId(id);
        return s;
    }

    /// <summary>
    /// Runs a sequence again from its first step, as if it had just been made: something that repeats the same
    /// steps (a recoil, a drop that fades) builds its sequence once and replays it, making no garbage. A sequence
    /// still running restarts; one finished or killed runs again.
    /// </summary>
    public Sequence Replay(Sequence sequence)
    {
        sequence.Revive();
        if (!sequence.Listed) Add(sequence);
        return sequence;
    }

    /// <summary>Stops every running tween and sequence with this id; their remaining steps do not run.</summary>
    public int Kill(object id)
    {
        int n = 0;
        foreach (var t in running) if (t.IsActive && Equals(t.Id, id)) { t.Kill(); n++; }
        foreach (var t in added) if (t.IsActive && Equals(t.Id, id)) { t.Kill(); n++; }
        return n;
    }

    /// <summary>Stops everything owned by this node.</summary>
    public void KillOwned(Node owner)
    {
        foreach (var t in running) if (t.Owner == owner) t.Kill();
        foreach (var t in added) if (t.Owner == owner) t.Kill();
    }

    public bool IsRunning(object id) =>
        running.Any(t => t.IsActive && Equals(t.Id, id)) || added.Any(t => t.IsActive && Equals(t.Id, id));

    public void KillAll()
    {
        foreach (var t in running) t.Kill();
        foreach (var t in added) t.Kill();
    }

    internal void Update(double dt)
    {
        running.AddRange(added);
        added.Clear();
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Nested || !t.IsActive) continue;
            if (t.OwnerGone) { t.Kill(); continue; }
            t.Advance(dt);
        }
        running.RemoveAll(Drop);
    }

    private static readonly Predicate<TweenBase> Drop = t =>
    {
        if (!t.Nested && t.IsActive) return false;
        t.Listed = false;
        return true;
    };

    private T Add<T>(T tween) where T : TweenBase
    {
        tween.Listed = true;
        added.Add(tween);
        return tween;
    }
}
