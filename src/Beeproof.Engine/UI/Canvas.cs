using System.Numerics;

namespace Beeproof.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the level and filling the screen. Its size in UI units follows the
/// screen through a scale factor that matches the screen's width to the reference width
/// (<see cref="MatchWidthOrHeight"/> = 0), its height to the reference height (1), or a blend between
/// (logarithmic, so 0.5 splits the difference evenly). The match can be changed at any time; layout follows
/// at once. Canvases draw in <see cref="SortingOrder"/>, higher on top; inside a canvas later siblings draw
/// on top of earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(750, 1334);
    private float match;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches width, 1 matches height; values outside 0..1 are clamped.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    public int SortingOrder { get; set; }

    /// <summary>Screen size in pixels (the game area of the window); the reference size outside a running scene.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var screen = Node?.Runtime?.Screen;
            return screen == null ? ReferenceResolution : new Vector2(screen.Width, screen.Height);
        }
    }

    /// <summary>Screen pixels per UI unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = ScreenSize;
            if (s.X <= 0 || s.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1;
            float logW = MathF.Log2(s.X / ReferenceResolution.X);
            float logH = MathF.Log2(s.Y / ReferenceResolution.Y);
            return MathF.Pow(2, logW + (logH - logW) * match);
        }
    }

    /// <summary>The canvas's size in UI units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>Screen pixels (top-left origin, y down) to canvas space (lower-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float k = ScaleFactor;
        return new Vector2(screen.X / k, (ScreenSize.Y - screen.Y) / k);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float k = ScaleFactor;
        return new Vector2(canvas.X * k, ScreenSize.Y - canvas.Y * k);
    }

    protected override void Awake()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UiSystem.Of(Runtime).AddCanvas(this);

    protected override void OnDisable() => UiSystem.Of(Runtime).RemoveCanvas(this);

    /// <summary>Brings every rect node's local position up to date with the current layout (after a resize).</summary>
    protected internal override void Update(float dt) => SyncLayout(Node, Matrix3x2.Identity, default);

    private static void SyncLayout(Node node, Matrix3x2 parentToCanvas, UiRect parentRect)
    {
        var (toCanvas, rect) = UiLayout.Step(node, parentToCanvas, parentRect);
        var rt = node.GetComponent<RectTransform>();
        if (rt != null && node.GetComponent<Canvas>() == null) rt.SetNodePosition(rt.PivotIn(parentRect));
        else rt?.SyncNode();
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) SyncLayout(children[i], toCanvas, rect);
    }
}
