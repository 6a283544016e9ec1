using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>The palette's colours for code that tints sprites, lines and texts, so everything drawn at run time
/// matches the pictures.</summary>
public static class ArtColors
{
    /// <summary>The dark warm brown every picture is outlined with; also dark text.</summary>
    public static readonly Rgba Outline = Palette.Outline.ToRgba();

    /// <summary>The player's drawn line.</summary>
    public static readonly Rgba LineInk = Palette.Orange.ToRgba();

    /// <summary>Outline around the player's drawn line.</summary>
    public static readonly Rgba LineOutline = Palette.Outline.ToRgba();

    /// <summary>Light text on buttons and dark panels.</summary>
    public static readonly Rgba TextLight = Palette.Cream.ToRgba();

    /// <summary>Strings, such as the balloon's.</summary>
    public static readonly Rgba String = Palette.Outline.ToRgba();

    /// <summary>The veil over the level (or the screen) behind a dialog; lighter or darker dialogs change only its alpha.</summary>
    public static readonly Rgba Dim = Palette.Veil.ToRgba().WithAlpha(0.55f);

    /// <summary>Brown body text on the cream panels.</summary>
    public static readonly Rgba Caption = Palette.Caption.ToRgba();

    /// <summary>The sky blue behind a level picture that has not been drawn yet.</summary>
    public static readonly Rgba SkyMiddle = Palette.SkyMiddle.ToRgba();

    public static readonly Rgba Gold = Palette.Gold.ToRgba();
    /// <summary>Bright gold text, such as the skin shop's "In use".</summary>
    public static readonly Rgba GoldLight = Palette.GoldLight.ToRgba();
    public static readonly Rgba Orange = Palette.Orange.ToRgba();
    public static readonly Rgba Honey = Palette.Honey.ToRgba();
    public static readonly Rgba Green = Palette.Green.ToRgba();
    public static readonly Rgba Red = Palette.Red.ToRgba();
    public static readonly Rgba Blue = Palette.Blue.ToRgba();
    public static readonly Rgba Cream = Palette.Cream.ToRgba();

    /// <summary>Sky colour at the top and bottom of the background, for anything drawn without the sky picture.</summary>
    public static readonly Rgba SkyTop = Palette.SkyTop.ToRgba();
    public static readonly Rgba SkyBottom = Palette.SkyBottom.ToRgba();

    private static Rgba ToRgba(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
