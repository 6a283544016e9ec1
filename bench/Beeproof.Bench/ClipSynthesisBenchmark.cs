using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Services;
using Beeproof.Game.Audio;

namespace Beeproof.Bench;

/// <summary>
/// The load-time cost of the synthesised sounds: every clip, the 40 s menu music among them, built once, against
/// reading the same clips back from the data folder's clip cache (what every start after the first does).
/// </summary>
[MemoryDiagnoser]
public class ClipSynthesisBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beeproof-bench-clips-" + Environment.ProcessId);
    private ClipCache cache = null!;

    [GlobalSetup(Target = nameof(ReadEveryClipFromTheCache))]
    public void StoreTheClips()
    {
        cache = new ClipCache(folder, new GameLog(null, echoToStderr: false));
        cache.Store(GameSounds.Synthesize());
    }

    [GlobalCleanup(Target = nameof(ReadEveryClipFromTheCache))]
    public void RemoveTheClips() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int SynthesiseEveryClip() => Samples(GameSounds.Synthesize());

    [Benchmark]
    public int ReadEveryClipFromTheCache() => Samples(cache.Load(GameSounds.Names) ?? throw new InvalidOperationException("the cache holds no clips"));

    private static int Samples(IReadOnlyDictionary<string, Engine.Audio.AudioClip> clips)
    {
        int samples = 0;
        foreach (var clip in clips.Values) samples += clip.Samples.Length;
        return samples;
    }
}
