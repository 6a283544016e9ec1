using System.Numerics;
using Beeproof.Game.Actors;
using Xunit.Abstractions;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle;

/// <summary>
/// How the swarm and the drawn line play against each other, over 16 seeds: in the bee pack a struck hive near
/// the head (above, beside, below it) must sting it three times on nearly every seed; in the main pack a fair
/// shelter must still hold while a token stroke, a tight tent and a half shield must not. The level authors prove
/// their levels against these numbers, so they are checked here, not only measured.
/// </summary>
public class SwarmTuningTests(ITestOutputHelper output)
{
    private const int Seeds = 16;
    private const string Hive = "6/1,1/0/0/2,8";

    internal sealed record Scenario(string Name, int Pack, Row[] Rows, Vector2[] Stroke, float Seconds);

    /// <summary>The shelf of the main pack: the character on a three-wide block, 3 big and 10 small bees top right.</summary>
    private static readonly Row[] Shelf = [R(3, "0", "0", "23/3,1"), R(4, "0", "0", "0", "1"), R(9, "0", "0", "0", "0", "0", "0", "0", "6/1,1/L/D/3,10")];

    private static readonly Dictionary<string, Scenario> Scenarios = new Scenario[]
    {
        // Bee pack: a short stroke dropped onto the hive strikes it.
        new("struck hive above the head", 1, [R(1, "0", "0", "0", "1"), R(5, "0", "0", "0", Hive)], Drop(-0.5f, 0.5f), 0.3f),
        new("struck hive beside the head", 1, [R(1, "0", "0", "1"), R(1, "0", "0", "0", "0", "0", Hive)], Drop(1.5f, -3.5f), 0.3f),
        new("struck hive below the head", 1, [R(5, "0", "0", "0", "14/1,1"), R(6, "0", "0", "0", "1"), R(2, "0", "0", "0", "0", "0", "0", Hive)],
            Drop(2.5f, -2.5f), 0.3f),
        new("struck far hive of six", 1, [R(1, "0", "0", "0", "0", "0", "0", "1"), R(6, "0", "6/1,1/0/0/1,5")], Drop(-2.5f, 1.6f), 0.3f),
        new("open head, far hive", 0, [R(1, "0", "0", "1"), R(9, "6/1,1/0/0/2,8")], [new(2.2f, 0), new(2.8f, 0)], 0.3f),
        // Main pack shelters over the shelf's character (centre of its top (-0.5, -2)).
        new("fair dome r 1.5", 0, Shelf, Arc(1.5f, 180, 0, 24), 0.8f),
        new("fair dome r 1.3", 0, Shelf, Arc(1.3f, 180, 0, 24), 0.8f),
        new("coarse dome r 1.5", 0, Shelf, Arc(1.5f, 180, 0, 5), 0.5f),
        new("flat lid", 0, Shelf, [new(-1.6f, -0.7f), new(0.6f, -0.7f)], 0.5f),
        new("half shield", 0, Shelf, Arc(1.5f, 90, 0, 12), 0.5f),
        new("tight tent", 0, Shelf, [new(-1.2f, -2), new(-0.5f, -0.95f), new(0.2f, -2)], 0.5f),
        new("token", 0, Shelf, [new(-3.5f, 3), new(-2.9f, 3)], 0.3f),
    }.ToDictionary(s => s.Name);

    private static Vector2[] Drop(float x, float y) => [new(x - 0.3f, y), new(x + 0.3f, y)];

    private static Vector2[] Arc(float r, float fromDegrees, float toDegrees, int segments) => Enumerable.Range(0, segments + 1).Select(i =>
    {
        float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180;
        return new Vector2(-0.5f + r * MathF.Cos(a), -2 + r * MathF.Sin(a));
    }).ToArray();

    public readonly record struct Outcome(bool Won, int Hits, float Seconds);

    internal static Outcome Play(Scenario s, int seed)
    {
        var level = new Dictionary<int, Row[]> { [1] = s.Rows };
        var f = s.Pack == 1 ? new BattleFixture(new(), seed, beePack: level) : new BattleFixture(level, seed);
        f.Start(1, s.Pack);
        f.Frames(10);
        int frames = Math.Max(1, (int)MathF.Round(s.Seconds / Dt));
        for (int i = 0; i <= frames; i++)
        {
            f.Pointer(true, Along(s.Stroke, (float)i / frames));
            f.Frames(1);
        }
        f.Pointer(false, s.Stroke[^1]);
        f.Frames(1);
        var head = f.Battle.masters[0].GetComponent<head>()!;
        int battleFrames = 0;
        while (battleFrames < 600 && !f.Reports.Any(r => r.StartsWith("winGame_") || r.StartsWith("loseGame_")))
        {
            f.Frames(1);
            battleFrames++;
        }
        return new Outcome(f.Reports.Any(r => r.StartsWith("winGame_")), head.bitNum, battleFrames * Dt);
    }

    private static Vector2 Along(Vector2[] points, float t)
    {
        float total = 0;
        for (int i = 1; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
        float at = t * total;
        for (int i = 1; i < points.Length; i++)
        {
            float d = Vector2.Distance(points[i - 1], points[i]);
            if (at <= d || i == points.Length - 1) return Vector2.Lerp(points[i - 1], points[i], d > 0 ? Math.Min(1, at / d) : 1);
            at -= d;
        }
        return points[^1];
    }

    /// <summary>Plays a scenario on seeds 1 … 16, prints its row, returns the wins.</summary>
    private int Wins(string name)
    {
        var outcomes = Enumerable.Range(1, Seeds).Select(seed => Play(Scenarios[name], seed)).ToList();
        int wins = outcomes.Count(o => o.Won);
        output.WriteLine($"| {name} | {wins}/{Seeds} | {string.Concat(outcomes.Select(o => o.Won ? "W" : "l"))} | " +
            $"{outcomes.Average(o => o.Hits):0.0} | {outcomes.Average(o => o.Seconds):0.0} |");
        return wins;
    }

    [Theory]
    [InlineData("struck hive above the head")]
    [InlineData("struck hive beside the head")]
    [InlineData("struck hive below the head")]
    [InlineData("struck far hive of six")]
    public void A_struck_hive_near_the_head_stings_it_three_times_on_nearly_every_seed(string name) =>
        Assert.InRange(Wins(name), 14, Seeds);

    [Theory]
    [InlineData("fair dome r 1.5", 15, 16)]
    [InlineData("fair dome r 1.3", 14, 16)]
    [InlineData("coarse dome r 1.5", 14, 16)]
    // Neither a sure win nor a sure loss.
    [InlineData("flat lid", 1, 12)]
    [InlineData("half shield", 1, 13)]
    [InlineData("tight tent", 0, 2)]
    [InlineData("token", 0, 0)]
    [InlineData("open head, far hive", 0, 1)]
    public void Main_pack_shelters_hold_as_fair_play_expects(string name, int least, int most) =>
        Assert.InRange(Wins(name), least, most);
}
