/*
 * Measures glyph boxes through the loader's own font sources and compares a Latin capital with an
 * ideograph at one pixel size. The CJK data is loaded both scaled and plain, so the test also
 * shows that the scaling makes the difference.
 */
using Beeproof.Desktop.Rendering;

namespace Beeproof.Desktop.Tests;

/// <summary>The shipped CJK glyphs stand as tall as the Latin ones at the same pixel size.</summary>
public class ScaledFontLoaderTests
{
    private static byte[] Font(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", name));

    /// <summary>
    /// Box height in whole pixels, bottom edge minus top edge; a character without a glyph throws
    /// at Value.
    /// </summary>
    private static int Height(FontStashSharp.Interfaces.IFontSource font, char c, float size)
    {
        font.GetGlyphMetrics(font.GetGlyphId(c)!.Value, size, out _, out _, out int y0, out _, out int y1);
        return y1 - y0;
    }

    [Theory]
    [InlineData(28f)]
    [InlineData(54f)]
    public void A_chinese_character_is_drawn_about_as_tall_as_a_latin_capital_and_the_latin_font_keeps_its_size(float size)
    {
        var loader = new ScaledFontLoader();
        var latinData = Font(FontLibrary.ShippedFont);
        var cjkData = Font(FontLibrary.ShippedCjkFont);
        using var latin = loader.Load(latinData);
        using var plainCjk = loader.Load(cjkData);
        using var cjk = loader.Load(loader.Scaled(cjkData, FontLibrary.ShippedCjkScale));

        int capital = Height(latin, 'H', size), ideograph = Height(cjk, '关', size);
        // For a capital 20 pixels tall, the ideograph may measure 20 to 27.
        Assert.InRange(ideograph, 1.0 * capital, 1.35 * capital);
        Assert.True(Height(plainCjk, '关', size) < ideograph, "the scale changed nothing");
        // A second loader that scaled nothing must give the same capital.
        Assert.Equal(capital, Height(new ScaledFontLoader().Load(latinData), 'H', size));
    }
}
