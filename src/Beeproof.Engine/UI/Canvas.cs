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
    private Vector2 referenceResolution = DefaultReferenceResolution;
    private UiSystem? system;
    private bool laidOut;
    private int laidOutVersion;
    private Vector2 laidOutScreen;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (referenceResolution == value) return;
            referenceResolution = value;
            SizeChanged();
        }
    }

    /// <summary>0 matches width, 1 matches height; values outside 0..1 are clamped.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            float m = Math.Clamp(value, 0f, 1f);
            if (m == match) return;
            match = m;
            SizeChanged();
        }
    }

    /// <summary>How many times this canvas has laid its tree out (a steady screen lays out nothing).</summary>
    internal int LayoutPasses { get; private set; }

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

    protected override void OnEnable()
    {
        system = UiSystem.Of(Runtime);
        system.AddCanvas(this);
        laidOut = false;
    }

    protected override void OnDisable() => UiSystem.Of(Runtime).RemoveCanvas(this);

    /// <summary>
    /// Brings every rect node's local position up to date with the current layout, when anything that shapes
    /// it changed since the last time (see <see cref="UiSystem.LayoutVersion"/>) or the screen was resized.
    /// </summary>
    protected internal override void Update(float dt)
    {
        system ??= UiSystem.Of(Runtime);
        int version = system.LayoutVersion;
        var screen = ScreenSize;
        if (laidOut && version == laidOutVersion && screen == laidOutScreen) return;
        UiLayout.LayOut(Node, default);
        laidOut = true;
        laidOutVersion = version;
        laidOutScreen = screen;
        LayoutPasses++;
    }

    /// <summary>A canvas appearing on a node or leaving it changes that node's rectangle, as a rect change would.</summary>
    internal override void OnPlacementChanged() => Node.GetComponent<RectTransform>()?.OnPlacementChanged();

    /// <summary>The canvas's size in UI units changes: every canvas lays out again (nested ones may be switched off).</summary>
    private void SizeChanged()
    {
        var runtime = Node?.Runtime;
        if (runtime != null) UiSystem.Existing(runtime)?.LayoutChanged();
    }
}
