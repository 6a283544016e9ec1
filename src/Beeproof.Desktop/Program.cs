using Beeproof.Desktop.Audio;
using Beeproof.Desktop.Host;
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;
using Beeproof.Game;

namespace Beeproof.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return 2;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? LaunchOptions.DefaultDataDir());
        Directory.CreateDirectory(dataDir);
        using var log = new GameLog(Path.Combine(dataDir, "game.log"));
        var runtime = new Runtime(new RuntimeOptions
        {
            Now = options.Now,
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Settings = new SettingsStore(dataDir, log),
            Headless = options.Headless,
            Audio = options.Headless ? new SilentAudioBackend() : MonoGameAudioBackend.Open(log),
        });
        DesktopHost.Install(runtime, dataDir, options.VideoSeconds);

        try
        {
            GameBoot.Install(runtime, new GameLaunch { LevelsDir = options.LevelsDir, Play = options.Play, DataDir = dataDir });
        }
        catch (StartupException e)
        {
            log.Info(e.Message);
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return 1;
        }
        return HeadlessRunner.Run(runtime, options);
    }
}
