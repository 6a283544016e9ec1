using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Walls, bars, planks, blocks, crates and the hazard tiles (water, lava, thorns, spikes).</summary>
internal static class TerrainArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Wall, 128, 128, Placeholder.For(Props.Wall, 128, 128), border: 20);
        lib.AddArt(Props.Water, 128, 128, Placeholder.For(Props.Water, 128, 128));
        lib.AddArt(Props.Shelf, 128, 38, Placeholder.For(Props.Shelf, 128, 38), border: 12);
        lib.AddArt(Props.Lava, 128, 128, Placeholder.For(Props.Lava, 128, 128));
        lib.AddArt(Props.Thorns, 128, 128, Placeholder.For(Props.Thorns, 128, 128));
        lib.AddArt(Props.Spikes, 128, 128, Placeholder.For(Props.Spikes, 128, 128));
        lib.AddArt(Props.Crate, 128, 128, Placeholder.For(Props.Crate, 128, 128));
        lib.AddArt(Props.Edge, 128, 20, Placeholder.For(Props.Edge, 128, 20), border: 8);
        lib.AddArt(Props.Bar, 128, 38, Placeholder.For(Props.Bar, 128, 38), border: 14);
        lib.AddArt(Props.Plank, 128, 52, Placeholder.For(Props.Plank, 128, 52), border: 18);
        lib.AddArt(Props.LBarArm, 128, 52, Placeholder.For(Props.LBarArm, 128, 52), border: 18);
        lib.AddArt(Props.Block, 128, 128, Placeholder.For(Props.Block, 128, 128), border: 24);
        lib.AddArt(Props.BlockLoose, 128, 128, Placeholder.For(Props.BlockLoose, 128, 128), border: 24);
    }
}
