using Beeproof.Game.Battle;

namespace Beeproof.Game.Editor;

/// <summary>
/// The parameters of one prop on the editor's grid: its number, size, direction letters, a hive's bee counts and
/// the fine offset as the two digit strings of the code (so "05" stays 0.05). <see cref="ToCode"/> writes the
/// shortest prop code that says all of it, with "0" placeholders for parts the prop does not read, as the
/// shipped tables do; every code it writes passes the cell check.
/// </summary>
public sealed record PieceSettings(int Number, int W = 1, int H = 1, string Dir = "0", string Dir2 = "0",
    int Big = 0, int Small = 10, string OffsetX = "0", string OffsetY = "0")
{
    public static readonly string[] Directions = ["L", "R", "U", "D"];
    public static readonly string[] SecondDirections = ["U", "D"];

    /// <summary>Whether the prop reads its width / height (a ball reads only its width).</summary>
    public bool UsesWidth => PropNumbers.SizeLimits(Number, Dir).MaxW > 0;
    public bool UsesHeight => PropNumbers.SizeLimits(Number, Dir).MaxH > 0;
    public int DirectionsUsed => PropNumbers.DirectionsUsed(Number);
    public bool IsHive => Number == PropNumbers.Hive;
    public bool HasOffset => OffsetX.Trim('0').Length > 0 || OffsetY.Trim('0').Length > 0;

    /// <summary>A new piece of prop <paramref name="number"/> with the parameters it needs set to a sound start.</summary>
    public static PieceSettings Fresh(int number) => number switch
    {
        _ when PropNumbers.IsRamp(number) => new PieceSettings(number, 2, 2, "L", "D"),
        PropNumbers.LBar => new PieceSettings(number, 3, 2, "L", "U"),
        PropNumbers.Plank => new PieceSettings(number, 3, 1, "L"),
        PropNumbers.Fist or PropNumbers.BubbleGun => new PieceSettings(number, Dir: "R"),
        PropNumbers.Edge => new PieceSettings(number, Dir: "D"),
        PropNumbers.Bar => new PieceSettings(number, 3, 1),
        PropNumbers.Block or PropNumbers.LooseBlock => new PieceSettings(number, 2, 1),
        _ => new PieceSettings(number),
    };

    /// <summary>The parameters of a checked code.</summary>
    public static PieceSettings From(PropCode code)
    {
        var offset = code.PartCount >= 6 ? code.Part(5).Split(',') : ["0", "0"];
        return new PieceSettings(code.Number, code.Size.W, code.Size.H,
            code.PartCount >= 3 ? code.Direction : "0", code.PartCount >= 4 ? code.Direction2 : "0",
            code.BeeCounts.Big, code.BeeCounts.Small, offset[0], offset[1]);
    }

    public string ToCode()
    {
        string[] parts = [Number.ToString(), $"{W},{H}", Dir, Dir2, $"{Big},{Small}", $"{OffsetX},{OffsetY}"];
        int count = PropNumbers.PartsNeeded(Number);
        if (HasOffset) count = 6;
        else if (IsHive && (Big, Small) != (0, 10)) count = Math.Max(count, 5);
        else if ((W, H) != (1, 1)) count = Math.Max(count, 2);
        return string.Join("/", parts.Take(count));
    }

    /// <summary>The code when it passes the cell check, else null with the reason.</summary>
    public string? Problem() => PropCode.TryParse(ToCode(), out _, out var problem) ? null : problem;
}
