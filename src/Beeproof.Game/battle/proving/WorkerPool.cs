using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Plays battles on worker processes (the game keeps process-wide singletons, so one process plays one battle
/// at a time): each worker is a process in <see cref="CheckWorker"/> mode, started by a <see cref="WorkerLauncher"/>, and takes the next job as soon as it
/// answers the last. A worker that dies, answers anything but one well-formed result, or takes longer than the
/// time limit on a job is ended and fails its job saying so, and a new one takes its place; one that cannot
/// start fails its job with the reason. A cancelled run ends its workers at once. Workers never outlive the
/// program that started them: those still running when it exits are ended, and a worker whose program was
/// killed ends itself (<see cref="WorkerLauncher.ParentVariable"/>).
/// </summary>
public static class WorkerPool
{
    /// <summary>
    /// The longest a worker may take on one battle: a battle is a few seconds of game time, played far faster
    /// than real time, so a worker past this is stuck.
    /// </summary>
    public static readonly TimeSpan JobTimeLimit = TimeSpan.FromSeconds(60);

    private static readonly ConcurrentDictionary<Process, byte> Running = new();
    /// <summary>Set once the program is exiting: a worker started from then on is ended at once.</summary>
    private static bool exiting;

    static WorkerPool()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            lock (Running) exiting = true;
            foreach (var worker in Running.Keys) End(worker);
        };
    }

    /// <summary>Worker processes running now (for tests and the dump).</summary>
    public static int RunningWorkers => Running.Count;

    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled; the workers are ended.</exception>
    /// <param name="cpu">Adds up the processor time of the workers that finish their share.</param>
    public static WorkerAnswer[] Run(IReadOnlyList<WorkerJob> jobs, string levelsFolder, WorkerLauncher launcher, int workers,
        CancellationToken cancel = default, TimeSpan? jobTimeLimit = null, WorkerCpu? cpu = null)
    {
        var results = new WorkerAnswer[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var limit = jobTimeLimit ?? JobTimeLimit;
        var threads = new Thread[Math.Clamp(workers, 1, Math.Max(1, jobs.Count))];
        for (int w = 0; w < threads.Length; w++)
        {
            threads[w] = new Thread(() => Serve(jobs, results, queue, levelsFolder, launcher, limit, cancel, cpu)) { IsBackground = true };
            threads[w].Start();
        }
        foreach (var t in threads) t.Join();
        cancel.ThrowIfCancellationRequested();
        return results;
    }

    private static void Serve(IReadOnlyList<WorkerJob> jobs, WorkerAnswer[] results, ConcurrentQueue<int> queue, string levelsFolder,
        WorkerLauncher launcher, TimeSpan limit, CancellationToken cancel, WorkerCpu? cpu)
    {
        Process? worker = null;
        var stderr = new ConcurrentQueue<string>();
        try
        {
            while (!cancel.IsCancellationRequested && queue.TryDequeue(out int index))
            {
                try
                {
                    worker ??= Start(launcher.StartInfo(levelsFolder), stderr);
                }
                catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
                {
                    // The game proving a level must not fall over with its worker: the job fails, saying why.
                    results[index] = WorkerAnswer.Failed(jobs[index], $"the worker could not start ({launcher.Program}): {e.Message}");
                    continue;
                }
                var (result, failure) = Ask(worker, jobs[index], limit, cancel);
                if (result != null)
                {
                    results[index] = result;
                    continue;
                }
                End(worker);
                var last = failure ?? "the worker stopped: " + (stderr.LastOrDefault() ?? $"exit code {worker.ExitCode}");
                results[index] = WorkerAnswer.Failed(jobs[index], last);
                Forget(worker);
                worker = null;
                stderr.Clear();
            }
        }
        finally
        {
            if (worker != null)
            {
                if (cancel.IsCancellationRequested) End(worker);
                else
                {
                    cpu?.Add(worker);
                    worker.StandardInput.Close();
                    if (!worker.WaitForExit(limit)) End(worker);
                }
                Forget(worker);
            }
        }
    }

    /// <summary>
    /// Sends one job and waits for its answer. Returns the result, or null with why the worker must go (null
    /// when it simply stopped: its last error line says why).
    /// </summary>
    private static (WorkerAnswer? Result, string? Failure) Ask(Process worker, WorkerJob job, TimeSpan limit, CancellationToken cancel)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        wait.CancelAfter(limit);
        string? answer;
        try
        {
            worker.StandardInput.WriteLine(JsonSerializer.Serialize(job, CheckWorker.Json));
            worker.StandardInput.Flush();
            answer = worker.StandardOutput.ReadLineAsync(wait.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (IOException)
        {
            return (null, null);  // it died under the job
        }
        catch (OperationCanceledException)
        {
            return (null, cancel.IsCancellationRequested ? "cancelled" : $"the worker took longer than {limit.TotalSeconds:0.#} s on one battle");
        }
        if (answer == null) return (null, null);
        return WellFormed(answer, job) is { } result ? (result, null) : (null, $"the worker answered something that is not a result: {Beeproof.Engine.Services.ShownText.Of(answer)}");
    }

    /// <summary>
    /// The answer an answer line holds, or null when it is not one JSON answer of the kind <paramref name="job"/>
    /// asked for, with sane figures.
    /// </summary>
    internal static WorkerAnswer? WellFormed(string answer, WorkerJob job)
    {
        try
        {
            var result = JsonSerializer.Deserialize<WorkerAnswer>(answer, CheckWorker.Json);
            bool sane = job.Survey != null
                ? result is { Survey.Strokes: not null, Battle: null }
                : result is { Battle: { Length: >= 0, Stars: >= 0 and <= 3 }, Survey: null };
            return sane ? result : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Process Start(ProcessStartInfo psi, ConcurrentQueue<string> stderr)
    {
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {psi.FileName}");
        lock (Running)
        {
            if (exiting)
            {
                End(p);
                throw new InvalidOperationException("the game is closing");
            }
            Running[p] = 0;
        }
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { Length: > 0 } line) return;
            stderr.Enqueue(line);
            while (stderr.Count > 20) stderr.TryDequeue(out string? _);
        };
        p.BeginErrorReadLine();
        return p;
    }

    private static void End(Process worker)
    {
        try
        {
            if (!worker.HasExited) worker.Kill(entireProcessTree: true);
            worker.WaitForExit();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Already gone.
        }
    }

    private static void Forget(Process worker)
    {
        Running.TryRemove(worker, out _);
        worker.Dispose();
    }
}
