using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>The crumbling stone, its cracks and the four quarters it falls apart into.</summary>
internal static class StoneArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Stone, 128, 128, Placeholder.For(Props.Stone, 128, 128));
        lib.AddArt(Props.StoneCracks, 128, 128, Placeholder.For(Props.StoneCracks, 128, 128));
        lib.AddArt(Props.StonePieceTopLeft, 64, 64, Placeholder.For(Props.StonePieceTopLeft, 64, 64));
        lib.AddArt(Props.StonePieceTopRight, 64, 64, Placeholder.For(Props.StonePieceTopRight, 64, 64));
        lib.AddArt(Props.StonePieceBottomLeft, 64, 64, Placeholder.For(Props.StonePieceBottomLeft, 64, 64));
        lib.AddArt(Props.StonePieceBottomRight, 64, 64, Placeholder.For(Props.StonePieceBottomRight, 64, 64));
    }
}
