using BenchmarkDotNet.Attributes;
using Beeproof.Game.Audio;

namespace Beeproof.Bench;

/// <summary>The load-time cost of the synthesised sounds: every clip, the 40 s menu music among them, built once.</summary>
[MemoryDiagnoser]
public class ClipSynthesisBenchmark
{
    [Benchmark]
    public int SynthesiseEveryClip()
    {
        int samples = 0;
        foreach (var clip in GameSounds.Synthesize().Values) samples += clip.Samples.Length;
        return samples;
    }
}
