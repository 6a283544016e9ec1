using System.Globalization;
using Beeproof.Engine;

namespace Beeproof.Desktop.Window;

/// <summary>
/// Holds the game back while its window is in the background: no frames run, so the battle, the bees, tweens
/// and the level's countdowns stand still, and the sound fades out over <see cref="FadeOutSeconds"/> of real
/// time. When the window has the focus again the sound fades back in and the frames run on; the clock and what
/// keeps real time (the energy's recovery) are moved on by the time away (<see cref="Runtime.SkipRealTime"/>).
/// </summary>
public sealed class FocusPause
{
    public const double FadeOutSeconds = 0.4;
    public const double FadeInSeconds = 0.3;

    private readonly Runtime runtime;
    private double? lostAt;
    private double? lastUpdate;

    public FocusPause(Runtime runtime) => this.runtime = runtime;

    public bool Paused => lostAt != null;

    /// <summary>
    /// Called once per window update with whether the window has the focus and the real time in seconds.
    /// Returns true when game frames may run; true after a pause means the frames start again.
    /// </summary>
    public bool Update(bool focused, double now)
    {
        double elapsed = lastUpdate is { } last ? Math.Max(0, now - last) : 0;
        lastUpdate = now;
        if (!focused && lostAt == null)
        {
            // The fade-out starts now, not at the last update before it.
            elapsed = 0;
            lostAt = now;
            runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"focus lost: game paused at frame {runtime.FrameCount} (game time {runtime.Time:0.000} s)"));
        }
        else if (focused && lostAt is { } since)
        {
            lostAt = null;
            double away = now - since;
            runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"focus back: game runs on at frame {runtime.FrameCount} (game time {runtime.Time:0.000} s) after {away:0.00} s away"));
            runtime.SkipRealTime(away);
        }
        var mixer = runtime.Mixer;
        float before = mixer.Fade;
        mixer.Fade = focused ? before + (float)(elapsed / FadeInSeconds) : before - (float)(elapsed / FadeOutSeconds);
        if (before > 0 && mixer.Fade == 0) runtime.Log.Info("focus lost: sound faded out");
        return focused;
    }
}
