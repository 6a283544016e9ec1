/*
 * Holds the colours shared by the drawing code as read-only fields, together with helpers that
 * derive further shades from them. Lighter and Darker both go through Mix, aiming at White and
 * Outline with the source colour's alpha, so editing either of those two fields also shifts the
 * shades derived from it. The fields are independent literals: where two hold the same value,
 * changing one leaves the other as it was. A fourth number in a colour is its alpha, and without
 * it the colour is opaque.
 */
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>The one palette of the game: warm, bright and friendly, outlined in dark brown.</summary>
internal static class Palette
{
    /// <summary>
    /// Also the target of Darker, so a change here reaches beyond outlines to the shades made with
    /// that method, such as the ramps' lower lips.
    /// </summary>
    public static readonly SKColor Outline = new(0x3d, 0x25, 0x19);
    /// <summary>
    /// Alpha 0x8c is 140 of 255, about 55 percent opaque.
    /// </summary>
    public static readonly SKColor Highlight = new(0xff, 0xff, 0xff, 0x8c);
    /// <summary>
    /// The same brown as Outline at about 25 percent opacity (64 of 255). It is written out
    /// separately, so keep the two in step by hand.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3d, 0x25, 0x19, 0x40);

    /// <summary>
    /// RewardArt's video scene uses the three sky colours as gradient stops from top to bottom, at
    /// 0, 0.6 and 1.
    /// </summary>
    public static readonly SKColor SkyTop = new(0x5c, 0xb8, 0xee);
    public static readonly SKColor SkyMiddle = new(0x9a, 0xd8, 0xf6);
    public static readonly SKColor SkyBottom = new(0xe4, 0xf6, 0xf4);
    public static readonly SKColor CloudWhite = new(0xff, 0xff, 0xff);
    public static readonly SKColor CloudShade = new(0xd9, 0xec, 0xf8);
    public static readonly SKColor Hill = new(0xb2, 0xe0, 0x8a);
    public static readonly SKColor HillFar = new(0xc8, 0xe8, 0xc4);

    public static readonly SKColor Grass = new(0x7c, 0xc8, 0x45);
    public static readonly SKColor GrassLight = new(0xa8, 0xe0, 0x62);
    public static readonly SKColor GrassDark = new(0x55, 0x9f, 0x35);
    public static readonly SKColor Soil = new(0xb0, 0x74, 0x42);
    public static readonly SKColor SoilDark = new(0x8c, 0x57, 0x31);
    public static readonly SKColor Pebble = new(0xcf, 0x98, 0x62);

    /// <summary>
    /// RampArt derives its stone bevel and lip from this colour with Lighter and Darker, so they
    /// follow a change here; StoneLight and StoneDark play no part in them.
    /// </summary>
    public static readonly SKColor Stone = new(0xa8, 0x9c, 0x92);
    public static readonly SKColor StoneLight = new(0xcb, 0xc0, 0xb3);
    public static readonly SKColor StoneDark = new(0x7d, 0x70, 0x68);
    public static readonly SKColor Slate = new(0x8d, 0x9a, 0xb0);
    /// <summary>
    /// Unlike the stone ramps, the wooden one takes its bevel and grain straight from WoodLight and
    /// WoodDark, so the three need adjusting together.
    /// </summary>
    public static readonly SKColor Wood = new(0xdb, 0xa0, 0x5a);
    public static readonly SKColor WoodLight = new(0xf0, 0xc4, 0x84);
    public static readonly SKColor WoodDark = new(0xa5, 0x6d, 0x38);
    public static readonly SKColor Metal = new(0xb9, 0xc6, 0xd2);
    public static readonly SKColor MetalLight = new(0xe8, 0xee, 0xf3);
    public static readonly SKColor MetalDark = new(0x76, 0x84, 0x92);

    public static readonly SKColor Water = new(0x49, 0xb3, 0xea);
    public static readonly SKColor WaterLight = new(0xa8, 0xe3, 0xf8);
    public static readonly SKColor WaterDark = new(0x2a, 0x86, 0xc6);
    public static readonly SKColor Lava = new(0xff, 0x76, 0x2b);
    public static readonly SKColor LavaLight = new(0xff, 0xd0, 0x4a);
    public static readonly SKColor LavaDark = new(0xce, 0x3e, 0x1f);
    public static readonly SKColor Thorn = new(0x4f, 0x8a, 0x3a);
    public static readonly SKColor Berry = new(0x8e, 0x3b, 0x8f);

    public static readonly SKColor Honey = new(0xf7, 0xb5, 0x34);
    public static readonly SKColor HoneyLight = new(0xff, 0xdc, 0x7c);
    public static readonly SKColor HoneyDark = new(0xc9, 0x84, 0x1c);
    public static readonly SKColor BeeYellow = new(0xff, 0xd3, 0x3b);
    /// <summary>
    /// Equal to Outline but stored separately, so stripes can be recoloured without touching
    /// outlines.
    /// </summary>
    public static readonly SKColor BeeStripe = new(0x3d, 0x25, 0x19);
    /// <summary>
    /// Alpha 0xd8 leaves the wing about 85 percent opaque, so a little of what lies behind shows
    /// through.
    /// </summary>
    public static readonly SKColor Wing = new(0xe6, 0xf6, 0xff, 0xd8);
    public static readonly SKColor AngryRed = new(0xe8, 0x3d, 0x33);

    public static readonly SKColor Red = new(0xe8, 0x4a, 0x3c);
    public static readonly SKColor Pink = new(0xff, 0x8f, 0xae);
    public static readonly SKColor Blush = new(0xff, 0x8f, 0x8f, 0x90);
    public static readonly SKColor Tongue = new(0xf2, 0x6b, 0x7a);
    public static readonly SKColor Tear = new(0x7c, 0xcf, 0xf7);
    public static readonly SKColor Green = new(0x6c, 0xc6, 0x44);
    public static readonly SKColor Orange = new(0xff, 0x9c, 0x2a);
    public static readonly SKColor Blue = new(0x3f, 0xa6, 0xf2);
    public static readonly SKColor Purple = new(0x9c, 0x6a, 0xde);
    public static readonly SKColor Gold = new(0xff, 0xc8, 0x26);
    public static readonly SKColor GoldDark = new(0xdb, 0x8e, 0x12);
    /// <summary>Bright gold of highlighted text.</summary>
    public static readonly SKColor GoldLight = new(0xff, 0xdb, 0x4c);
    public static readonly SKColor Cream = new(0xff, 0xf4, 0xdc);
    public static readonly SKColor CreamDark = new(0xf1, 0xd9, 0xab);
    /// <summary>
    /// About 44 percent opaque. PropArt's bubble uses it as the middle gradient stop, between a
    /// fainter white centre and the stronger BubbleRim.
    /// </summary>
    public static readonly SKColor Bubble = new(0xb8, 0xe8, 0xff, 0x70);
    /// <summary>
    /// The target of Lighter, which swaps in the source's alpha first; otherwise lightening a
    /// see-through colour would also make it more opaque.
    /// </summary>
    public static readonly SKColor White = new(0xff, 0xff, 0xff);
    public static readonly SKColor Eye = new(0x2e, 0x1c, 0x14);

    /// <summary>Storm grey of the rain clouds.</summary>
    public static readonly SKColor StormGrey = new(0xa9, 0xb7, 0xc8);
    /// <summary>Pale see-through coat of the dead dog's ghost.</summary>
    public static readonly SKColor Ghost = new(0xe8, 0xea, 0xf2);
    /// <summary>The lose picture's sad heart.</summary>
    public static readonly SKColor HeartRose = new(0xd9, 0x6a, 0x7a);
    public static readonly SKColor Tyre = new(0x4a, 0x42, 0x48);
    public static readonly SKColor TyreTread = new(0x35, 0x2e, 0x33);
    /// <summary>The bubble's blue rim and its pink sheen.</summary>
    public static readonly SKColor BubbleRim = new(0x6c, 0xc4, 0xff, 0xe0);
    public static readonly SKColor BubbleSheen = new(0xff, 0xb3, 0xe6, 0x90);
    /// <summary>Brown patches of the spotted coat.</summary>
    public static readonly SKColor CoatPatch = new(0x9a, 0x62, 0x3e);

    /// <summary>The warm near-black veil dimming what lies behind a dialog (used see-through).</summary>
    public static readonly SKColor Veil = new(0x1a, 0x0f, 0x08);
    /// <summary>Brown body text on the cream panels.</summary>
    public static readonly SKColor Caption = new(0x73, 0x47, 0x1f);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static SKColor Lighter(this SKColor c, float amount) => Mix(c, White.WithAlpha(c.Alpha), amount);

    /// <summary>The colour moved towards the outline brown by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static SKColor Darker(this SKColor c, float amount) => Mix(c, Outline.WithAlpha(c.Alpha), amount);

    /// <summary>
    /// Blends each channel linearly, alpha included: t 0 gives a, t 1 gives b. The byte cast drops
    /// the fraction, so HoneyDark.Darker(0.25f) goes from (201, 132, 28) to (166, 108, 27). Keep t
    /// within 0..1: it is not clamped, and C# leaves the cast unspecified for a channel outside the
    /// byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
