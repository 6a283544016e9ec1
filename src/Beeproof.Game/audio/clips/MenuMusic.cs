namespace Beeproof.Game.Audio.Clips;

/// <summary>
/// The calm menu melody: 16 bars in C major at 96 beats a minute (40 s), a flute tune over mallet arpeggios
/// and a soft bass, with a touch of echo. The buffer loops, so notes ringing past the end carry over into the
/// start and the clip repeats without a seam.
/// </summary>
internal static class MenuMusic
{
    private const double Beat = 60.0 / 96;
    private const double Bar = 4 * Beat;

    /// <summary>Bass root, then the three chord tones the arpeggio walks through (MIDI numbers).</summary>
    private static readonly int[][] Chords =
    {
        new[] { 48, 60, 64, 67 }, // C
        new[] { 45, 57, 60, 64 }, // Am
        new[] { 41, 53, 57, 60 }, // F
        new[] { 43, 55, 59, 62 }, // G
        new[] { 50, 62, 65, 69 }, // Dm
        new[] { 40, 55, 59, 64 }, // Em
    };

    private static readonly int[] Progression = { 0, 1, 2, 3, 0, 1, 4, 3, 2, 3, 5, 1, 2, 3, 0, 3 };

    /// <summary>The tune, one line a bar: (beat in the bar, length in beats, MIDI note) triples.</summary>
    private static readonly double[][] Tune =
    {
        new double[] { 0, 1.5, 76, 1.5, 0.5, 74, 2, 1, 72, 3, 1, 74 },
        new double[] { 0, 2, 76, 2, 1, 72, 3, 1, 69 },
        new double[] { 0, 1, 69, 1, 1, 72, 2, 1.5, 77, 3.5, 0.5, 76 },
        new double[] { 0, 3, 74 },
        new double[] { 0, 1, 76, 1, 1, 79, 2, 1, 81, 3, 1, 79 },
        new double[] { 0, 2, 76, 2, 1, 74, 3, 1, 72 },
        new double[] { 0, 1, 74, 1, 1, 77, 2, 1, 76, 3, 1, 74 },
        new double[] { 0, 1, 71, 1, 1, 74, 2, 2, 67 },
        new double[] { 0, 1.5, 81, 1.5, 0.5, 79, 2, 1, 77, 3, 1, 76 },
        new double[] { 0, 1.5, 74, 1.5, 0.5, 76, 2, 1, 74, 3, 1, 71 },
        new double[] { 0, 1.5, 79, 1.5, 0.5, 76, 2, 1, 71, 3, 1, 76 },
        new double[] { 0, 2, 72, 2, 1, 69, 3, 1, 72 },
        new double[] { 0, 1, 77, 1, 1, 76, 2, 1, 74, 3, 1, 72 },
        new double[] { 0, 1, 74, 1, 1, 76, 2, 2, 79 },
        new double[] { 0, 2, 76, 2, 1, 74, 3, 1, 72 },
        new double[] { 0, 3, 74 },
    };

    private static readonly int[] ArpSteps = { 1, 2, 3, 4, 3, 2, 3, 2 };

    public static double Length => Progression.Length * Bar;

    /// <summary>Renders the four parts side by side (each into its own buffer) and mixes them.</summary>
    public static SoundBuffer Build()
    {
        var parts = new Func<SoundBuffer>[] { Bass, Arpeggio, Bells, Melody };
        var rendered = new SoundBuffer[parts.Length];
        Parallel.For(0, parts.Length, i => rendered[i] = parts[i]());
        var music = new SoundBuffer(Length, looping: true);
        foreach (var part in rendered) music.Mix(part, 1f);
        music.LowPass(6000);
        return music;
    }

    private static SoundBuffer Bass() => EachBar((b, t0, chord, _) =>
    {
        Voices.Note(b, t0, 1.8 * Beat, Voices.Hz(chord[0]), 0.30f, Timbre.Bass);
        Voices.Note(b, t0 + 2 * Beat, 1.8 * Beat, Voices.Hz(chord[0] + 7), 0.24f, Timbre.Bass);
    });

    private static SoundBuffer Arpeggio() => EachBar((b, t0, chord, _) =>
    {
        for (int e = 0; e < 8; e++)
        {
            int step = ArpSteps[e];
            int midi = step == 4 ? chord[1] + 12 : chord[step];
            Voices.Note(b, t0 + e * Beat / 2, Beat / 2, Voices.Hz(midi), e == 0 ? 0.13f : 0.10f, Timbre.Mallet);
        }
    });

    /// <summary>A soft bell on the chord at the start of each phrase, and under the first note of each bar's tune.</summary>
    private static SoundBuffer Bells() => EachBar((b, t0, chord, bar) =>
    {
        if (bar % 4 == 0) Voices.Note(b, t0, Bar, Voices.Hz(chord[1] + 12), 0.07f, Timbre.Bell);
        var line = Tune[bar];
        Voices.Note(b, t0, line[1] * Beat, Voices.Hz((int)line[2]), 0.05f, Timbre.Bell);
    });

    private static SoundBuffer Melody()
    {
        var melody = EachBar((b, t0, _, bar) =>
        {
            var line = Tune[bar];
            for (int n = 0; n < line.Length; n += 3)
                Voices.Note(b, t0 + line[n] * Beat, line[n + 1] * Beat * 0.92, Voices.Hz((int)line[n + 2]), 0.22f, Timbre.Flute);
        });
        melody.Echo(0.75 * Beat, 0.45f, 0.28f);
        return melody;
    }

    private static SoundBuffer EachBar(Action<SoundBuffer, double, int[], int> write)
    {
        var b = new SoundBuffer(Length, looping: true);
        for (int bar = 0; bar < Progression.Length; bar++) write(b, bar * Bar, Chords[Progression[bar]], bar);
        return b;
    }
}
