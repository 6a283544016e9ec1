using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the lose panel at the 750 × 1334 reference: a ribbon title, the crying dog, a line of comfort, the
/// try-again button and a close cross. It starts hidden.
/// </summary>
public static class LoseLayout
{
    public static loseUI Build(Node canvas, SpriteLibrary sprites)
    {
        var (lose, panel) = LevelScreenStyle.Dialog<loseUI>(canvas, "loseUI", sprites, new Vector2(0, 20), new Vector2(580, 640));
        bool english = DataManager.isEnglish;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Oh no!" : "哎呀！", new Vector2(0, 300), width: 440);
        LevelScreenStyle.Dog(panel, sprites, new Vector2(0, 85), 270, ArtNames.Head.FaceCry, ArtNames.Head.Tears);
        var caption = UiNodes.Text(panel, "caption", english ? "The bees got the dog. Try another line!" : "蜜蜂蛰到了狗狗，换一条线试试！",
            new Vector2(0, -110), new Vector2(500, 100), fontSize: 40);
        caption.Color = LevelScreenStyle.Caption;
        ScreenButtons.Labelled(panel, "clickRestart", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.Restart),
            english ? "Try again" : "再试一次", new Vector2(0, -232), new Vector2(380, 104), lose.clickRestart, fontSize: 50);
        ScreenButtons.Add(panel, "closeLoseUI", sprites.Find(ArtNames.Ui.Close), new Vector2(262, 292), new Vector2(84), lose.closeLoseUI);
        return lose;
    }
}
