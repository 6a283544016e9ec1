/*
 * Checks that a random stream can be saved as its seed and number of draws and resumed from them,
 * and that Restore rejects counts below zero or above its maximum.
 */
using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

public class RandomServiceTests
{
    /// <summary>
    /// Mixes kinds of draw, including the empty range 5 to 5 and the full int range, so that Draws
    /// must account for each.
    /// </summary>
    private static void DrawMixed(RandomService random, int n)
    {
        for (int i = 0; i < n; i++)
        {
            _ = random.Value;
            _ = random.Range(-3f, 3f);
            _ = random.Range(0, 10);
            _ = random.Range(5, 5);
            _ = random.Range(int.MinValue, int.MaxValue);
        }
    }

    [Fact]
    public void Restoring_seed_and_draws_continues_the_stream_exactly_where_it_was()
    {
        var played = new RandomService(42);
        DrawMixed(played, 37);
        // Starts from another seed, so Restore must replace it.
        var restored = new RandomService(1);
        restored.Restore(played.Seed, played.Draws);
        Assert.Equal(played.Draws, restored.Draws);
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(played.Range(0, 1000), restored.Range(0, 1000));
            Assert.Equal(played.Value, restored.Value);
        }
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(RandomService.MaxRestoreDraws + 1)]
    public void Restore_refuses_draws_out_of_range(long draws) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RandomService(1).Restore(1, draws));
}
