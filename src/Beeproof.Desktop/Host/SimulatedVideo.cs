namespace Beeproof.Desktop.Host;

/// <summary>
/// The timing of one simulated rewarded video, advanced by game time: it reports "1" when it shows and "0"
/// when it reaches its end, then it is over. A viewer who closes it early (the close button, or a script that
/// asked for <see cref="VideoEnding.Close"/>, which closes at half its length) gets no "0". A length of 0
/// completes at once.
/// </summary>
public sealed class SimulatedVideo
{
    private readonly Action<string> send;
    private readonly VideoEnding ending;

    public SimulatedVideo(double seconds, VideoEnding ending, Action<string> send)
    {
        Length = Math.Max(0, seconds);
        this.ending = ending;
        this.send = send;
        send("1");
        Advance(0);
    }

    public double Length { get; }
    public double Elapsed { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, Length - Elapsed) - 1e-9);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Length == 0 ? 1 : (float)Math.Min(1, Elapsed / Length);

    public void Advance(double dt)
    {
        if (IsOver) return;
        Elapsed += dt;
        if (ending == VideoEnding.Close && Elapsed >= Length / 2) Close();
        else if (Elapsed >= Length - 1e-9) Finish();
    }

    /// <summary>The viewer closes the video: it ends without a reward.</summary>
    public void Close() => IsOver = true;

    private void Finish()
    {
        IsOver = true;
        send("0");
    }
}
