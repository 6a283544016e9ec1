using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the HUD at the 750 × 1334 reference, around the level (which fills about ±417 units in height
/// at the design aspect): the level number, the star line and the aim above it, leaving the top right to the
/// countdown badge; the skip, home, restart and hint buttons below it; the result pictures over its middle.
/// The HUD starts hidden.
/// </summary>
public static class GameHudLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>
    /// The aim's box: from the star line's drawn left end (its centre at x -60, less 0.85 of half its width) to
    /// short of the countdown badge (which starts at x 206 of the top bar), two lines high; a longer aim wraps and
    /// shrinks inside it. Its text starts flush with the star line.
    /// </summary>
    public const float AimLeft = -60 - 0.85f * ArtSizes.StarBarWidth / 2, AimRight = 165;
    public const float AimX = (AimLeft + AimRight) / 2, AimY = -80, AimWidth = AimRight - AimLeft, AimHeight = 70;

    /// <summary>
    /// A first-meeting caption takes the lower line of the aim's box, and the aim moves up to the upper one, so
    /// both stay in the HUD above the level. The caption starts where the aim starts, so the two read as one
    /// block, and may run on past the countdown badge (it is gone when drawing starts, before the badge shows) up
    /// to short of the right stone wall, which reaches up beside the HUD in square and landscape windows; a longer
    /// caption wraps and shrinks inside that box.
    /// </summary>
    public const float CaptionRight = 320, CaptionWidth = CaptionRight - AimLeft, CaptionHeight = 34, AimLiftWithCaption = 18;

    public static gameUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "gameUI");
        ScreenFade.Hidden(screen);
        var hud = screen.Node.AddComponent<gameUI>();
        bool english = DataManager.isEnglish;

        var up = UiNodes.Rect(screen.Node, "upFrame", new Vector2(0, -125), new Vector2(750, 230), Top);
        var caption = UiNodes.Text(up.Node, "levelCaption", english ? "Level" : "关卡", new Vector2(-178, 62), new Vector2(200, 70), fontSize: 54);
        caption.Alignment = TextAlignment.MiddleRight;
        caption.OutlineWidth = 4;
        hud.checkLabel = UiNodes.Text(up.Node, "checkLabel", "1", new Vector2(-4, 62), new Vector2(120, 70), fontSize: 62);
        hud.checkLabel.Alignment = TextAlignment.MiddleLeft;
        hud.checkLabel.OutlineWidth = 4;
        hud.starLineFrame = StarLine(up.Node, sprites, new Vector2(-60, -8));
        hud.aimLabelFrame = AimLabels(up.Node, english, new Vector2(AimX, AimY));
        hud.meetingLabel = UiNodes.Text(up.Node, "meetingLabel", "", new Vector2(AimLeft + CaptionWidth / 2, AimY - AimHeight / 2 + CaptionHeight / 2),
            new Vector2(CaptionWidth, CaptionHeight), fontSize: 28);
        hud.meetingLabel.Alignment = TextAlignment.MiddleLeft;
        hud.meetingLabel.OutlineWidth = 3;
        hud.meetingLabel.Color = ArtColors.GoldLight;
        hud.meetingLabel.Node.SetActive(false);

        // As wide as the screen, so the skip button can park beyond its left edge and slide in just inside it.
        var down = UiNodes.Rect(screen.Node, "downFrame", new Vector2(0, 220), new Vector2(0, 130), Bottom);
        down.AnchorMin = Vector2.Zero;
        down.AnchorMax = new Vector2(1, 0);
        hud.downFrame = down.Node;
        hud.nextBtn = SkipButton(down.Node, sprites, hud);
        ScreenButtons.Add(down.Node, "backMain", sprites.Find(ArtNames.Ui.Back), new Vector2(-110, 0), new Vector2(112), hud.backMain);
        ScreenButtons.Add(down.Node, "clickRestart", sprites.Find(ArtNames.Ui.Restart), new Vector2(50, 0), new Vector2(112), hud.clickRestart);
        hud.tipBtn1 = HintButton(down.Node, sprites, hud);

        // The level dims behind a result picture, so it never reads as sitting on a hive or the dog.
        var dim = UiNodes.Image(screen.Node, "resultDim", null, Vector2.Zero);
        dim.RectTransform.Stretch();
        dim.Color = LevelScreenStyle.Dim;
        dim.RaycastTarget = false;
        dim.Node.SetActive(false);
        hud.resultDim = dim;
        var results = UiNodes.Rect(screen.Node, "resoulFrame", new Vector2(0, 170), new Vector2(480, 320));
        var win = UiNodes.Image(results.Node, "win", sprites.Find(ArtNames.Hud.Win), Vector2.Zero, new Vector2(480, 320));
        win.FillMethod = FillMethod.Horizontal;
        win.RaycastTarget = false;
        // The word on the ribbon, which lies 80 units below the picture's middle.
        hud.winWord = UiNodes.Text(win.Node, "word", "", new Vector2(0, -80), new Vector2(250, 46), fontSize: 40);
        hud.winWord.OutlineWidth = 4;
        UiNodes.Image(results.Node, "lose", sprites.Find(ArtNames.Hud.Lose), Vector2.Zero, new Vector2(480, 320)).RaycastTarget = false;
        hud.resoulFrame = results.Node;
        hud.guideFrame = Guide(screen.Node, sprites, english);
        hud.guide1Frame = Guide1(screen.Node, sprites, english);
        hud.guide2Frame = Guide2(screen.Node, sprites, english);
        // The menu's coin and energy bars, in the same corners; the HUD keeps them hidden while a level is played.
        hud.coinTopFrame = MainMenuLayout.Counter(screen.Node, "coinTopFrame", sprites, ArtNames.Ui.Coin, new Vector2(150, -70), new Vector2(0, 1));
        hud.powerFrame = MainMenuLayout.Counter(screen.Node, "powerFrame", sprites, ArtNames.Ui.Energy, new Vector2(-150, -70), new Vector2(1, 1));
        hud.coinTopFrame.SetActive(false);
        hud.powerFrame.SetActive(false);
        return hud;
    }

    /// <summary>
    /// The frame, the "mask" with the "process" ink bar (shrinking towards its left end) and three stars at the
    /// middle of each third of the bar, each with a "dark" marker over it that shows once that third is spent.
    /// </summary>
    private static Node StarLine(Node parent, SpriteLibrary sprites, Vector2 position)
    {
        var frame = UiNodes.Image(parent, "starLineFrame", sprites.Find(ArtNames.Hud.StarBarBack), position,
            new Vector2(ArtSizes.StarBarWidth, ArtSizes.StarBarHeight));
        frame.Sliced = true;
        frame.RaycastTarget = false;
        frame.Node.LocalScale = new Vector2(0.85f);
        var mask = UiNodes.Rect(frame.Node, "mask", Vector2.Zero, new Vector2(gameUI.BarWidth, gameUI.BarHeight));
        var process = UiNodes.Image(mask.Node, "process", sprites.Find(ArtNames.Hud.StarBarFill), Vector2.Zero,
            new Vector2(gameUI.BarWidth, gameUI.BarHeight), new Vector2(0, 0.5f));
        process.RectTransform.Pivot = new Vector2(0, 0.5f);
        process.Sliced = true;
        process.RaycastTarget = false;
        var gold = UiNodes.Rect(frame.Node, "stars", Vector2.Zero, new Vector2(gameUI.BarWidth, gameUI.BarHeight));
        var dark = UiNodes.Rect(frame.Node, "dark", Vector2.Zero, new Vector2(gameUI.BarWidth, gameUI.BarHeight));
        // Marker 0 darkens first (past the first threshold), so it sits on the right-hand third.
        float[] at = { 0.83f, 0.5f, 0.17f };
        for (int i = 0; i < 3; i++)
        {
            var x = new Vector2((at[i] - 0.5f) * gameUI.BarWidth, 0);
            UiNodes.Image(gold.Node, "star" + i, sprites.Find(ArtNames.Ui.StarFull), x, new Vector2(76)).RaycastTarget = false;
            var marker = UiNodes.Image(dark.Node, "dark" + i, sprites.Find(ArtNames.Ui.StarEmpty), x, new Vector2(76));
            marker.RaycastTarget = false;
            marker.Node.SetActive(false);
        }
        return frame.Node;
    }

    /// <summary>Label 0 for ordinary levels, 1 for bone levels, 2 for the bee pack.</summary>
    private static Node AimLabels(Node parent, bool english, Vector2 position)
    {
        var frame = UiNodes.Rect(parent, "aimLabelFrame", position, new Vector2(AimWidth, AimHeight));
        LevelAim.Kind[] aims = [LevelAim.Kind.Shelter, LevelAim.Kind.ShelterAndBone, LevelAim.Kind.Sting];
        for (int i = 0; i < aims.Length; i++)
        {
            var label = UiNodes.Text(frame.Node, "aim" + i, LevelAim.Text(aims[i], english), Vector2.Zero, new Vector2(AimWidth, AimHeight),
                fontSize: 36);
            label.Alignment = TextAlignment.MiddleLeft;
            label.OutlineWidth = 3;
            label.Node.SetActive(false);
        }
        return frame.Node;
    }

    /// <summary>
    /// The skip button, placed from the screen's left edge: parked beyond it, it slides in from the second restart
    /// to stand just inside; its "logo" arrow nudges.
    /// </summary>
    private static Node SkipButton(Node parent, SpriteLibrary sprites, gameUI hud)
    {
        var skip = ScreenButtons.Add(parent, "nextCheck", sprites.Find(ArtNames.Ui.Button), new Vector2(gameUI.NextParkedX, 0),
            new Vector2(gameUI.NextWidth, 100), hud.nextCheck, anchor: new Vector2(0, 0.5f));
        skip.Node.GetComponent<Image>()!.Sliced = true;
        UiNodes.Image(skip.Node, "logo", sprites.Find(ArtNames.Ui.Skip), new Vector2(-20, 0), new Vector2(72)).RaycastTarget = false;
        UiNodes.Image(skip.Node, "video", sprites.Find(ArtNames.Ui.VideoPlay), new Vector2(44, 0), new Vector2(56)).RaycastTarget = false;
        return skip.Node;
    }

    /// <summary>
    /// The hint controls: the pulsing bulb "logo" over the key hint button with the keys owned under it, the
    /// video hint button beside it (<c>tipBtn0</c>), and the "tip" badge the key-hint timer switches on.
    /// </summary>
    private static Node HintButton(Node parent, SpriteLibrary sprites, gameUI hud)
    {
        var tip = UiNodes.Rect(parent, "tipBtn1", new Vector2(245, 0), new Vector2(230, 112));
        var keyHint = ScreenButtons.Add(tip.Node, "keyShowTip", null, new Vector2(-50, 0), new Vector2(104), hud.keyShowTip);
        keyHint.Node.GetComponent<Image>()!.Color = new Rgba(1, 1, 1, 0);
        UiNodes.Image(tip.Node, "logo", sprites.Find(ArtNames.Hud.HintBulb), new Vector2(-50, 0), new Vector2(104)).RaycastTarget = false;
        var keys = UiNodes.Image(tip.Node, "keys", sprites.Find(LevelScreenArt.CountPill), new Vector2(-50, -50), new Vector2(92, 44));
        keys.Sliced = true;
        keys.RaycastTarget = false;
        UiNodes.Image(keys.Node, "key", sprites.Find(ArtNames.Ui.Key), new Vector2(-22, 0), new Vector2(40)).RaycastTarget = false;
        hud.keyCount = UiNodes.Text(keys.Node, "keyNum", "1", new Vector2(18, 1), new Vector2(44, 40), fontSize: 32);
        hud.keyCount.OutlineWidth = 3;
        hud.tipBtn0 = ScreenButtons.Add(tip.Node, "videoShowTip", sprites.Find(LevelScreenArt.VideoHint), new Vector2(70, 0), new Vector2(96),
            hud.videoShowTip).Node;
        var badge = UiNodes.Image(tip.Node, "tip", sprites.Find(ArtNames.Ui.Key), new Vector2(-10, 40), new Vector2(48));
        badge.RaycastTarget = false;
        badge.Node.SetActive(false);
        return tip.Node;
    }

    /// <summary>The first level's guide: a caption and the hand (child 1) that traces a shelter over the dog.</summary>
    private static Node Guide(Node parent, SpriteLibrary sprites, bool english) =>
        GuideWithHand(parent, sprites, "guideFrame", english ? "Draw over the dog" : "在狗狗上方画线", new Vector2(-100, -400));

    /// <summary>Level 26's guide: a caption and the hand (child 1) that traces a flight of steps.</summary>
    private static Node Guide2(Node parent, SpriteLibrary sprites, bool english) =>
        GuideWithHand(parent, sprites, "guide2Frame", english ? "Follow the hand" : "跟着小手画线", new Vector2(-250, -400));

    private static Node GuideWithHand(Node parent, SpriteLibrary sprites, string name, string caption, Vector2 handAt)
    {
        var frame = UiNodes.Rect(parent, name, new Vector2(-40, 240), new Vector2(10, 10));
        var hint = UiNodes.Text(frame.Node, "hint", caption, new Vector2(40, -120), new Vector2(500, 50), fontSize: 38);
        hint.OutlineWidth = 3;
        var hand = UiNodes.Image(frame.Node, "hand", sprites.Find(ArtNames.Hud.GuideHand), handAt, new Vector2(110));
        // The fingertip, at the picture's top left, is the point that traces the path.
        hand.RectTransform.Pivot = new Vector2(0.18f, 0.85f);
        hand.RaycastTarget = false;
        frame.Node.SetActive(false);
        return frame.Node;
    }

    /// <summary>The bee pack's first guide: how its hives open, in a caption with a hand pointing down at the level, standing still.</summary>
    private static Node Guide1(Node parent, SpriteLibrary sprites, bool english)
    {
        var frame = UiNodes.Rect(parent, "guide1Frame", new Vector2(0, 120), new Vector2(560, 160));
        var hint = UiNodes.Text(frame.Node, "hint", english ? "Drop a line onto the hive to let the bees out!" : "画一条线砸中蜂巢，放出蜜蜂！",
            new Vector2(0, 40), new Vector2(540, 100), fontSize: 38);
        hint.OutlineWidth = 3;
        var hand = UiNodes.Image(frame.Node, "hand", sprites.Find(ArtNames.Hud.GuideHand), new Vector2(0, -50), new Vector2(100));
        hand.Node.LocalRotation = 135;
        hand.RaycastTarget = false;
        frame.Node.SetActive(false);
        return frame.Node;
    }
}
