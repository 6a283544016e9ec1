namespace Beeproof.Game.Audio.Clips;

/// <summary>The interface and result sounds: the button click, the win jingle, the lose phrase and the drawing scratch.</summary>
internal static class UiSounds
{
    public const double ClickSeconds = 0.08;
    public const double WinSeconds = 1.6;
    public const double LoseSeconds = 1.9;
    public const double ScratchSeconds = 1.0;

    /// <summary>A soft wooden tick: a short pitch-dropping blip with a breath of noise on its front.</summary>
    public static SoundBuffer Click()
    {
        var b = new SoundBuffer(ClickSeconds);
        Voices.Note(b, 0, 0.015, 1500, 0.8f, Timbre.Pluck, bendTo: 900);
        Voices.Note(b, 0, 0.02, 600, 0.3f, Timbre.Pluck, bendTo: 450);
        var tick = new SoundBuffer(ClickSeconds);
        tick.Burst(0, 0.01, 0.25f, 0.002, new Noise(11));
        tick.LowPass(4000);
        b.Mix(tick, 1f);
        return b;
    }

    /// <summary>A bright rising arpeggio (C E G C) that lands on a ringing major chord.</summary>
    public static SoundBuffer Win()
    {
        var b = new SoundBuffer(WinSeconds);
        int[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++)
        {
            Voices.Note(b, i * 0.09, 0.08, Voices.Hz(run[i]), 0.45f, Timbre.Mallet);
            Voices.Note(b, i * 0.09, 0.08, Voices.Hz(run[i]), 0.25f, Timbre.Bell);
        }
        foreach (var midi in new[] { 84, 88, 91 }) Voices.Note(b, 0.38, 0.6, Voices.Hz(midi), 0.22f, Timbre.Bell);
        Voices.Note(b, 0.38, 0.5, Voices.Hz(96), 0.08f, Timbre.Bell);
        return b;
    }

    /// <summary>Four falling reed notes, the last one long and sagging a little: a good-natured "oh no".</summary>
    public static SoundBuffer Lose()
    {
        var b = new SoundBuffer(LoseSeconds);
        int[] fall = { 67, 66, 65 };
        for (int i = 0; i < fall.Length; i++) Voices.Note(b, i * 0.3, 0.24, Voices.Hz(fall[i]), 0.4f, Timbre.Reed);
        Voices.Note(b, 0.9, 0.75, Voices.Hz(64), 0.42f, Timbre.Reed, bendTo: Voices.Hz(63) * 0.99);
        b.LowPass(2200);
        return b;
    }

    /// <summary>
    /// A pencil scratch that loops while the finger draws: band-limited noise with a quick stroke-like
    /// wobble, eight wobbles to the second so the loop point falls between two of them.
    /// </summary>
    public static SoundBuffer Scratch()
    {
        var b = new SoundBuffer(ScratchSeconds, looping: true);
        var noise = new Noise(23);
        for (int i = 0; i < b.Length; i++) b.Add(i, noise.Next());
        b.LowPass(3200);
        b.LowPass(3200);
        b.HighPass(900);
        var wobbled = new SoundBuffer(ScratchSeconds, looping: true);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SoundBuffer.Rate;
            wobbled.Add(i, b[i] * (float)(0.55 + 0.45 * SineTable.Sin(8 * t)));
        }
        return wobbled;
    }
}
