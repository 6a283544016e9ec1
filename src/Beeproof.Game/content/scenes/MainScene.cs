using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// The main scene: the game centre first (it starts before everything else), the level camera, the sky
/// background and the UI canvas with the main menu; each screen, the battle manager and the line controller go
/// into the game centre's slot of their kind as they are built. The level tables are handed in as checked JSON texts.
/// </summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>Half the visible height in world units at the design aspect: 9 × 16 units, the 8 × 10 level with room around it.</summary>
    public const float CameraSize = 8;

    public static void Build(Scene scene, IReadOnlyList<string> levelTables, (int Pack, int Level)? play = null, bool showFps = false,
        EditorSetup? editor = null, ReplayStore? replays = null, ReplayRun? replay = null)
    {
        var root = scene.Root;
        var centre = root.AddChild(new Node(nameof(GameCentre))).AddComponent<GameCentre>();
        soundManager.Create(root);

        var camera = root.AddChild(new Node("Main Camera")).AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        // A screen taller than the design sees past the sky picture: continue its top colour there.
        camera.BackgroundColor = ArtColors.SkyTop;

        var background = root.AddChild(new Node("backGround"));
        var sky = background.AddComponent<SpriteRenderer>();
        sky.Sprite = scene.Runtime.Sprites.Find(ArtNames.Background.Sky);
        sky.Size = new Vector2(2 * CameraSize * GameCentre.DesignRatio, 2 * CameraSize);
        sky.SortingOrder = -100;
        // Soil under the level's ground, for screens taller than the design that see below it.
        var soil = background.AddChild(new Node("soil") { LocalPosition = new Vector2(0, -10.5f) }).AddComponent<SpriteRenderer>();
        soil.Sprite = scene.Runtime.Sprites.Find(ArtNames.Background.Soil);
        soil.DrawMode = SpriteDrawMode.Tiled;
        soil.Size = new Vector2(12, 3);
        soil.SortingOrder = -100;

        var canvas = UiNodes.Canvas(root, "Canvas");
        var sprites = scene.Runtime.Sprites;
        // Later siblings draw on top: the HUD under the menu, the result screens over both.
        centre.GameUI = GameHudLayout.Build(canvas.Node, sprites);
        var menu = MainMenuLayout.Build(canvas.Node, sprites);
        centre.mainUI = menu;
        centre.MenuBars = menu;
        TitleBlock.Build(menu.Node, sprites, 200);
        MenuOverlayLayout.Build(menu, sprites);
        centre.SkinUI = ShopLayout.Build(canvas.Node, sprites);
        centre.checkUI = CheckGridLayout.Build(canvas.Node, sprites);
        centre.check2UI = LevelSelectLayout.Build(canvas.Node, sprites);
        centre.win2UI = WinLayout.Build(canvas.Node, sprites);
        centre.SkinRewordUI = SkinRewardLayout.Build(canvas.Node, sprites);
        centre.TipUI = TipLayout.Build(canvas.Node, sprites);
        centre.loseUI = LoseLayout.Build(canvas.Node, sprites);
        centre.winUI = WinShareLayout.Build(canvas.Node, sprites);
        centre.ScoreUI = ScoreLayout.Build(canvas.Node, sprites);
        centre.PowerUI = PowerLayout.Build(canvas.Node, sprites);
        MainMenuLayout.Tokens(menu, canvas.Node, sprites);
        menu.quitDialog = QuitDialog.Build(canvas.Node, sprites);
        centre.ReplayUI = ReplayBarLayout.Build(canvas.Node, sprites);
        if (showFps) MainMenuLayout.FrameTime(canvas.Node);
        if (editor != null) centre.EditUI = EditorLayout.Build(canvas.Node, root, sprites, editor);
        var (battle, line) = LevelArea.Build(root, canvas, scene.Runtime.Sprites);
        centre.battle_M = battle;
        centre.LineControl = line;
        var recorder = battle.Node.GetComponent<ReplayRecorder>();
        if (recorder != null) recorder.Store = replays;

        centre.mainCamera = camera;
        centre.backGround = background;
        centre.mainCanvas = canvas;
        centre.dataJson_dog_mian = levelTables[LevelPacks.Main];
        centre.dataJson_dog_bee = levelTables[LevelPacks.Bee];
        centre.dataJson_dog_had = levelTables[LevelPacks.Head];
        if (editor != null) centre.UserLevelsDir = editor.DataDir;

        if (play is var (pack, level))
        {
            var launcher = root.AddChild(new Node("play")).AddComponent<PlayLauncher>();
            launcher.Pack = pack;
            launcher.Level = level;
        }
        if (replay != null) root.AddChild(new Node("replay")).AddComponent<ReplayLauncher>().Run = replay;
    }
}
