using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// Plays battles on worker processes (the game keeps process-wide singletons, so one process plays one battle
/// at a time): each worker is a process in <see cref="CheckWorker"/> mode, started by a <see cref="WorkerLauncher"/>, and takes the next job as soon as it
/// answers the last. A worker that dies fails its job with its last error line, and a new one takes its place;
/// one that cannot start fails its job with the reason.
/// </summary>
public static class WorkerPool
{
    public static BattleResult[] Run(IReadOnlyList<BattleJob> jobs, string levelsFolder, WorkerLauncher launcher, int workers)
    {
        var results = new BattleResult[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var threads = new Thread[Math.Clamp(workers, 1, Math.Max(1, jobs.Count))];
        for (int w = 0; w < threads.Length; w++)
        {
            threads[w] = new Thread(() => Serve(jobs, results, queue, levelsFolder, launcher)) { IsBackground = true };
            threads[w].Start();
        }
        foreach (var t in threads) t.Join();
        return results;
    }

    private static void Serve(IReadOnlyList<BattleJob> jobs, BattleResult[] results, ConcurrentQueue<int> queue, string levelsFolder, WorkerLauncher launcher)
    {
        Process? worker = null;
        var stderr = new ConcurrentQueue<string>();
        try
        {
            while (queue.TryDequeue(out int index))
            {
                try
                {
                    worker ??= Start(launcher.StartInfo(levelsFolder), stderr);
                }
                catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
                {
                    // The game proving a level must not fall over with its worker: the job fails, saying why.
                    results[index] = new BattleResult(false, 0, 0, $"the worker could not start ({launcher.Program}): {e.Message}");
                    continue;
                }
                string? answer;
                try
                {
                    worker.StandardInput.WriteLine(JsonSerializer.Serialize(jobs[index], CheckWorker.Json));
                    worker.StandardInput.Flush();
                    answer = worker.StandardOutput.ReadLine();
                }
                catch (IOException)
                {
                    answer = null;  // it died under the job: handled as below
                }
                if (answer != null)
                {
                    results[index] = JsonSerializer.Deserialize<BattleResult>(answer, CheckWorker.Json)!;
                    continue;
                }
                worker.WaitForExit();
                var last = stderr.LastOrDefault() ?? $"exit code {worker.ExitCode}";
                results[index] = new BattleResult(false, 0, 0, $"the worker stopped: {last}");
                worker.Dispose();
                worker = null;
                stderr.Clear();
            }
        }
        finally
        {
            if (worker != null)
            {
                worker.StandardInput.Close();
                worker.WaitForExit();
                worker.Dispose();
            }
        }
    }

    private static Process Start(ProcessStartInfo psi, ConcurrentQueue<string> stderr)
    {
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {psi.FileName}");
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { Length: > 0 } line) return;
            stderr.Enqueue(line);
            while (stderr.Count > 20) stderr.TryDequeue(out string? _);
        };
        p.BeginErrorReadLine();
        return p;
    }
}
