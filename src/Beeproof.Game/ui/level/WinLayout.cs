using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the win screen at the 750 × 1334 reference: a dimmed level behind a panel with the level title,
/// three star slots, the coins paid, the multiplier and the ways on (next, again or the menu, and the level
/// select), and the coin counter at the top left. It starts hidden.
/// </summary>
public static class WinLayout
{
    public static win2UI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "win2UI");
        ScreenFade.Hidden(screen);
        var win = screen.Node.AddComponent<win2UI>();
        bool english = DataManager.isEnglish;

        // Catches every touch, so nothing reaches the level behind while the screen is up.
        UiNodes.Fill(screen.Node, "dim").Node.AddComponent<Image>().Color = LevelScreenStyle.Dim;
        var panel = UiNodes.Image(screen.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 30), new Vector2(640, 820));
        panel.Sliced = true;
        var title = UiNodes.Text(panel.Node, "chgeckNum", "", new Vector2(0, 320), new Vector2(560, 90), fontSize: 72);
        title.OutlineWidth = 5;
        win.chgeckNum = title;
        var praise = UiNodes.Text(panel.Node, "praise", "", new Vector2(0, 250), new Vector2(560, 60), fontSize: 44);
        praise.Color = LevelScreenStyle.Caption;
        win.praise = praise;

        win.shanStars = Sparkles(panel.Node, sprites);
        win.starsFrame = Stars(panel.Node, sprites);
        var reward = UiNodes.Rect(panel.Node, "coinBtn", new Vector2(0, 40), new Vector2(300, 70));
        win.coinBtn = reward.Node;
        UiNodes.Image(reward.Node, "coin", sprites.Find(ArtNames.Ui.Coin), new Vector2(-60, 0), new Vector2(64)).RaycastTarget = false;
        UiNodes.Text(reward.Node, "amount", "+" + win2UI.WinCoins.ToString(CultureInfo.InvariantCulture), new Vector2(40, 2), new Vector2(140, 64), fontSize: 50).OutlineWidth = 4;

        win.nextBtn = ScreenButtons.Labelled(panel.Node, "nextGame", sprites.Find(ArtNames.Ui.Button), sprites.Find(ArtNames.Ui.Skip),
            english ? "Next" : "下一关", new Vector2(0, win2UI.NextRowY), new Vector2(400, 100), win.nextGame, fontSize: 58).Node;
        win.againBtn = ScreenButtons.Labelled(panel.Node, "againGame", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.Restart),
            english ? "Again" : "再玩", new Vector2(135, win2UI.WaysRowY), new Vector2(250, 96), win.againGame, fontSize: 44).Node;
        // After a pack's last level the menu takes the place of the repeat.
        win.backBtn = ScreenButtons.Labelled(panel.Node, "backMain", sprites.Find(ArtNames.Ui.ButtonOrange), null,
            english ? "Menu" : "菜单", new Vector2(135, win2UI.WaysRowY), new Vector2(250, 96), win.backMain, fontSize: 44).Node;
        win.levelsBtn = ScreenButtons.Labelled(panel.Node, "backCheckUI", sprites.Find(ArtNames.Ui.ButtonBlue), sprites.Find(ArtNames.Ui.Back),
            english ? "Levels" : "选关", new Vector2(-135, win2UI.WaysRowY), new Vector2(250, 96), win.backCheckUI, fontSize: 44).Node;

        // Low enough that the marker swings clear of the coins won above it.
        win.videoNumFrame = MultiplierScale(panel.Node, sprites, new Vector2(0, -48));
        win.videoBtn = ScreenButtons.Labelled(panel.Node, "videoCoinClick", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.VideoPlay),
            english ? "More coins" : "多倍金币", new Vector2(0, -120), new Vector2(360, 78), win.videoCoinClick, fontSize: 40).Node;
        win.coinPre = new Template("coinPre", () => FlyingCoin(sprites));

        // The same coin bar as the menu's, in the same place, so the flying coins land where the count grows.
        win.coinTopFrame = MainMenuLayout.Counter(screen.Node, "coinTopFrame", sprites, ArtNames.Ui.Coin, new Vector2(150, -70), new Vector2(0, 1));

        ReplayButton.Add(panel.Node, sprites, new Vector2(246, 326), 96, screen, () => (DataManager.levelType, GameCentre.instance?.battle_M?.theCheck ?? 0));
        win.StarGetFrame = StarOffer(screen.Node, sprites, english, win);
        return win;
    }

    /// <summary>
    /// The multiplier scale: the drawn ×2 … ×5 bar over the marker's run of 0 to <see cref="win2UI.ScaleLength"/>
    /// units, a band per multiplier (split at <see cref="win2UI.BandEdges"/>) holding its label, and the marker
    /// "tiao" standing on it.
    /// </summary>
    private static Node MultiplierScale(Node panel, SpriteLibrary sprites, Vector2 position)
    {
        var frame = UiNodes.Rect(panel, "videoNumFrame", position, new Vector2(win2UI.ScaleLength, 44));
        // Drawn larger than its run, so the bands read well; the marker still runs 0 to 300 in the scale's own units.
        frame.Node.LocalScale = new Vector2(1.35f);
        UiNodes.Image(frame.Node, "scale", sprites.Find(RewardArt.MultiplierScale), Vector2.Zero, new Vector2(win2UI.ScaleLength, 44))
            .RaycastTarget = false;
        var edges = win2UI.BandEdges;
        var left = new Vector2(0, 0.5f);
        for (int i = 0; i <= edges.Count; i++)
        {
            float from = i == 0 ? 0 : edges[i - 1], to = i == edges.Count ? win2UI.ScaleLength : edges[i];
            int multiple = win2UI.LowestMultiplier + i;
            // Short of its right edge, which belongs to the next band.
            var band = UiNodes.Rect(frame.Node, "x" + multiple, new Vector2(from, 0), new Vector2(to - from - 1, 40), left);
            band.Pivot = left;
            var label = UiNodes.Text(band.Node, "label", "×" + multiple, new Vector2(0, 1), new Vector2(to - from, 40), fontSize: 28);
            label.OutlineWidth = 3;
        }
        var tiao = UiNodes.Image(frame.Node, "tiao", sprites.Find(RewardArt.MultiplierMarker), new Vector2(0, 12), new Vector2(26, 60), left);
        tiao.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        tiao.RaycastTarget = false;
        return frame.Node;
    }

    /// <summary>The three-star offer over the win panel: the level's stars so far in "di", a video button and a close cross.</summary>
    private static Node StarOffer(Node screen, SpriteLibrary sprites, bool english, win2UI win)
    {
        var frame = UiNodes.Fill(screen, "StarGetFrame");
        frame.Node.AddComponent<Image>().Color = ArtColors.Dim.WithAlpha(0.45f);
        var panel = UiNodes.Image(frame.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 30), new Vector2(560, 440));
        panel.Sliced = true;
        var title = UiNodes.Text(panel.Node, "title", english ? "Get all three stars!" : "领取三星！", new Vector2(0, 150), new Vector2(500, 70), fontSize: 48);
        title.OutlineWidth = 4;
        // The slots lie over the panel as the frame's own children, where the screen looks for "di".
        var empty = UiNodes.Rect(frame.Node, "slots", new Vector2(0, 60), new Vector2(420, 130));
        var di = UiNodes.Rect(frame.Node, "di", new Vector2(0, 60), new Vector2(420, 130));
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 130, 0);
            UiNodes.Image(empty.Node, "slot" + i, sprites.Find(ArtNames.Ui.StarEmpty), at, new Vector2(110)).RaycastTarget = false;
            UiNodes.Image(di.Node, "star" + i, sprites.Find(ArtNames.Ui.StarFull), at, new Vector2(110)).RaycastTarget = false;
        }
        ScreenButtons.Labelled(panel.Node, "videoGetStar", sprites.Find(ArtNames.Ui.Button), sprites.Find(ArtNames.Ui.VideoPlay),
            english ? "Get 3 stars" : "领取三星", new Vector2(0, -120), new Vector2(380, 100), win.videoGetStar, fontSize: 46);
        ScreenButtons.Add(panel.Node, "closeStarGetF", sprites.Find(ArtNames.Ui.Close), new Vector2(250, 190), new Vector2(80), win.closeStarGetF);
        frame.Node.SetActive(false);
        return frame.Node;
    }

    private static Node FlyingCoin(SpriteLibrary sprites)
    {
        var node = new Node("coinPre") { Layer = "UI" };
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(56);
        var image = node.AddComponent<Image>();
        image.Sprite = sprites.Find(ArtNames.Ui.Coin);
        image.RaycastTarget = false;
        return node;
    }

    /// <summary>Three dark slots with the gold stars of this win (children 0, 1, 2 of "starsFrame") over them.</summary>
    private static Node Stars(Node panel, SpriteLibrary sprites)
    {
        var slots = UiNodes.Rect(panel, "starSlots", new Vector2(0, 125), new Vector2(480, 150));
        var frame = UiNodes.Rect(panel, "starsFrame", new Vector2(0, 125), new Vector2(480, 150));
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 150, i == 1 ? 20 : 0);
            float size = i == 1 ? 150 : 124;
            UiNodes.Image(slots.Node, "slot" + i, sprites.Find(ArtNames.Ui.StarEmpty), at, new Vector2(size)).RaycastTarget = false;
            UiNodes.Image(frame.Node, "star" + i, sprites.Find(ArtNames.Ui.StarFull), at, new Vector2(size)).RaycastTarget = false;
        }
        return frame.Node;
    }

    /// <summary>Small stars around the big ones, blinking together through their own fade group.</summary>
    private static Node Sparkles(Node panel, SpriteLibrary sprites)
    {
        var group = UiNodes.Rect(panel, "shanStars", new Vector2(0, 125), new Vector2(560, 200));
        group.Node.AddComponent<FadeGroup>().Touch = false;
        Vector2[] at = [new(-250, 60), new(250, 70), new(-210, -70), new(225, -60)];
        for (int i = 0; i < at.Length; i++)
            UiNodes.Image(group.Node, "shan" + i, sprites.Find(ArtNames.Ui.StarFull), at[i], new Vector2(i % 2 == 0 ? 36 : 28)).RaycastTarget = false;
        return group.Node;
    }
}
