using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Small and big bees, their two wing frames, the angry mark and the death picture.</summary>
internal static class BeeArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Bees.SmallBody, 64, 64, Placeholder.For(Bees.SmallBody, 64, 64));
        lib.AddArt(Bees.BigBody, 96, 96, Placeholder.For(Bees.BigBody, 96, 96));
        lib.AddArt(Bees.WingsUp, 64, 64, Placeholder.For(Bees.WingsUp, 64, 64));
        lib.AddArt(Bees.WingsDown, 64, 64, Placeholder.For(Bees.WingsDown, 64, 64));
        lib.AddArt(Bees.AngryMark, 32, 32, Placeholder.For(Bees.AngryMark, 32, 32));
        lib.AddArt(Bees.Dead, 64, 64, Placeholder.For(Bees.Dead, 64, 64));
    }
}
