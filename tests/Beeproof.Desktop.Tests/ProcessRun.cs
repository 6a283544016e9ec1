using System.Diagnostics;

namespace Beeproof.Desktop.Tests;

/// <summary>Runs the built game executable (Beeproof.dll beside the tests) as a separate process.</summary>
internal static class ProcessRun
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Beeproof.dll");

    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args) => RunWith(null, args);

    public static (int ExitCode, string Stdout, string Stderr) RunWith(IDictionary<string, string>? env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"game did not exit: {string.Join(' ', args)}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "beeproof-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
