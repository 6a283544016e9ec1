using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Core;

/// <summary>
/// A runtime at a set local time with the player data bound to its store, and a scene whose first component
/// is a game centre with a camera, a background and a canvas, like the main scene. <see cref="Seed"/> fills the
/// store before the data loads; <see cref="Start"/> loads it and builds the scene.
/// </summary>
internal sealed class CoreGame
{
    public const float Dt = 1f / 60f;
    public const string OneLevelTable = """{"dataTable":[{"check":"1","y":"1","x1":"1","x2":"","x3":"","x4":"","x5":"","x6":"","x7":"","x8":"","s1":"50","s2":"90"}]}""";

    public CoreGame(DateTime now, int width = 540, int height = 960, string language = SystemLanguage.English)
    {
        Log = new GameLog(null, echoToStderr: false);
        Runtime = new Runtime(new RuntimeOptions { Now = now, Log = Log, Language = language, ScreenWidth = width, ScreenHeight = height });
        Platform_SDK.Bind(Runtime);
        DataManager.Init(Runtime);
        EventCenter.Clear();
    }

    public Runtime Runtime { get; }
    public GameLog Log { get; }
    public SettingsStore Store => Runtime.Settings;
    public GameCentre Centre { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Node Background { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public FakeBattle Battle { get; } = new();
    public FakeEnergyScreen PowerScreen { get; } = new();

    public CoreGame Seed(Action<SettingsStore> fill)
    {
        fill(Store);
        return this;
    }

    /// <summary>Loads the player data, builds and activates the scene, and runs its first frame.</summary>
    public CoreGame Start(string? mainTable = OneLevelTable)
    {
        DataManager.loadData();
        Runtime.Scenes.Register("main", scene =>
        {
            Centre = scene.Root.AddChild(new Node("GameCentre")).AddComponent<GameCentre>();
            Camera = scene.Root.AddChild(new Node("Main Camera")).AddComponent<Camera>();
            Camera.OrthographicSize = 8;
            Background = scene.Root.AddChild(new Node("backGround"));
            Canvas = UiNodes.Canvas(scene.Root);
            Centre.mainCamera = Camera;
            Centre.backGround = Background;
            Centre.mainCanvas = Canvas;
            Centre.dataJson_dog_mian = mainTable;
        });
        Runtime.Scenes.Load("main");
        Frame();
        Centre.battle_M = Battle;
        Centre.PowerUI = PowerScreen;
        return this;
    }

    public void Frame() => Runtime.Frame(Dt);

    /// <summary>Runs whole seconds of game time (60 frames each), so the one-second timer ticks that often.</summary>
    public void Seconds(int n)
    {
        for (int i = 0; i < n * 60; i++) Runtime.Frame(Dt);
    }
}

internal sealed class FakeBattle : ILevelRunner
{
    public List<int> Started { get; } = new();
    public bool gameIng { get; set; }
    public Action<int>? OnStart { get; set; }

    public void gameStart(int check)
    {
        Started.Add(check);
        OnStart?.Invoke(check);
    }
}

internal sealed class FakeEnergyScreen : IEnergyScreen
{
    public rewardCallback_Delegate? getCallBack { get; set; }
    public rewardCallback_Delegate? closeCallBack { get; set; }
    public int Shown { get; private set; }
    public void showPowerUI() => Shown++;
}
