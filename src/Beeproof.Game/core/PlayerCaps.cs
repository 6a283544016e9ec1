namespace Beeproof.Game.Core;

/// <summary>
/// The highest counts the player can hold, and the one way rewards are added to a stored count: a stored value
/// may be anything a file held, so a sum that would pass the cap (or wrap past int.MaxValue) stops at the cap.
/// </summary>
public static class PlayerCaps
{
    public const int Coins = 999_999_999;
    public const int Keys = 9_999;
    public const int Energy = 9_999;
    public const int StarsPerLevel = 3;

    /// <summary>
    /// <paramref name="value"/> + <paramref name="amount"/>, held between 0 and <paramref name="cap"/>. A count
    /// already above the cap is never lowered by a gain, nor one below 0 raised by a loss.
    /// </summary>
    public static int Add(int value, int amount, int cap)
    {
        long sum = (long)value + amount;
        long high = Math.Max(cap, value), low = Math.Min(0, value);
        return (int)Math.Clamp(sum, low, high);
    }
}
