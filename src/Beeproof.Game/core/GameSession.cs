using System.Runtime.CompilerServices;
using Beeproof.Engine;
using Beeproof.Game.Audio;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Core;

/// <summary>
/// What one game holds beyond its scenes, one per runtime: the player data, the event listeners, the platform
/// facade, the sound manager and the game centre with its screens. The game-wide names (<see cref="DataManager"/>,
/// <see cref="EventCenter"/>, <see cref="GameCentre.instance"/>, <see cref="soundManager.Instance"/>,
/// <see cref="Platform_SDK.Instance"/>) reach the session of the runtime the calling thread runs
/// (<see cref="Runtime.Current"/>), so games on two threads never see each other's state.
/// </summary>
public sealed class GameSession
{
    private static readonly ConditionalWeakTable<Runtime, GameSession> All = new();
    [ThreadStatic] private static GameSession? last;

    private GameSession(Runtime runtime)
    {
        Runtime = runtime;
        Player = NewPlayer(runtime);
    }

    public Runtime Runtime { get; }
    public PlayerData Player { get; private set; }

    /// <summary>The event listeners, by event type (<see cref="EventCenter"/> keeps them).</summary>
    internal Dictionary<EventType, Delegate?> Listeners { get; } = new();

    /// <summary>The main scene's game centre while it lives.</summary>
    public GameCentre? Centre { get; internal set; }

    /// <summary>The sound manager while it lives.</summary>
    public soundManager? Sound { get; internal set; }

    private Platform_SDK? platform;

    /// <summary>The platform facade of this game: made on first use, on an object kept across scene changes.</summary>
    public Platform_SDK Platform
    {
        get
        {
            if (platform == null || platform.Node.IsDestroyed) platform = Platform_SDK.Create(Runtime);
            return platform;
        }
    }

    /// <summary>The session of <paramref name="runtime"/>, made on first use.</summary>
    public static GameSession Of(Runtime runtime) => All.GetValue(runtime, r => new GameSession(r));

    /// <summary>The session of the runtime this thread runs, or null when it runs none.</summary>
    public static GameSession? CurrentOrNull
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime == null) return null;
            var session = last;
            return session != null && session.Runtime == runtime ? session : last = Of(runtime);
        }
    }

    public static GameSession Current => CurrentOrNull
        ?? throw new InvalidOperationException("no game runs on this thread: start one with GameSession.Start(runtime)");

    /// <summary>
    /// Readies <paramref name="runtime"/> for the game and makes it this thread's current one: fresh player data
    /// bound to its store, no event listeners, the platform facade forwarding to <paramref name="sdk"/> when given.
    /// </summary>
    public static GameSession Start(Runtime runtime, SDK_Interface? sdk = null)
    {
        var session = Of(runtime);
        session.ResetPlayer();
        session.Listeners.Clear();
        if (sdk != null) session.Platform.initSDK(sdk);
        return session;
    }

    /// <summary>Gives the game fresh player data (bound to <paramref name="player"/>'s store, or the runtime's) and makes it current.</summary>
    internal void ResetPlayer(PlayerData? player = null)
    {
        Runtime.MakeCurrent();
        Player = player ?? NewPlayer(Runtime);
    }

    private static PlayerData NewPlayer(Runtime runtime) => new(runtime.Settings, runtime.Log, runtime.Language);
}
