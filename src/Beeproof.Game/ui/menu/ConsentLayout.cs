using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Lays out the consent panel at the 750 × 1334 reference, over the dimmed loading screen: the title, the
/// paper holding the page on show (a scroll view, child 0 of the panel) with its scroll bar, the page count,
/// the tick box "kuang" with its caption, and the agree ("agreen") and refuse buttons. The pages are taller
/// than the paper, so each one is scrolled to its end before the next shows. The panel starts inactive.
/// </summary>
public static class ConsentLayout
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 ViewSize = new(620, 700);
    private const float PageHeight = 1150;

    public static void Build(Node screen, SpriteLibrary sprites, LoadUI load, bool english)
    {
        var panel = UiNodes.Fill(screen, "agreeMent");
        panel.Node.AddComponent<Image>().Color = ArtColors.Dim.WithAlpha(0.7f);
        load.agreeMent = panel.Node;

        var paper = UiNodes.Image(panel.Node, "view", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 150), ViewSize);
        paper.Sliced = true;
        var view = paper.Node.AddComponent<ScrollView>();
        var pages = AgreementText.Pages(english);
        var nodes = new Node[pages.Count];
        for (int i = 0; i < pages.Count; i++)
        {
            var page = UiNodes.Rect(paper.Node, "text" + (i + 1), new Vector2(0, -36), new Vector2(-80, PageHeight), Top);
            page.AnchorMin = new Vector2(0, 1);
            page.AnchorMax = Vector2.One;
            page.Pivot = Top;
            var text = page.Node.AddComponent<Text>();
            text.Value = pages[i];
            text.FontSize = 36;
            text.Alignment = TextAlignment.UpperLeft;
            text.Color = ArtColors.Outline;
            page.Node.SetActive(i == 0);
            nodes[i] = page.Node;
        }
        (load.text1, load.text2, load.text3, load.text4, load.text5, load.text6, load.text7, load.text8) =
            (nodes[0], nodes[1], nodes[2], nodes[3], nodes[4], nodes[5], nodes[6], nodes[7]);
        view.Content = nodes[0].GetComponent<RectTransform>();
        load.mask = ScrollBar(panel.Node);
        view.VerticalScrollbar = load.mask;

        var title = UiNodes.Text(panel.Node, "title", english ? "Before you play" : "游戏前须知", new Vector2(0, 575), new Vector2(660, 90), fontSize: 64);
        title.OutlineWidth = 5;
        load.pageLabel = UiNodes.Text(panel.Node, "pageNum", "1/" + LoadUI.Pages, new Vector2(0, -235), new Vector2(600, 50), fontSize: 34);
        load.pageLabel.OutlineWidth = 3;

        var tick = ScreenButtons.Add(panel.Node, "kuang", sprites.Find(ArtNames.Ui.TickBox), new Vector2(-250, -305), new Vector2(76), load.clickGou);
        UiNodes.Image(tick.Node, "gou", sprites.Find(ArtNames.Ui.Tick), Vector2.Zero, new Vector2(76)).Node.SetActive(false);
        var caption = UiNodes.Text(panel.Node, "tickLabel", english ? "I have read and agree" : "我已阅读并同意",
            new Vector2(40, -305), new Vector2(500, 60), fontSize: 40);
        caption.Alignment = TextAlignment.MiddleLeft;
        caption.OutlineWidth = 3;

        var agree = ScreenButtons.Labelled(panel.Node, "agreen", sprites.Find(ArtNames.Ui.Button), null, english ? "Agree" : "同意",
            new Vector2(150, -410), new Vector2(270, 104), load.agreenBtn, fontSize: 52);
        agree.Interactable = false;
        ScreenButtons.Labelled(panel.Node, "NoAgreenBtn", sprites.Find(ArtNames.Ui.ButtonBlue), null, english ? "Refuse" : "拒绝",
            new Vector2(-150, -410), new Vector2(270, 104), load.NoAgreenBtn, fontSize: 52);
        panel.Node.SetActive(false);
    }

    /// <summary>A slim track at the paper's right edge with a honey handle.</summary>
    private static Scrollbar ScrollBar(Node panel)
    {
        var track = UiNodes.Image(panel, "mask", null, new Vector2(ViewSize.X / 2 + 22, 150), new Vector2(18, ViewSize.Y - 40));
        track.Color = Rgba.White.WithAlpha(0.35f);
        var handle = UiNodes.Image(track.Node, "handle", null, Vector2.Zero, new Vector2(18, 100));
        handle.Color = ArtColors.Honey;
        handle.RaycastTarget = false;
        var bar = track.Node.AddComponent<Scrollbar>();
        bar.Handle = handle.RectTransform;
        return bar;
    }
}
