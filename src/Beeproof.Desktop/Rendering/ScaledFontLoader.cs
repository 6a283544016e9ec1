using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using FontStashSharp.Interfaces;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Loads fonts with the font system's usual rasteriser, and draws the ones given a scale at that many times the
/// asked pixel size: the rasteriser sizes a font by its ascent plus descent, so a font with tall line metrics
/// would otherwise draw its glyphs smaller than its neighbours at the same size.
/// </summary>
public sealed class ScaledFontLoader : IFontLoader
{
    private readonly IFontLoader inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
    private readonly Dictionary<byte[], float> scales = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the font loaded from exactly <paramref name="data"/> draw at <paramref name="scale"/> times its size.</summary>
    public byte[] Scaled(byte[] data, float scale)
    {
        scales[data] = scale;
        return data;
    }

    public IFontSource Load(byte[] data)
    {
        var source = inner.Load(data);
        return scales.TryGetValue(data, out float scale) ? new Source(source, scale) : source;
    }

    private sealed class Source(IFontSource inner, float scale) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            inner.GetMetricsForSize(fontSize * scale, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            inner.GetGlyphMetrics(glyphId, fontSize * scale, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * scale);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            inner.RasterizeGlyphBitmap(glyphId, fontSize * scale, buffer, startIndex, outWidth, outHeight, outStride);

        public void Dispose() => inner.Dispose();
    }
}
