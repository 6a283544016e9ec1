using System.Runtime.CompilerServices;

namespace Beeproof.Engine.UI;

/// <summary>
/// Asked when the player closes the window: a screen with work that would be lost (an editor with unsaved
/// changes) registers a guard that opens its own question and holds the window open. Guards of destroyed
/// owners drop out by themselves. The game's own ends (a finished run, the quit button) are not asked.
/// </summary>
public sealed class CloseGuard
{
    private static readonly ConditionalWeakTable<Runtime, CloseGuard> All = new();
    private readonly List<(Node Owner, Func<bool> Holds)> guards = new();

    public static CloseGuard Of(Runtime runtime) => All.GetValue(runtime, _ => new CloseGuard());

    /// <summary><paramref name="holds"/> returns true when it keeps the window open (having asked the player).</summary>
    public void Register(Node owner, Func<bool> holds) => guards.Add((owner, holds));

    /// <summary>Runs every live guard; true when any of them holds the window open.</summary>
    public bool Hold()
    {
        guards.RemoveAll(g => g.Owner.IsDestroyed);
        bool held = false;
        foreach (var (_, holds) in guards.ToArray()) held |= holds();
        return held;
    }
}
