using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Prop 1, the protected dog head: a dynamic body 0.9 wide and high resting on the bottom of its cell, hanging still
/// (gravity scale 0) until the battle starts. "skinFrame" holds one node per skin in skin order, each with its
/// own face pictures and the animations "idle", "hit1", "hit2" and "eat"; "died" is the death picture.
/// </summary>
public static class CharacterTemplate
{
    public const float BodySize = 0.9f;
    public const float StingSize = 40f / 128;

    /// <summary>
    /// The head's outline: a flat chin to stand on, cheeks, and a crown that rises to a point, so bees landing on
    /// top slide off to the sides instead of stacking up in a column.
    /// </summary>
    private static readonly Vector2[] Outline =
    [
        new(0.25f, 0), new(0.75f, 0), new(0.95f, 0.3f), new(0.9f, 0.62f), new(0.5f, BodySize), new(0.1f, 0.62f), new(0.05f, 0.3f),
    ];

    public static Node Build(TemplateKit kit)
    {
        var root = new Node("1head");
        var body = DynamicBody(root, density: 1.25f, friction: 0.6f);
        body.AngularDrag = 2f;
        root.AddComponent<PolygonShape>().SetPath(Outline);

        var skinFrame = Child(root, "skinFrame", new Vector2(0.5f, 0.5f));
        foreach (var skin in ArtNames.Head.Skins) BuildSkin(kit, skinFrame, skin);

        var died = kit.PictureChild(root, "died", ArtNames.Head.Dead, new Vector2(0.5f, 0.5f), Vector2.One,
            SortingOrders.Character, Centre, active: false);

        var h = root.AddComponent<head>();
        h.skinFrame = skinFrame;
        h.diedAnim = died;
        BuildStings(kit, root, skinFrame);
        return root;
    }

    /// <summary>The white flash and three hidden welts that <see cref="StingMarks"/> shows, over the face.</summary>
    private static void BuildStings(TemplateKit kit, Node root, Node skinFrame)
    {
        var group = Child(root, "stings", new Vector2(0.5f, 0.5f));
        var flash = kit.PictureChild(group, "flash", ArtNames.Head.HitFlash, Vector2.Zero, Vector2.One, SortingOrders.Character + 3, Centre);
        var look = flash.GetComponent<SpriteRenderer>()!;
        look.Color = look.Color.WithAlpha(0);
        var marks = new Node[3];
        for (int i = 0; i < marks.Length; i++)
            marks[i] = kit.PictureChild(group, "sting" + i, ArtNames.Head.StingMark, Vector2.Zero, new Vector2(StingSize),
                SortingOrders.Character + 4, Centre, active: false);
        var stings = root.AddComponent<StingMarks>();
        stings.group = group;
        stings.flash = look;
        stings.marks = marks;
        stings.shaker = skinFrame;
    }

    private static void BuildSkin(TemplateKit kit, Node skinFrame, string skin)
    {
        var node = Child(skinFrame, skin.Split('/')[^1], Vector2.Zero);
        node.SetActive(false);
        kit.Picture(node, skin, Vector2.One, SortingOrders.Character, Centre);
        int face = SortingOrders.Character + 1;
        kit.PictureChild(node, "face", ArtNames.Head.FaceIdle, Vector2.Zero, Vector2.One, face, Centre);
        kit.PictureChild(node, "flinch", ArtNames.Head.FaceFlinch, Vector2.Zero, Vector2.One, face, Centre, active: false);
        kit.PictureChild(node, "cry", ArtNames.Head.FaceCry, Vector2.Zero, Vector2.One, face, Centre, active: false);
        kit.PictureChild(node, "tears", ArtNames.Head.Tears, Vector2.Zero, Vector2.One, face + 1, Centre, active: false);
        kit.PictureChild(node, "munchOpen", ArtNames.Head.FaceMunchOpen, Vector2.Zero, Vector2.One, face, Centre, active: false);
        kit.PictureChild(node, "munchClosed", ArtNames.Head.FaceMunchClosed, Vector2.Zero, Vector2.One, face, Centre, active: false);

        var anim = node.AddComponent<SkeletonAnimation>();
        anim.StartAnimation = "idle";
        anim.Define(new AnimationClip("idle", 2f, (pose, t) =>
        {
            float breath = 1 + 0.025f * MathF.Sin(t * MathF.PI);
            pose.Scale("", new Vector2(1 / breath, breath));
        }));
        anim.Define(new AnimationClip("hit1", 0.5f, (pose, t) =>
        {
            pose.Show("face", false);
            pose.Show("flinch", true);
            pose.Turn("", 8 * MathF.Sin(t * 4 * MathF.PI) * (1 - t * 2 * 0.8f));
        }));
        anim.Define(new AnimationClip("hit2", 0.6f, (pose, t) =>
        {
            pose.Show("face", false);
            pose.Show("cry", true);
            pose.Show("tears", true);
            pose.Move("tears", new Vector2(0, -0.08f * t / 0.6f));
            pose.Fade("tears", 1 - t / 0.6f * 0.6f);
            pose.Turn("", 4 * MathF.Sin(t / 0.6f * 2 * MathF.PI));
        }));
        anim.Define(new AnimationClip("eat", 0.6f, (pose, t) =>
        {
            bool open = (int)(t / 0.15f) % 2 == 0;
            pose.Show("face", false);
            pose.Show("munchOpen", open);
            pose.Show("munchClosed", !open);
            pose.Scale("", new Vector2(1, open ? 1.03f : 0.97f));
        }));
    }
}
