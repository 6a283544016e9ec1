using System.Numerics;

namespace Beeproof.Engine.Tweening;

/// <summary>
/// Drives one value from where it is when the tween starts to a target over a duration, through an easing
/// curve (out-quadratic unless set). The start value is read on the first advance, so a tween queued inside a
/// sequence starts from wherever the value is by then.
/// </summary>
public sealed class Tween : TweenBase
{
    // What it drives: a float (getter and setter of float, the values in X), a vector, or nothing (an interval). Kept
    // here rather than in closures around the getter and setter, which cost three more objects for every tween.
    private readonly Delegate? getter;
    private readonly Delegate? setter;
    private readonly Vector2 end;
    private Vector2 start;
    private readonly double duration;
    private double elapsed;
    private double delay;
    private double delayLeft;
    private bool started;
    private Ease ease = Ease.OutQuad;

    /// <summary>An interval: time passing, nothing driven.</summary>
    internal Tween(Node? owner, double duration)
    {
        Owner = owner;
        this.duration = Math.Max(0, duration);
    }

    internal Tween(Node? owner, double duration, Func<float> getter, Action<float> setter, float end) : this(owner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = new Vector2(end, 0);
    }

    internal Tween(Node? owner, double duration, Func<Vector2> getter, Action<Vector2> setter, Vector2 end) : this(owner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    private void CaptureStart()
    {
        if (getter is Func<float> f) start = new Vector2(f(), 0);
        else if (getter is Func<Vector2> v) start = v();
    }

    private void Apply(float t)
    {
        if (setter is Action<float> f) f(start.X + (end.X - start.X) * t);
        else if (setter is Action<Vector2> v) v(Vector2.Lerp(start, end, t));
    }

    public override double Duration => delay + duration;

    public Tween SetEase(Ease value) { ease = value; return this; }
    public Tween SetId(object id) { SetIdCore(id); return this; }
    public Tween SetDelay(double seconds) { delay = delayLeft = Math.Max(0, seconds); return this; }
    public Tween OnComplete(Action action) { OnCompleteCore(action); return this; }

    internal override double Advance(double dt)
    {
        if (!IsActive) return dt;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 1e-9) return 0;
            dt = -delayLeft;
            delayLeft = 0;
        }
        if (!started)
        {
            started = true;
            CaptureStart();
        }
        elapsed += dt;
        if (elapsed >= duration - 1e-9)
        {
            Apply(1f);
            double left = elapsed - duration;
            MarkComplete();
            return Math.Max(0, left);
        }
        Apply(Easing.Apply(ease, (float)(elapsed / duration)));
        return 0;
    }

    internal override void Rewind()
    {
        elapsed = 0;
        delayLeft = delay;
        started = false;
        ResetCompletion();
    }

    internal float EasedAt(float t) => Easing.Apply(ease, t);
}
