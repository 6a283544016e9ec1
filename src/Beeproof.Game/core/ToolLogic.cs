using System.Globalization;

namespace Beeproof.Game.Core;

/// <summary>Comma-list helpers for the stored formats. Pieces are decimal integers without spaces.</summary>
public static class ToolLogic
{
    /// <summary>Splits on "," and parses every piece; throws <see cref="FormatException"/> on a piece that is not a whole number.</summary>
    public static int[] StringToArry(string text) => StringToList(text).ToArray();

    public static List<int> StringToList(string text)
    {
        var pieces = text.Split(',');
        var list = new List<int>(pieces.Length);
        foreach (var p in pieces) list.Add(ParseInt(p));
        return list;
    }

    /// <summary>Splits on ","; pieces are kept as they are, empty ones included ("" gives one empty piece).</summary>
    public static List<string> StringToList_Str(string text) => new(text.Split(','));

    /// <summary>A decimal integer with an optional leading minus and nothing else around it.</summary>
    public static int ParseInt(string text)
    {
        if (!TryParseInt(text, out var n)) throw new FormatException($"\"{text}\" is not a whole number");
        return n;
    }

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
