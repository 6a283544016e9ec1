using System.Diagnostics;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.Desktop.Tests;

/// <summary>A prove worker of the game whose program was killed (so it could not end its workers) ends by itself.</summary>
public class WorkerLifeTests
{
    [Fact]
    public void A_worker_whose_program_is_gone_ends_itself_even_while_it_waits_for_work()
    {
        using var parent = Process.Start(new ProcessStartInfo("sleep", "1000") { UseShellExecute = false })!;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { ProcessRun.GameDll, CheckWorker.Option, "--levels", Path.Combine(AppContext.BaseDirectory, "content", "levels") })
            psi.ArgumentList.Add(a);
        psi.Environment[WorkerLauncher.ParentVariable] = parent.Id.ToString();
        using var worker = Process.Start(psi)!;
        // Once it has answered a battle it is surely watching.
        worker.StandardInput.WriteLine(System.Text.Json.JsonSerializer.Serialize(new WorkerJob(new BattleJob(0, 1, 1, 0, 0.2f, [2.5f, 3, 3.2f, 3]))));
        Assert.Contains("Won", worker.StandardOutput.ReadLine());

        parent.Kill();
        parent.WaitForExit();

        bool ended = worker.WaitForExit(30_000);
        if (!ended) worker.Kill();
        Assert.True(ended, "the worker outlived the program that started it");
    }
}
