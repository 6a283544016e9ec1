namespace Beeproof.Game.Core;

/// <summary>One entry of a pack's progress list: a level reached and its stars (0 to 3), stored as "level_stars".</summary>
public sealed class checkContent
{
    public int check;
    public int star;

    public checkContent(int check, int star)
    {
        this.check = check;
        this.star = star;
    }

    /// <summary>Reads "12_2"; throws <see cref="FormatException"/> when the entry is not two whole numbers joined by "_".</summary>
    public static checkContent Parse(string entry)
    {
        if (!TryParse(entry, out var c)) throw new FormatException($"progress entry \"{entry}\" is not level_stars");
        return c;
    }

    public static bool TryParse(string entry, out checkContent content)
    {
        var parts = entry.Split('_');
        if (parts.Length == 2 && ToolLogic.TryParseInt(parts[0], out var check) && ToolLogic.TryParseInt(parts[1], out var star))
        {
            // A stored entry may say anything; a level holds 0 to 3 stars, so sums of stars cannot run away.
            content = new checkContent(check, Math.Clamp(star, 0, PlayerCaps.StarsPerLevel));
            return true;
        }
        content = null!;
        return false;
    }

    /// <summary>The stored form, "level_stars".</summary>
    public override string ToString() => $"{check}_{star}";
}
