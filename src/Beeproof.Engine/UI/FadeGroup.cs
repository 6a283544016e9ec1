namespace Beeproof.Engine.UI;

/// <summary>
/// Opacity and a touch switch for a node and everything under it (a screen or an overlay). The opacity
/// multiplies into every graphic below, also through nested groups. With <see cref="Interactable"/> off no
/// button below reacts; with <see cref="BlocksRaycasts"/> off the pointer passes through the whole group to
/// whatever lies beneath (another screen, or the level).
/// </summary>
public sealed class FadeGroup : Component
{
    private float alpha = 1;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    private double openingUntil = double.NegativeInfinity;

    /// <summary>
    /// While the group fades in to be shown: until it is fully shown it takes every press, wherever it falls,
    /// so nothing behind it (a menu button, the level) reacts to a touch meant for the screen appearing. It
    /// lasts the fade's time at most, so a fade stopped half-way never leaves the game deaf.
    /// </summary>
    public bool Opening => Node.Runtime is { } runtime && runtime.Time < openingUntil;

    /// <summary>The group starts fading in over <paramref name="seconds"/> (game time).</summary>
    public void BeginOpening(float seconds) => openingUntil = (Node.Runtime?.Time ?? 0) + seconds;

    /// <summary>The group is fully shown, or its showing was stopped.</summary>
    public void EndOpening() => openingUntil = double.NegativeInfinity;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The screen's touch switch: both <see cref="Interactable"/> and <see cref="BlocksRaycasts"/>.</summary>
    public bool Touch
    {
        get => Interactable && BlocksRaycasts;
        set { Interactable = value; BlocksRaycasts = value; }
    }

    /// <summary>Product of the opacities of the enabled fade groups on the node and its ancestors.</summary>
    public static float AlphaOf(Node node)
    {
        float a = 1;
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<FadeGroup>();
            if (g != null && g.Enabled) a *= g.alpha;
        }
        return a;
    }

    /// <summary>False when an enabled fade group on the node or above has switched interaction off.</summary>
    public static bool InteractableOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<FadeGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    /// <summary>False when an enabled fade group on the node or above lets the pointer pass through.</summary>
    public static bool BlocksRaycastsOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<FadeGroup>();
            if (g != null && g.Enabled && !g.BlocksRaycasts) return false;
        }
        return true;
    }
}
