namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Drawing order of the level, back to front. Striped ramps use the orders 0 … 79 of their cells for their
/// masked stripes (cell x + 8 y), so the ramp bodies sit just below that range.
/// </summary>
public static class SortingOrders
{
    public const int Sky = -100;
    public const int Frame = -20;
    public const int RampBody = -2;
    public const int Terrain = 100;
    public const int Prop = 110;
    public const int Hive = 120;
    public const int Character = 130;
    public const int Line = 140;
    public const int Bee = 150;
    public const int Water = 160;
    public const int Cloud = 170;
    public const int Rain = 165;
    public const int Guide = 200;
}
