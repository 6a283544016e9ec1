using Beeproof.Engine;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Platform;

namespace Beeproof.Game;

/// <summary>What the executable tells the game about this launch.</summary>
public sealed class GameLaunch
{
    public string? LevelsDir { get; init; }
    /// <summary>The tables may skip levels: a level checker's battle on a scratch folder that holds only the levels it judges.</summary>
    public bool LevelsMayBeSkipped { get; init; }
    public (int Pack, int Level)? Play { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Shows the frame-time read-out over the screens.</summary>
    public bool ShowFps { get; init; }
    /// <summary>How the level editor starts its prove step's workers (the game's own executable); no editor without it.</summary>
    public WorkerLauncher? ProveWorkers { get; init; }
    /// <summary>Open the level editor at start (<c>--edit</c>), on a copy of this level when given.</summary>
    public bool Edit { get; init; }
    public (int Pack, int Level)? EditLevel { get; init; }
    /// <summary>A replay to play instead of the menus (<c>--replay FILE</c>).</summary>
    public ReplayRun? Replay { get; init; }
}

/// <summary>Start-up failed on bad content (a broken level table, ...); the message names what and where.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>
/// Prepares the game in a runtime: registers the game's physics layers, starts its game session (player data
/// bound to its store, the platform facade with its host bridge), registers the art, checks the three level tables, registers the two
/// scenes and loads the loading scene. Throws
/// <see cref="StartupException"/> before any frame runs when a level table is missing or broken.
/// </summary>
public static class GameBoot
{
    public const string StartScene = LoadingScene.Name;

    /// <summary>Folder of the shipped level tables, under the content root.</summary>
    public const string LevelsFolder = "levels";

    public static void Install(Runtime runtime, GameLaunch launch)
    {
        if (launch.DataDir != null) DataFolderTidy.Run(launch.DataDir, runtime.Log);
        GameNames.RegisterLayers();
        GameSounds.Preload(runtime.Audio, launch.DataDir == null ? null : new ClipCache(Path.Combine(launch.DataDir, GameSounds.CacheFolder), runtime.Log));
        var session = GameSession.Start(runtime);
        // The host bridge reaches the phone activity (on the desktop, the host stand-in installed before this).
        session.Platform.initSDK(new Android_SDK());
        GameArt.RegisterAll(runtime.Sprites);
        runtime.Dumps.Register("data", () => DataManager.Dump());

        var folder = launch.LevelsDir != null ? Path.GetFullPath(launch.LevelsDir) : runtime.Text.FullPath(LevelsFolder);
        string[] tables;
        try
        {
            tables = LevelTableFiles.Read(folder, launch.LevelsMayBeSkipped);
        }
        catch (LevelTableException e)
        {
            throw new StartupException(e.Message, e);
        }

        RegisterLevelPictures(runtime, folder, tables, launch.DataDir);

        runtime.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        var editor = launch.DataDir != null && launch.ProveWorkers != null
            ? new EditorSetup(launch.DataDir, launch.ProveWorkers, launch.Edit, launch.EditLevel)
            : null;
        var replays = launch.DataDir == null ? null : new ReplayStore(launch.DataDir, runtime.Log);
        runtime.Scenes.Register(MainScene.Name, s => MainScene.Build(s, tables, launch.Play, launch.ShowFps, editor, replays, launch.Replay));
        runtime.Scenes.Load(StartScene);
        runtime.Log.Info("Beeproof started");
    }

    /// <summary>Folder of the level-picture cache under the data directory.</summary>
    public const string PictureCacheFolder = "cache/level-pictures";

    private static void RegisterLevelPictures(Runtime runtime, string folder, string[] tables, string? dataDir)
    {
        var cache = dataDir == null ? null : new LevelPictureCache(Path.Combine(dataDir, PictureCacheFolder), runtime.Log);
        LevelPictures.Register(runtime.Sprites, folder, tables, cache, runtime.Log);
        if (dataDir != null) OwnLevelPictures(runtime, dataDir);
    }

    /// <summary>The pictures of the player's own levels; a broken own table is logged and shows none.</summary>
    public static void OwnLevelPictures(Runtime runtime, string dataDir)
    {
        var (rows, solutions) = new UserLevels(dataDir).ReadOrNone(runtime.Log);
        LevelPictures.RegisterOwn(runtime.Sprites, rows, solutions,
            new LevelPictureCache(Path.Combine(dataDir, PictureCacheFolder), runtime.Log), runtime.Log);
    }
}
