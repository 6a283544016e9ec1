using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.UI;

/// <summary>
/// A clickable node. A press that begins over the button (over its image or any touch target inside it) and is
/// released over it runs <see cref="OnClick"/> once, unless the press turned into a drag of a scroll view.
/// <see cref="OnPress"/> and <see cref="OnRelease"/> run at the start and end of every press on it. Nothing
/// runs while <see cref="IsClickable"/> is false (switched off here, or by a fade group above).
/// While held, the button's own image is drawn a little darker (see <see cref="Tint"/>); while a mouse pointer
/// rests on it, the button and what it holds are drawn a little larger (<see cref="IsHovered"/>).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    /// <summary>How much larger a hovered button is drawn.</summary>
    public const float HoverScale = 1.08f;

    /// <summary>True while the pointer rests on the button, not pressed (a mouse; see <see cref="UiSystem.TrackHover"/>).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Interactable, active, enabled, and no fade group above has switched touches off.</summary>
    public bool IsClickable => Interactable && IsActiveAndEnabled && FadeGroup.InteractableOf(Node);

    /// <summary>
    /// Colour multiplier for the button's image: darker while held, greyed while the button itself is switched
    /// off. A screen's touch switch does not grey it (a screen fading in has touches off and must look normal).
    /// </summary>
    public Rgba Tint => !Interactable ? new Rgba(0.8f, 0.8f, 0.8f, 0.6f) : IsHeld ? new Rgba(0.82f, 0.82f, 0.82f) : Rgba.White;

    /// <summary>Runs the click handlers as a tap would (ignores <see cref="IsClickable"/>).</summary>
    public void Click() => OnClick.Invoke();

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsClickable) return;
        IsHeld = true;
        OnPress.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (!IsHeld) return;
        IsHeld = false;
        OnRelease.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsClickable) OnClick.Invoke();
    }

    protected override void OnDisable() => IsHeld = IsHovered = false;
}
