using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the replay bar at the 750 × 1334 reference: a clear veil over the whole screen and, at the bottom
/// edge (above the banner strip), a panel with the replay's title, the way out and the export. It starts hidden.
/// </summary>
public static class ReplayBarLayout
{
    public static ReplayBar Build(Node canvas, SpriteLibrary sprites)
    {
        var screen = UiNodes.Screen(canvas, "replayUI");
        ScreenFade.Hidden(screen);
        var bar = screen.Node.AddComponent<ReplayBar>();
        bool english = DataManager.isEnglish;

        // Clear, so the level plays undimmed, but it takes the touches meant for the HUD below.
        UiNodes.Fill(screen.Node, "veil").Node.AddComponent<Image>().Color = Rgba.Clear;
        var panel = UiNodes.Image(screen.Node, "panel", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 240), new Vector2(700, 220), anchor: new Vector2(0.5f, 0));
        panel.Sliced = true;
        var title = UiNodes.Text(panel.Node, "title", "", new Vector2(0, 58), new Vector2(620, 60), fontSize: 44);
        title.Color = ArtColors.Caption;
        bar.title = title;
        ScreenButtons.Labelled(panel.Node, "leaveReplay", sprites.Find(ArtNames.Ui.ButtonBlue), sprites.Find(ArtNames.Ui.Back),
            english ? "Leave" : "离开", new Vector2(-160, -36), new Vector2(300, 96), bar.leaveReplay, fontSize: 44);
        ScreenButtons.Labelled(panel.Node, "exportReplay", sprites.Find(ArtNames.Ui.ButtonOrange), null,
            english ? "Export" : "导出", new Vector2(160, -36), new Vector2(300, 96), bar.exportReplay, fontSize: 44);
        return bar;
    }
}
