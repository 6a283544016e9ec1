/*
 * Runs the real start-up with the shipped content: Install reads the tables and opens the loading
 * scene, frames fill the bar, and the main scene follows with its game centre. Time passes only
 * through Runtime.Frame, so a test decides how far start-up gets. A broken table has to stop
 * Install itself, before a scene exists. A level asked for at launch has to wait for the main
 * scene and then pass the energy gate.
 */
using Beeproof.Engine;
using Beeproof.Engine.Services;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Tests.Core;

public class StartupTests
{
    /// <summary>A player who has agreed to the terms before, so loading runs straight through.</summary>
    private static Runtime NewRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Now = new DateTime(2026, 12, 23, 10, 0, 0),
            Log = new GameLog(null, echoToStderr: false),
            Language = SystemLanguage.English,
        });
        runtime.Settings.SetInt(LoadUI.AgreedKey, 1);
        return runtime;
    }

    /// <summary>
    /// Stops after 300 frames, or 5 s of game time, so a start-up that hangs ends in a failed check
    /// and not in an endless loop. The further frame gives the new scene time to run.
    /// </summary>
    private static void RunUntilMainScene(Runtime runtime)
    {
        for (int i = 0; i < 300 && runtime.Scenes.Active?.Name != MainScene.Name; i++) runtime.Frame(1f / 60);
        runtime.Frame(1f / 60);
    }

    [Fact]
    public void The_loading_scene_loads_the_data_then_the_main_scene_starts_the_game_centre_first()
    {
        var runtime = NewRuntime();
        GameBoot.Install(runtime, new GameLaunch());
        Assert.IsType<Android_SDK>(Platform_SDK.Instance.SDK);
        runtime.Frame(1f / 60);
        Assert.Equal(LoadingScene.Name, runtime.Scenes.Active!.Name);
        // 25 is the full energy of a first start, so the player data is already loaded while the
        // loading scene is still showing.
        Assert.Equal(25, DataManager.power);
        // Held in a variable because the last reading is taken after the frame that leaves the
        // loading scene.
        var bar = runtime.Scenes.Active.Root.GetComponentInChildren<LoadUI>()!.prograss!;
        var fills = new List<float>();
        while (runtime.Scenes.Active!.Name == LoadingScene.Name && fills.Count < 300)
        {
            runtime.Frame(1f / 60);
            fills.Add(bar.FillAmount);
        }
        // A list equal to its own sorted copy never goes down, so the bar can't jump back; it must
        // also end full.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fills[^1], 4);

        RunUntilMainScene(runtime);

        var centre = GameCentre.instance!;
        Assert.Same(runtime.Scenes.Active!.Root.GetChild(0), centre.Node);
        Assert.NotNull(centre.mainCamera);
        Assert.NotNull(centre.mainCanvas);
        Assert.NotNull(centre.backGround);
        Assert.IsType<powerUI>(centre.PowerUI);
        // The range stops before the User pack, whose level count is checked separately and must
        // be 0.
        Assert.All(DataManager.maxLevel[..LevelPacks.User], n => Assert.True(n >= 3));
        Assert.Equal(0, DataManager.maxLevel[LevelPacks.User]);
        Assert.NotNull(runtime.Find("mainUI"));
        Assert.True(runtime.Log.Contains("-------------加载"));
        var data = Assert.IsType<Dictionary<string, object?>>(runtime.Dumps.Collect()["data"]);
        Assert.Equal(25, data["power"]);
    }

    [Fact]
    public void A_broken_table_in_the_levels_folder_stops_start_up_before_any_frame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // All three valid tables are copied first, so the only fault is the one written over
        // battleData_dog_had.json and the message has to name that file.
        foreach (var name in LevelPacks.TableNames)
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", name + ".json"), Path.Combine(dir, name + ".json"));
        var head = Path.Combine(dir, "battleData_dog_had.json");
        File.WriteAllText(head, """{"dataTable":[{"check":"1","y":"four","x1":"1","x2":"","x3":"","x4":"","x5":"","x6":"","x7":"","x8":"","s1":"","s2":""}]}""");
        var runtime = NewRuntime();

        var e = Assert.Throws<StartupException>(() => GameBoot.Install(runtime, new GameLaunch { LevelsDir = dir }));

        Assert.Contains(head, e.Message);
        Assert.Contains("field \"y\": \"four\"", e.Message);
        // With no active scene, the failure came before anything could be shown.
        Assert.Null(runtime.Scenes.Active);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Play_sets_the_pack_and_starts_the_level_through_the_energy_gate_once_the_main_scene_runs()
    {
        var runtime = NewRuntime();
        // The pair is pack 1, level 2, as the checks on levelType and theCheck show.
        GameBoot.Install(runtime, new GameLaunch { Play = (1, 2) });

        RunUntilMainScene(runtime);

        Assert.Equal(1, DataManager.levelType);
        var battle = Assert.IsType<BattleManager>(GameCentre.instance!.battle_M);
        Assert.Equal(2, battle.theCheck);
        Assert.True(battle.gameIng);
        // One less than the full 25: the launch option pays for its level like any other start.
        Assert.Equal(24, DataManager.power);
        Assert.True(runtime.Log.Contains("--play 1:2 started"));
    }
}
