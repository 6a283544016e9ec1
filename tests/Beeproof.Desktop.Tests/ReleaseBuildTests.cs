/*
 * Runs a release through a chain of external processes, each stage feeding the next: the script
 * leaves one archive, tar turns it into one directory, and the executable in there writes a
 * screenshot and a JSON dump. Run starts the script and tar and hands back exit code and output;
 * RealWindow starts the game. The stages can't be reordered, and the first failed assertion ends
 * the chain.
 */
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// The Linux release as a player gets it: built by scripts/release.sh (once, for this test alone), unpacked
/// outside the repository and started from its own executable with no .NET on PATH: its window opens, the
/// menu comes up and a screenshot is taken.
/// </summary>
public class ReleaseBuildTests
{
    [Fact]
    public void The_linux_archive_unpacked_anywhere_starts_the_game_without_dotnet()
    {
        var root = ProcessRun.RepoRoot();
        var output = Directory.CreateTempSubdirectory("beeproof-release-").FullName;
        // RELEASE_OUT points the script at a fresh directory, so the single match below can only
        // be this build's archive.
        var (built, log) = Run("bash", [Path.Combine(root, "scripts", "release.sh"), "linux-x64"], new() { ["RELEASE_OUT"] = output });
        Assert.True(built == 0, log);
        var archive = Assert.Single(Directory.GetFiles(output, "beeproof-*-linux-x64.tar.gz"));
        Assert.Matches(@"beeproof-\d+\.\d+\.\d+-linux-x64\.tar\.gz$", archive);

        var unpacked = Directory.CreateTempSubdirectory("beeproof-unpacked-").FullName;
        Assert.Equal(0, Run("tar", ["-xzf", archive, "-C", unpacked], new()).Code);
        var game = Assert.Single(Directory.GetDirectories(unpacked));
        foreach (var file in new[] { "Beeproof", "README.txt", "NOTICES.txt", "beeproof.desktop", "beeproof.png",
                     "licenses/LGPL-2.1.txt", "content/fonts/OFL.txt", "content/fonts/NotoSansCJK-OFL.txt" })
            Assert.True(File.Exists(Path.Combine(game, file)), $"{file} is missing from the archive");

        var data = ProcessRun.TempDir();
        string shot = Path.Combine(data, "shot.png"), dump = Path.Combine(data, "dump.json");
        using var run = RealWindow.StartPublished(Path.Combine(game, "Beeproof"), data, "--frames", "200", "--screenshot", shot, "--dump", dump);
        // The exit code can be read only after the process has ended, so this wait comes first; it
        // gives up after two minutes.
        Assert.True(run.Game.WaitForExit(120_000), "the released game did not finish its frames");
        Assert.True(run.Game.ExitCode == 0, run.Errors);
        Assert.Contains("window ready 540x960", run.Log);
        using (var doc = JsonDocument.Parse(File.ReadAllText(dump)))
            Assert.Equal(1, doc.RootElement.GetProperty("screens").GetProperty("mainUI").GetProperty("alpha").GetDouble());
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // Reached only when every assertion held; a failed run leaves both directories on disk.
        Directory.Delete(output, recursive: true);
        Directory.Delete(unpacked, recursive: true);
    }

    private static (int Code, string Output) Run(string program, string[] args, Dictionary<string, string> env)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the program runs. Left unread, a full pipe would block the
        // child, and the wait below would run out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // 900,000 ms is 15 minutes. Killing the whole tree also ends what bash itself started, and
        // Assert.Fail throws, so the return is reached only after a normal exit.
        if (!p.WaitForExit(900_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
