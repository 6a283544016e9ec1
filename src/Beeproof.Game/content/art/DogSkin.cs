using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>What a skin adds to the shared head design.</summary>
internal enum DogExtra
{
    None,
    Bow,
    Glasses,
    Cap,
    Scarf,
    FlowerCrown,
    Collar,
    PartyHat,
    Crown,
}

/// <summary>A marking of the coat, painted inside the head's outline.</summary>
internal enum DogMark
{
    None,
    /// <summary>A patch round one eye and a few spots.</summary>
    Spots,
    /// <summary>A pale stripe from the crown down to the muzzle.</summary>
    Blaze,
    /// <summary>A husky's pale face mask with dots above the eyes.</summary>
    Mask,
}

/// <summary>One dog skin: coat, ear and muzzle colours, a coat marking and an accessory.</summary>
internal sealed record DogSkin(string Name, SKColor Coat, SKColor Ears, SKColor Muzzle, DogMark Mark, DogExtra Extra)
{
    /// <summary>The ten skins in skin order.</summary>
    public static IReadOnlyList<DogSkin> All { get; } =
    [
        new(ArtNames.Head.Skin01, new SKColor(0xf0, 0xb8, 0x5e), new SKColor(0xc9, 0x84, 0x3c), new SKColor(0xff, 0xe9, 0xc4), DogMark.None, DogExtra.None),
        new(ArtNames.Head.Skin02, new SKColor(0xfb, 0xf4, 0xea), new SKColor(0x9a, 0x62, 0x3e), new SKColor(0xff, 0xff, 0xff), DogMark.Spots, DogExtra.None),
        new(ArtNames.Head.Skin03, new SKColor(0x9b, 0x63, 0x42), new SKColor(0x73, 0x45, 0x2c), new SKColor(0xe3, 0xbf, 0x98), DogMark.None, DogExtra.Bow),
        new(ArtNames.Head.Skin04, new SKColor(0xb4, 0xb2, 0xbc), new SKColor(0x84, 0x80, 0x8e), new SKColor(0xec, 0xea, 0xf0), DogMark.None, DogExtra.Glasses),
        new(ArtNames.Head.Skin05, new SKColor(0xf6, 0xe2, 0xb8), new SKColor(0xd6, 0xae, 0x78), new SKColor(0xff, 0xf8, 0xea), DogMark.None, DogExtra.Cap),
        new(ArtNames.Head.Skin06, new SKColor(0x55, 0x4a, 0x52), new SKColor(0x3f, 0x36, 0x3d), new SKColor(0xfb, 0xf6, 0xf0), DogMark.Blaze, DogExtra.Scarf),
        new(ArtNames.Head.Skin07, new SKColor(0xec, 0x90, 0x44), new SKColor(0xc1, 0x65, 0x2a), new SKColor(0xff, 0xe4, 0xc8), DogMark.None, DogExtra.FlowerCrown),
        new(ArtNames.Head.Skin08, new SKColor(0x8c, 0x96, 0xa6), new SKColor(0x6a, 0x73, 0x83), new SKColor(0xf7, 0xf8, 0xfb), DogMark.Mask, DogExtra.Collar),
        new(ArtNames.Head.Skin09, new SKColor(0xf7, 0xb0, 0xc8), new SKColor(0xe0, 0x82, 0xa6), new SKColor(0xff, 0xec, 0xf2), DogMark.None, DogExtra.PartyHat),
        new(ArtNames.Head.Skin10, new SKColor(0x6b, 0x52, 0x40), new SKColor(0x4c, 0x38, 0x2a), new SKColor(0xd8, 0xb8, 0x94), DogMark.None, DogExtra.Crown),
    ];
}
