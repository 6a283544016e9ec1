using Beeproof.Engine.Audio;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// What a window run played, recorded by OpenAL Soft's wave writer (a config file with drivers = wave), and
/// the measures the audio tests judge it by.
/// </summary>
internal sealed class AudioRecording
{
    public const int FramesPerSecond = 100;

    private AudioRecording(int rate, float[] samples)
    {
        Rate = rate;
        Samples = samples;
    }

    public int Rate { get; }
    public float[] Samples { get; }
    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>Runs the game in a window with the wave writer as its sound device; returns the recording.</summary>
    public static AudioRecording Record(string dataDir, params string[] args)
    {
        var wav = Path.Combine(dataDir, "out.wav");
        var conf = Path.Combine(dataDir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
        var env = new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" };
        var (code, _, stderr) = ProcessRun.RunWindow(env, new[] { "--data-dir", dataDir }.Concat(args).ToArray());
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(wav), "the wave writer wrote nothing: " + stderr);
        var (rate, samples) = WavFile.Read(wav);
        return new AudioRecording(rate, samples);
    }

    public float Peak(double from = 0, double to = double.MaxValue) => Slice(from, to).Select(Math.Abs).DefaultIfEmpty(0).Max();

    public double Rms(double from = 0, double to = double.MaxValue) => RmsOf(Slice(from, to));

    private IEnumerable<float> Slice(double from, double to)
    {
        int a = (int)Math.Clamp(from * Rate, 0, Samples.Length), b = (int)Math.Clamp(to * Rate, 0, Samples.Length);
        return Samples.Skip(a).Take(b - a);
    }

    private static double RmsOf(IEnumerable<float> s)
    {
        double sum = 0;
        int n = 0;
        foreach (var v in s) { sum += v * v; n++; }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }

    /// <summary>Seconds until the first sample louder than <paramref name="threshold"/>, or null when all is quieter.</summary>
    public double? FirstSound(float threshold = 1e-3f)
    {
        int i = Array.FindIndex(Samples, v => Math.Abs(v) > threshold);
        return i < 0 ? null : (double)i / Rate;
    }

    /// <summary>
    /// Loudness of the high end (the second difference of the samples, which grows with the square of the
    /// frequency) in windows of <paramref name="windowSeconds"/>: noisy sounds like the drawing scratch stand far
    /// above the mellow music and the bees' buzz.
    /// </summary>
    public double[] HighBand(double windowSeconds)
    {
        int w = (int)(windowSeconds * Rate);
        var levels = new double[Samples.Length / w];
        for (int k = 0; k < levels.Length; k++)
        {
            double sum = 0;
            for (int i = Math.Max(2, k * w); i < (k + 1) * w; i++)
            {
                double d = Samples[i] - 2 * Samples[i - 1] + Samples[i - 2];
                sum += d * d;
            }
            levels[k] = Math.Sqrt(sum / w);
        }
        return levels;
    }

    /// <summary>Loudness in frames of 10 ms.</summary>
    public static double[] Envelope(float[] samples, int rate)
    {
        int frame = rate / FramesPerSecond;
        var env = new double[samples.Length / frame];
        for (int i = 0; i < env.Length; i++) env[i] = RmsOf(new ArraySegment<float>(samples, i * frame, frame));
        return env;
    }

    public static float[] ToFloats(AudioClip clip) => clip.Samples.Select(s => s / 32768f).ToArray();

    /// <summary>
    /// How well <paramref name="seconds"/> of the recording's loudness follow the loudness of
    /// <paramref name="clip"/> from its start, at the best offset between <paramref name="from"/> and
    /// <paramref name="to"/> seconds: the correlation (up to 1) and the offset. The rhythm of the notes is what
    /// matches, whatever the volume and the sample rate.
    /// </summary>
    public (double Correlation, double Offset) Follows(AudioClip clip, double seconds, double from, double to)
    {
        var rec = Envelope(Samples, Rate);
        var reference = Envelope(ToFloats(clip), clip.SampleRate);
        int n = Math.Min((int)(seconds * FramesPerSecond), reference.Length);
        double best = -1;
        int bestLag = 0;
        for (int lag = Math.Max(0, (int)(from * FramesPerSecond)); lag <= to * FramesPerSecond && lag + n <= rec.Length; lag++)
        {
            double c = Correlation(new ArraySegment<double>(rec, lag, n), new ArraySegment<double>(reference, 0, n));
            if (c > best) { best = c; bestLag = lag; }
        }
        return (best, (double)bestLag / FramesPerSecond);
    }

    /// <summary>
    /// Where between <paramref name="from"/> and <paramref name="to"/> seconds the recording's waveform looks most
    /// like the whole of <paramref name="clip"/> (resampled to the recording's rate), and how much (the normalised
    /// cross-correlation, up to 1). A short sound played over music still matches well; the music alone does not.
    /// </summary>
    public (double Correlation, double At) Contains(AudioClip clip, double from, double to)
    {
        var source = ToFloats(clip);
        int n = (int)((long)source.Length * Rate / clip.SampleRate);
        var c = new float[n];
        for (int k = 0; k < n; k++)
        {
            double x = (double)k * clip.SampleRate / Rate;
            int i = Math.Min((int)x, source.Length - 2);
            c[k] = (float)(source[i] + (source[i + 1] - source[i]) * (x - i));
        }
        double cc = 0;
        foreach (var v in c) cc += v * v;
        double best = 0, at = 0;
        int first = Math.Max(0, (int)(from * Rate)), last = Math.Min(Samples.Length - n, (int)(to * Rate));
        for (int lag = first; lag <= last; lag++)
        {
            double xc = 0, xx = 0;
            for (int k = 0; k < n; k++)
            {
                float x = Samples[lag + k];
                xc += x * c[k];
                xx += x * x;
            }
            double r = xx == 0 ? 0 : xc / Math.Sqrt(xx * cc);
            if (r > best) { best = r; at = (double)lag / Rate; }
        }
        return (best, at);
    }

    private static double Correlation(IReadOnlyList<double> a, IReadOnlyList<double> b)
    {
        double ma = a.Average(), mb = b.Average(), sab = 0, saa = 0, sbb = 0;
        for (int i = 0; i < a.Count; i++)
        {
            double x = a[i] - ma, y = b[i] - mb;
            sab += x * y;
            saa += x * x;
            sbb += y * y;
        }
        return saa == 0 || sbb == 0 ? 0 : sab / Math.Sqrt(saa * sbb);
    }
}
