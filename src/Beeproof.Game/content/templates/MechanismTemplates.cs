using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>Props that move or change once the battle starts: stone, rain cloud, saw, spring fist, bubble gun.</summary>
public static class MechanismTemplates
{
    /// <summary>
    /// Prop 16, a crumbling stone: a static box; child 0 carries the picture and the animations "doudong"
    /// (shaking, cracks showing) and "animation" (four pieces falling apart).
    /// </summary>
    public static Node Stone(TemplateKit kit)
    {
        var root = new Node("16stone");
        Box(root, Vector2.One, new Vector2(0.5f, 0.5f));
        var pic = kit.PictureChild(root, "pic", ArtNames.Props.Stone, new Vector2(0.5f, 0.5f), Vector2.One, SortingOrders.Terrain, Centre);
        kit.PictureChild(pic, "cracks", ArtNames.Props.StoneCracks, Vector2.Zero, Vector2.One, SortingOrders.Terrain + 1, Centre, active: false);
        var pieces = new (string Name, string Sprite, Vector2 At)[]
        {
            ("tl", ArtNames.Props.StonePieceTopLeft, new(-0.25f, 0.25f)),
            ("tr", ArtNames.Props.StonePieceTopRight, new(0.25f, 0.25f)),
            ("bl", ArtNames.Props.StonePieceBottomLeft, new(-0.25f, -0.25f)),
            ("br", ArtNames.Props.StonePieceBottomRight, new(0.25f, -0.25f)),
        };
        foreach (var p in pieces)
            kit.PictureChild(pic, p.Name, p.Sprite, p.At, new Vector2(0.5f), SortingOrders.Terrain + 1, Centre, active: false);

        var anim = pic.AddComponent<SkeletonAnimation>();
        anim.Define(new AnimationClip("doudong", 0.16f, (pose, t) =>
        {
            float s = MathF.Sin(t / 0.16f * 2 * MathF.PI);
            pose.Move("", new Vector2(0.035f * s, 0));
            pose.Turn("", 2.5f * s);
            pose.Show("cracks", true);
        }));
        anim.Define(new AnimationClip("animation", 0.7f, (pose, t) =>
        {
            float k = t / 0.7f;
            pose.Fade("", 0);
            foreach (var p in pieces)
            {
                pose.Show(p.Name, true);
                pose.Move(p.Name, p.At * 1.2f * k + new Vector2(0, -1.5f * k * k));
                pose.Turn(p.Name, (p.At.X > 0 ? -90 : 90) * k);
                pose.Fade(p.Name, 1 - k);
            }
        }));
        root.AddComponent<stone_16>();
        return root;
    }

    /// <summary>The rain drop a cloud lets fall: a small solid body on layer <see cref="Layers.Rain"/> that falls and is spent on its first touch.</summary>
    public static Node RainDrop(TemplateKit kit)
    {
        var root = new Node("rainDrop");
        var body = root.AddComponent<Body>();
        body.Mass = 0.02f;
        body.FreezeRotation = true;
        kit.Picture(root, ArtNames.Props.RainDrop, new Vector2(0.16f, 0.25f), SortingOrders.Rain, Centre);
        Circle(root, 0.07f, new Vector2(0, -0.05f));
        root.AddComponent<rainDropControl>();
        Mark(root, null, Layers.Rain);
        return root;
    }

    /// <summary>Prop 20, a rain cloud 2 wide above its origin; drops start at its base. It has no shape: it stops nothing.</summary>
    public static Node Cloud(TemplateKit kit, Template rainDrop)
    {
        var root = new Node("20cloud");
        kit.Picture(root, ArtNames.Props.Cloud, new Vector2(2, 1.125f), SortingOrders.Cloud, BottomLeft);
        root.AddComponent<cloudControl>().RanDrop = rainDrop;
        return root;
    }

    /// <summary>Prop 25, a saw: child 0 is the blade (layer <see cref="Layers.Trap"/>) turning about the cell's centre.</summary>
    public static Node Saw(TemplateKit kit)
    {
        var root = new Node("25saw");
        var blade = kit.PictureChild(root, "blade", ArtNames.Props.Saw, new Vector2(0.5f, 0.5f), Vector2.One, SortingOrders.Prop, Centre);
        Circle(blade, 0.44f, Vector2.Zero);
        Mark(root, null, Layers.Trap);
        root.AddComponent<saw_25>();
        return root;
    }

    /// <summary>
    /// Prop 26, a spring fist punching along its arm's +x. Child 0 is the arm (scale 0.6, housing, spring and the
    /// animation "animation"); the arm's child 0 is the glove block, a kinematic body the fist slides out and back.
    /// The arm's centre line runs along the origin's row; the direction turns and mirrors the arm.
    /// </summary>
    public static Node Fist(TemplateKit kit)
    {
        var root = new Node("26fist");
        var arm = Child(root, "arm", Vector2.Zero);
        arm.LocalScale = new Vector2(0.6f);

        var glove = kit.PictureChild(arm, "kuai", ArtNames.Props.FistGlove, new Vector2(0.6f, 0), new Vector2(1.25f), SortingOrders.Prop + 1,
            Centre);
        var gloveBody = glove.AddComponent<Body>();
        gloveBody.Type = BodyType.Kinematic;
        Box(glove, new Vector2(1.1f), Vector2.Zero);
        glove.AddComponent<fistKuai>();

        var spring = kit.PictureChild(arm, "spring", ArtNames.Props.FistSpring, new Vector2(0.3f, 0), new Vector2(0.3f, 0.5f),
            SortingOrders.Prop, MiddleLeft, SpriteDrawMode.Tiled);
        spring.AddComponent<FistSpring>();
        kit.PictureChild(arm, "housing", ArtNames.Props.FistBase, Vector2.Zero, new Vector2(1.667f), SortingOrders.Prop + 2,
            Centre);

        var anim = arm.AddComponent<SkeletonAnimation>();
        anim.Define(new AnimationClip("animation", 0.28f, (pose, t) =>
        {
            float k = MathF.Sin(t / 0.28f * MathF.PI);
            pose.Scale("housing", new Vector2(1 - 0.12f * k, 1 + 0.08f * k));
        }));
        Mark(root, null, Layers.Obstacle);
        root.AddComponent<fist_26>();
        return root;
    }

    /// <summary>
    /// Prop 27, a bubble gun on its stand. Child 0 is the barrel, muzzle at its origin facing -x (direction "L");
    /// the gun turns or mirrors it to the other directions.
    /// </summary>
    public static Node Gun(TemplateKit kit, Template gunBubble)
    {
        var root = new Node("27gun");
        var barrel = Child(root, "barrel", Vector2.Zero);
        var pic = kit.Picture(barrel, ArtNames.Props.GunBarrel, new Vector2(1, 0.5f), SortingOrders.Prop + 1, Centre);
        pic.Offset = new Vector2(0.5f, 0.5f);
        pic.FlipX = true;
        kit.Picture(root, ArtNames.Props.GunBase, Vector2.One, SortingOrders.Prop, BottomLeft);
        Box(root, new Vector2(0.7f, 0.45f), new Vector2(0.5f, 0.225f));
        root.AddComponent<bubbleGun_27>().PoPoPre = gunBubble;
        return root;
    }
}
