namespace Beeproof.Engine.Audio;

/// <summary>Reads and writes 16-bit PCM WAV files, to listen to the game's clips and to check recorded output.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        var pcm = clip.ToPcmBytes();
        w.Write("RIFF"u8);
        w.Write(36 + pcm.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(pcm.Length);
        w.Write(pcm);
    }

    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>
    /// The samples of a WAV file of 16-bit integers or 32-bit floats (plain or extensible header), channels
    /// averaged to mono, with its sample rate. A data chunk whose size field is unset or too large (a recording
    /// still being written) is read to the end of the file.
    /// </summary>
    public static (int SampleRate, float[] Samples) Read(string path)
    {
        using var r = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path}: not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path}: not a WAVE file");
        int format = FormatPcm, channels = 1, rate = 0, bits = 16;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            long size = (uint)r.ReadInt32();
            if (id == "fmt ")
            {
                long end = r.BaseStream.Position + size;
                format = r.ReadUInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format == FormatExtensible && size >= 40)
                {
                    r.ReadBytes(8);
                    format = r.ReadUInt16();
                }
                r.BaseStream.Position = end;
                continue;
            }
            if (id != "data")
            {
                r.BaseStream.Position += size;
                continue;
            }
            bool isFloat = format == FormatFloat && bits == 32;
            if (!isFloat && !(format == FormatPcm && bits == 16))
                throw new InvalidDataException($"{path}: format {format} with {bits}-bit samples; only 16-bit integers and 32-bit floats are read");
            long available = r.BaseStream.Length - r.BaseStream.Position;
            long bytes = size == 0 || size > available ? available : size;
            int frames = (int)(bytes / (bits / 8 * channels));
            var samples = new float[frames];
            for (int i = 0; i < frames; i++)
            {
                float sum = 0;
                for (int c = 0; c < channels; c++) sum += isFloat ? r.ReadSingle() : r.ReadInt16() / 32768f;
                samples[i] = sum / channels;
            }
            return (rate, samples);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }
}
