using System.Text.RegularExpressions;

namespace Beeproof.LevelTool.Tests;

/// <summary>
/// The guard rules on a scratch folder, through the command line with real worker processes. Main 11: a dog on
/// the ground under a hive, which a ring round the dog saves. Main 12: a dog on a block in mid-air with hives
/// above, beside and below, which only a ring round dog and block holds. Main 13: main 12 mirrored, left for
/// right. Bee 6: a hive in the open over the dog, which a dash dropped on it strikes.
/// </summary>
public class GuardCheckTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-guard-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>A table row of level <paramref name="check"/>, row <paramref name="y"/>, with <paramref name="cells"/> by column.</summary>
    private static string Row(int check, int y, IReadOnlyDictionary<int, string> cells, string s1 = "", string s2 = "") =>
        "{" + $"\"check\":\"{check}\",\"y\":\"{y}\"," + string.Concat(Enumerable.Range(1, 8).Select(c => $"\"x{c}\":\"{cells.GetValueOrDefault(c, "0")}\","))
        + $"\"s1\":\"{s1}\",\"s2\":\"{s2}\"" + "}";

    /// <summary>Main 12's rows, or their mirror image (column c goes to 9 - c).</summary>
    private static IEnumerable<string> Perch(int check, bool mirrored)
    {
        int C(int c) => mirrored ? 9 - c : c;
        yield return Row(check, 1, new Dictionary<int, string> { [C(5)] = "6/1,1/0/0/1,8" }, "85", "125");
        yield return Row(check, 2, new Dictionary<int, string> { [C(8)] = "6/1,1/0/0/2,12" });
        yield return Row(check, 3, new Dictionary<int, string> { [C(1)] = "6/1,1/0/0/2,12" });
        yield return Row(check, 4, new Dictionary<int, string> { [C(4)] = "23/1,1" });
        yield return Row(check, 5, new Dictionary<int, string> { [C(4)] = "1" });
    }

    /// <summary>A closed ring round the dog and its block (x -1.7 … 0.7 before mirroring).</summary>
    private static string PerchRing(bool mirrored) => "[" + string.Join(",", Enumerable.Range(0, 25).Select(i =>
    {
        double a = Math.PI / 2 - 2 * Math.PI * i / 24, x = -0.5 + 1.2 * Math.Cos(a), y = -1.05 + 1.2 * Math.Sin(a);
        return FormattableString.Invariant($"[{(mirrored ? -x : x):0.##},{y:0.##}]");
    })) + "]";

    private static string Solution(int check, string points, double seconds = 0.8) =>
        FormattableString.Invariant($$"""{"check":{{check}},"seconds":{{seconds}},"points":{{points}}}""");

    private void Write(string name, IEnumerable<string> rows, IEnumerable<string> solutions)
    {
        File.WriteAllText(Path.Combine(dir, name), $$"""{"dataTable":[{{string.Join(",", rows)}}]}""");
        File.WriteAllText(Path.Combine(dir, "solutions", name), $$"""{"levels":[{{string.Join(",", solutions)}}]}""");
    }

    private (int Code, string Output) Check(params string[] selection)
    {
        var output = new StringWriter();
        var saved = Console.Out;
        Console.SetOut(output);
        try
        {
            return (Program.Main(["check", .. selection, "--levels", dir, "--workers", "4"]), output.ToString());
        }
        finally
        {
            Console.SetOut(saved);
        }
    }

    /// <summary>The table line of a level.</summary>
    private static string Line(string output, int pack, int level) =>
        Regex.Match(output, $@"^\s+{pack}\s+{level}\s.*$", RegexOptions.Multiline).Value;

    [Fact]
    public void Each_scratch_level_gets_its_verdict()
    {
        Directory.CreateDirectory(Path.Combine(dir, "solutions"));
        const string dome = "[[-1.6,-4.85],[-1.3,-3.4],[-0.5,-2.8],[0.3,-3.4],[0.6,-4.85]]";
        Write("battleData_dog.json",
            [Row(11, 1, new Dictionary<int, string> { [4] = "1" }, "60", "100"), Row(11, 9, new Dictionary<int, string> { [4] = "6/1,1/0/0/4,12" }),
             .. Perch(12, mirrored: false), .. Perch(13, mirrored: true)],
            [Solution(11, dome), Solution(12, PerchRing(false), 1), Solution(13, PerchRing(true), 1)]);
        Write("battleData_dog_bee.json",
            [Row(6, 1, new Dictionary<int, string> { [7] = "1" }, "20", "34"), Row(6, 6, new Dictionary<int, string> { [4] = "6/1,1/0/0/3,12" })],
            [Solution(6, "[[-1.3,1.9],[0.3,1.9]]", 0.4)]);
        File.WriteAllText(Path.Combine(dir, "battleData_dog_had.json"), """{"dataTable":[]}""");

        var curve = Path.Combine(dir, "curve.png");
        var (code, main) = Check("0", "--curve", curve);
        var (beeCode, bee) = Check("1");

        Assert.Equal((1, 1), (code, beeCode));
        // Each level's output, pack, level, a family it falls to ("-": none) and its verdict.
        var verdicts = new (string, int, int, string, string)[]
        {
            (main, 0, 11, "ring", "FAIL"),
            (main, 0, 12, "-", "ok"),
            (main, 0, 13, "-", "ok"),
            (bee, 1, 6, "hive dash", "FAIL"),
        };
        foreach (var (output, pack, level, falls, verdict) in verdicts)
        {
            var line = Line(output, pack, level);
            Assert.Matches(@"\s24/24\s+24/24\s+8/8\s", line);
            Assert.Matches(falls == "-" ? @"\s-\s" : $@"\s([a-z ]+\*?,)*{falls}\*?[, ]", line);
            Assert.EndsWith(" " + verdict, line);
        }
        // Each failing level names a stroke that beat it with its replay (the best of the families it falls to).
        Assert.Matches(@"FAIL 0:11: .*a [a-z ]+ \(.*replay: --play 0:11 --seed \d+ --now \S+ with script: wait [\d.]+ / draw ", main);
        Assert.Matches(@"FAIL 1:6: .*a [a-z ]+ \(.*replay: --play 1:6 ", bee);
        Assert.Matches(@"FAIL pack 0: levels 12 and 13 are near duplicates", main);
        Assert.DoesNotMatch("near duplicates.*1[12] and 1[12]|levels 11 and", main);
        // The pack's curve: its quarter means, and a picture of one panel.
        Assert.Matches(@"pack 0: mean ease by quarter \d\.\d{3} \d\.\d{3} \d\.\d{3} -", main);
        using var picture = SkiaSharp.SKBitmap.Decode(curve);
        Assert.True(picture is { Width: > 1000, Height: > 300 }, "the curve is a picture of one pack's panel");
    }
}
