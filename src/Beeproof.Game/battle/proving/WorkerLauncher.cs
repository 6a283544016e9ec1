using System.Diagnostics;
using System.Reflection;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// How to start one worker process of a check: an executable (the level tool, or the game itself) with the
/// arguments that put it in <see cref="CheckWorker"/> mode; the tables' folder is added as <c>--levels DIR</c>.
/// </summary>
public sealed record WorkerLauncher(string Program, IReadOnlyList<string> Arguments)
{
    /// <summary>The process id of the program that started a worker, so the worker can end itself when that program is gone.</summary>
    public const string ParentVariable = "BEEPROOF_CHECK_PARENT";

    /// <summary>
    /// The program built from <paramref name="entry"/>: its native launcher beside the assembly when there is
    /// one, else the assembly run by <c>dotnet</c>.
    /// </summary>
    public static WorkerLauncher Of(Assembly entry, params string[] workerArguments)
    {
        var dll = entry.Location;
        var apphost = Path.ChangeExtension(dll, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(apphost) ? new WorkerLauncher(apphost, workerArguments) : new WorkerLauncher("dotnet", [dll, .. workerArguments]);
    }

    public ProcessStartInfo StartInfo(string levelsFolder)
    {
        var psi = new ProcessStartInfo(Program);
        foreach (var a in Arguments) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--levels");
        psi.ArgumentList.Add(levelsFolder);
        psi.RedirectStandardInput = psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        psi.Environment[ParentVariable] = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return psi;
    }
}
