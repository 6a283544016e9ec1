using FontStashSharp;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces between words, and between any two CJK characters
/// (Chinese has no spaces). A single word wider than the line stays whole. Explicit line breaks are kept.
/// </summary>
internal static class TextLayout
{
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
