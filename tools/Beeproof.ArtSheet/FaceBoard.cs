/*
 * Draws one bitmap holding the same two-row board twice, large above and small below, with the
 * dead head to the right of the small one. A single SpritePainter serves both sizes, so each
 * picture is rasterised once. The caller disposes the bitmap.
 */
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.ArtSheet;

/// <summary>Every dog skin with its idle face, and every expression on a few skins, as the game layers them;
/// once at full resolution and once at the size they have in a 540 × 960 window.</summary>
internal static class FaceBoard
{
    public static SKBitmap Render(SpriteLibrary library)
    {
        // Each inner array is one look, drawn in order over the skin, so the tears land on top of
        // the crying face.
        string[][] expressions =
        [
            [Head.FaceFlinch], [Head.FaceCry, Head.Tears], [Head.FaceMunchOpen], [Head.FaceMunchClosed],
            [Head.FaceIdle, Head.Bandage],
        ];
        var bitmap = new SKBitmap(10 * 136 + 8, 2 * 136 + 8 + 3 * 70 + 16);
        using var c = new SKCanvas(bitmap);
        c.Clear(new SKColor(0x9a, 0xd8, 0xf6));
        using var art = new SpritePainter(library);
        void Layered(string skin, string[] faces, SKRect rect)
        {
            art.Simple(c, skin, rect);
            foreach (var face in faces)
                art.Simple(c, face, rect);
        }
        void Board(float top, float size, float step)
        {
            for (var i = 0; i < 10; i++)
                Layered(Head.Skins[i], [Head.FaceIdle], SKRect.Create(8 + i * step, top, size, size));
            for (var i = 0; i < expressions.Length; i++)
            {
                // The five looks fill columns 0-4 on skins 0, 2, 4, 6 and 8, and the next line
                // repeats them in columns 5-9 on the odd skins; a sixth look would run into column
                // 5.
                Layered(Head.Skins[i % 10 * 2 % 10], expressions[i], SKRect.Create(8 + i * step, top + step, size, size));
                Layered(Head.Skins[(i * 2 + 1) % 10], expressions[i], SKRect.Create(8 + (i + 5) * step, top + step, size, size));
            }
        }
        Board(8, 128, 136);
        Board(2 * 136 + 16, 60, 70);
        art.Simple(c, Head.Dead, SKRect.Create(8 + 10 * 70, 2 * 136 + 16, 60, 60));
        c.Flush();
        return bitmap;
    }
}
