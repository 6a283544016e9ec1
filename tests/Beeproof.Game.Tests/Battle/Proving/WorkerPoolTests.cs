using Beeproof.Game.Battle;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.Game.Tests.Battle.Proving;

/// <summary>
/// The pool against workers that misbehave: stand-in workers are shell scripts that read a job and then answer
/// badly, hang or die. Every one must fail its job saying why, and leave no process behind.
/// </summary>
public class WorkerPoolTests
{
    private static readonly WorkerJob[] TwoJobs = [new(new BattleJob(0, 1, 1, 0, 0.2f, [0, 0, 1, 0])), new(Survey: new LevelRef(0, 1))];
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.5);

    /// <summary>A worker that runs <paramref name="script"/> for each job (the pid of any child it starts is in pids.txt).</summary>
    private static WorkerLauncher Worker(string script) => new("/bin/sh", ["-c", script, "worker"]);

    public static TheoryData<string, string> BadWorkers => new()
    {
        { "while read job; do echo 'Traceback: not JSON'; done", "the worker answered something that is not a result: Traceback: not JSON" },
        { "while read job; do echo null; done", "the worker answered something that is not a result: null" },
        { "while read job; do echo '{\"Battle\":{\"Won\":true,\"Length\":-5,\"Stars\":3}}'; done", "not a result" },
        { "while read job; do echo '{\"Battle\":{\"Won\":true,\"Length\":5,\"Stars\":40}}'; done", "not a result" },
        { "while read job; do echo '{\"Won\":true,\"Length\":5,\"Stars\":3}'; done", "not a result" },
        { "while read job; do echo '[1,2]'; done", "not a result" },
        { "read job; sleep 1000 & echo $! >> \"$PIDS\"; wait", "the worker took longer than 0.5 s on one battle" },
        { "read job; echo 'out of memory' >&2; exit 3", "the worker stopped: out of memory" },
    };

    [Theory]
    [MemberData(nameof(BadWorkers))]
    public void A_worker_that_answers_badly_hangs_or_dies_fails_its_jobs_and_is_ended(string script, string error)
    {
        var pids = Path.GetTempFileName();
        Environment.SetEnvironmentVariable("PIDS", pids);

        var results = WorkerPool.Run(TwoJobs, "/nonexistent", Worker(script), workers: 1, jobTimeLimit: Short);

        Assert.False(results[0].Battle!.Won);
        Assert.Empty(results[1].Survey!.Strokes);
        Assert.All(results, r => Assert.Contains(error, r.Battle?.Error ?? r.Survey?.Error));
        Assert.Equal(0, WorkerPool.RunningWorkers);
        // A killed child is gone once the system has delivered the signal, a moment after its worker.
        foreach (var pid in File.ReadAllLines(pids))
            Assert.True(SpinWait.SpinUntil(() => !Alive(int.Parse(pid)), TimeSpan.FromSeconds(5)), $"child {pid} of a stuck worker still runs");
    }

    [Fact]
    public void Cancelling_a_run_ends_its_workers_at_once_even_in_the_middle_of_a_battle()
    {
        using var cancel = new CancellationTokenSource();
        var launcher = Worker("read job; echo started >&2; exec sleep 1000");
        cancel.CancelAfter(TimeSpan.FromSeconds(0.3));

        Assert.ThrowsAny<OperationCanceledException>(() => WorkerPool.Run(TwoJobs, "/nonexistent", launcher, workers: 2, cancel.Token));
        Assert.Equal(0, WorkerPool.RunningWorkers);
    }

    [Fact]
    public void A_good_answer_is_taken_as_it_stands()
    {
        var results = WorkerPool.Run(TwoJobs[..1], "/nonexistent",
            Worker("while read job; do echo '{\"Battle\":{\"Won\":true,\"Length\":12,\"Stars\":3,\"Wait\":0.5}}'; done"), workers: 2);

        Assert.Equal(new BattleResult(true, 12, 3, null, 0.5), results[0].Battle);
    }

    /// <summary>Whether the process runs (a killed one waiting to be reaped does not).</summary>
    private static bool Alive(int pid)
    {
        var stat = $"/proc/{pid}/stat";
        try
        {
            var fields = File.ReadAllText(stat);
            return fields[(fields.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }
}
