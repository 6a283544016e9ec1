using Beeproof.Engine.Audio;

namespace Beeproof.Game.Audio.Clips;

/// <summary>
/// A mono float buffer that sounds are mixed into before they become a 16-bit clip. A looping buffer wraps
/// anything written past its end around to its start, so a note that rings over the loop point continues
/// seamlessly when the clip repeats.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = 22050;
    private readonly float[] data;

    public SoundBuffer(double seconds, bool looping = false)
    {
        data = new float[SampleCount(seconds)];
        Looping = looping;
    }

    /// <summary>Samples in a buffer of <paramref name="seconds"/>, and so in the clip made from it.</summary>
    public static int SampleCount(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    public int Length => data.Length;
    public bool Looping { get; }
    public double Seconds => (double)data.Length / Rate;

    public float this[int i] => data[i];

    public void Add(int i, float value)
    {
        if ((uint)i < (uint)data.Length) data[i] += value;
        else if (Looping) data[Wrap(i)] += value;
    }

    private int Wrap(int i)
    {
        int j = i % data.Length;
        return j < 0 ? j + data.Length : j;
    }

    public static int Index(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Runs a one-pole low-pass over the whole buffer (a gentle roll-off above <paramref name="cutoffHz"/>).</summary>
    public void LowPass(double cutoffHz)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        float y = Looping ? data[^1] : 0;
        for (int i = 0; i < data.Length; i++) data[i] = y += a * (data[i] - y);
    }

    /// <summary>Runs a one-pole high-pass: keeps what lies above <paramref name="cutoffHz"/>.</summary>
    public void HighPass(double cutoffHz)
    {
        var low = Copy();
        low.LowPass(cutoffHz);
        for (int i = 0; i < data.Length; i++) data[i] -= low.data[i];
    }

    /// <summary>Mixes <paramref name="other"/> in, starting at <paramref name="start"/> seconds.</summary>
    public void Mix(SoundBuffer other, float gain, double start = 0)
    {
        int i0 = Index(start);
        for (int i = 0; i < other.data.Length; i++) Add(i0 + i, other.data[i] * gain);
    }

    /// <summary>A few fading repeats of the dry sound, like a small room; wraps around in a looping buffer.</summary>
    public void Echo(double delaySeconds, float feedback, float mix, int repeats = 4)
    {
        var dry = Copy();
        int d = Index(delaySeconds);
        float g = mix;
        for (int r = 1; r <= repeats; r++, g *= feedback)
            for (int i = 0; i < dry.data.Length; i++) Add(i + r * d, dry.data[i] * g);
    }

    /// <summary>Adds a burst of noise at <paramref name="start"/> that dies away with time constant <paramref name="tau"/>.</summary>
    public void Burst(double start, double seconds, float amp, double tau, Noise noise)
    {
        int i0 = Index(start), n = Index(seconds);
        for (int k = 0; k < n; k++)
        {
            double t = (double)k / Rate;
            Add(i0 + k, (float)(amp * Math.Min(1, t / 0.0008) * Math.Exp(-t / tau)) * noise.Next());
        }
    }

    private SoundBuffer Copy()
    {
        var c = new SoundBuffer(Seconds, Looping);
        Array.Copy(data, c.data, data.Length);
        return c;
    }

    /// <summary>
    /// Scales the buffer so its loudest sample is <paramref name="peak"/> of full scale, rounds it into 16 bits
    /// and fades the first and last two milliseconds of a one-shot sound so it never starts or ends with a click.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        float max = 1e-6f;
        foreach (var v in data) max = Math.Max(max, Math.Abs(v));
        float gain = peak / max;
        int fade = Looping ? 0 : Math.Min(data.Length / 4, Rate / 500);
        var samples = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float v = data[i] * gain;
            if (i < fade) v *= (float)i / fade;
            if (data.Length - 1 - i < fade) v *= (float)(data.Length - 1 - i) / fade;
            samples[i] = (short)Math.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
        }
        return new AudioClip(name, Rate, samples);
    }
}
