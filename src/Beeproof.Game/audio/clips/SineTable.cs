namespace Beeproof.Game.Audio.Clips;

/// <summary>
/// Sine by table look-up with linear interpolation: about as exact as 16-bit output can show (error below
/// 1e-6) and many times faster than <see cref="Math.Sin"/>, which matters for the 40 s of music built at load.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = BuildTable();

    private static float[] BuildTable()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π · <paramref name="cycles"/>) for any cycles ≥ 0.</summary>
    public static float Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * Size;
        int i = (int)x;
        float f = (float)(x - i);
        return Table[i] + (Table[i + 1] - Table[i]) * f;
    }

    /// <summary>cos(2π · <paramref name="cycles"/>).</summary>
    public static float Cos(double cycles) => Sin(cycles + 0.25);
}
