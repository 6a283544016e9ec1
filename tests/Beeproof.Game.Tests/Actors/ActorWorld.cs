using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.Tests.Platform;

namespace Beeproof.Game.Tests.Actors;

/// <summary>
/// A small level world for the actors: a scene with physics stepped one fixed step (0.02 s) per frame, a level
/// frame, a battle manager in the game centre's slot with a level being played, and builders for bees,
/// characters and bodies. The SDK facade records its calls.
/// </summary>
internal sealed class ActorWorld
{
    public const float Step = Runtime.FixedStep;

    public ActorWorld(int seed = 1, int pack = 0, int level = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Now = new DateTime(2026, 12, 23, 10, 0, 0) });
        (var sdk, Sdk) = SdkSpy.Create();
        GameSession.Start(Runtime, sdk);
        DataManager.levelType = pack;
        DataManager.skinChoice = 1;
        Runtime.Scenes.Register("level", _ => { });
        Runtime.Scenes.Load("level");
        Runtime.Frame(Step);
        World = PhysicsWorld.For(Scene);
        CheckFrame = Add("checkFrame", Vector2.Zero);
        BeeFrame = Add("beeFrame", Vector2.Zero);
        var centre = GameCentre.instance = new GameCentre();
        Battle = Add("battle", Vector2.Zero).AddComponent<BattleManager>();
        centre.battle_M = Battle;
        Battle.checkFrame = CheckFrame;
        Battle.beeFrame = BeeFrame;
        Battle.theCheck = level;
        Battle.gameIng = true;
        Battle.drawOver = true;
        Runtime.Frame(Step);
    }

    public Runtime Runtime { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public Node Root => Scene.Root;
    public PhysicsWorld World { get; }
    public Node CheckFrame { get; }
    public Node BeeFrame { get; }
    public BattleManager Battle { get; }
    public SdkSpy Sdk { get; }

    /// <summary>The level outcomes reported so far, in order: "win" or "lose".</summary>
    public List<string> Outcomes => Sdk.Calls
        .Where(c => c.Method == "ReportNormalType" && c.Args[1] is string name && (name.StartsWith("winGame_") || name.StartsWith("loseGame_")))
        .Select(c => ((string)c.Args[1]!).StartsWith("win") ? "win" : "lose").ToList();

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(Step);
    }

    public void Seconds(float s) => Steps((int)MathF.Round(s / Step));

    public Node Add(string name, Vector2 position, Node? parent = null, string layer = "Default", string tag = "Untagged")
    {
        var node = new Node(name) { LocalPosition = position, Layer = layer, Tag = tag };
        (parent ?? Root).AddChild(node);
        return node;
    }

    /// <summary>A static box without a body, centred on <paramref name="center"/>.</summary>
    public Node Wall(string name, Vector2 center, Vector2 size, string layer = "Default", string tag = "Untagged", bool trigger = false)
    {
        var node = new Node(name) { LocalPosition = center, Layer = layer, Tag = tag };
        node.AddComponent(new BoxShape { Size = size, IsTrigger = trigger });
        Root.AddChild(node);
        return node;
    }

    public (Node node, Body body) Ball(string name, Vector2 center, float radius = 0.2f, float gravityScale = 1f,
        string layer = "Default", string tag = "Untagged", Node? parent = null)
    {
        var node = new Node(name) { LocalPosition = center, Layer = layer, Tag = tag };
        var body = node.AddComponent(new Body { GravityScale = gravityScale, Mass = 1 });
        node.AddComponent(new CircleShape { Radius = radius });
        (parent ?? Root).AddChild(node);
        return (node, body);
    }

    /// <summary>
    /// A bee as the bee release makes one: tag and layer "Bee", a weightless body of mass 1, a capsule, the small
    /// and big picture groups with two frames each (the big one with "nu") and the death picture.
    /// </summary>
    public bee Bee(Vector2 position, Node? target, bool big = false, string name = "Bee0")
    {
        var node = new Node(name) { LocalPosition = position, Tag = "Bee", Layer = "Bee" };
        node.AddComponent(new Body { GravityScale = 0, Mass = 1, FreezeRotation = true });
        node.AddComponent(new CapsuleShape { Size = new Vector2(0.36f, 0.46f) });
        foreach (var group in new[] { "small", "big" })
        {
            var g = Add(group, Vector2.Zero, node);
            Add("0", Vector2.Zero, g);
            Add("1", Vector2.Zero, g).SetActive(false);
            if (group == "big") Add("nu", Vector2.Zero, g).LocalScale = Vector2.Zero;
            g.SetActive(false);
        }
        var died = Add("died", Vector2.Zero, node);
        died.SetActive(false);
        var b = node.AddComponent(new bee { aimObj = target, isBig = big, diedAnim = died });
        Root.AddChild(node);
        return b;
    }

    /// <summary>The head character in its cell at <paramref name="cell"/>: a 0.9 box body, three skins, a death picture.</summary>
    public head Head(Vector2 cell, float gravityScale = 1f, string name = "1head")
    {
        var node = new Node(name) { LocalPosition = cell };
        node.AddComponent(new Body { GravityScale = gravityScale, Mass = 1, FreezeRotation = true });
        node.AddComponent(new BoxShape { Size = new Vector2(0.9f), Offset = new Vector2(0.5f, 0.45f) });
        var skins = Add("skinFrame", new Vector2(0.5f, 0.5f), node);
        for (int i = 1; i <= 3; i++)
        {
            var skin = Add("skin" + i, Vector2.Zero, skins);
            skin.SetActive(false);
            var anim = skin.AddComponent<SkeletonAnimation>();
            foreach (var clip in new[] { "hit1", "hit2", "eat" }) anim.Define(new AnimationClip(clip, 0.5f, (_, _) => { }));
        }
        var died = Add("died", new Vector2(0.5f, 0.5f), node);
        died.SetActive(false);
        var h = node.AddComponent(new head { skinFrame = skins, diedAnim = died });
        CheckFrame.AddChild(node);
        return h;
    }

    /// <summary>A static stone block of one cell with its picture child carrying "doudong" and "animation".</summary>
    public (Node stone, SkeletonAnimation anim) Stone(Vector2 cell, string name = "16stone")
    {
        var node = new Node(name) { LocalPosition = cell };
        node.AddComponent(new BoxShape { Size = Vector2.One, Offset = new Vector2(0.5f, 0.5f) });
        var pic = Add("pic", new Vector2(0.5f, 0.5f), node);
        var anim = pic.AddComponent<SkeletonAnimation>();
        anim.Define(new AnimationClip("doudong", 0.2f, (_, _) => { })).Define(new AnimationClip("animation", 0.5f, (_, _) => { }));
        node.AddComponent<stone_16>();
        CheckFrame.AddChild(node);
        return (node, anim);
    }

    public static SkeletonAnimation SkinAnimation(head h) => h.headSpin!.GetComponent<SkeletonAnimation>()!;
}
