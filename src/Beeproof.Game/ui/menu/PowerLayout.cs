using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the energy screen at the 750 × 1334 reference: a dimmed scene behind a panel crowned by a big bolt,
/// the three energy steps on a bar that fills to the level bought, the two video buttons and a close cross;
/// the reward card that follows a raise; and an energy bar of its own at the top right for use during a
/// level. It starts hidden.
/// </summary>
public static class PowerLayout
{
    /// <summary>Width of the level bar's run: the bar is fully shown at x = 0 and hidden at x = -400.</summary>
    private const float BarLength = 400;

    /// <summary>Where each step's disc stands on the bar, at the bar's right end for that level.</summary>
    private static readonly float[] StepX = { -100, 50, 200 };

    public static powerUI Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "powerUI");
        ScreenFade.Hidden(screen);
        var power = screen.Node.AddComponent<powerUI>();
        bool english = DataManager.isEnglish;

        UiNodes.Fill(screen.Node, "dim").Node.AddComponent<Image>().Color = ArtColors.Dim.WithAlpha(0.6f);
        var panel = UiNodes.Image(screen.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, -20), new Vector2(640, 780));
        panel.Sliced = true;
        UiNodes.Image(panel.Node, "bolt", sprites.Find(MenuArtNames.PowerBig), new Vector2(0, 390), new Vector2(240)).RaycastTarget = false;
        var title = UiNodes.Text(panel.Node, "title", english ? "Out of energy!" : "体力不足！", new Vector2(0, 215), new Vector2(560, 80), fontSize: 60);
        title.OutlineWidth = 5;
        var hint = UiNodes.Text(panel.Node, "hint", english ? "Raise today's energy level" : "提升今日体力等级",
            new Vector2(0, 150), new Vector2(560, 50), fontSize: 36);
        hint.Color = ArtColors.Caption;

        power.prograss = LevelBar(panel.Node, sprites);
        power.lvFrame = Steps(panel.Node, sprites, english);

        power.videoBtn = ScreenButtons.Labelled(panel.Node, "videoGet", sprites.Find(ArtNames.Ui.Button), sprites.Find(ArtNames.Ui.VideoPlay),
            english ? "More energy" : "增加体力", new Vector2(0, -145), new Vector2(470, 110), power.videoGet, fontSize: 50).Node;
        ScreenButtons.Labelled(panel.Node, "videoGetInfiPower", sprites.Find(ArtNames.Ui.ButtonOrange), sprites.Find(ArtNames.Ui.VideoPlay),
            english ? "Unlimited today" : "今日无限体力", new Vector2(0, -280), new Vector2(470, 100), power.videoGetInfiPower, fontSize: 44);
        ScreenButtons.Add(panel.Node, "noClick", sprites.Find(ArtNames.Ui.Close), new Vector2(280, 350), new Vector2(84), power.noClick);

        power.rewordFrame = Rewards(screen.Node, sprites, english);
        power.powerTop = MainMenuLayout.EnergyCounter(screen.Node, sprites);
        power.powerTop.SetActive(false);
        return power;
    }

    /// <summary>The bar's track and, clipped inside it, the honey fill that slides in from the left.</summary>
    private static RectTransform LevelBar(Node panel, SpriteLibrary sprites)
    {
        var track = UiNodes.Image(panel, "barBack", sprites.Find(ArtNames.Ui.ProgressBack), new Vector2(0, 40), new Vector2(BarLength + 40, 48));
        track.Sliced = true;
        track.RaycastTarget = false;
        var clip = UiNodes.Rect(track.Node, "barClip", Vector2.Zero, new Vector2(BarLength, 30));
        clip.Node.AddComponent<RectClip>();
        var fill = UiNodes.Image(clip.Node, "prograss", sprites.Find(MenuArtNames.PowerFill), new Vector2(-BarLength, 0), new Vector2(BarLength, 30));
        fill.Sliced = true;
        fill.RaycastTarget = false;
        return fill.RectTransform;
    }

    /// <summary>"+10" for the energy step <paramref name="step"/> adds.</summary>
    private static string StepReward(int step) => "+" + powerUI.StepEnergy[step].ToString(CultureInfo.InvariantCulture);

    /// <summary>The three steps over the bar, each a pale disc whose child 0 is the lit one, with its reward under it.</summary>
    private static Node Steps(Node panel, SpriteLibrary sprites, bool english)
    {
        var frame = UiNodes.Rect(panel, "lvFrame", new Vector2(0, 40), new Vector2(BarLength + 100, 100));
        string step1 = StepReward(0), step2 = StepReward(1);
        string[] rewards = { step1, step2, english ? "Unlimited" : "无限" };
        for (int i = 0; i < StepX.Length; i++)
        {
            var step = UiNodes.Image(frame.Node, "lv" + (i + 1), sprites.Find(MenuArtNames.PowerStep), new Vector2(StepX[i], 0), new Vector2(96));
            step.RaycastTarget = false;
            UiNodes.Image(step.Node, "on", sprites.Find(MenuArtNames.PowerStepOn), Vector2.Zero, new Vector2(96)).RaycastTarget = false;
            var label = UiNodes.Text(step.Node, "reward", rewards[i], new Vector2(0, -76), new Vector2(170, 44), fontSize: 34);
            label.OutlineWidth = 3;
        }
        return frame.Node;
    }

    /// <summary>The reward card: a full-screen catcher (nothing behind it is pressed while it shows) holding one card per step.</summary>
    private static Node Rewards(Node screen, SpriteLibrary sprites, bool english)
    {
        var frame = UiNodes.Fill(screen, "rewordFrame");
        frame.Node.AddComponent<Image>().Color = ArtColors.Dim.WithAlpha(0.35f);
        string step1 = StepReward(0), step2 = StepReward(1);
        string[] texts = english
            ? new[] { step1 + " energy", step2 + " energy", "Unlimited energy today!" }
            : new[] { "体力 " + step1, "体力 " + step2, "今日体力无限！" };
        for (int k = 0; k < texts.Length; k++)
        {
            var card = UiNodes.Image(frame.Node, "reword" + (k + 1), sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 0), new Vector2(480, 420));
            card.Sliced = true;
            card.RaycastTarget = false;
            UiNodes.Image(card.Node, "pic", sprites.Find(MenuArtNames.PowerBig), new Vector2(0, 50), new Vector2(240)).RaycastTarget = false;
            var text = UiNodes.Text(card.Node, "text", texts[k], new Vector2(0, -130), new Vector2(440, 110), fontSize: 48);
            text.OutlineWidth = 4;
        }
        frame.Node.SetActive(false);
        return frame.Node;
    }
}
