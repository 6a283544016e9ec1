using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Beeproof.Game.Battle;

/// <summary>
/// One prop code of a level cell, such as "8/2,1/R/U" or "6/1,1/L/D/2,8/5,25": parts joined by "/", in order
/// the prop number, the size W,H, two direction letters, a hive's bee counts big,small and a fine offset.
/// Parts a prop does not use may hold anything, but must be present when a later part is needed.
/// A <see cref="PropCode"/> exists only for a text that passed every rule of the grammar, so whatever is built
/// from one (the map builder, the level checker) has been checked; <see cref="TryParse"/> says what is wrong
/// with a text that did not.
/// </summary>
public sealed class PropCode
{
    public const int MaxParts = 6;

    /// <summary>
    /// A hive releases one bee of each series every 0.3 s, so the 6 s countdown sees at most 20 of each;
    /// more would only queue bees nobody meets.
    /// </summary>
    public const int MaxBeesPerSeries = 20;

    private readonly string[] parts;

    private PropCode(string text, string[] parts, int number)
    {
        Text = text;
        this.parts = parts;
        Number = number;
    }

    /// <summary>The code as written in the cell.</summary>
    public string Text { get; }

    /// <summary>The prop number, 1 to <see cref="PropNumbers.Count"/>, which picks template <c>Number - 1</c>.</summary>
    public int Number { get; }

    public int PartCount => parts.Length;

    /// <summary>Size W × H from part 2; 1 × 1 when the code has no second part.</summary>
    public (int W, int H) Size { get; private init; } = (1, 1);

    /// <summary>First direction letter ("L", "R", "U", "D"), or "" when absent.</summary>
    public string Direction => Part(2);

    /// <summary>Second direction letter ("U", "D"), or "" when absent.</summary>
    public string Direction2 => Part(3);

    /// <summary>A hive's big and small bee counts from part 5; 0 big and 10 small when the code has no fifth part.</summary>
    public (int Big, int Small) BeeCounts { get; private init; } = (0, 10);

    /// <summary>
    /// Fine offset from part 6: each digit string d is read as the fraction 0.d, so "5,25" is (0.5, 0.25) and
    /// "05" is 0.05. Zero when the code has fewer than six parts.
    /// </summary>
    public Vector2 FineOffset { get; private init; }

    public string Part(int index) => index < parts.Length ? parts[index] : "";

    /// <summary>Reads a code that is known to be sound.</summary>
    /// <exception cref="FormatException">The code breaks a rule; the message names the code and the rule.</exception>
    public static PropCode Parse(string text) =>
        TryParse(text, out var code, out var problem) ? code : throw new FormatException(problem);

    /// <summary>
    /// Reads a code and checks every part the map builder will use: the prop number, the parts the prop needs,
    /// the size (two whole numbers; the lengths the prop uses from 1 to the grid's), its direction letters, a
    /// hive's bee counts (0 to <see cref="MaxBeesPerSeries"/> each) and the fine offset (two digit strings).
    /// </summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out PropCode? code, [NotNullWhen(false)] out string? problem)
    {
        code = null;
        problem = Problem(text, out var parts, out int number);
        if (problem != null)
        {
            problem = $"prop code \"{text}\": {problem}";
            return false;
        }
        code = new PropCode(text, parts, number)
        {
            Size = parts.Length >= 2 ? Pair(parts[1])!.Value : (1, 1),
            BeeCounts = number == PropNumbers.Hive && parts.Length >= 5 ? Pair(parts[4])!.Value : (0, 10),
            FineOffset = parts.Length >= 6 ? Offset(parts[5])!.Value : Vector2.Zero,
        };
        return true;
    }

    private static string? Problem(string text, out string[] parts, out int number)
    {
        parts = text.Split('/');
        number = 0;
        if (text.Length == 0) return "empty";
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out number))
            return "does not start with a prop number";
        if (number < 1 || number > PropNumbers.Count) return $"no prop number {number} (props are 1 to {PropNumbers.Count})";
        if (parts.Length > MaxParts) return $"{parts.Length} parts joined by \"/\", at most {MaxParts}";
        int needed = PropNumbers.PartsNeeded(number);
        if (parts.Length < needed) return $"prop {number} needs {needed} parts joined by \"/\"";
        return SizeProblem(number, parts) ?? DirectionProblem(number, parts) ?? BeeProblem(number, parts) ?? OffsetProblem(parts);
    }

    private static string? SizeProblem(int number, string[] parts)
    {
        if (parts.Length < 2) return null;
        if (Pair(parts[1]) is not (int w, int h)) return $"size \"{parts[1]}\" is not two whole numbers joined by \",\"";
        var (maxW, maxH) = PropNumbers.SizeLimits(number, Part(parts, 2));
        if (maxW > 0 && (w < 1 || w > maxW)) return $"size \"{parts[1]}\": width {w} is not from 1 to {maxW}";
        if (maxH > 0 && (h < 1 || h > maxH)) return $"size \"{parts[1]}\": height {h} is not from 1 to {maxH}";
        return null;
    }

    private static string? DirectionProblem(int number, string[] parts)
    {
        int used = PropNumbers.DirectionsUsed(number);
        if (used >= 1 && Part(parts, 2) is not ("L" or "R" or "U" or "D"))
            return $"direction \"{Part(parts, 2)}\" is not L, R, U or D";
        if (used >= 2 && Part(parts, 3) is not ("U" or "D"))
            return $"second direction \"{Part(parts, 3)}\" is not U or D";
        return null;
    }

    private static string? BeeProblem(int number, string[] parts)
    {
        if (number != PropNumbers.Hive || parts.Length < 5) return null;
        if (Pair(parts[4]) is not (int big, int small)) return $"bee counts \"{parts[4]}\" are not two whole numbers joined by \",\"";
        foreach (var (count, kind) in new[] { (big, "big"), (small, "small") })
            if (count < 0 || count > MaxBeesPerSeries) return $"bee counts \"{parts[4]}\": {count} {kind} bees is not from 0 to {MaxBeesPerSeries}";
        return null;
    }

    private static string? OffsetProblem(string[] parts) =>
        parts.Length < 6 || Offset(parts[5]) != null ? null : $"fine offset \"{parts[5]}\" is not two digit strings joined by \",\"";

    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : "";

    private static (int, int)? Pair(string part)
    {
        var ab = part.Split(',');
        if (ab.Length == 2
            && int.TryParse(ab[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int a)
            && int.TryParse(ab[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int b))
            return (a, b);
        return null;
    }

    private static Vector2? Offset(string part)
    {
        var ab = part.Split(',');
        if (ab.Length != 2 || Fraction(ab[0]) is not { } a || Fraction(ab[1]) is not { } b) return null;
        return new Vector2(a, b);
    }

    /// <summary>A digit string d read as the fraction 0.d.</summary>
    private static float? Fraction(string digits)
    {
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return null;
        return float.Parse("0." + digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
    }

    public override string ToString() => Text;
}
