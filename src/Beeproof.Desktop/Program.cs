/*
 * Starts the desktop game and turns its outcome into a process exit code. Main first handles the
 * prover worker mode, then parses options and script, prepares and locks the data folder, builds
 * the runtime, installs the game and its extra scenes, and hands a frame driver to either the
 * headless runner or a window. Replay export leaves before the lock is taken; the game's own log
 * and settings are opened only once the lock is held. After the run, settings are flushed, the
 * optional dump is written and a replay, if one was played, is reported.
 */
using Beeproof.Desktop.Audio;
using Beeproof.Desktop.Automation;
using Beeproof.Desktop.Demo;
using Beeproof.Desktop.Host;
using Beeproof.Desktop.Window;
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;
using Beeproof.Game;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Desktop;

public static class Program
{
    /// <summary>Names a registered scene to load instead of the game's start scene (e.g. "Demo").</summary>
    public const string SceneVariable = "BEEPROOF_SCENE";

    /// <summary>"1" shows the frame-time read-out over the game's screens.</summary>
    public const string FpsVariable = "BEEPROOF_FPS";

    /// <summary>
    /// Exit code 2 means that the arguments, the script or the scene name were rejected, and 1 that
    /// the data folder, startup or an output file failed. Otherwise the code comes from the worker,
    /// the export, the replay or the run itself.
    /// </summary>
    public static int Main(string[] args)
    {
        // A worker of the level editor's prove step: plays battles for the game that started it, no window.
        if (args is [CheckWorker.Option, "--levels", var levels]) return CheckWorker.Run(levels);
        LaunchOptions options;
        List<ScriptCommand>? script = null;
        try
        {
            // Options, script and output paths are all checked before the data folder is touched,
            // so a mistyped command ends with 2 and leaves no lock or log behind.
            options = LaunchOptions.Parse(args);
            if (options.ScriptFile != null) script = ScriptParser.ParseFile(options.ScriptFile);
            OutputFile.Require("--dump", options.DumpFile);
            OutputFile.Require("--screenshot", options.ScreenshotFile);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return 2;
        }
        catch (ScriptSyntaxException e)
        {
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return 2;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? LaunchOptions.DefaultDataDir());
        // Prepare returns null on success, otherwise the end of a sentence that is printed after
        // the folder's path.
        if (DataFolder.Prepare(dataDir) is { } problem)
        {
            Console.Error.WriteLine($"beeproof: data folder {dataDir} {problem}");
            return 1;
        }
        if (options.ExportReplay is var (exportLevel, exportFile)) return ReplayCommands.Export(dataDir, exportLevel, exportFile);
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // Held until Main returns. Locals declared with using are disposed in reverse order, so
        // the log, declared later, closes before the folder is released to another game.
        using var folderLock = LockDataFolder(dataDir, options, contentRoot);
        if (folderLock == null) return 1;
        ReplayRun? replay = null;
        // The file is read only when one was named, so past this line a null replay means that
        // none was asked for, not that reading failed.
        if (options.ReplayFile != null && (replay = ReplayCommands.Read(options.ReplayFile)) == null) return ReplayRun.Unplayable;

        using var log = new GameLog(Path.Combine(dataDir, "game.log"), verbose: options.Verbose);
        var runtime = new Runtime(new RuntimeOptions
        {
            Now = options.Now,
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Settings = new SettingsStore(dataDir, log),
            Headless = options.Headless,
            ContentRoot = contentRoot,
            Audio = options.Headless ? new SilentAudioBackend() : MonoGameAudioBackend.Open(log),
        });
        DesktopHost.Install(runtime, dataDir, options.VideoSeconds, options.Banner);

        try
        {
            GameBoot.Install(runtime, new GameLaunch
            {
                LevelsDir = options.LevelsDir, Play = options.Play, DataDir = dataDir,
                ShowFps = Environment.GetEnvironmentVariable(FpsVariable) == "1",
                ProveWorkers = WorkerLauncher.Of(typeof(Program).Assembly, CheckWorker.Option),
                Edit = options.Edit, EditLevel = options.EditLevel, Replay = replay,
            });
        }
        catch (StartupException e)
        {
            // Not echoed, because the next line prints the same message to the console with the
            // program's prefix.
            log.Info(e.Message, echo: false);
            Console.Error.WriteLine($"beeproof: {e.Message}");
            return 1;
        }

        // Both scenes must be registered before the override below is looked up, or their names
        // would be refused as unknown.
        DemoScene.Register(runtime, SwarmSize());
        PictureWallScene.Register(runtime, Environment.GetEnvironmentVariable(PictureWallScene.PicturesVariable));
        var sceneOverride = Environment.GetEnvironmentVariable(SceneVariable);
        if (!string.IsNullOrEmpty(sceneOverride))
        {
            if (!runtime.Scenes.IsRegistered(sceneOverride))
            {
                Console.Error.WriteLine($"beeproof: {SceneVariable} names no scene: '{sceneOverride}'");
                return 2;
            }
            runtime.Scenes.Load(sceneOverride);
        }

        var runner = script == null ? null : new ScriptRunner(runtime, script);
        // An explicit frame count wins, then the replay's own limit, then the default for a
        // headless run without a script. A windowed run, or a headless one driven by a script,
        // gets null when neither of the first two applies.
        long? frames = options.Frames
            ?? (replay != null ? ReplayCommands.FrameLimit(replay, options.Headless) : options.Headless && runner == null ? HeadlessRunner.DefaultFrames : null);
        var driver = new FrameDriver(runtime, frames, runner);

        if (options.Headless && options.ScreenshotFile != null) log.Warn("--screenshot needs the window; a headless run draws nothing");
        if (options.Headless && options.Window != null) log.Warn("--window needs the window; a headless run has none");
        int code = options.Headless ? HeadlessRunner.Run(driver) : RunWindow(runtime, driver, options, contentRoot, log);
        // Routine saves wait up to a second; quitting writes what is still waiting.
        runtime.Settings.Flush();
        // A failed dump turns a successful 0 into 1 but keeps an earlier failure code, such as 3,
        // and returns ahead of the replay report.
        if (options.DumpFile != null && !WriteAtExit("dump", options.DumpFile, log, () => DumpWriter.Write(runtime, options.DumpFile)))
            return code == 0 ? 1 : code;
        return replay == null ? code : ReplayCommands.Report(replay, code, agreed: runtime.Settings.HasKey(LoadUI.AgreedKey));
    }

    /// <summary>
    /// Takes the data folder for this game, or says in one line (and in the window, when there is one) that
    /// another game holds it and returns null.
    /// </summary>
    private static DataFolderLock? LockDataFolder(string dataDir, LaunchOptions options, string contentRoot)
    {
        DataFolderLock? taken;
        try
        {
            // Null means that another game holds the folder; a file system failure arrives as an
            // exception and gets its own message.
            taken = DataFolderLock.TryTake(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"beeproof: data folder {dataDir} cannot be locked ({e.Message})");
            return null;
        }
        if (taken != null) return taken;
        Console.Error.WriteLine($"beeproof: {DataFolderLock.InUse(dataDir)}");
        if (!options.Headless) AlreadyRunningWindow.Show(contentRoot, options.Window, options.ScreenshotFile);
        return null;
    }

    /// <summary>
    /// Writes a file the run leaves behind. The player's data is saved as it changes, so by now it is safe; a
    /// file that cannot be written after all (the disk filled up, the folder went away) is one clear line.
    /// </summary>
    private static bool WriteAtExit(string what, string file, GameLog log, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var line = $"beeproof: the {what} could not be written to {Path.GetFullPath(file)} ({e.Message})";
            log.Warn(line);
            return false;
        }
    }

    private static int RunWindow(Runtime runtime, FrameDriver driver, LaunchOptions options, string contentRoot, GameLog log)
    {
        // Stays open past Run, since the screenshot is taken from this window before it is
        // disposed.
        using var window = new GameWindowHost(runtime, driver, contentRoot, options.Window)
        {
            PausesInBackground = options.Interactive || options.PauseInBackground,
        };
        window.Run();
        // Starts true so that a run without a screenshot request gives no warning; only
        // SaveScreenshot returning false clears it.
        bool drawn = true;
        if (options.ScreenshotFile != null && !WriteAtExit("screenshot", options.ScreenshotFile, log, () => drawn = window.SaveScreenshot(options.ScreenshotFile)))
            return driver.ExitCode == 0 ? 1 : driver.ExitCode;
        if (!drawn) log.Warn("no frame was drawn; no screenshot written");
        return driver.ExitCode;
    }

    /// <summary>
    /// Unset, unreadable or negative values give the default, and large ones are capped: "abc" and
    /// "-5" give DefaultSwarm, "0" gives 0, "25000" gives 10000.
    /// </summary>
    private static int SwarmSize()
    {
        var v = Environment.GetEnvironmentVariable(DemoScene.SpritesVariable);
        return int.TryParse(v, out var n) && n >= 0 ? Math.Min(n, 10_000) : DemoScene.DefaultSwarm;
    }
}
