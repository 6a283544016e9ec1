using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>The dog head: ten skins, the face parts of its animations and its death picture.</summary>
internal static class HeadArt
{
    public static void Register(SpriteLibrary lib)
    {
        foreach (var skin in Head.Skins)
            lib.AddArt(skin, 128, 128, Placeholder.For(skin, 128, 128));
        foreach (var part in new[] { Head.FaceIdle, Head.FaceFlinch, Head.FaceCry, Head.Tears, Head.FaceMunchOpen,
                     Head.FaceMunchClosed, Head.Bandage, Head.Dead })
            lib.AddArt(part, 128, 128, Placeholder.For(part, 128, 128));
    }
}
