using Beeproof.Engine.Services;

namespace Beeproof.Desktop.Window;

/// <summary>
/// Where the window was and how big, and whether it was full screen, kept in the data folder's settings
/// ("windowX", "windowY", "windowWidth", "windowHeight", "windowFullscreen") so the next start opens it the same
/// way. The rectangle is the windowed one, also while full screen, so leaving full screen goes back to it.
/// </summary>
public sealed record WindowPlacement(PixelRect Bounds, bool Fullscreen)
{
    private const string X = "windowX", Y = "windowY", Width = "windowWidth", Height = "windowHeight", FullscreenKey = "windowFullscreen";

    /// <summary>The smallest window side kept; a smaller stored size is taken as broken.</summary>
    public const int MinSide = 100;

    /// <summary>The stored placement, or null when none was stored (or it is unusable).</summary>
    public static WindowPlacement? Load(SettingsStore store)
    {
        if (!store.HasKey(Width) || !store.HasKey(Height) || !store.HasKey(X) || !store.HasKey(Y)) return null;
        var bounds = new PixelRect(store.GetInt(X), store.GetInt(Y), store.GetInt(Width), store.GetInt(Height));
        if (bounds.Width < MinSide || bounds.Height < MinSide) return null;
        return new WindowPlacement(bounds, store.GetInt(FullscreenKey) == 1);
    }

    public void Save(SettingsStore store)
    {
        store.SetInt(X, Bounds.X);
        store.SetInt(Y, Bounds.Y);
        store.SetInt(Width, Bounds.Width);
        store.SetInt(Height, Bounds.Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        store.SaveSoon();
    }

    /// <summary>
    /// The placement moved onto a monitor that exists now: the monitor it overlaps most (the first one when it
    /// overlaps none, as after a monitor was unplugged), made to fit it and kept wholly on it. With no monitor
    /// known it stays as it is.
    /// </summary>
    public WindowPlacement OnMonitors(IReadOnlyList<PixelRect> monitors)
    {
        if (monitors.Count == 0) return this;
        var monitor = monitors[0];
        long best = 0;
        foreach (var m in monitors)
        {
            long overlap = Bounds.Overlap(m);
            if (overlap > best) (best, monitor) = (overlap, m);
        }
        int w = Math.Min(Bounds.Width, monitor.Width), h = Math.Min(Bounds.Height, monitor.Height);
        int x = Math.Clamp(Bounds.X, monitor.X, monitor.Right - w), y = Math.Clamp(Bounds.Y, monitor.Y, monitor.Bottom - h);
        return this with { Bounds = new PixelRect(x, y, w, h) };
    }
}
