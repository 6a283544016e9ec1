/*
 * Builds the level grid's node tree in code and returns the checkUI component that runs it. Build
 * makes the screen, the back button and the scroll view, then gives the component its container
 * and a template. The cells themselves come from Cell, which Build only wraps in that template's
 * factory.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the three-column level grid at the 750 × 1334 reference: the sky, a way back, and a scrolling
/// grid of small cards, each with its number, a passed and a current background and a start sign. Hidden;
/// nothing in the game opens it.
/// </summary>
public static class CheckGridLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);

    public static checkUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "checkUI");
        ScreenFade.Hidden(screen);
        var grid = screen.Node.AddComponent<checkUI>();
        UiNodes.Fill(screen.Node, "sky").Node.AddComponent<Image>().Sprite = sprites.Find(ArtNames.Background.Sky);
        // Anchored to the top left corner, so (80, -80) puts it 80 units in from the left and 80
        // down.
        ScreenButtons.Add(screen.Node, "backMain", sprites.Find(ArtNames.Ui.Back), new Vector2(80, -80), new Vector2(96), grid.backMain,
            new Vector2(0, 1));
        var scroll = GridLayout.View(screen.Node, 170, 1000);
        var frame = GridLayout.Container(scroll.Node, "oneFrame");
        // The scroll view and the component must share this one container, or cells added to it
        // would not scroll.
        scroll.Content = frame;
        grid.oneFrame = frame;
        grid.onePre = new Template("onePre", () => Cell(sprites));
        return grid;
    }

    private static Node Cell(SpriteLibrary sprites)
    {
        var node = new Node("onePre") { Layer = "UI" };
        var rt = node.AddComponent<RectTransform>();
        rt.SetAnchor(Top);
        rt.SizeDelta = new Vector2(190, 140);
        var card = node.AddComponent<Image>();
        card.Sprite = sprites.Find(ArtNames.Ui.LevelCell);
        card.Sliced = true;
        node.AddComponent<Button>();
        node.AddComponent<btnSoundPlay>().scaleChange = true;
        // The layers added from here on cover the card, so the images give up raycasts to let a
        // press reach the card's Button. None is switched off here: a fresh cell has overDi, nowDi
        // and startB all active.
        var over = UiNodes.Image(node, "overDi", sprites.Find(ArtNames.Ui.SkinCell), Vector2.Zero, new Vector2(190, 140));
        over.Sliced = true;
        over.RaycastTarget = false;
        var now = UiNodes.Image(node, "nowDi", sprites.Find(ArtNames.Ui.CellSelected), Vector2.Zero, new Vector2(190, 140));
        now.Sliced = true;
        now.RaycastTarget = false;
        UiNodes.Image(node, "startB", sprites.Find(ArtNames.Ui.Skip), Vector2.Zero, new Vector2(90)).RaycastTarget = false;
        var num = UiNodes.Text(node, "num", "", Vector2.Zero, new Vector2(170, 80), fontSize: 56);
        num.OutlineWidth = 4;
        return node;
    }
}
