using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// A battle the level checker plays on seed N is the battle <c>--play PACK:LEVEL --seed N</c> plays with the
/// checker's replay script: the same outcome and the same line. On levels/shelf (a character on a block, a hive
/// top right): a fair dome holds, a tight tent lets the bees through, drawn at once or a second later, and a
/// slanting bar over the character holds on some seeds only.
/// </summary>
public class CheckedSeedTests
{
    private static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "shelf");

    private static readonly Vector2[] Dome = Enumerable.Range(0, 13)
        .Select(i => new Vector2(-0.5f + 1.5f * MathF.Cos(MathF.PI * (1 - i / 12f)), -2 + 1.5f * MathF.Sin(MathF.PI * (1 - i / 12f)))).ToArray();
    private static readonly Vector2[] Tent = [new(-1.2f, -2), new(-0.5f, -0.95f), new(0.2f, -2)];
    private static readonly Vector2[] Slant = [new(-1.8f, 0), new(0.6f, -1.2f)];

    public static TheoryData<string, int, float> Battles => new()
    {
        { "dome", 1, 0 }, { "dome", 2, 1 }, { "tent", 1, 0 }, { "tent", 3, 1 },
    };

    /// <summary>The game's outcome ("won", "lost") and drawn length in tenths for a script.</summary>
    private static (string Outcome, int Length) Game(int seed, string script)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "input.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--levels", Levels, "--play", "0:1",
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--now", LevelBattle.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
            "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        string outcome = File.ReadLines(Path.Combine(dir, "host-calls.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(call => call.GetProperty("method").GetString() == "postMessage_KZW")
            .Select(call => call.GetProperty("args")[0].GetString() ?? "")
            .Where(n => n is "winGame_0_1" or "loseGame_0_1").Select(n => n == "winGame_0_1" ? "won" : "lost").FirstOrDefault() ?? "none";
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        int length = (int)(state.RootElement.GetProperty("battle").GetProperty("line").GetProperty("length").GetDouble() * 10 + 1e-3);
        return (outcome, length);
    }

    /// <summary>The checker's battle and the game's with the checker's replay script, as (outcome, length) each.</summary>
    private static ((string, int) Checked, (string, int) Played) Both(BattleJob job)
    {
        var checkedBattle = LevelBattle.Play(Levels, job);
        Assert.Null(checkedBattle.Error);
        string wait = checkedBattle.Wait.ToString("0.####", CultureInfo.InvariantCulture);
        var (outcome, _) = Game(job.Seed, $"wait {wait}\n{job.DrawLine()}\nwait 9\n");
        var (_, length) = Game(job.Seed, $"wait {wait}\n{job.DrawLine()}\nwait 0.05\n");
        return ((checkedBattle.Won ? "won" : "lost", checkedBattle.Length), (outcome, length));
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_checkers_seed_is_the_games_seed_drawn_at_once_or_later(string stroke, int seed, float delay)
    {
        var (checkedBattle, played) = Both(BattleJob.Of(0, 1, seed, delay, 0.6f, stroke == "dome" ? Dome : Tent));

        Assert.Equal(checkedBattle, played);
        Assert.Equal(stroke == "dome" ? "won" : "lost", checkedBattle.Item1);
    }

    [Fact]
    public void A_stroke_that_holds_on_some_seeds_only_holds_on_the_same_seeds_in_the_game()
    {
        var battles = Enumerable.Range(1, 8).Select(seed => Both(BattleJob.Of(0, 1, seed, 0, 0.5f, Slant))).ToList();

        Assert.All(battles, b => Assert.Equal(b.Checked, b.Played));
        Assert.Equal(["lost", "won"], battles.Select(b => b.Checked.Item1).Distinct().Order());
    }
}
