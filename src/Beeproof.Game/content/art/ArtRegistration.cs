using Beeproof.Engine.Rendering;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>Short form for adding a code-drawn picture to the library.</summary>
internal static class ArtRegistration
{
    /// <summary>Adds a sprite of w × h pixels; <paramref name="border"/> is the nine-slice border on every side.</summary>
    public static void AddArt(this SpriteLibrary library, string name, int w, int h, Action<SKCanvas> draw,
        int border = 0, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) =>
        library.Add(new Sprite(name, w, h, draw, pixelsPerUnit) { Border = (border, border, border, border) });
}
