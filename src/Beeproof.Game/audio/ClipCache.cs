using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Audio;

/// <summary>
/// The synthesised clips kept in one file under the data folder, so a start after the first reads them (a few
/// milliseconds) instead of synthesising them again. The file is named by the clips' version (the game's and
/// the engine's build identities), so changed sound code never plays old clips; storing removes the files of
/// other versions. The file ends with a SHA-256 of its contents: a file that is short, altered or of another
/// layout is reported once and the clips are synthesised again and stored over it. Files are written to a
/// temporary name and renamed, so a crash never leaves half a file. Disk trouble is logged and the game then
/// runs on freshly synthesised clips.
/// </summary>
public sealed class ClipCache
{
    private static readonly byte[] Magic = "BPCLIPS1"u8.ToArray();
    private const int HashBytes = 32;

    private readonly string folder;
    private readonly GameLog log;

    public ClipCache(string folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Changes whenever the code that makes the clips may have changed (deterministic build identities).</summary>
    public static string Version => version.Value;

    private static readonly Lazy<string> version = new(() => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
        typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId + "\n" + typeof(AudioClip).Assembly.ManifestModule.ModuleVersionId)))[..16].ToLowerInvariant());

    /// <summary>The file this build's clips are kept in.</summary>
    public string FilePath => Path.Combine(folder, $"clips-{Version}.bin");

    /// <summary>The game's clips take a few megabytes; a file far larger is not a cache of them.</summary>
    private const long MaxBytes = 256L << 20;

    /// <summary>
    /// The stored clips when the file of this version holds exactly the clips named <paramref name="names"/>,
    /// else null (no file yet, or a broken one, which is logged).
    /// </summary>
    public IReadOnlyDictionary<string, AudioClip>? Load(IEnumerable<string> names)
    {
        byte[] bytes;
        try
        {
            if (!RegularFile.Occupied(FilePath)) return null;
            // A pipe at the cache's place would block the start: only a plain file is read.
            if (RegularFile.Problem(FilePath, MaxBytes) is { } problem) throw new IOException(problem);
            bytes = RegularFile.ReadAtMost(FilePath, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"sound cache {FilePath} cannot be read ({e.Message}); synthesising the sounds");
            return null;
        }
        var clips = Parse(bytes);
        if (clips != null && clips.Keys.ToHashSet().SetEquals(names)) return clips;
        log.Warn($"sound cache {Path.GetFileName(FilePath)} is broken; synthesising the sounds again");
        return null;
    }

    /// <summary>Stores <paramref name="clips"/> as this version's file; a clip under two names is stored once.</summary>
    public void Store(IReadOnlyDictionary<string, AudioClip> clips)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(FilePath, Serialize(clips));
            foreach (var other in Directory.EnumerateFiles(folder, "clips-*.bin"))
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(FilePath), StringComparison.Ordinal)) File.Delete(other);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"sound cache {folder} is not usable ({e.Message}); the sounds are synthesised at each start");
        }
    }

    /// <summary>Magic; the distinct clips (name, rate, samples); the names with the clip each plays; the hash.</summary>
    private static byte[] Serialize(IReadOnlyDictionary<string, AudioClip> clips)
    {
        var distinct = clips.Values.Distinct().ToList();
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(distinct.Count);
            foreach (var clip in distinct)
            {
                w.Write(clip.Name);
                w.Write(clip.SampleRate);
                w.Write(clip.Samples.Length);
                w.Write(clip.ToPcmBytes());
            }
            w.Write(clips.Count);
            foreach (var (name, clip) in clips)
            {
                w.Write(name);
                w.Write(distinct.IndexOf(clip));
            }
        }
        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    private static Dictionary<string, AudioClip>? Parse(byte[] bytes)
    {
        if (bytes.Length < Magic.Length + HashBytes) return null;
        var body = bytes.AsSpan(0, bytes.Length - HashBytes);
        if (!body.StartsWith(Magic) || !SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length))) return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length - Magic.Length), Encoding.UTF8);
            var distinct = new AudioClip[r.ReadInt32()];
            for (int i = 0; i < distinct.Length; i++)
            {
                string name = r.ReadString();
                int rate = r.ReadInt32();
                var samples = ReadSamples(r, r.ReadInt32());
                distinct[i] = new AudioClip(name, rate, samples);
            }
            int count = r.ReadInt32();
            var clips = new Dictionary<string, AudioClip>();
            for (int i = 0; i < count; i++) clips[r.ReadString()] = distinct[r.ReadInt32()];
            return r.BaseStream.Position == r.BaseStream.Length ? clips : null;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or IndexOutOfRangeException or OverflowException or FormatException or IOException)
        {
            return null;
        }
    }

    private static short[] ReadSamples(BinaryReader r, int count)
    {
        var bytes = r.ReadBytes(checked(count * 2));
        if (bytes.Length != count * 2) throw new EndOfStreamException();
        var samples = MemoryMarshal.Cast<byte, short>(bytes).ToArray();
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(samples, samples);
        return samples;
    }
}
