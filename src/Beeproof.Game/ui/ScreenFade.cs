using Beeproof.Engine.UI;

namespace Beeproof.Game.UI;

/// <summary>
/// The show and hide steps every screen shares. Showing fades the group in and lets it take touches only
/// once the fade has ended, so a screen cannot be pressed while it appears, and until then every press is
/// taken by it (<see cref="FadeGroup.Opening"/>), so nothing behind it is pressed either; hiding a full screen stops its
/// touches at once, then fades it out, while an overlay keeps its touches until it has faded out. A new fade of a group stops the one still running on it, so a quick
/// hide-and-show never leaves two fades fighting over the opacity.
/// </summary>
public static class ScreenFade
{
    public static void Show(FadeGroup group, float seconds, Action? shown = null)
    {
        Stop(group);
        group.BeginOpening(seconds);
        group.DoFade(1, seconds).SetId(IdOf(group)).OnComplete(() =>
        {
            group.EndOpening();
            group.Touch = true;
            shown?.Invoke();
        });
    }

    public static void Hide(FadeGroup group, float seconds)
    {
        Stop(group);
        group.Touch = false;
        group.DoFade(0, seconds).SetId(IdOf(group));
    }

    /// <summary>An overlay's hide: it fades out and keeps taking touches until the fade has ended.</summary>
    public static void HideOverlay(FadeGroup group, float seconds)
    {
        Stop(group);
        group.DoFade(0, seconds).SetId(IdOf(group)).OnComplete(() => group.Touch = false);
    }

    /// <summary>Hidden at once, without a fade: how a screen waits in the scene until it is first shown.</summary>
    public static void Hidden(FadeGroup group)
    {
        group.Alpha = 0;
        group.Touch = false;
    }

    /// <summary>Stops the fade running on the group; a show stopped half-way is no longer opening.</summary>
    private static void Stop(FadeGroup group)
    {
        group.EndOpening();
        group.Node.Runtime?.Tweens.Kill(IdOf(group));
    }

    private static string IdOf(FadeGroup group) => "fade:" + group.Node.Name;
}
