using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 600 × 800 viewport over content of 600 × 2000 anchored to its top, with a vertical bar and one button
    // in the list.
    private static (UiFixture F, ScrollView View, Scrollbar Bar, Button Cell) Build()
    {
        var f = new UiFixture();
        var view = UiNodes.Rect(f.Root, "levelList", Vector2.Zero, new Vector2(600, 800)).Node.AddComponent<ScrollView>();
        view.Node.AddComponent<Image>().Color = new Rendering.Rgba(1, 1, 1, 0.1f);
        var content = UiNodes.Rect(view.Node, "content", Vector2.Zero, new Vector2(600, 2000), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var cell = UiNodes.Button(content.Node, "level0_1", null, new Vector2(0, -100), new Vector2(200, 150), anchor: new Vector2(0.5f, 1));
        var barRect = UiNodes.Rect(view.Node, "bar", new Vector2(-10, 0), new Vector2(20, 800), anchor: new Vector2(1, 0.5f));
        var handle = UiNodes.Image(barRect.Node, "handle", null, Vector2.Zero);
        var bar = barRect.Node.AddComponent<Scrollbar>();
        bar.Handle = handle.RectTransform;
        view.Content = content;
        view.VerticalScrollbar = bar;
        f.T.Frames(2);
        return (f, view, bar, cell);
    }

    [Fact]
    public void Dragging_the_content_to_its_end_brings_the_bar_to_0_and_no_further()
    {
        var (f, view, bar, cell) = Build();
        int clicks = 0;
        cell.OnClick.AddListener(() => clicks++);
        Assert.Equal(1f, bar.Value);
        Assert.Equal(0.4f, bar.Size, 3);

        // Start on the button and drag far up (more than the 1200 UI units of range).
        var start = f.Screen(cell.Node.GetComponent<RectTransform>()!.CanvasCentre);
        f.Press(start);
        for (int i = 1; i <= 20; i++) f.Move(start - new Vector2(0, i * 60));
        f.Release(start - new Vector2(0, 1200));
        f.T.Frames(30);

        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, bar.Value, 4);
        Assert.Equal(0, clicks); // the press became a drag
        var content = view.Content!.CanvasBounds;
        var viewport = view.Node.GetComponent<RectTransform>()!.CanvasBounds;
        Assert.Equal(viewport.YMin, content.YMin, 2); // bottom edges meet

        // The wheel over the list scrolls back up to the top and stops there.
        f.Runtime.Input.SetPointer(false, f.Screen(viewport.Centre));
        for (int i = 0; i < 20; i++) { f.Runtime.Input.AddWheel(1); f.T.Frames(1); }
        Assert.Equal(1f, bar.Value, 4);
    }

    [Fact]
    public void Moving_the_bar_moves_the_content_and_cells_outside_the_viewport_are_not_hit()
    {
        var (f, view, bar, cell) = Build();
        bar.Value = 0.5f;
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        Assert.Equal(600f, view.Content!.AnchoredPosition.Y, 1);

        // The cell sits above the viewport now; its old place is covered by the list's own background.
        var cellCentre = f.Screen(cell.Node.GetComponent<RectTransform>()!.CanvasCentre);
        Assert.NotEqual("level0_1", UiSystem.Of(f.Runtime).Raycast(cellCentre)?.Node.Name);
    }

    [Fact]
    public void A_list_without_a_background_scrolls_by_wheel_and_drag_in_the_gap_between_its_cells()
    {
        var f = new UiFixture();
        var view = UiNodes.Rect(f.Root, "levelList", Vector2.Zero, new Vector2(600, 800)).Node.AddComponent<ScrollView>();
        var content = UiNodes.Rect(view.Node, "content", Vector2.Zero, new Vector2(600, 2000), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // Two columns of cells with a 100-unit gap down the middle.
        for (int row = 0; row < 5; row++)
            foreach (float x in new[] { -175f, 175f })
                UiNodes.Button(content.Node, $"cell{row}_{x}", null, new Vector2(x, -200 - 380 * row), new Vector2(250, 350), anchor: new Vector2(0.5f, 1));
        view.Content = content;
        f.T.Frames(2);
        var gap = f.Screen(view.Node.GetComponent<RectTransform>()!.CanvasBounds.Centre);

        f.Runtime.Input.SetPointer(false, gap);
        f.Runtime.Input.AddWheel(-2);
        f.T.Frames(1);
        Assert.Equal(240f, content.AnchoredPosition.Y, 1);

        f.Press(gap);
        for (int i = 1; i <= 5; i++) f.Move(gap - new Vector2(0, i * 40));
        f.Release(gap - new Vector2(0, 200));
        f.T.Frames(1);
        Assert.True(content.AnchoredPosition.Y > 240f + 100f, $"content at {content.AnchoredPosition.Y}");
    }
}
