using Beeproof.Engine.Rendering;

namespace Beeproof.ArtSheet;

/// <summary>How large a sprite appears in a 540 × 960 window.</summary>
internal static class DisplayScale
{
    private const float LevelPixelsPerUnit = 60f;
    private const float UiScale = 540f / 750f;

    /// <summary>Screen pictures ("hud/", "ui/") follow the UI scaler; everything else is level art.</summary>
    public static float InWindow(Sprite sprite) =>
        sprite.Name.StartsWith("hud/", StringComparison.Ordinal) || sprite.Name.StartsWith("ui/", StringComparison.Ordinal)
            ? UiScale
            : LevelPixelsPerUnit / sprite.PixelsPerUnit;
}
