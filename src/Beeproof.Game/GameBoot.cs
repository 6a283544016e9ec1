using Beeproof.Engine;
using Beeproof.Game.Platform;

namespace Beeproof.Game;

/// <summary>What the executable tells the game about this launch.</summary>
public sealed class GameLaunch
{
    public string? LevelsDir { get; init; }
    public (int Pack, int Level)? Play { get; init; }
    public string? DataDir { get; init; }
}

/// <summary>Start-up failed on bad content (a broken level table, ...); the message names what and where.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>Registers the game's scenes with the engine and loads the first one.</summary>
public static class GameBoot
{
    public const string StartScene = "Start";

    public static void Install(Runtime runtime, GameLaunch launch)
    {
        Platform_SDK.Bind(runtime);
        ReportedEvents.Load(runtime.Settings);
        Platform_SDK.Instance.initSDK(new Android_SDK());
        runtime.Scenes.Register(StartScene, _ => { });
        runtime.Scenes.Load(StartScene);
        runtime.Log.Info("Beeproof started");
    }
}
