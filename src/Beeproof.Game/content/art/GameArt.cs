using Beeproof.Engine.Rendering;

namespace Beeproof.Game.Content.Art;

/// <summary>Registers every picture of the game (see <see cref="ArtNames"/>) with the sprite library.
/// Only the drawing functions are stored: nothing is rasterised until the window host builds its atlas.</summary>
public static class GameArt
{
    public static void RegisterAll(SpriteLibrary library)
    {
        BackgroundArt.Register(library);
        TerrainArt.Register(library);
        RampArt.Register(library);
        PropArt.Register(library);
        StoneArt.Register(library);
        MechanismArt.Register(library);
        BeeArt.Register(library);
        HeadArt.Register(library);
        HudArt.Register(library);
        UiArt.Register(library);
        MenuArt.Register(library);
        EnergyArt.Register(library);
        LevelScreenArt.Register(library);
        SelectArt.Register(library);
        MenuIconArt.Register(library);
        RewardArt.Register(library);
    }
}
