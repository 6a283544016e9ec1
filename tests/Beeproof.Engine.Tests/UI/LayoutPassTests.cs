/*
 * Checks that a canvas notices each change that shapes its layout, and that it does not lay out
 * again when nothing relevant changed. Tree builds a small nested layout and runs one frame to
 * settle it. The theory applies one named entry of Changes, runs two frames and has AssertLaidOut
 * compare every rect node with its own layout. The last test counts LayoutPasses instead.
 */
using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

/// <summary>
/// A canvas lays its tree out again only when something that shapes the layout changed; every such change must
/// still leave each rect node's local position at its pivot in the parent's rectangle, as a full pass would.
/// </summary>
public class LayoutPassTests
{
    /// <summary>
    /// canvas → panel (stretched, inset) → box (the panel's lower-right quarter) → leaf (box's top-right corner)
    /// and fill (stretched over the box) → dot; canvas → other (a fixed 300 × 200 rect) → badge; panel → plain
    /// (no rectangle, switched off) → inner.
    /// </summary>
    private sealed class Tree
    {
        public Tree()
        {
            Panel = UiNodes.Fill(F.Root, "panel");
            // The insets are left, bottom, right and top, in that order.
            Panel.Stretch(10, 20, 30, 40);
            Box = UiNodes.Rect(Panel.Node, "box", Vector2.Zero, new Vector2(-10, -10));
            // These anchors span the right half and the lower half of the panel, as Y runs
            // upwards. The negative size given above then makes the box 10 units smaller than that
            // quarter on each axis.
            Box.AnchorMin = new Vector2(0.5f, 0);
            Box.AnchorMax = new Vector2(1, 0.5f);
            Box.Pivot = new Vector2(1, 0);
            Leaf = UiNodes.Rect(Box.Node, "leaf", new Vector2(-5, -5), new Vector2(50, 50), anchor: Vector2.One);
            Leaf.Pivot = Vector2.One;
            var fill = UiNodes.Fill(Box.Node, "fill");
            UiNodes.Rect(fill.Node, "dot", new Vector2(8, 8), new Vector2(10, 10), anchor: Vector2.Zero);
            Other = UiNodes.Rect(F.Root, "other", new Vector2(100, -200), new Vector2(300, 200));
            UiNodes.Rect(Other.Node, "badge", Vector2.Zero, new Vector2(40, 40), anchor: Vector2.One);
            Plain = Panel.Node.AddChild(new Node("plain") { Layer = "UI" });
            UiNodes.Rect(Plain, "inner", new Vector2(-3, 0), new Vector2(20, 20), anchor: Vector2.One);
            Plain.SetActive(false);
            // Settles the first layout, so that positions and pass counts read afterwards show
            // only what a test changes.
            F.T.Frames(1);
        }

        public UiFixture F { get; } = new();
        public RectTransform Panel { get; }
        public RectTransform Box { get; }
        public RectTransform Leaf { get; }
        public RectTransform Other { get; }
        public Node Plain { get; }

        public List<(string, Vector2)> Positions() => F.Root.SelfAndDescendants().Select(n => (n.Name, n.LocalPosition)).ToList();
    }

    /// <summary>
    /// The keys double as the theory's row names: xUnit gets plain strings, and the test looks up
    /// the action to run.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> Changes = new()
    {
        ["screen resized"] = t => t.F.Runtime.Screen.Resize(600, 800),
        ["canvas matched to height"] = t => t.F.Canvas.MatchWidthOrHeight = 1,
        ["canvas reference size"] = t => t.F.Canvas.ReferenceResolution = new Vector2(1000, 1500),
        ["screen resized while the canvas is off"] = t =>
        {
            t.F.Canvas.Enabled = false;
            t.F.Runtime.Screen.Resize(1000, 800);
            // Two frames pass with the canvas off, so it has to catch up with the new screen size
            // once it is on again.
            t.F.T.Frames(2);
            t.F.Canvas.Enabled = true;
        },
        ["parent insets"] = t => t.Panel.Stretch(50, 60, 70, 80),
        ["parent anchors"] = t => t.Box.AnchorMin = new Vector2(0.25f, 0),
        ["parent pivot"] = t => t.Box.Pivot = new Vector2(0.5f, 0.5f),
        ["parent size set"] = t => t.Box.SetSize(new Vector2(200, 300)),
        ["parent size tweened"] = t =>
        {
            t.Box.DoSizeDelta(new Vector2(40, 40), 0.25);
            // 20 frames outlast the 0.25 s tween, which takes 15, so the size has reached its
            // final value before the check.
            t.F.T.Frames(20);
        },
        ["parent moved to another parent, world position kept"] = t => t.Box.Node.SetParent(t.Other.Node),
        ["parent moved to another parent, local position kept"] = t => t.Box.Node.SetParent(t.Other.Node, worldPositionStays: false),
        ["subtree taken out, changed and put back"] = t =>
        {
            t.Box.Node.SetParent(null);
            // Changed while the box has no parent and so no canvas above it. The new anchor has to
            // count once the box is put back.
            t.Box.AnchorMax = new Vector2(0.75f, 0.75f);
            t.Panel.Node.AddChild(t.Box.Node);
        },
        ["subtree built aside and added"] = t =>
        {
            // The card gets its children before it has a parent, so the whole subtree reaches the
            // canvas in a single AddChild.
            var card = new Node("card") { Layer = "UI" };
            card.AddComponent<RectTransform>().Stretch(5, 5, 5, 5);
            var title = UiNodes.Rect(card, "title", Vector2.Zero, new Vector2(0, 60), anchor: new Vector2(0.5f, 1));
            title.AnchorMin = new Vector2(0, 1);
            UiNodes.Rect(title.Node, "star", new Vector2(-10, 0), new Vector2(30, 30), anchor: new Vector2(1, 0.5f));
            t.Box.Node.AddChild(card);
        },
        ["rect added to a switched-off node with children"] = t => t.Plain.AddComponent<RectTransform>(),
        ["rect taken off a node with children"] = t => t.Box.Destroy(),
        ["canvas added inside the canvas"] = t => t.Other.Node.AddComponent<Canvas>(),
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void After_a_change_every_rect_node_sits_where_the_layout_puts_it(string change)
    {
        var t = new Tree();
        var before = t.Positions();
        Changes[change](t);
        t.F.T.Frames(2);
        // Guards against an empty case: a change that moved nothing would pass the layout check
        // without testing anything.
        Assert.NotEqual(before, t.Positions());
        AssertLaidOut(t.F.Root);
    }

    [Fact]
    public void A_steady_screen_and_plain_moves_cost_no_layout_pass_and_a_size_change_costs_one()
    {
        var t = new Tree();
        // Kept as a baseline, since building the tree has already cost some passes.
        int passes = t.F.Canvas.LayoutPasses;
        t.Box.DoAnchorPos(new Vector2(-40, 30), 0.2);   // its children sit in its pivot space
        t.Leaf.DoSizeDelta(new Vector2(80, 80), 0.2);   // nothing sits in a leaf
        // Both tweens last 0.2 s, or 12 frames, so they run and finish within these 20.
        t.F.T.Frames(20);
        Assert.Equal(passes, t.F.Canvas.LayoutPasses);
        AssertLaidOut(t.F.Root);

        t.Box.SizeDelta += new Vector2(10, 0);
        // Three frames for one change show that the pass is not repeated on the frames that
        // follow.
        t.F.T.Frames(3);
        Assert.Equal(passes + 1, t.F.Canvas.LayoutPasses);
        AssertLaidOut(t.F.Root);
    }

    private static void AssertLaidOut(Node root)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            var rt = node.GetComponent<RectTransform>();
            // The comparison is exact, with no tolerance, so a position left over from before a
            // change fails even when it is only slightly off. Nodes without a rectangle are
            // skipped.
            if (rt != null) Assert.True(rt.PivotInParent == node.LocalPosition, $"{node.PathFromRoot()} is at {node.LocalPosition}, laid out at {rt.PivotInParent}");
        }
    }
}
