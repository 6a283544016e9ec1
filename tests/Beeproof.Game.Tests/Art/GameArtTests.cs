/*
 * Checks the registered art as a whole: every named picture must draw something, and every
 * nine-slice must keep a middle that can stretch. The names come from ArtNames by reflection and
 * the pictures from a library filled by GameArt.RegisterAll.
 */
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.Game.Tests.Art;

public class GameArtTests
{
    private static SpriteLibrary Registered()
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        return library;
    }

    /// <summary>Every name constant in <see cref="ArtNames"/> (and every skin), found by reflection so a new
    /// name without a registered picture fails here.</summary>
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        // Covers public string constants in public types nested directly in ArtNames; a static
        // readonly field or a deeper type would be passed over.
        foreach (var group in typeof(ArtNames).GetNestedTypes())
            foreach (var field in group.GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)))
                data.Add((string)field.GetRawConstantValue()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_name_rasterises_to_a_visible_picture(string name)
    {
        var sprite = Registered().Get(name);
        using var bitmap = SpriteRaster.Render(sprite);

        Assert.True(HasVisiblePixel(bitmap), $"{name} draws nothing visible");
    }

    [Fact]
    public void Nine_slice_borders_leave_a_stretchable_middle()
    {
        // A default border means the sprite is not a nine-slice. The comparison is strict: borders
        // of 20 and 20 in a width of 40 fail, 20 and 19 leave one pixel.
        foreach (var sprite in Registered().All.Where(s => s.Border != default))
        {
            var (left, top, right, bottom) = sprite.Border;
            Assert.True(left + right < sprite.PixelWidth && top + bottom < sprite.PixelHeight,
                $"{sprite.Name}: border {sprite.Border} leaves no middle in {sprite.PixelWidth}x{sprite.PixelHeight}");
        }
    }

    private static bool HasVisiblePixel(SKBitmap bitmap)
    {
        // Alpha runs to 255, so pixels at 16 or below count as invisible; the first stronger one
        // ends the search.
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 16)
                    return true;
        return false;
    }
}
