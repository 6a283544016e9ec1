using Beeproof.Desktop.Window;
using Beeproof.Engine.Services;

namespace Beeproof.Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly PixelRect Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    /// <summary>A stored window comes back on a monitor that exists, whole, on the monitor it overlaps most.</summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]        // on the left monitor: as it was
    [InlineData(2000, 40, 540, 960, 2000, 40, 540, 960)]      // on the right one: as it was
    [InlineData(1700, 40, 540, 960, 1920, 40, 540, 960)]      // mostly on the right: moved wholly onto it
    [InlineData(5000, 3000, 540, 960, 1380, 120, 540, 960)]   // its monitor is gone: onto the first, inside it
    [InlineData(-800, -900, 600, 900, 0, 0, 600, 900)]
    [InlineData(10, 10, 2500, 1400, 0, 0, 1920, 1080)]        // larger than any monitor: shrunk to fit
    public void A_stored_window_is_kept_on_a_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlacement(new PixelRect(x, y, w, h), Fullscreen: false).OnMonitors([Left, Right]);
        Assert.Equal(new PixelRect(ex, ey, ew, eh), placed.Bounds);
    }

    [Fact]
    public void The_placement_round_trips_through_the_settings_and_a_broken_one_is_ignored()
    {
        var dir = ProcessRun.FreshDir();
        var store = new SettingsStore(dir, new GameLog(null, echoToStderr: false));
        Assert.Null(WindowPlacement.Load(store));
        var placement = new WindowPlacement(new PixelRect(-20, 30, 600, 900), Fullscreen: true);
        placement.Save(store);
        Assert.Equal(placement, WindowPlacement.Load(store));
        store.SetInt("windowWidth", 3);
        Assert.Null(WindowPlacement.Load(store));
    }
}
