using Beeproof.LevelTool.Check;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.LevelTool.Tests;

/// <summary>The checker run on a scratch folder of small levels, through its command line, with real worker processes.</summary>
public class LevelCheckTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-check-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private static string Row(int check, int y, string x4, string x5 = "0", string s1 = "", string s2 = "") =>
        $$"""{"check":"{{check}}","y":"{{y}}","x1":"0","x2":"0","x3":"0","x4":"{{x4}}","x5":"{{x5}}","x6":"0","x7":"0","x8":"0","s1":"{{s1}}","s2":"{{s2}}"}""";

    private const string Dome = """[[-1.6,-4.85],[-1.3,-3.4],[-0.5,-2.8],[0.3,-3.4],[0.6,-4.85]]""";

    private static string Solution(int check, string points, bool teaching = false) =>
        $$"""{"check":{{check}},"seconds":0.8,"teaching":{{(teaching ? "true" : "false")}},"points":{{points}}}""";

    /// <summary>The check by the first checker's rules (seeds 1-8, its dome and lid), which this table was made for.</summary>
    private (int Code, string Output) Check(params string[] args)
    {
        var output = new StringWriter();
        var saved = Console.Out;
        Console.SetOut(output);
        try
        {
            return (Program.Main(["check", .. args, "--levels", dir, "--workers", "2", "--rules", "first"]), output.ToString());
        }
        finally
        {
            Console.SetOut(saved);
        }
    }

    [Fact]
    public void Every_failing_level_is_named_with_its_reason_and_the_check_exits_with_1()
    {
        // 1: a dome saves the dog from the hive above it. 2: the same, but its thresholds are below the dome's
        // length. 3: no hive, so even the token wins. 4: the same, marked as teaching. 5: the solution is drawn
        // far from the dog and loses.
        string hive = "6/1,1/0/0/4,12";
        var main = new[]
        {
            Row(1, 1, "1", s1: "60", s2: "100"), Row(1, 9, hive),
            Row(2, 1, "1", s1: "30", s2: "60"), Row(2, 9, hive),
            Row(3, 1, "1", s1: "60", s2: "100"),
            Row(4, 1, "1", s1: "60", s2: "100"),
            Row(5, 1, "1", s1: "60", s2: "100"), Row(5, 9, hive),
        };
        Directory.CreateDirectory(Path.Combine(dir, "solutions"));
        File.WriteAllText(Path.Combine(dir, "battleData_dog.json"), $$"""{"dataTable":[{{string.Join(",", main)}}]}""");
        File.WriteAllText(Path.Combine(dir, "battleData_dog_bee.json"), """{"dataTable":[]}""");
        File.WriteAllText(Path.Combine(dir, "battleData_dog_had.json"), """{"dataTable":[]}""");
        File.WriteAllText(Path.Combine(dir, "solutions", "battleData_dog.json"), $$"""
            {"levels":[{{Solution(1, Dome)}},{{Solution(2, Dome)}},{{Solution(3, Dome)}},{{Solution(4, Dome, teaching: true)}},
              {{Solution(5, "[[2.5,3],[3.2,3]]")}}]}
            """);

        var (code, output) = Check("0");

        Assert.Equal(1, code);
        Assert.Matches(@"\n\s+0\s+1\s+1,6\s+8/8\s+-\s+8/8\s.*\sok", output);
        Assert.Matches(@"FAIL 0:2: the solution \(\d+\) earns 2 stars against s1 30", output);
        Assert.Contains("FAIL 0:3: the token stroke wins 8 of 8 seeds", output);
        Assert.DoesNotContain("FAIL 0:4", output);
        Assert.Contains("FAIL 0:5: the solution wins 0 of 8 seeds", output);
        Assert.Contains("5 levels checked: 3 fail: 0:2 0:3 0:5", output);

        // One level alone, and a level the tables do not have.
        Assert.Equal(0, Check("0:1").Code);
        Assert.Equal(2, Check("0:9").Code);

        // All the packs: the tables use only the dog and the hive, so every other prop code is too rare.
        var (allCode, all) = Check();
        Assert.Equal(1, allCode);
        Assert.Contains("FAIL prop codes in fewer than two levels of the three packs: 2 (0), 3 (0)", all);
    }

    [Theory]
    [InlineData(new[] { "--seeds", "2147483647" }, "--seeds needs a whole number from 1 to 1000")]
    [InlineData(new[] { "--seeds", "1001" }, "--seeds needs a whole number from 1 to 1000")]
    [InlineData(new[] { "--workers", "2", "--workers", "3" }, "check: --workers is given twice")]
    [InlineData(new[] { "--levels", "a", "--seeds", "3", "--levels", "b" }, "check: --levels is given twice")]
    public void Options_out_of_bounds_or_given_twice_are_refused_before_anything_runs(string[] args, string said)
    {
        Assert.StartsWith(said, Assert.Throws<ArgumentException>(() => CheckCommand.Run(args)).Message);
    }
}
