namespace Beeproof.Engine.UI;

/// <summary>
/// A short text naming what a button does, shown next to the pointer once it has rested on the button for
/// <see cref="Delay"/> seconds (with a mouse; see <see cref="UiSystem.TrackHover"/>). Put it on the button's
/// node with <see cref="Attach"/>; change <see cref="Text"/> at any time (the next frame shows the new text).
/// </summary>
public sealed class Tooltip : Component
{
    /// <summary>Seconds of rest on a button before its tooltip shows.</summary>
    public const float Delay = 0.6f;

    public string Text { get; set; } = "";

    /// <summary>Gives <paramref name="button"/>'s node the tooltip <paramref name="text"/> (replacing one it had).</summary>
    public static Tooltip Attach(Node button, string text)
    {
        var tip = button.GetComponent<Tooltip>() ?? button.AddComponent<Tooltip>();
        tip.Text = text;
        return tip;
    }
}
