using System.Numerics;

namespace Beeproof.Game.Core;

/// <summary>
/// How the level camera, the background and the UI follow the screen's aspect (width / height). A screen
/// narrower than the design widens the camera's view so the full design width stays visible, leaving background
/// and UI as built; a screen as wide or wider scales the background by aspect / design and matches the UI to the
/// screen height, leaving the camera as built. Always computed from the built values, so a resize back and
/// forth never compounds.
/// </summary>
public readonly record struct ScreenFit(float CameraSize, Vector2 BackgroundScale, float CanvasMatch)
{
    public static ScreenFit Compute(float aspect, float designRatio, ScreenFit built)
    {
        if (aspect < designRatio) return built with { CameraSize = built.CameraSize * designRatio / aspect };
        return built with { BackgroundScale = Vector2.One / (designRatio / aspect), CanvasMatch = 1 };
    }
}
