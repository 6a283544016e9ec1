using BenchmarkDotNet.Running;

namespace Beeproof.Bench;

/// <summary>
/// Runs the benchmarks of this assembly, chosen on the command line, e.g.
/// <c>dotnet run -c Release --project bench/Beeproof.Bench -- --filter '*BattleWorld*' --job short</c>.
/// Add a benchmark by adding a class with [Benchmark] methods to this project.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
