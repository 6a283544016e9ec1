using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.UI;

/// <summary>
/// Buttons of the game's screens: every press plays the click and the button shrinks a little while held
/// (<see cref="btnSoundPlay"/>). An icon button whose operation <see cref="IconTips"/> names gets that name as
/// its tooltip; a button with a caption needs none.
/// </summary>
public static class ScreenButtons
{
    /// <summary>An icon button named after its operation, clicking then running <paramref name="action"/>.</summary>
    public static Button Add(Node parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Action action, Vector2? anchor = null)
    {
        var button = Plain(parent, name, sprite, position, size, action, anchor);
        if (IconTips.For(name, DataManager.isEnglish) is { } tip) Tooltip.Attach(button.Node, tip);
        return button;
    }

    private static Button Plain(Node parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Action action, Vector2? anchor = null)
    {
        var button = UiNodes.Button(parent, name, sprite, position, size, anchor: anchor);
        button.Node.AddComponent<btnSoundPlay>().scaleChange = true;
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>A sliced coloured button with a caption and an optional icon to its left.</summary>
    public static Button Labelled(Node parent, string name, Sprite? sprite, Sprite? icon, string caption, Vector2 position, Vector2 size,
        Action action, float fontSize = 52)
    {
        var button = Plain(parent, name, sprite, position, size, action);
        button.Node.GetComponent<Image>()!.Sliced = true;
        float iconSize = icon == null ? 0 : size.Y * 0.62f;
        var label = UiNodes.Text(button.Node, "label", caption, new Vector2(iconSize / 2, 4), new Vector2(size.X - iconSize - 24, size.Y), fontSize);
        label.OutlineWidth = 4;
        if (icon != null)
        {
            var picture = UiNodes.Image(button.Node, "icon", icon, new Vector2(-size.X / 2 + 24 + iconSize / 2, 2), new Vector2(iconSize));
            picture.RaycastTarget = false;
            // A long caption leaves the icon beside it instead of under it.
            label.RectTransform.SizeDelta = new Vector2(size.X - iconSize - 48, size.Y);
        }
        return button;
    }
}
