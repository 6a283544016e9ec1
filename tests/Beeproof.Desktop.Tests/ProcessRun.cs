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
        return Wait(Process.Start(psi)!, args);
    }

    private static (int ExitCode, string Stdout, string Stderr) Wait(Process started, string[] args)
    {
        using var p = started;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"game did not exit: {string.Join(' ', args)}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Runs the game with a window: on the current display when there is one, else under a virtual X server
    /// (xvfb-run), with a silent audio device unless <paramref name="env"/> names an OpenAL driver.
    /// </summary>
    public static (int ExitCode, string Stdout, string Stderr) RunWindow(IDictionary<string, string>? env, params string[] args)
    {
        var all = new Dictionary<string, string>(env ?? new Dictionary<string, string>());
        all.TryAdd("ALSOFT_DRIVERS", "null");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return RunWith(all, args);
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", GameDll }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in all) psi.Environment[k] = v;
        return Wait(Process.Start(psi)!, args);
    }

    /// <summary>Runs a bash script (under a virtual X server when asked).</summary>
    public static (int ExitCode, string Stdout, string Stderr) Shell(string script, bool underXvfb)
    {
        var psi = new ProcessStartInfo(underXvfb ? "xvfb-run" : "bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (underXvfb) foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        return Wait(Process.Start(psi)!, new[] { "bash script" });
    }

    /// <summary>The checkout the tests were built from: the folder above them that holds Beeproof.sln.</summary>
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Beeproof.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    /// <summary>A fresh data folder of a player who has already agreed to the terms, so runs go straight to the menu.</summary>
    public static string TempDir()
    {
        var d = FreshDir();
        File.WriteAllText(Path.Combine(d, "settings.json"), """{"agreed":1}""");
        return d;
    }

    /// <summary>A data folder with nothing in it: a first start, which asks for the player's consent.</summary>
    public static string FreshDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "beeproof-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
