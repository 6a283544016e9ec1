namespace Beeproof.Game.Audio.Clips;

/// <summary>Repeatable white noise (xorshift), so every build of a clip sounds the same.</summary>
internal sealed class Noise
{
    private uint state;

    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2 - 1;
    }
}
