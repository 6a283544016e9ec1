using Beeproof.Game.Battle.Proving;
using System.Diagnostics;
using System.Globalization;
using Beeproof.Engine.Services;
using Beeproof.Game.Core;

namespace Beeproof.LevelTool.Check;

/// <summary>
/// <c>check [PACK[:LEVEL]] [--levels DIR] [--workers N] [--seeds N] [--rules guard|first] [--curve FILE.png]</c>: proves the levels of every pack, of one
/// pack (0 main, 1 bee, 2 head) or one level, from the shipped tables or from DIR (its three tables and its
/// <c>solutions/</c>), on N worker processes (default: one per core), the solution on seeds 1-24 (or 1-N), by the
/// guard rules or by the first checker's (see <see cref="CheckRules"/>); <c>--curve</c> draws the checked packs'
/// ease curves into a PNG file. Prints the table; exit code 0 when every
/// checked level passes, 1 when any fails (each named on a FAIL line), 2 for a command-line mistake.
/// </summary>
public static class CheckCommand
{
    /// <summary>The tool's own worker processes: <c>leveltool check-worker --levels DIR</c>.</summary>
    public static readonly WorkerLauncher Workers = WorkerLauncher.Of(typeof(CheckCommand).Assembly, CheckWorker.Command);

    /// <summary>The most seeds a check plays each stroke on: every seed is a battle per stroke, held in memory until judged.</summary>
    public const int MaxSeeds = 1000;

    public static int Run(IReadOnlyList<string> args)
    {
        int? pack = null, level = null;
        string? levels = null;
        int workers = Environment.ProcessorCount;
        var rules = CheckRules.Guard;
        int? seeds = null;
        string? curve = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal) && !seen.Add(args[i]))
                throw new ArgumentException($"check: {args[i]} is given twice");
            switch (args[i])
            {
                case "--levels" when i + 1 < args.Count:
                    levels = args[++i];
                    break;
                case "--workers" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out workers) || workers < 1)
                        throw new ArgumentException($"--workers needs a whole number from 1, not '{args[i]}'");
                    break;
                case "--rules" when i + 1 < args.Count:
                    rules = args[++i] switch
                    {
                        "guard" => CheckRules.Guard,
                        "first" => CheckRules.FirstChecker,
                        var other => throw new ArgumentException($"--rules is guard or first, not '{other}'"),
                    };
                    break;
                case "--curve" when i + 1 < args.Count:
                    curve = args[++i];
                    break;
                case "--seeds" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n is < 1 or > MaxSeeds)
                        throw new ArgumentException($"--seeds needs a whole number from 1 to {MaxSeeds}, not '{ShownText.Of(args[i])}'");
                    seeds = n;
                    break;
                case var a when !a.StartsWith('-') && pack == null:
                    (pack, level) = Selection(a);
                    break;
                default:
                    throw new ArgumentException($"check: unexpected '{args[i]}'; expected check [PACK[:LEVEL]] [--levels DIR] [--workers N] [--seeds N] [--rules guard|first] [--curve FILE.png]");
            }
        }

        if (seeds is { } given) rules = rules with { Seeds = given };
        var folder = LevelFolder.Read(Path.GetFullPath(levels ?? LevelFolder.Shipped()));
        if (level is { } l && !LevelProps.Read(folder.Parsed[pack!.Value]).ContainsKey(l))
            throw new ArgumentException($"pack {pack} has no level {l}");
        var clock = Stopwatch.StartNew();
        var outcome = LevelCheck.Run(folder, pack, level, Workers, workers, rules);
        Console.Write(CheckReport.Format(outcome));
        if (curve != null)
        {
            if (outcome.Curves.Count == 0) Console.WriteLine("--curve: no curve (a curve needs whole packs checked by the guard rules)");
            else
            {
                try
                {
                    EaseChart.Write(curve, outcome.Curves);
                    Console.WriteLine($"curve: {Path.GetFullPath(curve)}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"leveltool: the curve could not be written to {Path.GetFullPath(curve)} ({e.Message})");
                    return 1;
                }
            }
        }
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"tables: {folder.Path}; {workers} workers; {outcome.Battles} battles in {seconds:0.0} s; "
            + $"{outcome.Battles / Math.Max(0.001, outcome.WorkerCpu.TotalSeconds):0.0} battles per core-second (the workers' processor time, {outcome.WorkerCpu.TotalSeconds:0} s)");
        return outcome.Passed ? 0 : 1;
    }

    private static (int Pack, int? Level) Selection(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pack) || pack >= LevelPacks.TableNames.Length)
            throw new ArgumentException($"check: '{text}' is no pack (0 main, 1 bee, 2 head) or PACK:LEVEL");
        if (parts.Length == 1) return (pack, null);
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
            throw new ArgumentException($"check: '{parts[1]}' is no level number");
        return (pack, level);
    }
}
