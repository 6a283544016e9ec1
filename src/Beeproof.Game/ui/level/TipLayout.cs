using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the hint picture at the 750 × 1334 reference: the dimmed level behind a panel with a ribbon title,
/// the picture of the level and its solution in a wooden frame, and the close cross at the panel's corner.
/// It starts hidden.
/// </summary>
public static class TipLayout
{
    /// <summary>Room for the picture inside the frame: the level's 8 × 10 grid with a little sky around it.</summary>
    public static readonly Vector2 PictureSize = new(480, 600);

    public static TipUI Build(Node canvas, SpriteLibrary sprites)
    {
        var (tip, panel) = LevelScreenStyle.Dialog<TipUI>(canvas, "TipUI", sprites, new Vector2(0, -10), new Vector2(600, 860));
        bool english = DataManager.isEnglish;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Hint" : "提示", new Vector2(0, 420), width: 440);

        var picture = UiNodes.Image(panel, "tipPic", null, new Vector2(0, -10), PictureSize);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        tip.tipPic = picture;
        var frame = UiNodes.Image(panel, "frame", sprites.Find(LevelScreenArt.PictureFrame), new Vector2(0, -10), PictureSize + new Vector2(44));
        frame.Sliced = true;
        frame.RaycastTarget = false;
        var caption = UiNodes.Text(panel, "caption", english ? "Draw the line like this" : "照这样画线", new Vector2(0, -370), new Vector2(520, 56), fontSize: 40);
        caption.Color = LevelScreenStyle.Caption;

        tip.noBtn = ScreenButtons.Add(panel, "hideTipUI", sprites.Find(ArtNames.Ui.Close), new Vector2(272, 402), new Vector2(84), tip.hideTipUI).Node;
        return tip;
    }
}
