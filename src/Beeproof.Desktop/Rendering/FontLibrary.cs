using Beeproof.Engine.Services;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// The typefaces of the game: the shipped Latin font first, then the shipped CJK subset (every character the
/// game's own texts use that the Latin font lacks), then a system CJK font (when one is installed) for any
/// other character. So every text of the game renders on a machine without a CJK font. BEEPROOF_CJK_FONT names
/// the system CJK font file to use instead ("none": none, the shipped glyphs only).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string ShippedFont = "fonts/Comfortaa-Bold.ttf";

    /// <summary>The glyphs of Noto Sans CJK SC Bold that the game's texts use (tools/fonts/subset-cjk.sh makes it).</summary>
    public const string ShippedCjkFont = "fonts/NotoSansCJKsc-Bold-subset.otf";

    /// <summary>A CJK font file to use instead of searching the system's, or "none" for none.</summary>
    public const string CjkFontVariable = "BEEPROOF_CJK_FONT";

    /// <summary>Where CJK fonts are usually installed on Linux, Windows and macOS, best first.</summary>
    private static readonly string[] CjkCandidates =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
        "/System/Library/Fonts/PingFang.ttc",
    };

    /// <summary>
    /// The shipped CJK font's ascent plus descent is 1.448 em against the Latin font's 1.115, and the font system
    /// sizes each font by that span: drawn this much larger, its glyphs stand on the same em as the Latin ones.
    /// </summary>
    public const float ShippedCjkScale = 1.448f / 1.115f;

    private readonly FontSystem system;

    /// <summary>
    /// Glyphs are drawn into the given rows at the bottom of <paramref name="glyphPage"/> (the sprite atlas's
    /// first page) while they fit, then into pages of their own.
    /// </summary>
    public FontLibrary(string contentRoot, GameLog log, Texture2D glyphPage, int glyphRows)
    {
        var loader = new ScaledFontLoader();
        system = new FontSystem(new FontSystemSettings
        {
            FontLoader = loader,
            TextureWidth = glyphPage.Width,
            TextureHeight = glyphPage.Height,
            ExistingTexture = glyphPage,
            ExistingTextureUsedSpace = new Rectangle(0, 0, glyphPage.Width, glyphPage.Height - glyphRows),
        });
        system.AddFont(File.ReadAllBytes(Path.Combine(contentRoot, ShippedFont)));
        system.AddFont(loader.Scaled(File.ReadAllBytes(Path.Combine(contentRoot, ShippedCjkFont)), ShippedCjkScale));
        CjkFont = FindCjkFont();
        if (CjkFont != null)
        {
            try
            {
                system.AddFont(File.ReadAllBytes(CjkFont));
            }
            catch (Exception e)
            {
                log.Warn($"CJK font {CjkFont} could not be loaded ({e.Message}); Chinese texts use the shipped glyphs only");
                CjkFont = null;
            }
        }
        else log.Info("no system CJK font; Chinese texts use the shipped glyphs");
    }

    /// <summary>The system font used for CJK characters the shipped ones lack, or null.</summary>
    public string? CjkFont { get; }

    public static string? FindCjkFont()
    {
        var chosen = Environment.GetEnvironmentVariable(CjkFontVariable);
        if (chosen == "none") return null;
        if (!string.IsNullOrEmpty(chosen)) return File.Exists(chosen) ? chosen : null;
        return CjkCandidates.FirstOrDefault(File.Exists);
    }

    /// <summary>The font at a pixel size (rounded, at least 4).</summary>
    public SpriteFontBase Get(float pixelSize) => system.GetFont(Math.Max(4, MathF.Round(pixelSize)));

    public void Dispose() => system.Dispose();
}
