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
/// background and the UI canvas with the main menu. The level tables are handed in as checked JSON texts.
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
        GameHudLayout.Build(canvas.Node, sprites);
        var menu = MainMenuLayout.Build(canvas.Node, sprites);
        TitleBlock.Build(menu.Node, sprites, 200);
        MenuOverlayLayout.Build(menu, sprites);
        ShopLayout.Build(canvas.Node, sprites);
        CheckGridLayout.Build(canvas.Node, sprites);
        LevelSelectLayout.Build(canvas.Node, sprites);
        WinLayout.Build(canvas.Node, sprites);
        SkinRewardLayout.Build(canvas.Node, sprites);
        TipLayout.Build(canvas.Node, sprites);
        LoseLayout.Build(canvas.Node, sprites);
        var shareWin = WinShareLayout.Build(canvas.Node, sprites);
        ScoreLayout.Build(canvas.Node, sprites);
        PowerLayout.Build(canvas.Node, sprites);
        MainMenuLayout.Tokens(menu, canvas.Node, sprites);
        menu.quitDialog = QuitDialog.Build(canvas.Node, sprites);
        ReplayBarLayout.Build(canvas.Node, sprites);
        if (showFps) MainMenuLayout.FrameTime(canvas.Node);
        if (editor != null) EditorLayout.Build(canvas.Node, root, sprites, editor);
        var battle = LevelArea.Build(root, canvas, scene.Runtime.Sprites);
        var recorder = battle.Node.GetComponent<ReplayRecorder>();
        if (recorder != null) recorder.Store = replays;

        centre.winUI = shareWin;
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
