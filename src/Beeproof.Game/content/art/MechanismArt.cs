using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Saw, spring fist and bubble gun.</summary>
internal static class MechanismArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Saw, 128, 128, Placeholder.For(Props.Saw, 128, 128));
        lib.AddArt(Props.FistBase, 128, 128, Placeholder.For(Props.FistBase, 128, 128));
        lib.AddArt(Props.FistSpring, 128, 48, Placeholder.For(Props.FistSpring, 128, 48));
        lib.AddArt(Props.FistGlove, 96, 96, Placeholder.For(Props.FistGlove, 96, 96));
        lib.AddArt(Props.GunBase, 128, 128, Placeholder.For(Props.GunBase, 128, 128));
        lib.AddArt(Props.GunBarrel, 128, 64, Placeholder.For(Props.GunBarrel, 128, 64));
    }
}
