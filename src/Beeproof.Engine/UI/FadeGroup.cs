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
