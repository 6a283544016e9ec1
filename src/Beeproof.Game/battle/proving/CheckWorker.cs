using System.Text.Json;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The worker side of a check: <c>check-worker --levels DIR</c> (the level tool) or <c>--check-worker --levels
/// DIR</c> (the game, proving a level from its editor) reads the tables and solutions of DIR once,
/// then plays one battle per line of standard input (a <see cref="BattleJob"/> as JSON) and answers each with
/// one line of standard output (a <see cref="BattleResult"/> as JSON), until standard input ends.
/// </summary>
public static class CheckWorker
{
    public const string Command = "check-worker";
    /// <summary>The game's launch option for the same mode.</summary>
    public const string Option = "--check-worker";
    internal static readonly JsonSerializerOptions Json = new();

    public static int Run(string levelsFolder)
    {
        ParentWatch.Start();
        var levels = LevelFolder.Read(levelsFolder);
        var stdout = Console.Out;
        // Whatever the game might print must not mix with the answers.
        Console.SetOut(TextWriter.Null);
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            var job = JsonSerializer.Deserialize<BattleJob>(line, Json)!;
            BattleResult result;
            try
            {
                levels.Solutions[job.Pack].TryGetValue(job.Level, out var solution);
                result = LevelBattle.Play(levels.Tables, job.Pack, job.Level, job.Seed, job.Kind, solution);
            }
            catch (Exception e)
            {
                result = new BattleResult(false, 0, 0, $"{e.GetType().Name}: {e.Message}");
            }
            stdout.WriteLine(JsonSerializer.Serialize(result, Json));
            stdout.Flush();
        }
        return 0;
    }
}
