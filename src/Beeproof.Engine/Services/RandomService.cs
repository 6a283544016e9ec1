namespace Beeproof.Engine.Services;

/// <summary>
/// The one source of random numbers; seeded so runs and tests repeat. It counts the samples it has drawn since
/// it was seeded, so its exact state can be written down as (seed, draws) and brought back with
/// <see cref="Restore"/>; re-seeding at other moments would change every later number.
/// </summary>
public sealed class RandomService
{
    /// <summary>The most draws <see cref="Restore"/> replays: far more than hours of play take, still quick to redo.</summary>
    public const long MaxRestoreDraws = 50_000_000;

    private Random random;

    public RandomService(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Samples drawn since the last seeding.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        Draws = 0;
        random = new Random(seed);
    }

    /// <summary>Puts the stream where it was after <paramref name="draws"/> samples from <paramref name="seed"/>.</summary>
    public void Restore(int seed, long draws)
    {
        if (draws < 0 || draws > MaxRestoreDraws) throw new ArgumentOutOfRangeException(nameof(draws), draws, $"draws must lie in 0..{MaxRestoreDraws}");
        Reseed(seed);
        // Every public draw below takes exactly one sample of the seeded generator (whole ranges up to int.MaxValue
        // wide), so drawing that many doubles walks it to the same place.
        for (long i = 0; i < draws; i++) random.NextDouble();
        Draws = draws;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value
    {
        get
        {
            Draws++;
            return (float)random.NextDouble();
        }
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max)
    {
        Draws++;
        return min + (float)random.NextDouble() * (max - min);
    }

    /// <summary>An int in [min, max) (max exclusive); returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        // A range wider than int.MaxValue takes two samples of the generator.
        Draws += (long)max - min > int.MaxValue ? 2 : 1;
        return random.Next(min, max);
    }
}
