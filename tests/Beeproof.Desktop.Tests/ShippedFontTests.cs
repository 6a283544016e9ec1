/*
 * Scans the C# sources under src for non-ASCII characters and looks each one up in the Latin and
 * the CJK typeface. TextCharacters streams characters with the file they came from; the test drops
 * repeats and gathers those found in neither font, so one failure lists them all.
 */
using Beeproof.Desktop.Rendering;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>The shipped fonts hold every character the game's own texts use, so none needs a system font.</summary>
public class ShippedFontTests
{
    [Fact]
    public void Every_character_of_the_games_texts_has_a_glyph_in_a_shipped_font()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content");
        using var latin = SKTypeface.FromFile(Path.Combine(fonts, FontLibrary.ShippedFont));
        using var cjk = SKTypeface.FromFile(Path.Combine(fonts, FontLibrary.ShippedCjkFont));
        // FromFile returns null for a font it can't load, so this check precedes the glyph
        // lookups.
        Assert.NotNull(latin);
        Assert.NotNull(cjk);
        Assert.True(File.Exists(Path.Combine(fonts, "fonts", "NotoSansCJK-OFL.txt")), "the CJK font's licence is shipped beside it");

        var missing = new SortedDictionary<char, string>();
        var (chinese, seen) = (0, new HashSet<char>());
        foreach (var (file, c) in TextCharacters())
        {
            // Add is false for a character met before, so a missing one is reported with the first
            // file that holds it.
            if (!seen.Add(c)) continue;
            if (c is >= '\u4e00' and <= '\u9fff') chinese++;
            if (!latin.ContainsGlyph(c) && !cjk.ContainsGlyph(c)) missing[c] = file;
        }
        // Guards against an empty scan passing: at least 101 different Chinese characters must
        // turn up.
        Assert.True(chinese > 100, $"only {chinese} Chinese characters found: the texts were not read");
        Assert.True(missing.Count == 0,
            "no shipped glyph for " + string.Join(", ", missing.Select(m => $"'{m.Key}' U+{(int)m.Key:X4} ({m.Value})"))
            + "; run tools/fonts/subset-cjk.sh");
    }

    /// <summary>Every character above ASCII on the code lines (not the comments) of the game's sources.</summary>
    private static IEnumerable<(string File, char C)> TextCharacters()
    {
        var root = ProcessRun.RepoRoot();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (var line in File.ReadLines(file))
            {
                var code = line.Trim();
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                // Only a "//" with a space on both sides cuts the line, so one inside an address
                // in a string stays.
                int comment = code.IndexOf(" // ", StringComparison.Ordinal);
                if (comment >= 0) code = code[..comment];
                foreach (var c in code)
                    if (c > '\u007f') yield return (Path.GetRelativePath(root, file), c);
            }
    }
}
