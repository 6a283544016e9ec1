using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Core;
using SkiaSharp;

namespace Beeproof.Bench;

/// <summary>
/// What the level pictures cost: registering the hint and cover of every level of three packs of 80, 30 and
/// 30 levels (paid at start-up), and painting one busy level's hint or cover when a screen first shows it,
/// built and painted from scratch or read back from the disk cache.
/// </summary>
[MemoryDiagnoser]
public class LevelPictureBenchmark
{
    private static readonly int[] PackSizes = [80, 30, 30];
    private readonly GameLog log = new(null, echoToStderr: false);
    private readonly string cacheDir = Path.Combine(Path.GetTempPath(), "beeproof-bench-pictures-" + Environment.ProcessId);
    private IReadOnlyList<checkT>[] tables = null!;
    private IReadOnlyDictionary<int, LevelSolution>[] solutions = null!;
    private SpriteLibrary painted = null!;
    private SpriteLibrary cached = null!;

    [GlobalSetup]
    public void Setup()
    {
        tables = PackSizes.Select(Table).ToArray();
        solutions = PackSizes.Select(n => (IReadOnlyDictionary<int, LevelSolution>)Enumerable.Range(1, n)
            .ToDictionary(level => level, level => new LevelSolution(level, 0.8f, false, Dome()))).ToArray();
        painted = Library(null);
        cached = Library(new LevelPictureCache(cacheDir, log));
        using (SpriteRaster.Render(cached.Get(ArtNames.Hints.Tip(0, 1)))) { }
        using (SpriteRaster.Render(cached.Get(ArtNames.Covers.Cover(0, 1)))) { }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(cacheDir)) Directory.Delete(cacheDir, recursive: true);
    }

    [Benchmark]
    public int RegisterEveryLevel()
    {
        var library = new SpriteLibrary();
        LevelPictures.Register(library, tables, solutions, null, log);
        return library.All.Count;
    }

    [Benchmark]
    public int PaintHint() => Paint(painted, ArtNames.Hints.Tip(0, 1));

    [Benchmark]
    public int PaintCover() => Paint(painted, ArtNames.Covers.Cover(0, 1));

    [Benchmark]
    public int HintFromCache() => Paint(cached, ArtNames.Hints.Tip(0, 1));

    [Benchmark]
    public int CoverFromCache() => Paint(cached, ArtNames.Covers.Cover(0, 1));

    private static int Paint(SpriteLibrary library, string name)
    {
        using SKBitmap bitmap = SpriteRaster.Render(library.Get(name));
        return bitmap.Width;
    }

    private SpriteLibrary Library(LevelPictureCache? cache)
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        LevelPictures.Register(library, tables, solutions, cache, log);
        return library;
    }

    private static Vector2[] Dome() =>
        Enumerable.Range(0, 24).Select(i => new Vector2(-1.6f * MathF.Cos(MathF.PI * i / 23), -2.5f + 1.8f * MathF.Sin(MathF.PI * i / 23))).ToArray();

    /// <summary>
    /// <paramref name="levels"/> copies of one busy level: water and spikes on the floor, a striped ramp, a
    /// block, a bar with the dog on it, a plank, a crate, a balloon tied to the dog, a saw and two hives.
    /// </summary>
    private static IReadOnlyList<checkT> Table(int levels)
    {
        string[][] grid =
        [
            ["4", "4", "9", "9", "0", "0", "8/2,1/R/D", "0"],
            ["0", "0", "0", "0", "23/2,2", "0", "0", "0"],
            ["0", "10", "0", "14/3,1", "0", "0", "0", "0"],
            ["0", "0", "0", "1", "19/2,1/L", "0", "0", "25"],
            ["0", "0", "0", "15", "0", "0", "0", "0"],
            ["0", "0", "0", "0", "0", "0", "0", "0"],
            ["0", "0", "0", "0", "0", "0", "0", "0"],
            ["6/1,1/0/0/2,8", "0", "0", "0", "0", "0", "0", "6/1,1/0/0/2,8"],
        ];
        return LevelTable.Parse(BenchTable.Json(grid, levels), "bench.json").dataTable;
    }
}
