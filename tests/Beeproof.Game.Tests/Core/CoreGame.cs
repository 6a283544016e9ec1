using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Core;

/// <summary>
/// A runtime at a set local time with the player data bound to its store, running the real main scene with
/// a main-pack table given by the test. <see cref="Seed"/> fills the store before the data loads;
/// <see cref="Start"/> loads it and runs the scene up to its first frame. The energy screen is a recorder.
/// </summary>
internal sealed class CoreGame
{
    public const float Dt = 1f / 60f;
    public const string EmptyTable = """{"dataTable":[]}""";
    public const string OneLevelTable = """{"dataTable":[{"check":"1","y":"1","x1":"1","x2":"","x3":"","x4":"","x5":"","x6":"","x7":"","x8":"","s1":"50","s2":"90"}]}""";

    public CoreGame(DateTime now, int width = 540, int height = 960, string language = SystemLanguage.English)
    {
        Log = new GameLog(null, echoToStderr: false);
        Runtime = new Runtime(new RuntimeOptions { Now = now, Log = Log, Language = language, ScreenWidth = width, ScreenHeight = height });
        GameSession.Start(Runtime);
        GameArt.RegisterAll(Runtime.Sprites);
    }

    public Runtime Runtime { get; }
    public GameLog Log { get; }
    public SettingsStore Store => Runtime.Settings;
    public GameCentre Centre => GameCentre.instance!;
    public Camera Camera => Centre.mainCamera!;
    public Node Background => Centre.backGround!;
    public Canvas Canvas => Centre.mainCanvas!;
    public BattleManager Battle => Centre.battle_M!;
    public RecordingEnergyScreen PowerScreen { get; } = new();

    public CoreGame Seed(Action<SettingsStore> fill)
    {
        fill(Store);
        return this;
    }

    /// <summary>Loads the player data and runs the main scene until every component has taken its slot.</summary>
    public CoreGame Start(string mainTable = OneLevelTable)
    {
        DataManager.loadData();
        var tables = new[] { mainTable, EmptyTable, EmptyTable };
        Runtime.Scenes.Register(MainScene.Name, scene => MainScene.Build(scene, tables));
        Runtime.Scenes.Load(MainScene.Name);
        // The scene switches in at the end of the first frame; its components take their slots in the second.
        Frame();
        Frame();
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

internal sealed class RecordingEnergyScreen : IEnergyScreen
{
    public rewardCallback_Delegate? getCallBack { get; set; }
    public rewardCallback_Delegate? closeCallBack { get; set; }
    public int Shown { get; private set; }
    public void showPowerUI() => Shown++;
}
