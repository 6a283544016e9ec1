namespace Beeproof.Engine.Tweening;

/// <summary>
/// Steps that run one after another: intervals, callbacks and tweens (tweens joined to the previous step run
/// alongside it). Time left over at the end of a step carries into the next, so an interval of 0.3 s
/// followed by a callback fires on the frame whose time crosses 0.3 s. With endless loops the sequence
/// restarts from its first step each time it ends.
/// </summary>
public sealed class Sequence : TweenBase
{
    // Each step is a callback, or a run of tweens in members (the first and those joined to it). Flat lists rather
    // than a list per step: bees build several sequences each, and a list per step was most of their garbage.
    private readonly List<Step> steps = new();
    private readonly List<TweenBase> members = new();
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
            foreach (var step in steps)
            {
                double longest = 0;
                for (int i = step.First; i < step.First + step.Count; i++) longest = Math.Max(longest, members[i].Duration);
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

    public Sequence AppendInterval(double seconds) => Append(new Tween(null, seconds));

    public Sequence AppendCallback(Action action)
    {
        steps.Add(new Step(members.Count, 0, action));
        return this;
    }

    public Sequence Append(TweenBase tween)
    {
        tween.Nested = true;
        steps.Add(new Step(members.Count, 1, null));
        members.Add(tween);
        return this;
    }

    /// <summary>Runs the tween at the same time as the last appended step.</summary>
    public Sequence Join(TweenBase tween)
    {
        if (steps.Count == 0 || steps[^1].Callback != null) return Append(tween);
        tween.Nested = true;
        // The last step's tweens are the last members, so the joined one extends its run.
        steps[^1] = steps[^1] with { Count = steps[^1].Count + 1 };
        members.Add(tween);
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

            var step = steps[stepIndex];
            var callback = step.Callback;
            if (callback != null)
            {
                stepIndex++;
                callback();
                if (!IsActive || OwnerGone) return 0;
                continue;
            }

            double leftover = double.MaxValue;
            bool allDone = true;
            for (int i = step.First; i < step.First + step.Count; i++)
            {
                var t = members[i];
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
        foreach (var t in members) t.Rewind();
    }

    internal override void Rewind()
    {
        loopsDone = 0;
        RewindSteps();
        ResetCompletion();
    }

    private readonly record struct Step(int First, int Count, Action? Callback);
}
