using System.Runtime.CompilerServices;

namespace Beeproof.Engine.UI;

/// <summary>
/// The back key (Escape) goes back one step: each screen or overlay registers what "back" means for it, and a
/// press runs the step of the topmost one that is open. Topmost is the one drawn last: canvases by their drawing
/// order, inside a canvas the node later in the tree. Open, unless the registration says otherwise, means the
/// owner is active, not being destroyed, and every fade group on it and above it is visible and takes touches, so
/// a screen that is hidden, fading in or has let go of its touches is passed over. Registrations of destroyed
/// owners drop out by themselves. The step runs at the start of the frame, where button clicks run too.
/// </summary>
public sealed class BackSteps
{
    private static readonly ConditionalWeakTable<Runtime, BackSteps> All = new();

    private readonly Runtime runtime;
    private readonly List<Registration> steps = new();

    private BackSteps(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Input.FrameBegun += OnFrameBegun;
    }

    /// <summary>The back steps of a runtime, created on first use.</summary>
    public static BackSteps Of(Runtime runtime) => All.GetValue(runtime, r => new BackSteps(r));

    /// <summary>
    /// Registers <paramref name="back"/> as the step back from <paramref name="owner"/>; <paramref name="isOpen"/>
    /// replaces the default test of whether the owner is showing. Dispose the result to unregister.
    /// </summary>
    public IDisposable Register(Node owner, Action back, Func<bool>? isOpen = null)
    {
        var registration = new Registration(this, owner, back, isOpen);
        steps.Add(registration);
        return registration;
    }

    /// <summary>The owner whose step a back press would run now, or null when nothing is open.</summary>
    public Node? Topmost => Find()?.Owner;

    /// <summary>Runs the topmost open step; false when nothing is open.</summary>
    public bool GoBack()
    {
        var top = Find();
        top?.Back();
        return top != null;
    }

    private void OnFrameBegun()
    {
        if (runtime.Input.EscapePressed) GoBack();
    }

    private Registration? Find()
    {
        steps.RemoveAll(s => s.Owner.IsDestroyed);
        Registration? top = null;
        foreach (var s in steps)
            if (s.IsOpen() && (top == null || DrawsAbove(s.Owner, top.Owner))) top = s;
        return top;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>.</summary>
    private bool DrawsAbove(Node a, Node b)
    {
        var canvases = UiSystem.Of(runtime).Canvases;
        int ca = CanvasIndex(canvases, a), cb = CanvasIndex(canvases, b);
        if (ca != cb) return ca > cb;
        var pathA = PathFromRoot(a);
        var pathB = PathFromRoot(b);
        int i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i]) i++;
        // One holds the other: the one inside is drawn over its holder.
        if (i == pathA.Count || i == pathB.Count) return pathA.Count > pathB.Count;
        var parent = pathA[i].Parent;
        if (parent == null || parent != pathB[i].Parent) return false;
        var siblings = parent.Children;
        return IndexOf(siblings, pathA[i]) > IndexOf(siblings, pathB[i]);
    }

    private static int CanvasIndex(IReadOnlyList<Canvas> canvases, Node node)
    {
        var canvas = node.GetComponentInParent<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i] == canvas) return i;
        return -1;
    }

    private static List<Node> PathFromRoot(Node node)
    {
        var path = new List<Node>();
        for (var n = node; n != null; n = n.Parent) path.Add(n);
        path.Reverse();
        return path;
    }

    private static int IndexOf(IReadOnlyList<Node> nodes, Node node)
    {
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i] == node) return i;
        return -1;
    }

    private static bool Showing(Node owner)
    {
        if (owner.IsDestroyed || owner.IsDestroyPending || !owner.ActiveInHierarchy) return false;
        for (var n = owner; n != null; n = n.Parent)
        {
            var group = n.GetComponent<FadeGroup>();
            if (group != null && group.Enabled && (!group.Touch || group.Alpha <= 0)) return false;
        }
        return true;
    }

    private sealed class Registration(BackSteps steps, Node owner, Action back, Func<bool>? isOpen) : IDisposable
    {
        public Node Owner { get; } = owner;
        public void Back() => back();
        public bool IsOpen() => !Owner.IsDestroyed && (isOpen?.Invoke() ?? Showing(Owner));
        public void Dispose() => steps.steps.Remove(this);
    }
}
