using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the win screen with sharing at the 750 × 1334 reference: a ribbon title, the level's win text,
/// the photo of the finished level in a wooden frame (cut to the frame when the screen is narrower than the
/// design), the share button, and the next-level or level-select button. It starts hidden.
/// </summary>
public static class WinShareLayout
{
    /// <summary>The photo's frame: the design's 9 : 16 screen at 300 units wide.</summary>
    public static readonly Vector2 ShotFrame = new(300, 534);

    private static readonly string[] English =
    [
        "Nice shelter!", "The dog is safe!", "Not a single sting!", "Bees, go home!", "Clever line!",
        "Buzz off, bees!", "What a save!", "Safe and sound!", "Perfect cover!", "A true guardian!",
        "The hive gives up!", "Smart drawing!", "Sting-proof!", "Great thinking!", "You're a natural!",
        "Brilliant!", "The dog thanks you!", "Master builder!", "Unstoppable!", "Bee-proof!",
    ];

    private static readonly string[] Chinese =
    [
        "保护得好！", "狗狗安全了！", "一下都没被蛰！", "蜜蜂，回家吧！", "好聪明的线！",
        "蜜蜂走开！", "救得漂亮！", "平平安安！", "完美的保护！", "真正的守护者！",
        "蜂巢认输了！", "画得真妙！", "防蛰专家！", "好主意！", "天生的高手！",
        "太棒了！", "狗狗谢谢你！", "建造大师！", "势不可挡！", "蜜蜂奈何不了！",
    ];

    public static winUI Build(Node canvas, SpriteLibrary sprites)
    {
        var (win, panel) = LevelScreenStyle.Dialog<winUI>(canvas, "winUI", sprites, new Vector2(0, 10), new Vector2(620, 1120));
        bool english = DataManager.isEnglish;
        win.winLabelGroup = english ? English : Chinese;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "You did it!" : "过关啦！", new Vector2(0, 545), width: 500);
        win.winLabel = UiNodes.Text(panel, "winLabel", english ? "Well done!" : "干得好！", new Vector2(0, 445), new Vector2(540, 64), fontSize: 46);
        win.winLabel.Color = LevelScreenStyle.Caption;

        var clip = UiNodes.Rect(panel, "shotFrame", new Vector2(0, 75), ShotFrame);
        clip.Node.AddComponent<RectClip>();
        win.sharePic = UiNodes.Image(clip.Node, "sharePic", null, Vector2.Zero, ShotFrame);
        win.sharePic.RaycastTarget = false;
        win.sharePic.Enabled = false;
        var frame = UiNodes.Image(panel, "frame", sprites.Find(LevelScreenArt.PictureFrame), new Vector2(0, 75), ShotFrame + new Vector2(40));
        frame.Sliced = true;
        frame.RaycastTarget = false;

        ScreenButtons.Labelled(panel, "shareVideo", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(LevelScreenArt.Share),
            english ? "Share" : "分享", new Vector2(0, -292), new Vector2(330, 96), win.shareVideo, fontSize: 48);
        win.nextBtn = ScreenButtons.Labelled(panel, "nextCheck", sprites.Find(ArtNames.Ui.Button), sprites.Find(ArtNames.Ui.Skip),
            english ? "Next level" : "下一关", new Vector2(0, -414), new Vector2(420, 106), win.nextCheck, fontSize: 54).Node;
        win.BackBtn = ScreenButtons.Labelled(panel, "backMain", sprites.Find(ArtNames.Ui.ButtonBlue), sprites.Find(ArtNames.Ui.Back),
            english ? "Levels" : "选关", new Vector2(0, -414), new Vector2(420, 106), win.backMain, fontSize: 54).Node;
        win.BackBtn.SetActive(false);
        // The screen has moved the current level on to the next one by the time it shows.
        if (win.Node.GetComponent<FadeGroup>() is { } screen)
            ReplayButton.Add(panel, sprites, new Vector2(240, 300), 96, screen, () => (DataManager.levelType, (GameCentre.instance?.battle_M?.theCheck ?? 1) - 1));
        return win;
    }
}
