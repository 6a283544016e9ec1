namespace Beeproof.Game.Audio.Clips;

/// <summary>Pitched notes written into a buffer.</summary>
internal static class Voices
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Adds one note starting at <paramref name="start"/> seconds, held for <paramref name="length"/> seconds,
    /// then left to ring out in its timbre's own release. With <paramref name="bendTo"/> the pitch glides to
    /// that frequency over the held part.
    /// </summary>
    public static void Note(SoundBuffer b, double start, double length, double hz, float amp, Timbre timbre, double bendTo = 0)
    {
        double release = Release(timbre);
        int i0 = SoundBuffer.Index(start);
        int n = SoundBuffer.Index(length + release * 9);
        int held = SoundBuffer.Index(length);
        double dt = 1.0 / SoundBuffer.Rate;
        double attack = timbre switch { Timbre.Flute => 0.06, Timbre.Bass => 0.015, Timbre.Reed => 0.02, _ => 0.004 };
        bool vibrato = timbre is Timbre.Flute or Timbre.Reed;
        // Exponential decays run as one multiplication a sample instead of a call to Exp.
        double body = Math.Exp(-dt * BodyDecay(timbre));
        double tail = Math.Exp(-dt / release);
        double overtone2 = Math.Exp(-dt * 3), overtone3 = Math.Exp(-dt * 6), click = Math.Exp(-dt * 18);
        double env = 1, rel = 1, o2 = 1, o3 = 1, ck = 1;
        double cycles = 0;
        for (int k = 0; k < n; k++)
        {
            double t = k * dt;
            double f = bendTo > 0 ? hz + (bendTo - hz) * Math.Min(1, t / Math.Max(length, 1e-3)) : hz;
            if (vibrato) f *= 1 + 0.005 * SineTable.Sin(5.2 * t) * Math.Min(1, t / 0.3);
            cycles += f * dt;
            double s1 = SineTable.Sin(cycles), c1 = SineTable.Cos(cycles);
            double s2 = 2 * s1 * c1, c2 = 1 - 2 * s1 * s1;
            double s3 = s1 * (3 - 4 * s1 * s1);
            double wave = timbre switch
            {
                Timbre.Bell => s1 + 0.35 * s2 * o2 + 0.12 * SineTable.Sin(2.76 * cycles) * o3,
                Timbre.Mallet => s1 + 0.25 * (2 * s2 * c2) * ck,
                Timbre.Flute => s1 + 0.12 * s2 + 0.04 * s3,
                Timbre.Bass => s1 + 0.2 * s2,
                Timbre.Pluck => s1,
                _ => s1 + 0.33 * s3 + 0.15 * SineTable.Sin(5 * cycles) + 0.07 * SineTable.Sin(7 * cycles),
            };
            double level = Math.Min(1, t / attack) * env * rel;
            b.Add(i0 + k, (float)(amp * level * wave));
            env *= body;
            o2 *= overtone2;
            o3 *= overtone3;
            ck *= click;
            if (k >= held)
            {
                rel *= tail;
                if (level < 3e-4) break;
            }
        }
    }

    /// <summary>How fast a struck note fades while it is held (per second); held tones do not fade.</summary>
    private static double BodyDecay(Timbre timbre) => timbre switch
    {
        Timbre.Bell => 1.8,
        Timbre.Mallet => 5,
        Timbre.Bass => 1.2,
        Timbre.Pluck => 45,
        _ => 0,
    };

    /// <summary>Time constant of the fade after the note is let go, in seconds.</summary>
    private static double Release(Timbre timbre) => timbre switch
    {
        Timbre.Bell => 0.45,
        Timbre.Mallet => 0.14,
        Timbre.Flute => 0.08,
        Timbre.Bass => 0.1,
        Timbre.Pluck => 0.012,
        _ => 0.04,
    };
}
