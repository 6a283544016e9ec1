namespace Beeproof.Engine.Tweening;

/// <summary>
/// Something the tween runner advances every frame: a single value tween or a sequence. It may carry an id
/// (stopping by id stops it without running what is left) and an owner node (it stops quietly once the owner
/// is destroyed).
/// </summary>
public abstract class TweenBase
{
    private Action? onComplete;

    public object? Id { get; private set; }
    public Node? Owner { get; protected set; }
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    /// <summary>True while the runner (or an enclosing sequence) still advances it.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Set when the tween has been put inside a sequence: the sequence drives it, not the runner.</summary>
    internal bool Nested { get; set; }

    internal bool OwnerGone => Owner != null && (Owner.IsDestroyed || Owner.IsDestroyPending);

    /// <summary>Total length of one pass in seconds.</summary>
    public abstract double Duration { get; }

    protected void SetIdCore(object? id) => Id = id;
    protected void OnCompleteCore(Action action) => onComplete += action;

    /// <summary>Stops it where it is; nothing more of it runs (no remaining steps, no completion callback).</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances by dt seconds and returns the time left over past its end (0 while still running).</summary>
    internal abstract double Advance(double dt);

    /// <summary>Puts it back to its start for another pass (used by loops of an enclosing sequence).</summary>
    internal abstract void Rewind();

    protected void MarkComplete()
    {
        IsComplete = true;
        onComplete?.Invoke();
    }

    internal void ResetCompletion() => IsComplete = false;

    /// <summary>Whether the runner holds it in its lists (it drops finished ones at the end of its update).</summary>
    internal bool Listed { get; set; }

    /// <summary>Back to its start and running again, for a runner's <see cref="TweenRunner.Replay"/>.</summary>
    internal void Revive()
    {
        Rewind();
        IsKilled = false;
    }
}
