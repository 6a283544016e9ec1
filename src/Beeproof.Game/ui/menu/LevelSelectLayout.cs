using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the level select at the 750 × 1334 reference: the sky behind, a honey header at the top with the
/// way back, the pack's name and its stars, and under it the scrolling two-column grid (700 units wide, its
/// height set by the screen) holding one container per pack. A cell is a card with its number badge, the
/// level's cover, its three stars and, while locked, a veil with a padlock; the player's own levels add a way
/// into the editor and a delete button, and their empty set a way to the editor. It starts hidden.
/// </summary>
public static class LevelSelectLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 CellSize = new(340, 350);

    /// <summary>The cell of level <paramref name="level"/> of pack <paramref name="pack"/>: "level0_12".</summary>
    public static string CellName(int pack, int level) =>
        "level" + pack.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);

    public static check2UI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "check2UI");
        ScreenFade.Hidden(screen);
        var select = screen.Node.AddComponent<check2UI>();
        bool english = DataManager.isEnglish;
        select.packNames = english ? ["Main pack", "Bee pack", "Head pack", "My levels"] : ["主线关卡", "蜜蜂关卡", "狗头关卡", "我的关卡"];

        // Catches every touch, so nothing reaches the menu behind the grid.
        var sky = UiNodes.Fill(screen.Node, "sky").Node.AddComponent<Image>();
        sky.Sprite = sprites.Find(ArtNames.Background.Sky);

        var header = UiNodes.Image(screen.Node, "header", sprites.Find(MenuArtNames.Header), new Vector2(0, -20), new Vector2(730, 150), Top);
        header.Sliced = true;
        header.RectTransform.Pivot = Top;
        ScreenButtons.Add(header.Node, "backMain", sprites.Find(ArtNames.Ui.Back), new Vector2(-290, 4), new Vector2(96), select.backMain);
        select.packTitle = UiNodes.Text(header.Node, "packTitle", "", new Vector2(-10, 6), new Vector2(380, 80), fontSize: 58);
        select.packTitle.OutlineWidth = 5;
        UiNodes.Image(header.Node, "star", sprites.Find(ArtNames.Ui.StarFull), new Vector2(220, 6), new Vector2(64)).RaycastTarget = false;
        select.starLabel = UiNodes.Text(header.Node, "starLabel", "", new Vector2(300, 6), new Vector2(130, 60), fontSize: 38);
        select.starLabel.OutlineWidth = 3;

        select.scorllView = GridLayout.View(screen.Node, 190, 1100);
        var frames = UiNodes.Fill(select.scorllView.Node, "oneFrames");
        for (int t = 0; t < DataManager.PackCount; t++)
            GridLayout.Container(frames.Node, "pack" + t.ToString(CultureInfo.InvariantCulture)).Node.SetActive(false);
        select.oneFrames = frames.Node;
        select.checkOnePre = new Template("checkOnePre", () => Cell(sprites));

        // "My levels" without any: what the set is, and the way to the editor.
        var empty = UiNodes.Rect(screen.Node, "ownEmpty", new Vector2(0, 60), new Vector2(640, 420));
        LevelScreenStyle.Dog(empty.Node, sprites, new Vector2(0, 130), 160, ArtNames.Head.FaceIdle);
        var words = UiNodes.Text(empty.Node, "words", english ? "No levels of your own yet. Make one in the level editor: once it is proved and saved, it shows up here."
            : "你还没有自己的关卡。在关卡编辑器里做一关，验证并保存后，它就会出现在这里。", new Vector2(0, -20), new Vector2(600, 150), fontSize: 36);
        words.Color = LevelScreenStyle.Caption;
        ScreenButtons.Labelled(empty.Node, "showEditUI", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(MenuArtNames.EditorIcon),
            english ? "Make a level" : "做一关", new Vector2(0, -160), new Vector2(400, 100), select.showEditUI, fontSize: 44);
        empty.Node.SetActive(false);
        select.ownEmpty = empty.Node;
        select.deleteDialog = DeleteLevelDialog.Build(canvas, sprites);
        return select;
    }

    /// <summary>One level cell, hanging from its top edge; the card itself is the button.</summary>
    private static Node Cell(SpriteLibrary sprites)
    {
        var node = new Node("checkOnePre") { Layer = "UI" };
        var rt = node.AddComponent<RectTransform>();
        rt.SetAnchor(Top);
        rt.Pivot = Top;
        rt.SizeDelta = CellSize;
        var card = node.AddComponent<Image>();
        card.Sprite = sprites.Find(ArtNames.Ui.LevelCell);
        card.Sliced = true;
        node.AddComponent<Button>();
        node.AddComponent<btnSoundPlay>().scaleChange = true;

        // The cover keeps the level's 4:5 shape.
        var mask = UiNodes.Rect(node, "Mask", new Vector2(0, 30), new Vector2(224, 280));
        mask.Node.AddComponent<RectClip>();
        var back = UiNodes.Image(mask.Node, "back", null, Vector2.Zero, new Vector2(224, 280));
        back.Color = ArtColors.SkyMiddle;
        back.RaycastTarget = false;
        var pic = UiNodes.Image(mask.Node, "pic", null, Vector2.Zero, new Vector2(224, 280));
        pic.RaycastTarget = false;

        // The empty slots first, under the stars.
        var slots = UiNodes.Rect(node, "slots", new Vector2(0, -142), new Vector2(210, 56));
        var stars = UiNodes.Rect(node, "stars", new Vector2(0, -142), new Vector2(210, 56));
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector2((k - 1) * 64, 0);
            UiNodes.Image(slots.Node, "slot" + k, sprites.Find(ArtNames.Ui.StarEmpty), at, new Vector2(54)).RaycastTarget = false;
            UiNodes.Image(stars.Node, "star" + k, sprites.Find(ArtNames.Ui.StarFull), at, new Vector2(54)).RaycastTarget = false;
        }

        var badge = UiNodes.Image(node, "badge", sprites.Find(MenuArtNames.NumberBadge), new Vector2(-128, 132), new Vector2(84));
        badge.RaycastTarget = false;
        var num = UiNodes.Text(node, "num", "", new Vector2(-128, 134), new Vector2(84, 60), fontSize: 40);
        num.OutlineWidth = 3;

        var close = UiNodes.Image(node, "close", sprites.Find(MenuArtNames.CellVeil), Vector2.Zero, CellSize);
        close.Sliced = true;
        close.RaycastTarget = false;
        UiNodes.Image(close.Node, "lock", sprites.Find(ArtNames.Ui.Lock), new Vector2(0, 40), new Vector2(110)).RaycastTarget = false;
        UiNodes.Image(close.Node, "video", sprites.Find(ArtNames.Ui.VideoPlay), new Vector2(0, -60), new Vector2(80)).RaycastTarget = false;
        return node;
    }
}
