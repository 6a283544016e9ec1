using System.Text.Json;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The worker side of a check: <c>check-worker --levels DIR</c> (the level tool) or <c>--check-worker --levels
/// DIR</c> (the game, proving a level from its editor) plays the levels of DIR, one <see cref="WorkerJob"/> per
/// line of standard input (JSON), answering each with one line of standard output (a <see cref="WorkerAnswer"/>
/// as JSON), until standard input ends.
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
        var stdout = Console.Out;
        // Whatever the game might print must not mix with the answers.
        Console.SetOut(TextWriter.Null);
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            var job = JsonSerializer.Deserialize<WorkerJob>(line, Json)!;
            WorkerAnswer answer;
            try
            {
                answer = job.Survey is { } level
                    ? new WorkerAnswer(Survey: LevelBattle.Survey(levelsFolder, level.Pack, level.Level))
                    : new WorkerAnswer(LevelBattle.Play(levelsFolder, job.Battle!));
            }
            catch (Exception e)
            {
                answer = WorkerAnswer.Failed(job, $"{e.GetType().Name}: {e.Message}");
            }
            stdout.WriteLine(JsonSerializer.Serialize(answer, Json));
            stdout.Flush();
        }
        return 0;
    }
}
