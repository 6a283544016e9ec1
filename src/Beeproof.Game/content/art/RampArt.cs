using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>The right-triangle ramps, their slope stripes and the mask that keeps the stripes on the ramp.</summary>
internal static class RampArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.RampStriped, 128, 128, Placeholder.For(Props.RampStriped, 128, 128));
        lib.AddArt(Props.RampStripes, 256, 32, Placeholder.For(Props.RampStripes, 256, 32));
        lib.AddArt(Props.RampMask, 128, 128, Placeholder.For(Props.RampMask, 128, 128));
        lib.AddArt(Props.RampStone, 128, 128, Placeholder.For(Props.RampStone, 128, 128));
        lib.AddArt(Props.RampWood, 128, 128, Placeholder.For(Props.RampWood, 128, 128));
        lib.AddArt(Props.RampSpiked, 128, 128, Placeholder.For(Props.RampSpiked, 128, 128));
    }
}
