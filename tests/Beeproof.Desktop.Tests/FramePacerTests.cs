using Beeproof.Desktop.Window;

namespace Beeproof.Desktop.Tests;

public class FramePacerTests
{
    private const double Frame = 0.02;

    /// <summary>A pacer on a clock that only moves when the test or the pacer's sleep moves it.</summary>
    private sealed class FakeClock
    {
        public double Now;
        public readonly List<double> Sleeps = new();

        public FramePacer Pacer() => new(Frame, () => Now, d =>
        {
            Sleeps.Add(d.TotalSeconds);
            Now += d.TotalSeconds;
        });
    }

    [Fact]
    public void Sleeps_until_the_next_frame_instead_of_polling_and_starts_without_catching_up()
    {
        var clock = new FakeClock { Now = 5 }; // a slow start-up is not time owed
        var pacer = clock.Pacer();

        Assert.Equal(1, pacer.WaitForDueFrames());
        clock.Now += 0.005;
        Assert.Equal(1, pacer.WaitForDueFrames());

        var sleep = Assert.Single(clock.Sleeps);
        Assert.InRange(sleep, 0.015, 0.016);
    }

    [Theory]
    [InlineData(0.065, 3)] // three frames late: caught up in one go
    [InlineData(10.0, FramePacer.MaxCatchUp)] // a long stall: capped, the rest let go
    public void A_late_window_catches_up_at_most_a_capped_number_of_frames(double late, int due)
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer();
        pacer.WaitForDueFrames();
        clock.Now += late;

        Assert.Equal(due, pacer.WaitForDueFrames());
        Assert.Empty(clock.Sleeps);
        clock.Now += 0.001;
        Assert.Equal(1, pacer.WaitForDueFrames()); // back on the beat, not racing through the lost time
    }
}
