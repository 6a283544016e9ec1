using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.UI;

/// <summary>
/// Where tooltips are drawn: a canvas of its own above every other, kept across scenes, holding one dark pill
/// with the text. It stands just above the button, or below it near the top of the screen, and always inside
/// the screen. The pill's width follows the text: CJK characters are about one font size wide, others about half.
/// </summary>
internal sealed class TooltipLayer
{
    public const int SortingOrder = 5000;
    private const float FontSize = 30, Padding = 20, Height = 52, Gap = 8;
    private static readonly Rgba Back = new(0.16f, 0.11f, 0.08f, 0.92f);
    private static readonly Rgba Ink = new(1f, 0.96f, 0.86f);

    private readonly Canvas canvas;
    private readonly Image pill;
    private readonly Text label;

    private TooltipLayer(Canvas canvas, Image pill, Text label)
    {
        this.canvas = canvas;
        this.pill = pill;
        this.label = label;
    }

    public static TooltipLayer Create(Runtime runtime)
    {
        var canvas = UiNodes.Canvas(runtime.Scenes.Persistent.Root, "tooltips", match: 0.5f, sortingOrder: SortingOrder);
        var pill = UiNodes.Image(canvas.Node, "tooltip", null, Vector2.Zero, new Vector2(100, Height), anchor: Vector2.Zero);
        pill.Color = Back;
        pill.RaycastTarget = false;
        var label = UiNodes.Text(pill.Node, "label", "", Vector2.Zero, new Vector2(100, Height), FontSize);
        label.Color = Ink;
        label.Wrap = false;
        label.RaycastTarget = false;
        pill.Node.SetActive(false);
        return new TooltipLayer(canvas, pill, label);
    }

    /// <summary>Shows <paramref name="tip"/> by its button, or hides it (null).</summary>
    public void Show(Tooltip? tip)
    {
        bool show = tip != null && tip.Text.Length > 0;
        if (pill.Node.ActiveSelf != show) pill.Node.SetActive(show);
        if (!show) return;
        label.Value = tip!.Text;
        var size = new Vector2(TextWidth(tip.Text) + 2 * Padding, Height);
        pill.RectTransform.SizeDelta = size;
        label.RectTransform.SizeDelta = size;
        // The button's rectangle, from its own canvas through screen pixels into this one.
        var own = UiLayout.CanvasOf(tip.Node);
        var bounds = tip.Node.GetComponent<RectTransform>()?.CanvasBounds;
        if (own == null || bounds is not { } b) return;
        var top = canvas.ScreenToCanvas(own.CanvasToScreen(new Vector2(b.Centre.X, b.YMax)));
        var bottom = canvas.ScreenToCanvas(own.CanvasToScreen(new Vector2(b.Centre.X, b.YMin)));
        var area = canvas.Size;
        float y = top.Y + Gap + Height <= area.Y ? top.Y + Gap + Height / 2 : bottom.Y - Gap - Height / 2;
        float x = Math.Clamp(top.X, size.X / 2, Math.Max(size.X / 2, area.X - size.X / 2));
        pill.RectTransform.AnchoredPosition = new Vector2(x, y);
    }

    private static float TextWidth(string text)
    {
        float em = 0;
        foreach (var c in text) em += c >= 0x2E80 ? 1f : 0.56f;
        return em * FontSize;
    }
}
