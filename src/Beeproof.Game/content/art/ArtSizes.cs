namespace Beeproof.Game.Content.Art;

/// <summary>
/// Pixel sizes of the pictures that a screen lays out at exactly their size (1 px = 1 UI unit at the 750 × 1334
/// reference), so the picture and the layout take them from here.
/// </summary>
public static class ArtSizes
{
    /// <summary>The star line's frame (<see cref="ArtNames.Hud.StarBarBack"/>).</summary>
    public const int StarBarWidth = 560;
    public const int StarBarHeight = 56;

    /// <summary>The star line's ink bar at full length (<see cref="ArtNames.Hud.StarBarFill"/>), inside the frame's groove.</summary>
    public const int StarFillWidth = 518;
    public const int StarFillHeight = 37;
}
