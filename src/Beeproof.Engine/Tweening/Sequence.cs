namespace Beeproof.Engine.Tweening;

/// <summary>
/// Steps that run one after another: intervals, callbacks and tweens (tweens joined to the previous step run
/// alongside it). Time left over at the end of a step carries into the next, so an interval of 0.3 s
/// followed by a callback fires on the frame whose time crosses 0.3 s. With endless loops the sequence
/// restarts from its first step each time it ends.
/// </summary>
public sealed class Sequence : TweenBase
{
    private readonly List<List<TweenBase>> steps = new();
    private readonly List<Action?> callbacks = new();
    private int stepIndex;
    private int loops = 1;
    private int loopsDone;

    internal Sequence(Node? owner) { Owner = owner; }

    public override double Duration
    {
        get
        {
            // Plain loops: a looping sequence asks this every pass, and LINQ here would make garbage each time.
            double total = 0;
            foreach (var group in steps)
            {
                double longest = 0;
                foreach (var t in group) longest = Math.Max(longest, t.Duration);
                total += longest;
            }
            return total;
        }
    }

    public Sequence SetId(object id) { SetIdCore(id); return this; }
    public Sequence OnComplete(Action action) { OnCompleteCore(action); return this; }

    /// <summary>Number of passes; -1 loops for ever.</summary>
    public Sequence SetLoops(int count) { loops = count; return this; }

    public Sequence SetOwner(Node owner) { Owner = owner; return this; }

    public Sequence AppendInterval(double seconds) => Append(new Tween(null, seconds, static () => { }, static _ => { }));

    public Sequence AppendCallback(Action action)
    {
        steps.Add(new List<TweenBase>());
        callbacks.Add(action);
        return this;
    }

    public Sequence Append(TweenBase tween)
    {
        tween.Nested = true;
        steps.Add(new List<TweenBase> { tween });
        callbacks.Add(null);
        return this;
    }

    /// <summary>Runs the tween at the same time as the last appended step.</summary>
    public Sequence Join(TweenBase tween)
    {
        if (steps.Count == 0 || callbacks[^1] != null) return Append(tween);
        tween.Nested = true;
        steps[^1].Add(tween);
        return this;
    }

    internal override double Advance(double dt)
    {
        if (!IsActive) return dt;
        int guard = 0;
        while (true)
        {
            if (stepIndex >= steps.Count)
            {
                loopsDone++;
                if (loops < 0 || loopsDone < loops)
                {
                    // An endless sequence that takes no time runs once per frame, not for ever within one.
                    if (Duration <= 1e-9 && guard++ > 0) return 0;
                    RewindSteps();
                    continue;
                }
                MarkComplete();
                return dt;
            }

            var callback = callbacks[stepIndex];
            if (callback != null)
            {
                stepIndex++;
                callback();
                if (!IsActive || OwnerGone) return 0;
                continue;
            }

            var group = steps[stepIndex];
            double leftover = double.MaxValue;
            bool allDone = true;
            foreach (var t in group)
            {
                if (t.OwnerGone) { Kill(); return 0; }
                double left = t.IsComplete ? dt : t.Advance(dt);
                if (!t.IsComplete) allDone = false;
                else leftover = Math.Min(leftover, left);
            }
            if (!IsActive) return 0;
            if (!allDone) return 0;
            stepIndex++;
            dt = leftover == double.MaxValue ? dt : leftover;
        }
    }

    private void RewindSteps()
    {
        stepIndex = 0;
        foreach (var group in steps)
            foreach (var t in group) t.Rewind();
    }

    internal override void Rewind()
    {
        loopsDone = 0;
        RewindSteps();
        ResetCompletion();
    }
}
