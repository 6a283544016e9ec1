using System.Globalization;
using System.Numerics;

namespace Beeproof.Game.Battle;

/// <summary>
/// One prop code of a level cell, such as "8/2,1/R/U" or "6/1,1/L/D/2,8/5,25": parts joined by "/", in order
/// the prop number, the size W,H, two direction letters, a hive's bee counts big,small and a fine offset.
/// Parts a prop does not use may hold anything, but must be present when a later part is needed.
/// The accessors read a part only when the code has it, and fall back to the default a missing part means.
/// </summary>
public sealed class PropCode
{
    private readonly string[] parts;

    private PropCode(string text, string[] parts, int number)
    {
        Text = text;
        this.parts = parts;
        Number = number;
    }

    /// <summary>The code as written in the cell.</summary>
    public string Text { get; }

    /// <summary>The prop number, which picks template <c>Number - 1</c>.</summary>
    public int Number { get; }

    public int PartCount => parts.Length;

    /// <summary>Splits a code into its parts; only the prop number is read here, the other parts on demand.</summary>
    /// <exception cref="FormatException">The first part is not a decimal number.</exception>
    public static PropCode Parse(string text)
    {
        var parts = text.Split('/');
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            throw new FormatException($"prop code \"{text}\" does not start with a prop number");
        return new PropCode(text, parts, number);
    }

    public string Part(int index) => index < parts.Length ? parts[index] : "";

    /// <summary>Size W × H from part 2; 1 × 1 when the code has no second part.</summary>
    public (int W, int H) Size => parts.Length >= 2 ? ReadPair(parts[1], "size") : (1, 1);

    /// <summary>First direction letter ("L", "R", "U", "D"), or "" when absent.</summary>
    public string Direction => Part(2);

    /// <summary>Second direction letter ("U", "D"), or "" when absent.</summary>
    public string Direction2 => Part(3);

    /// <summary>A hive's big and small bee counts from part 5; 0 big and 10 small when the code has no fifth part.</summary>
    public (int Big, int Small) BeeCounts => parts.Length >= 5 ? ReadPair(parts[4], "bee counts") : (0, 10);

    /// <summary>
    /// Fine offset from part 6: each digit string d is read as the fraction 0.d, so "5,25" is (0.5, 0.25) and
    /// "05" is 0.05. Zero when the code has fewer than six parts.
    /// </summary>
    public Vector2 FineOffset
    {
        get
        {
            if (parts.Length < 6) return Vector2.Zero;
            var ab = parts[5].Split(',');
            if (ab.Length != 2) throw Bad("fine offset", parts[5]);
            return new Vector2(Fraction(ab[0]), Fraction(ab[1]));
        }
    }

    private float Fraction(string digits)
    {
        if (!float.TryParse("0." + digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float f))
            throw Bad("fine offset", digits);
        return f;
    }

    private (int, int) ReadPair(string part, string what)
    {
        var ab = part.Split(',');
        if (ab.Length != 2
            || !int.TryParse(ab[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int a)
            || !int.TryParse(ab[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int b))
            throw Bad(what, part);
        return (a, b);
    }

    private FormatException Bad(string what, string part) =>
        new($"prop code \"{Text}\": {what} \"{part}\" is not two numbers joined by \",\"");

    public override string ToString() => Text;
}
