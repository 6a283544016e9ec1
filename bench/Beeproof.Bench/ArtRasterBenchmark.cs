using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;

namespace Beeproof.Bench;

/// <summary>The load-time cost of the code-drawn art: rasterising every registered sprite once, as the window
/// host does before its first frame.</summary>
[MemoryDiagnoser]
public class ArtRasterBenchmark
{
    private readonly SpriteLibrary library = new();

    [GlobalSetup]
    public void Setup() => GameArt.RegisterAll(library);

    [Benchmark]
    public long RasteriseEverySprite()
    {
        long pixels = 0;
        foreach (var sprite in library.All)
        {
            using var bitmap = SpriteRaster.Render(sprite);
            pixels += bitmap.Width * bitmap.Height;
        }
        return pixels;
    }
}
