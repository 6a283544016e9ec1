using Beeproof.Engine;

namespace Beeproof.Game.Battle;

/// <summary>
/// Prop numbers of the cell codes, as used by the map builder and the level checker. A prop's template name
/// begins with its number, so the battle and the actors recognise a prop by the number its node's name begins
/// with (<see cref="Is"/>).
/// </summary>
public static class PropNumbers
{
    /// <summary>The number the level frame's own pieces (side walls, ground, ceiling) begin their names with.</summary>
    public const int Frame = 0;
    public const int Character = 1;
    public const int Bubble = 2;
    public const int Wall = 3;
    public const int Water = 4;
    public const int Shelf = 5;
    public const int Hive = 6;
    public const int GroundHazard = 7;
    public const int RampStriped = 8;
    public const int Spikes = 9;
    public const int Crate = 10;
    public const int RampStone = 11;
    public const int Edge = 12;
    public const int RampWood = 13;
    public const int Bar = 14;
    public const int Balloon = 15;
    public const int Stone = 16;
    public const int Bone = 17;
    public const int Ball = 18;
    public const int Plank = 19;
    public const int Cloud = 20;
    public const int LBar = 21;
    public const int RampSpiked = 22;
    public const int Block = 23;
    public const int LooseBlock = 24;
    public const int Saw = 25;
    public const int Fist = 26;
    public const int BubbleGun = 27;
    public const int Wheel = 28;

    /// <summary>Number of prop templates.</summary>
    public const int Count = 28;

    /// <summary>The number <paramref name="name"/> begins with, or -1 when it begins with no digit.</summary>
    public static int Of(string name)
    {
        int number = -1;
        foreach (char c in name)
        {
            if (!char.IsAsciiDigit(c)) break;
            number = Math.Max(number, 0) * 10 + (c - '0');
        }
        return number;
    }

    /// <summary>Whether <paramref name="node"/> is prop <paramref name="number"/> (or the frame, for <see cref="Frame"/>).</summary>
    public static bool Is(Node node, int number) => Of(node.Name) == number;

    public static bool IsRamp(int n) => n is RampStriped or RampStone or RampWood or RampSpiked;

    /// <summary>How many parts a prop's code must have for the builder to read what it needs.</summary>
    public static int PartsNeeded(int n) => n switch
    {
        _ when IsRamp(n) => 4,
        LBar => 4,
        Plank or Fist or BubbleGun or Edge => 3,
        Bar => 2,
        _ => 1,
    };

    /// <summary>How many direction letters (parts 3 and 4) the builder reads for a prop: 0, 1 or 2.</summary>
    public static int DirectionsUsed(int n) => n switch
    {
        _ when IsRamp(n) => 2,
        LBar => 2,
        Plank or Fist or BubbleGun or Edge => 1,
        _ => 0,
    };

    /// <summary>
    /// The longest width and height a prop's size may give (the grid is 8 wide and 10 high); 0 where the prop
    /// does not use that length. A plank that stands up (any direction but "L") uses its width as its height.
    /// </summary>
    public static (int MaxW, int MaxH) SizeLimits(int n, string direction) => n switch
    {
        _ when IsRamp(n) => (PropPlacement.Columns, PropPlacement.Rows),
        LBar or Block or LooseBlock => (PropPlacement.Columns, PropPlacement.Rows),
        Bar or Ball or Wheel => (PropPlacement.Columns, 0),
        Plank => (direction == "L" ? PropPlacement.Columns : PropPlacement.Rows, 0),
        _ => (0, 0),
    };
}
