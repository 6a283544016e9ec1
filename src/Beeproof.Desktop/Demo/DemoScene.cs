/*
 * Registers a scene builder that fills the node tree in one pass: world sprites and lines first,
 * then the UI. Build registers the demo art, places the world through Add, and hands the root to
 * BuildUi, which calls BuildList for the scrolling list. After that, movement comes from Hover,
 * which shifts each swarm sprite per frame, and from Snapshot, which fills in the photo when its
 * capture arrives. Sorting orders decide what covers what in the world, so a new sprite needs an
 * order chosen against the existing ones.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Desktop.Demo;

/// <summary>
/// A scene that shows what the renderer draws: sky and tiled grass, a face sprite, a drawn line with an
/// outline and a dashed guide, a striped picture seen through a round mask, a swarm of small sprites, and a
/// UI with texts (Latin and Chinese), a sliced button that counts its clicks, a radial countdown badge and a
/// scrolling list with its bar.
/// Selected with BEEPROOF_SCENE=Demo; BEEPROOF_DEMO_SPRITES sets the swarm's size.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const string SpritesVariable = "BEEPROOF_DEMO_SPRITES";
    public const int DefaultSwarm = 24;

    /// <summary>
    /// The swarm size is captured in the callback, so each build of this scene uses the value given
    /// here; zero or less gives an empty swarm.
    /// </summary>
    public static void Register(Runtime runtime, int swarm)
    {
        runtime.Scenes.Register(Name, scene => Build(scene, swarm));
    }

    private static void Build(Scene scene, int swarm)
    {
        var runtime = scene.Runtime;
        // Has to come before the lookups below, which ask the library for the names this call
        // registers.
        DemoArt.Register(runtime.Sprites);
        var sprites = runtime.Sprites;
        var root = scene.Root;

        var cam = root.AddChild(new Node("Main Camera") { LocalPosition = new Vector2(0, 0) }).AddComponent<Camera>();
        cam.OrthographicSize = 8;

        Add(root, "sky", sprites.Get(DemoArt.Sky), Vector2.Zero, new Vector2(20, 16), -20);
        // Spans y -9 to -6, so its top edge meets the grass, which spans -6 to -5 one order in
        // front.
        Add(root, "0soil", sprites.Get(DemoArt.Soil), new Vector2(0, -7.5f), new Vector2(12, 3), -11);
        var ground = Add(root, "0ground", sprites.Get(DemoArt.Grass), new Vector2(0, -5.5f), new Vector2(12, 1), -10);
        ground.DrawMode = SpriteDrawMode.Tiled;

        Add(root, "head", sprites.Get(DemoArt.Face), new Vector2(0, -3.9f), new Vector2(1.6f, 1.6f), 5);

        var lineNode = root.AddChild(new Node("line") { Layer = Layers.Line });
        var line = lineNode.AddComponent<LineRenderer>();
        for (int i = 0; i <= 24; i++)
        {
            // Walks half a turn in 24 steps, giving 25 points because both ends count. The arch
            // starts at (-2.2, -4.2), peaks at (0, -2.1) for i = 12 and ends at (2.2, -4.2),
            // passing over the face.
            float a = MathF.PI * i / 24;
            line.Positions.Add(new Vector2(-MathF.Cos(a) * 2.2f, -4.2f + MathF.Sin(a) * 2.1f));
        }
        line.StartWidth = 0.28f;
        line.EndWidth = 0.14f;
        line.Color = new Rgba(0.36f, 0.22f, 0.12f);
        line.OutlineWidth = 0.05f;
        line.OutlineColor = new Rgba(0.15f, 0.08f, 0.04f);
        line.SortingOrder = 6;

        var guide = root.AddChild(new Node("xuLine")).AddComponent<LineRenderer>();
        guide.SetPositions(new[] { new Vector2(-3.5f, 1.5f), new Vector2(-1, 2.5f), new Vector2(1.5f, 1.2f), new Vector2(3.6f, 2.2f) });
        guide.StartWidth = guide.EndWidth = 0.12f;
        guide.Color = new Rgba(1, 1, 1, 0.7f);
        guide.DashLength = 0.3f;
        guide.SortingOrder = 6;

        // A round window onto a striped picture: the mask covers orders 1..3, the stripes sit at 2.
        var window = root.AddChild(new Node("porthole") { LocalPosition = new Vector2(2.6f, 4.6f) });
        var mask = window.AddComponent<SpriteMask>();
        mask.Sprite = sprites.Get(DemoArt.Porthole);
        mask.Size = new Vector2(2.2f, 2.2f);
        mask.BackSortingOrder = 0;
        mask.FrontSortingOrder = 3;
        // Hangs on the root, not on the window, but at the same position, so the two share a
        // centre. Being 2.45 wide against the mask's 2.2, it leaves a border of about 0.125 around
        // the stripes, which cover the rest from one order above.
        var rim = Add(root, "rim", sprites.Get(DemoArt.Porthole), window.LocalPosition, new Vector2(2.45f, 2.45f), 1);
        rim.Color = new Rgba(0.23f, 0.14f, 0.08f);
        var stripes = Add(window, "stripes", sprites.Get(DemoArt.Stripes), Vector2.Zero, new Vector2(3, 3), 2);
        // Turns the stripes alone, since the mask sits on the parent node. At 3 by 3 they still
        // cover the 2.2 wide opening at this angle.
        stripes.Node.LocalRotation = 20;
        stripes.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var swarmNode = root.AddChild(new Node("swarm"));
        var bee = sprites.Get(DemoArt.Bee);
        // The fixed seed gives the same layout on every run. Each bee draws x, y, flip and phase
        // in that order, so adding or moving a draw changes the bees after it too.
        var random = new Random(7);
        for (int i = 0; i < swarm; i++)
        {
            // Gives x from -4.2 up to 4.2 and y from -4.5 up to 4.5, upper ends excluded.
            var pos = new Vector2(random.NextSingle() * 8.4f - 4.2f, random.NextSingle() * 9 - 4.5f);
            var sr = Add(swarmNode, "bee", bee, pos, new Vector2(0.5f, 0.375f), 8);
            sr.FlipX = random.Next(2) == 0;
            sr.Node.Tag = Tags.Bee;
            // A random phase within a full turn keeps the bees from bobbing in step.
            sr.Node.AddComponent<Hover>().Phase = random.NextSingle() * MathF.Tau;
        }

        BuildUi(root, sprites);
    }

    private static void BuildUi(Node root, SpriteLibrary sprites)
    {
        var canvas = UiNodes.Canvas(root);
        var screen = UiNodes.Screen(canvas.Node, "demoUI");
        // Anchored to the top edge, so the negative y moves it down from there; the button further
        // below uses the bottom edge and a positive y.
        var title = UiNodes.Text(screen.Node, "title", "Beeproof", new Vector2(0, -110), new Vector2(700, 110), 84, anchor: new Vector2(0.5f, 1));
        title.Color = new Rgba(1, 0.84f, 0.3f);
        title.OutlineWidth = 4;
        var subtitle = UiNodes.Text(screen.Node, "subtitle", "保护小狗 · keep the dog safe", new Vector2(0, -190), new Vector2(700, 60), 36, anchor: new Vector2(0.5f, 1));
        subtitle.Color = Rgba.White;
        subtitle.OutlineWidth = 2.5f;

        var badge = UiNodes.Image(screen.Node, "timerTip", sprites.Get(DemoArt.Badge), new Vector2(110, -300), new Vector2(120, 120), anchor: new Vector2(0, 1));
        badge.FillMethod = FillMethod.Radial360;
        badge.FillOrigin = FillOrigin.Top;
        badge.FillAmount = 0.7f;
        var num = UiNodes.Text(badge.Node, "num", "4", Vector2.Zero, new Vector2(120, 120), 64);
        num.OutlineWidth = 3;

        BuildList(screen.Node, sprites);

        // Lives in the click listener's closure, so the count starts again from zero whenever the
        // scene is built.
        var clicks = 0;
        var button = UiNodes.Button(screen.Node, "startGame", sprites.Get(DemoArt.Panel), new Vector2(0, 170), new Vector2(360, 130), anchor: new Vector2(0.5f, 0));
        button.Node.GetComponent<Image>()!.Sliced = true;
        var label = UiNodes.Text(button.Node, "label", "开始游戏 Play", new Vector2(0, 4), new Vector2(340, 110), 46);
        label.Color = Rgba.White;
        label.OutlineWidth = 3;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            label.Value = $"Clicks: {clicks}";
            root.Scene!.Runtime.Log.Info($"demo button clicked {clicks}");
        });

        // A photo of the scene itself, taken once the first frames are drawn (last, as
        // the picture may sit on a second atlas page).
        var frame = UiNodes.Image(screen.Node, "shotFrame", null, new Vector2(80, 330), new Vector2(116, 200), anchor: new Vector2(0, 0));
        frame.Color = new Rgba(0.23f, 0.14f, 0.08f);
        var photo = UiNodes.Image(frame.Node, "sharePic", null, Vector2.Zero, new Vector2(108, 192));
        // Stays off until Snapshot has a picture to put in it.
        photo.Enabled = false;
        frame.Node.AddComponent<Snapshot>().Photo = photo;

        // A hidden popup over the middle: touches off, so a tap on its button reaches nothing.
        var popup = UiNodes.Screen(canvas.Node, "popupUI");
        popup.Alpha = 0;
        popup.Touch = false;
        var close = UiNodes.Button(popup.Node, "closePopup", sprites.Get(DemoArt.Panel), new Vector2(0, 0), new Vector2(300, 120));
        // Works as a probe: this line in the log means a tap got through to the hidden popup.
        close.OnClick.AddListener(() => root.Scene!.Runtime.Log.Info("demo popup closed"));
    }

    /// <summary>A short scrolling list of level cells with its bar, scrolled a little way down.</summary>
    private static void BuildList(Node parent, SpriteLibrary sprites)
    {
        var list = UiNodes.Rect(parent, "levelList", new Vector2(-140, 60), new Vector2(190, 300), anchor: new Vector2(1, 0.5f));
        var back = list.Node.AddComponent<Image>();
        back.Color = new Rgba(1, 1, 1, 0.35f);
        var view = list.Node.AddComponent<ScrollView>();
        // Twelve rows of 90 make 1080 units in a 300 high list, so 780 can scroll. The row count
        // and pitch are repeated in the loop below and must change together.
        var content = UiNodes.Rect(list.Node, "content", Vector2.Zero, new Vector2(170, 12 * 90), anchor: new Vector2(0.5f, 1));
        // Keeps the top edge fixed to the list's top, so the rows hang down from it.
        content.Pivot = new Vector2(0.5f, 1);
        for (int i = 0; i < 12; i++)
        {
            // Row centres run from -48 to -1038, so the last 80 high cell ends at -1078, just
            // inside the content. The shift of -10 leaves room for the bar on the right.
            var cell = UiNodes.Button(content.Node, $"level0_{i + 1}", sprites.Get(DemoArt.Panel), new Vector2(-10, -48 - i * 90), new Vector2(140, 80), anchor: new Vector2(0.5f, 1));
            cell.Node.GetComponent<Image>()!.Sliced = true;
            var num = UiNodes.Text(cell.Node, "num", (i + 1).ToString(), Vector2.Zero, new Vector2(140, 80), 40);
            num.OutlineWidth = 2;
        }
        var bar = UiNodes.Rect(list.Node, "bar", new Vector2(-8, 0), new Vector2(10, 290), anchor: new Vector2(1, 0.5f));
        bar.Node.AddComponent<Image>().Color = new Rgba(0.23f, 0.14f, 0.08f, 0.3f);
        var handle = UiNodes.Image(bar.Node, "handle", null, Vector2.Zero);
        handle.Color = new Rgba(0.23f, 0.14f, 0.08f, 0.9f);
        var scrollbar = bar.Node.AddComponent<Scrollbar>();
        scrollbar.Handle = handle.RectTransform;
        view.Content = content;
        view.VerticalScrollbar = scrollbar;
        // Set last, once content and bar are connected. With 1 as the top, 0.8 leaves a fifth of
        // the 780 scrollable units, 156, above the view.
        view.VerticalNormalizedPosition = 0.8f;
    }

    /// <summary>
    /// The position is relative to the parent; the renderer is returned so that callers can set
    /// tiling, colour, flip or masking afterwards.
    /// </summary>
    private static SpriteRenderer Add(Node parent, string name, Sprite sprite, Vector2 position, Vector2 size, int order)
    {
        var node = parent.AddChild(new Node(name) { LocalPosition = position });
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>Captures the screen half a second in and shows the picture in its image.</summary>
    private sealed class Snapshot : Component
    {
        public Image? Photo { get; set; }

        /// <summary>
        /// The capture answers through a callback at some later point, so Photo is read only then
        /// and may be assigned after the component is added.
        /// </summary>
        protected override void Start() =>
            Runtime.Tweens.Delay(0.5, () => ScreenCapture.Of(Runtime).Capture("demo/snapshot", null, sprite =>
            {
                // The image can be destroyed between the request and its answer, for instance with
                // its scene.
                if (Photo == null || Photo.IsDestroyed) return;
                Photo.Sprite = sprite;
                Photo.Enabled = true;
            }), Node);
    }

    /// <summary>Bobs a sprite up and down so the demo moves.</summary>
    private sealed class Hover : Component
    {
        private Vector2 origin;
        private float time;
        public float Phase { get; set; }

        /// <summary>
        /// Add has already placed the node by now, so this records its resting position.
        /// </summary>
        protected override void Start() => origin = Node.LocalPosition;

        protected override void Update(float dt)
        {
            time += dt;
            // Computed from the origin instead of added to the current position, so errors don't
            // build up. The swing is 0.12 either way and repeats about every 2.1 seconds (a full
            // turn divided by 3).
            Node.LocalPosition = origin + new Vector2(0, MathF.Sin(time * 3 + Phase) * 0.12f);
        }
    }
}
