using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the skin shop at the 750 × 1334 reference, over the main menu: the menu's top bars stay in view
/// (the coin count is the menu's), under them a honey header with the way back, the title and the coin video,
/// and the scrolling grid of ten skin cells. A cell shows the dog in that look, and either the "in use" badge
/// with a gold frame, a "use" button, or a "buy" button with the price. It starts hidden.
/// </summary>
public static class ShopLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 CellSize = new(340, 400);

    /// <summary>Height of the strip at the top left open to the menu's coin, key and energy bars.</summary>
    private const float TopBars = 190;

    /// <summary>The cell of skin <paramref name="id"/>: "skin4".</summary>
    public static string CellName(int id) => "skin" + id.ToString(CultureInfo.InvariantCulture);

    public static skinUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "skinUI");
        ScreenFade.Hidden(screen);
        var shop = screen.Node.AddComponent<skinUI>();
        shop.HeadAtlas = ArtNames.Head.Skins.Select(sprites.Find).ToArray();
        bool english = DataManager.isEnglish;

        // The top strip stays open: the menu's bars show through and their buttons keep working.
        var back = UiNodes.Fill(screen.Node, "back");
        back.Stretch(top: TopBars);
        back.Node.AddComponent<Image>().Sprite = sprites.Find(ArtNames.Background.Sky);

        var header = UiNodes.Image(screen.Node, "header", sprites.Find(MenuArtNames.Header), new Vector2(0, -TopBars), new Vector2(730, 140), Top);
        header.Sliced = true;
        header.RectTransform.Pivot = Top;
        ScreenButtons.Add(header.Node, "backMain", sprites.Find(ArtNames.Ui.Back), new Vector2(-290, 4), new Vector2(92), shop.backMain);
        var title = UiNodes.Text(header.Node, "title", english ? "Skins" : "皮肤", new Vector2(-120, 6), new Vector2(220, 80), fontSize: 58);
        title.OutlineWidth = 5;
        ScreenButtons.Labelled(header.Node, "videoGetCoinClick", sprites.Find(ArtNames.Ui.Button), sprites.Find(ArtNames.Ui.VideoPlay),
            "+" + skinUI.VideoCoins.ToString(CultureInfo.InvariantCulture), new Vector2(190, 6), new Vector2(250, 92), shop.videoGetCoinClick, fontSize: 46);

        var scroll = GridLayout.View(screen.Node, TopBars + 150, 1000);
        var frame = GridLayout.Container(scroll.Node, "preFrame");
        scroll.Content = frame;
        shop.scorllView = scroll.Node;
        shop.preFrame = frame.Node;
        shop.onePre = new Template("onePre", () => Cell(sprites, english));
        return shop;
    }

    private static Node Cell(SpriteLibrary sprites, bool english)
    {
        var node = new Node("onePre") { Layer = "UI" };
        var rt = node.AddComponent<RectTransform>();
        rt.SetAnchor(Top);
        rt.SizeDelta = CellSize;
        var card = node.AddComponent<Image>();
        card.Sprite = sprites.Find(ArtNames.Ui.SkinCell);
        card.Sliced = true;

        var pic = UiNodes.Image(node, "pic", null, new Vector2(0, 50), new Vector2(250));
        pic.RaycastTarget = false;
        // The coats carry no face: the smiling one goes over each.
        UiNodes.Image(pic.Node, "face", sprites.Find(ArtNames.Head.FaceIdle), Vector2.Zero, new Vector2(250)).RaycastTarget = false;

        var at = new Vector2(0, -128);
        var size = new Vector2(270, 92);
        var used = UiNodes.Image(node, "usedBtn", null, Vector2.Zero, CellSize);
        used.Color = new Rgba(0, 0, 0, 0);
        used.RaycastTarget = false;
        var frame = UiNodes.Image(used.Node, "frame", sprites.Find(ArtNames.Ui.CellSelected), Vector2.Zero, CellSize);
        frame.Sliced = true;
        frame.RaycastTarget = false;
        var badge = UiNodes.Text(used.Node, "label", english ? "In use" : "使用中", at, size, fontSize: 46);
        badge.OutlineWidth = 4;
        badge.Color = ArtColors.GoldLight;

        ScreenButtons.Labelled(node, "useBtn", sprites.Find(ArtNames.Ui.ButtonBlue), null, english ? "Use" : "使用", at, size, () => { }, fontSize: 46);
        var buy = ScreenButtons.Labelled(node, "buyBtn", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.Coin), "", at, size, () => { }, fontSize: 46);
        // The price is the buy button's "num".
        buy.Node.FindChild("label")!.Name = "num";
        return node;
    }
}
