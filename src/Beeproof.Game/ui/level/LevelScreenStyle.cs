using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Game.UI.Level;

/// <summary>What the in-level dialogs share: the dimming over the level, the caption colour and the ribbon title.</summary>
public static class LevelScreenStyle
{
    /// <summary>The warm dark veil over the level behind a dialog.</summary>
    public static readonly Rgba Dim = ArtColors.Dim;

    /// <summary>Brown body text on the cream panels.</summary>
    public static readonly Rgba Caption = ArtColors.Caption;

    /// <summary>
    /// A hidden dialog screen named <paramref name="name"/> with its component: the dimmed level behind
    /// (catching every touch, so nothing reaches the level while it is up) and a cream panel; the panel is
    /// returned for the dialog's content.
    /// </summary>
    public static (T Screen, Node Panel) Dialog<T>(Node canvas, string name, SpriteLibrary sprites, Vector2 panelPosition, Vector2 panelSize)
        where T : Component, new()
    {
        var group = UiNodes.Screen(canvas, name);
        ScreenFade.Hidden(group);
        var screen = group.Node.AddComponent<T>();
        UiNodes.Fill(group.Node, "dim").Node.AddComponent<Image>().Color = Dim;
        var panel = UiNodes.Image(group.Node, "panel", sprites.Find(ArtNames.Ui.Panel), panelPosition, panelSize);
        panel.Sliced = true;
        return (screen, panel.Node);
    }

    /// <summary>A red ribbon across the top of a panel with <paramref name="title"/> on it in white.</summary>
    public static Text Ribbon(Node panel, SpriteLibrary sprites, string title, Vector2 position, float width = 520)
    {
        float k = width / 520;
        var ribbon = UiNodes.Image(panel, "ribbon", sprites.Find(LevelScreenArt.Ribbon), position, new Vector2(520, 120) * k);
        ribbon.RaycastTarget = false;
        var text = UiNodes.Text(ribbon.Node, "title", title, new Vector2(0, 8 * k), new Vector2(380, 70) * k, fontSize: 56 * k);
        text.OutlineWidth = 5;
        return text;
    }

    /// <summary>The dog's head in the skin the player wears, with the given face parts over it; it takes no touches.</summary>
    public static Node Dog(Node parent, SpriteLibrary sprites, Vector2 position, float size, params string[] faces)
    {
        var head = UiNodes.Image(parent, "dog", sprites.Find(ArtNames.Head.Skins[0]), position, new Vector2(size));
        head.RaycastTarget = false;
        head.Node.AddComponent<WornSkinPortrait>();
        foreach (var face in faces)
            UiNodes.Image(head.Node, face[(face.LastIndexOf('/') + 1)..], sprites.Find(face), Vector2.Zero, new Vector2(size)).RaycastTarget = false;
        return head.Node;
    }

    /// <summary>
    /// A question on a panel: its caption and two answers side by side, the green one that leaves things as they
    /// are on the left and the orange one that goes ahead on the right.
    /// </summary>
    public static Text Question(Node panel, SpriteLibrary sprites, string caption, Vector2 captionAt, Vector2 captionSize, float captionFont,
        (string Name, string Label, Action Act) stay, (string Name, string Label, Action Act) go, float buttonsY, float buttonWidth = 220)
    {
        var text = UiNodes.Text(panel, "caption", caption, captionAt, captionSize, fontSize: captionFont);
        text.Color = Caption;
        float x = buttonWidth / 2 + 15;
        ScreenButtons.Labelled(panel, stay.Name, sprites.Find(ArtNames.Ui.Button), null, stay.Label, new Vector2(-x, buttonsY),
            new Vector2(buttonWidth, 96), stay.Act, fontSize: 46);
        ScreenButtons.Labelled(panel, go.Name, sprites.Find(ArtNames.Ui.ButtonOrange), null, go.Label, new Vector2(x, buttonsY),
            new Vector2(buttonWidth, 96), go.Act, fontSize: 46);
        return text;
    }
}
