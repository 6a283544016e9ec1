using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The main menu's five overlays at the 750 × 1334 reference, each a cream panel with a ribbon title over the
/// dimmed menu, and the four round buttons that open them at the sides of the title: the pack unlock and the
/// bee-pack notice on the left, the information and the agreement (with its red dot, "agreen") on the right;
/// and the sound panel that the sound button opens. Built after the title, so they draw over it; they start hidden.
/// </summary>
public static class MenuOverlayLayout
{
    public static void Build(mainUI menu, SpriteLibrary sprites)
    {
        bool english = DataManager.isEnglish;
        var screen = menu.Node;
        (string Name, string Icon, Vector2 At, Action Action)[] buttons =
        [
            ("showUnLockFrame", MenuArtNames.UnlockIcon, new Vector2(-300, 330), menu.showUnLockFrame),
            ("showBeeUnLockFrame", MenuArtNames.BeeIcon, new Vector2(-300, 215), menu.showBeeUnLockFrame),
            ("showPhoneFrame", MenuArtNames.InfoIcon, new Vector2(300, 330), menu.showPhoneFrame),
            ("showAgreeFrame", MenuArtNames.PageIcon, new Vector2(300, 215), menu.showAgreeFrame),
        ];
        foreach (var (name, icon, at, action) in buttons) ScreenButtons.Add(screen, name, sprites.Find(icon), at, new Vector2(92), action);
        var dot = UiNodes.Image(screen.FindChild("showAgreeFrame")!, "agreen", sprites.Find(MenuArtNames.RedDot), new Vector2(32, 32), new Vector2(30));
        dot.RaycastTarget = false;
        menu.agreen = dot.Node;
        // Empty until a diagnostic line is put there; under the key bar, out of the way of the buttons.
        menu.tipF = UiNodes.Text(screen, "tipF", "", new Vector2(40, -200), new Vector2(420, 120), fontSize: 24, anchor: new Vector2(0, 1));
        menu.tipF.RectTransform.Pivot = new Vector2(0, 1);
        menu.tipF.Alignment = TextAlignment.UpperLeft;

        menu.unLockFrame = Overlay(screen, "unLockFrame", sprites, english ? "Unlock the pack" : "解锁关卡包", menu.hideUnlockFrame, panel =>
        {
            LevelScreenStyle.Dog(panel, sprites, new Vector2(0, 70), 200, ArtNames.Head.FaceIdle);
            // Every pack can be played already and the video's flag opens nothing, so the panel promises nothing.
            Caption(panel, english ? "Every pack is already open to play. This video only supports the game." : "所有关卡包都已开放，可以直接畅玩。观看这段视频只是支持游戏。", -90);
            ScreenButtons.Labelled(panel, "videoUnlcokCheckType", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.VideoPlay),
                english ? "Watch" : "观看", new Vector2(0, -215), new Vector2(340, 100), menu.videoUnlcokCheckType, fontSize: 50);
        });
        menu.beeUnlockFrame = Overlay(screen, "beeUnlockFrame", sprites, english ? "The bee pack" : "蜜蜂关卡", menu.hideBeeUnLockFrame, panel =>
        {
            var bee = UiNodes.Image(panel, "bee", sprites.Find(ArtNames.Bees.BigBody), new Vector2(-70, 80), new Vector2(150));
            bee.RaycastTarget = false;
            UiNodes.Image(bee.Node, "wings", sprites.Find(ArtNames.Bees.WingsUp), Vector2.Zero, new Vector2(150)).RaycastTarget = false;
            // The head takes its picture's own size (128), and the face goes over it at the same.
            var head = UiNodes.Image(panel, "head", sprites.Find(ArtNames.Head.Skins[0]), new Vector2(90, 70), new Vector2(128));
            head.RaycastTarget = false;
            head.Node.AddComponent<PIcChange>().DogPic = sprites.Find(ArtNames.Head.Skins[0]);
            UiNodes.Image(head.Node, "face", sprites.Find(ArtNames.Head.FaceFlinch), Vector2.Zero, new Vector2(128)).RaycastTarget = false;
            Caption(panel, english ? "Here the goal is turned round: let the bees sting the head three times before the countdown ends!"
                : "这里的目标反过来了：在倒计时结束前，让蜜蜂蜇到狗头三次！", -95);
            ScreenButtons.Labelled(panel, "hideBeeUnLockFrame", sprites.Find(ArtNames.Ui.Button), null, english ? "Got it" : "知道了",
                new Vector2(0, -225), new Vector2(300, 96), menu.hideBeeUnLockFrame, fontSize: 48);
        });
        menu.phoneFrame = Overlay(screen, "phoneFrame", sprites, english ? "About" : "关于", menu.hidePhoneFrame, panel =>
        {
            UiNodes.Image(panel, "logo", sprites.Find(ArtNames.Ui.Logo), new Vector2(0, 110), new Vector2(200, 160)).RaycastTarget = false;
            Caption(panel, english
                ? "Beeproof: draw one line and keep the dog safe from the bees. Every picture, sound and level is made by the game itself."
                : "Beeproof：画一条线，保护小狗不被蜜蜂蜇。游戏中的每张图片、每段声音和每个关卡都由游戏自己制作。", -60);
            ScreenButtons.Labelled(panel, "hidePhoneFrame", sprites.Find(ArtNames.Ui.Button), null, "OK",
                new Vector2(0, -225), new Vector2(240, 96), menu.hidePhoneFrame, fontSize: 48);
        });
        menu.agreeFrame = Overlay(screen, "agreeFrame", sprites, english ? "Agreement" : "用户协议", menu.hideAgreeFrame, panel =>
        {
            Caption(panel, english
                ? "The game keeps your progress in settings.json in its data folder on this computer. No account, no network: nothing is ever sent anywhere. Delete the folder to start again."
                : "游戏把你的进度保存在这台电脑上数据文件夹中的 settings.json 里。无需账号，不联网：不会发送任何内容。删除该文件夹即可从头开始。", 40, 260);
            ScreenButtons.Labelled(panel, "closeAgree", sprites.Find(ArtNames.Ui.Button), null, "OK",
                new Vector2(0, -225), new Vector2(240, 96), () =>
                {
                    menu.closeAgree();
                    menu.hideAgreeFrame();
                }, fontSize: 48);
        });
        // The agreement panel waits inactive until first shown.
        menu.agreeFrame.SetActive(false);
        menu.soundPanel = Overlay(screen, "soundPanel", sprites, english ? "Sound" : "声音", menu.hideSoundPanel,
            panel => SoundPanelLayout.Fill(menu, panel, sprites, english));
    }

    /// <summary>A hidden overlay filling the menu: the dim, a panel 580 × 600 with the ribbon title and a close cross.</summary>
    private static Node Overlay(Node screen, string name, SpriteLibrary sprites, string title, Action close, Action<Node> content)
    {
        var group = UiNodes.Screen(screen, name);
        ScreenFade.Hidden(group);
        group.Node.AddComponent<MenuOverlay>();
        UiNodes.Fill(group.Node, "dim").Node.AddComponent<Image>().Color = LevelScreenStyle.Dim;
        var panel = UiNodes.Image(group.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 20), new Vector2(580, 600));
        panel.Sliced = true;
        LevelScreenStyle.Ribbon(panel.Node, sprites, title, new Vector2(0, 290), width: 460);
        ScreenButtons.Add(panel.Node, "close", sprites.Find(ArtNames.Ui.Close), new Vector2(240, 215), new Vector2(80), close);
        content(panel.Node);
        return group.Node;
    }

    private static void Caption(Node panel, string text, float y, float height = 130)
    {
        var caption = UiNodes.Text(panel, "caption", text, new Vector2(0, y), new Vector2(500, height), fontSize: 36);
        caption.Color = LevelScreenStyle.Caption;
    }
}
