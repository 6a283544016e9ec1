namespace Beeproof.Engine.Tweening;

/// <summary>
/// Drives one value from where it is when the tween starts to a target over a duration, through an easing
/// curve (out-quadratic unless set). The start value is read on the first advance, so a tween queued inside a
/// sequence starts from wherever the value is by then.
/// </summary>
public sealed class Tween : TweenBase
{
    private readonly Action captureStart;
    private readonly Action<float> apply;
    private readonly double duration;
    private double elapsed;
    private double delay;
    private double delayLeft;
    private bool started;
    private Ease ease = Ease.OutQuad;

    internal Tween(Node? owner, double duration, Action captureStart, Action<float> apply)
    {
        Owner = owner;
        this.duration = Math.Max(0, duration);
        this.captureStart = captureStart;
        this.apply = apply;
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
            captureStart();
        }
        elapsed += dt;
        if (elapsed >= duration - 1e-9)
        {
            apply(1f);
            double left = elapsed - duration;
            MarkComplete();
            return Math.Max(0, left);
        }
        apply(Easing.Apply(ease, (float)(elapsed / duration)));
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
