using System.Numerics;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole picture.</summary>
    None,
    /// <summary>A part from one side, as wide as <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,
    /// <summary>A pie slice of <see cref="Image.FillAmount"/> × 360 degrees about the centre.</summary>
    Radial360,
}

/// <summary>Where a fill starts: for <see cref="FillMethod.Horizontal"/> Left or Right; for radial fills the side the sweep starts from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite (or a plain colour when there is none) drawn in the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }

    /// <summary>Nine-slice drawing with the sprite's borders, for panels and buttons that stretch.</summary>
    public bool Sliced { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Left by default for horizontal fills; Top by default for radial fills (set it to Top for a clock).</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draw the sprite as large as fits in the rectangle at its own aspect ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's pixel size (one UI unit per sprite pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.PixelWidth, Sprite.PixelHeight);
    }

    /// <summary>The part of the node's rectangle the picture covers, after <see cref="PreserveAspect"/>.</summary>
    public UiRect DrawRect => DrawRectIn(RectTransform.Rect);

    /// <summary><see cref="DrawRect"/> for a known node rectangle.</summary>
    public UiRect DrawRectIn(UiRect r)
    {
        if (!PreserveAspect || Sprite == null || Sprite.PixelWidth == 0 || Sprite.PixelHeight == 0 || r.Width <= 0 || r.Height <= 0)
            return r;
        float spriteAspect = (float)Sprite.PixelWidth / Sprite.PixelHeight;
        float w = r.Width, h = r.Height;
        if (w / h > spriteAspect) w = h * spriteAspect; else h = w / spriteAspect;
        var c = r.Centre;
        return new UiRect(c.X - w / 2, c.Y - h / 2, w, h);
    }
}
