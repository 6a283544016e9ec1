namespace Beeproof.Engine.Audio;

/// <summary>
/// A sound held in memory: mono 16-bit signed PCM at a sample rate between 8,000 and 48,000 Hz. Clips are
/// made by code at load time and shared by every source that plays them, so they never change once built.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 48000;

    public AudioClip(string name, int sampleRate, short[] samples)
    {
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"sample rate of clip '{name}' must be {MinSampleRate} to {MaxSampleRate} Hz");
        if (samples.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, one per frame (mono). Treat as read-only.</summary>
    public short[] Samples { get; }

    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>The samples as little-endian bytes, the layout audio devices and WAV files take.</summary>
    public byte[] ToPcmBytes()
    {
        var bytes = new byte[Samples.Length * 2];
        for (int i = 0; i < Samples.Length; i++)
        {
            bytes[2 * i] = (byte)Samples[i];
            bytes[2 * i + 1] = (byte)(Samples[i] >> 8);
        }
        return bytes;
    }

    public override string ToString() => $"AudioClip({Name}, {Duration:0.00} s)";
}
