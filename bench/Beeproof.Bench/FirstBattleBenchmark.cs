using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Core;

namespace Beeproof.Bench;

/// <summary>
/// A heavy battle played once in a fresh process, as a player's first battle or a headless run plays it: the code
/// is compiled while it plays. Each benchmark is run with the runtime setting the game ships (no profiling tier)
/// and with the runtime's defaults. This measures the plain build (no precompiled code), its worst case.
/// <list type="bullet">
/// <item><see cref="HeaviestShippedLevel"/>: main level 18 (39 bees), from reading the shipped tables to the win
/// of its reference solution, as the level checker plays it: the game booted through its loading screen, the level started through the
/// menu, the stroke drawn at 60 frames a second, the battle run to its end (about 9.5 s of game).</item>
/// <item><see cref="FortyBees"/>: the 40-bee benchmark level from building it to 7 s of play (420 frames).</item>
/// </list>
/// Game seconds over the measured time give the speed against real time.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RuntimeSettings))]
public class FirstBattleBenchmark
{
    private const int Level = 18;

    private sealed class RuntimeSettings : ManualConfig
    {
        public RuntimeSettings()
        {
            var cold = Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(5).WithWarmupCount(0).WithIterationCount(1);
            // The setting of the game's project file (runtimeconfig), given here as an environment variable.
            AddJob(cold.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0")).WithId("GameSettings"));
            AddJob(cold.WithId("RuntimeDefaults"));
        }
    }

    [Benchmark]
    public bool HeaviestShippedLevel()
    {
        var folder = LevelFolder.Read(LevelFolder.Shipped(AppContext.BaseDirectory));
        var solution = folder.Solutions[LevelPacks.Main][Level];
        var result = LevelBattle.Play(folder.Path, BattleJob.Of(LevelPacks.Main, Level, seed: 1, delay: 0, solution.Seconds, solution.Points));
        return result.Won ? true : throw new InvalidOperationException($"main {Level} was not won: {result.Error}");
    }

    [Benchmark]
    public long FortyBees()
    {
        var runtime = HeavyBattle.Start();
        HeavyBattle.Frames(runtime, 420 - 202);
        return runtime.FrameCount;
    }
}
