using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the main menu at the 750 × 1334 reference: the coin bar at the top left and the energy bar at the
/// top right, room for the title in the middle, and the quick starts in the bottom bar above the banner strip.
/// </summary>
public static class MainMenuLayout
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static mainUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "mainUI");
        var menu = screen.Node.AddComponent<mainUI>();
        menu.coinTop = Counter(screen.Node, "coinTop", sprites, ArtNames.Ui.Coin, new Vector2(150, -70), TopLeft);
        menu.powerTop = EnergyCounter(screen.Node, sprites);
        menu.keyTop = Counter(screen.Node, "keyTop", sprites, ArtNames.Ui.Key, new Vector2(150, -150), TopLeft);
        // A video for more at the end of each bar.
        ScreenButtons.Add(menu.coinTop, "videoGetCoinClick", sprites.Find(MenuArtNames.PlusIcon), new Vector2(118, 0), new Vector2(64), menu.videoGetCoinClick);
        ScreenButtons.Add(menu.keyTop, "videoGetKey", sprites.Find(MenuArtNames.PlusIcon), new Vector2(118, 0), new Vector2(64), menu.videoGetKey);

        // Below the energy bar's countdown, not over it; it opens the sound panel.
        menu.voiceBtn = SoundButton(screen.Node, "showSoundPanel", sprites, new Vector2(-80, -215), menu.showSoundPanel, TopRight).Node;

        var bar = UiNodes.Rect(screen.Node, "bottomBar", new Vector2(0, mainUI.BottomBarY), new Vector2(750, 400), Bottom);
        menu.bottomBar = bar.Node;
        bool english = DataManager.isEnglish;
        // Each pack's quick start, with the way to its level select beside it.
        var play = ScreenButtons.Labelled(bar.Node, "startGame", sprites.Find(ArtNames.Ui.Button), null, english ? "Play" : "开始",
            new Vector2(-50, 170), new Vector2(420, 140), menu.startGame, fontSize: 84);
        play.Node.AddComponent<breathBtn>();
        ScreenButtons.Labelled(bar.Node, "startBeeGame", sprites.Find(ArtNames.Ui.ButtonOrange), null, english ? "Bee pack" : "蜜蜂关卡",
            new Vector2(-50, 30), new Vector2(380, 104), menu.startBeeGame, fontSize: 46);
        ScreenButtons.Labelled(bar.Node, "startHeadGame", sprites.Find(ArtNames.Ui.ButtonBlue), null, english ? "Head pack" : "狗头关卡",
            new Vector2(-50, -90), new Vector2(380, 104), menu.startHeadGame, fontSize: 46);
        float[] rows = { 170, 30, -90 };
        for (int pack = 0; pack < rows.Length; pack++)
        {
            int type = pack;
            ScreenButtons.Add(bar.Node, "showCheck" + pack, sprites.Find(MenuArtNames.LevelsIcon), new Vector2(225, rows[pack]),
                new Vector2(pack == 0 ? 120 : 104), () => menu.showCheck(type));
        }
        IconRow(screen.Node, sprites, menu);
        return menu;
    }

    /// <summary>The row of round buttons between the title and the quick starts.</summary>
    private static void IconRow(Node screen, SpriteLibrary sprites, mainUI menu)
    {
        (string Name, string Icon, Action Action)[] icons =
        [
            ("showSkinUI", MenuArtNames.ShopIcon, menu.showSkinUI),
            ("moreGameClick", MenuArtNames.MoreGamesIcon, menu.moreGameClick),
            ("AddDeskTop", MenuArtNames.DesktopIcon, menu.AddDeskTop),
            ("showEditUI", MenuArtNames.EditorIcon, menu.showEditUI),
            ("showCheck" + LevelPacks.User, MenuArtNames.LevelsIcon, () => menu.showCheck(LevelPacks.User)),
        ];
        var row = UiNodes.Rect(screen, "iconRow", new Vector2(0, 74), new Vector2(700, 110));
        for (int i = 0; i < icons.Length; i++)
        {
            var (name, icon, action) = icons[i];
            ScreenButtons.Add(row.Node, name, sprites.Find(icon), new Vector2((i - (icons.Length - 1) / 2f) * 140, 0), new Vector2(104), action);
        }
    }

    /// <summary>A round sound button: the speaker, and over it the sound-off mark (its second child).</summary>
    public static Button SoundButton(Node parent, string name, SpriteLibrary sprites, Vector2 position, Action action, Vector2? anchor = null)
    {
        var button = ScreenButtons.Add(parent, name, null, position, new Vector2(96), action, anchor);
        button.Node.GetComponent<Image>()!.Color = new Rgba(1, 1, 1, 0);
        UiNodes.Image(button.Node, "on", sprites.Find(ArtNames.Ui.SoundOn), Vector2.Zero, new Vector2(96)).RaycastTarget = false;
        UiNodes.Image(button.Node, "off", sprites.Find(ArtNames.Ui.SoundOff), Vector2.Zero, new Vector2(96)).RaycastTarget = false;
        return button;
    }

    /// <summary>The frame-time read-out over every screen, at the top left.</summary>
    public static FPSDisplay FrameTime(Node canvas)
    {
        var strip = UiNodes.Fill(canvas, "FPSDisplay");
        var fps = strip.Node.AddComponent<FPSDisplay>();
        fps.label = UiNodes.Text(strip.Node, "label", "", new Vector2(10, 0), new Vector2(600, 27), fontSize: 27, anchor: TopLeft);
        fps.label.RectTransform.Pivot = TopLeft;
        fps.label.Alignment = TextAlignment.UpperLeft;
        return fps;
    }

    /// <summary>The energy bar at the top right: the count, and under it the countdown "time" to the next point.</summary>
    public static Node EnergyCounter(Node parent, SpriteLibrary sprites)
    {
        var bar = Counter(parent, "powerTop", sprites, ArtNames.Ui.Energy, new Vector2(-150, -70), TopRight);
        var time = UiNodes.Text(bar, "time", "", new Vector2(20, -58), new Vector2(160, 44), fontSize: 34);
        time.OutlineWidth = 3;
        return bar;
    }

    /// <summary>
    /// Where the energy and key tokens burst out (the middle of the screen, over every screen, so they show
    /// above the energy screen that asks for them), and the two token templates.
    /// </summary>
    public static void Tokens(mainUI menu, Node canvas, SpriteLibrary sprites)
    {
        var frame = UiNodes.Rect(canvas, "ppFrame", new Vector2(0, 40), new Vector2(10));
        menu.ppFrame = frame.Node;
        menu.ppPre = Token("ppPre", sprites.Find(MenuArtNames.PowerToken));
        menu.kkPre = Token("kkPre", sprites.Find(MenuArtNames.KeyToken));
    }

    private static Template Token(string name, Sprite? sprite) => new(name, () =>
    {
        var node = new Node(name) { Layer = "UI" };
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(64);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return node;
    });

    /// <summary>A pill with an icon at its left and the "num" read-out, anchored at a top corner.</summary>
    public static Node Counter(Node parent, string name, SpriteLibrary sprites, string icon, Vector2 position, Vector2 anchor)
    {
        var back = UiNodes.Image(parent, name, sprites.Find(ArtNames.Ui.ProgressBack), position, new Vector2(220, 64), anchor);
        back.Sliced = true;
        back.RaycastTarget = false;
        UiNodes.Image(back.Node, "icon", sprites.Find(icon), new Vector2(-100, 0), new Vector2(84)).RaycastTarget = false;
        var num = UiNodes.Text(back.Node, "num", "", new Vector2(20, 2), new Vector2(170, 60), fontSize: 44);
        num.OutlineWidth = 3;
        return back.Node;
    }
}
