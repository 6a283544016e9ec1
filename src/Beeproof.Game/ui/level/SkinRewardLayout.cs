using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the skin offer at the 750 × 1334 reference: a panel over the dimmed level with the title and the
/// caption of the free or the video case, the offered dog's portrait, the take or the video button and a close
/// cross that goes on to the win screen without the skin. It starts hidden.
/// </summary>
public static class SkinRewardLayout
{
    public static skinRewordUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "skinRewordUI");
        ScreenFade.Hidden(screen);
        var offer = screen.Node.AddComponent<skinRewordUI>();
        offer.HeadAtlas = ArtNames.Head.Skins.Select(sprites.Find).ToArray();
        bool english = DataManager.isEnglish;

        UiNodes.Fill(screen.Node, "dim").Node.AddComponent<Image>().Color = ArtColors.Dim;
        var panel = UiNodes.Image(screen.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 30), new Vector2(600, 720));
        panel.Sliced = true;
        offer.freeTittle = Title(panel.Node, "freeTittle", english ? "A new look!" : "新皮肤！");
        offer.videoTittle = Title(panel.Node, "videoTittle", english ? "A special look!" : "特别皮肤！");
        offer.headPic = UiNodes.Image(panel.Node, "headPic", null, new Vector2(0, 60), new Vector2(300));
        offer.headPic.RaycastTarget = false;
        // Skins carry no face: the smiling face goes over whichever coat is offered.
        UiNodes.Image(offer.headPic.Node, "face", sprites.Find(ArtNames.Head.FaceIdle), Vector2.Zero, new Vector2(300)).RaycastTarget = false;
        offer.freeeLabel = Caption(panel.Node, "freeeLabel", english ? "It's yours, free!" : "免费送给你！");
        offer.videoLabel = Caption(panel.Node, "videoLabel", english ? "Watch a video to get it" : "看视频领取");
        offer.getBtn = ScreenButtons.Labelled(panel.Node, "useClick", sprites.Find(ArtNames.Ui.Button), null, english ? "Wear it" : "穿上",
            new Vector2(0, -250), new Vector2(380, 110), offer.useClick, fontSize: 56).Node;
        offer.videoBtn = ScreenButtons.Labelled(panel.Node, "videoGetClick", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.VideoPlay),
            english ? "Get it" : "领取", new Vector2(0, -250), new Vector2(380, 110), offer.videoGetClick, fontSize: 56).Node;
        ScreenButtons.Add(panel.Node, "hideSkinUI", sprites.Find(ArtNames.Ui.Close), new Vector2(270, 330), new Vector2(84), offer.hideSkinUI);
        return offer;
    }

    private static Node Title(Node panel, string name, string value)
    {
        var title = UiNodes.Text(panel, name, value, new Vector2(0, 275), new Vector2(520, 90), fontSize: 66);
        title.OutlineWidth = 5;
        return title.Node;
    }

    private static Node Caption(Node panel, string name, string value)
    {
        var caption = UiNodes.Text(panel, name, value, new Vector2(0, -130), new Vector2(520, 60), fontSize: 42);
        caption.Color = ArtColors.Caption;
        return caption.Node;
    }
}
