using FontStashSharp;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces between words, and between any two CJK characters
/// (Chinese has no spaces). A single word wider than the line stays whole. Explicit line breaks are kept.
/// </summary>
internal static class TextLayout
{
    /// <summary>The smallest a text shrinks to, as a share of its own size.</summary>
    public const float MinShrink = 0.5f;

    /// <summary>
    /// Lays <paramref name="text"/> out in a box of <paramref name="width"/> × <paramref name="height"/> pixels
    /// at <paramref name="pixelSize"/>, shrinking it step by step (down to <see cref="MinShrink"/> of its size)
    /// while a line is wider than the box or wrapped lines are taller than it; a single line may stand a little
    /// taller than its box. Returns the size used; <paramref name="lines"/> holds its lines.
    /// </summary>
    public static float Fit(string text, Func<float, SpriteFontBase> fontAt, float pixelSize, float width, float height, bool wrap,
        List<string> lines)
    {
        float size = pixelSize;
        while (true)
        {
            var font = fontAt(size);
            Wrap(text, font, width, wrap, lines);
            if (Fits(font, width, height, lines) || size * 0.9f < pixelSize * MinShrink) return size;
            size *= 0.9f;
        }
    }

    private static bool Fits(SpriteFontBase font, float width, float height, List<string> lines)
    {
        if (lines.Count > 1 && font.LineHeight * lines.Count > height + 0.5f) return false;
        foreach (var line in lines)
            if (font.MeasureString(line).X > width + 0.5f) return false;
        return true;
    }

    public static void Wrap(string text, SpriteFontBase font, float maxWidth, bool wrap, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || font.MeasureString(paragraph).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            int lineStart = 0, lastBreak = -1;
            for (int i = 0; i < paragraph.Length; i++)
            {
                if (IsBreakBefore(paragraph, i)) lastBreak = i;
                var candidate = paragraph.AsSpan(lineStart, i + 1 - lineStart).ToString();
                if (font.MeasureString(candidate).X <= maxWidth || i == lineStart) continue;
                if (lastBreak <= lineStart) continue; // one word wider than the line: keep it whole
                int cut = lastBreak;
                lines.Add(paragraph[lineStart..cut].TrimEnd());
                lineStart = cut;
                while (lineStart < paragraph.Length && paragraph[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                i = lineStart - 1;
            }
            if (lineStart < paragraph.Length) lines.Add(paragraph[lineStart..]);
        }
    }

    private static bool IsBreakBefore(string s, int i) =>
        i > 0 && (s[i] == ' ' || IsCjk(s[i]) || IsCjk(s[i - 1]));

    public static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
