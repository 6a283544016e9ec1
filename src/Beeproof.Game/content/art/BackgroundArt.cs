using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Sky, ground and the level frame's side walls.</summary>
internal static class BackgroundArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Background.Sky, 576, 1024, Placeholder.For(Background.Sky, 576, 1024), pixelsPerUnit: 64);
        lib.AddArt(Background.Ground, 128, 128, Placeholder.For(Background.Ground, 128, 128));
        lib.AddArt(Background.Soil, 128, 128, Placeholder.For(Background.Soil, 128, 128));
        lib.AddArt(Background.FrameWall, 128, 128, Placeholder.For(Background.FrameWall, 128, 128));
    }
}
