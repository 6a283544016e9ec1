using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Templates.Actors;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// The bee: tag and layer <see cref="Tags.Bee"/>, a weightless dynamic body of mass 1 whose turning the bee does itself, and
/// a small capsule (the bee widens it for a big bee). Child 0 holds the small bee's pictures and child 1 the big
/// bee's, each with its two wing frames as children 0 and 1 (the big one also has its angry mark "nu"); both
/// stay hidden until the bee shows the one it is. Child 2 is the death picture. The pictures are turned so the
/// bee's face points along its up direction, which is where it flies.
/// </summary>
public static class BeeTemplate
{
    public static readonly Vector2 SmallCapsule = new(0.36f, 0.46f);

    /// <summary>
    /// A light bee: the swarm pressing on a line or on each other pushes gently, so a fair shelter stays put, and
    /// bees shoved by their neighbours are knocked aside and come back instead of queueing in a column.
    /// </summary>
    public const float Mass = 0.3f;

    /// <summary>A slippery bee slides off the head's crown and off other bees.</summary>
    public const float Friction = 0.05f;

    /// <summary>Tames the launch and the recoil pushes of a light bee (the chase sets its velocity directly).</summary>
    public const float Drag = 2f;

    public static Node Build(TemplateKit kit)
    {
        var root = new Node(Bee);
        var body = root.AddComponent<Body>();
        body.GravityScale = 0;
        body.Mass = Mass;
        body.FreezeRotation = true;
        body.Friction = Friction;
        body.LinearDrag = Drag;
        var capsule = root.AddComponent<CapsuleShape>();
        capsule.Size = SmallCapsule;

        Frames(kit, root, "small", ArtNames.Bees.SmallBody, new Vector2(0.5f));
        var big = Frames(kit, root, "big", ArtNames.Bees.BigBody, new Vector2(0.75f));
        kit.PictureChild(big, "nu", ArtNames.Bees.AngryMark, new Vector2(0.1f, -0.1f), new Vector2(0.25f), SortingOrders.Bee + 2, Centre);

        var died = kit.PictureChild(root, "died", ArtNames.Bees.Dead, Vector2.Zero, new Vector2(0.5f), SortingOrders.Bee, Centre, active: false);
        died.LocalRotation = 90;

        root.AddComponent<BeeFacing>();
        var b = root.AddComponent<bee>();
        b.diedAnim = died;
        Mark(root, Tags.Bee, Layers.Bee);
        return root;
    }

    private static Node Frames(TemplateKit kit, Node root, string name, string bodySprite, Vector2 size)
    {
        var group = Child(root, name, Vector2.Zero);
        // The art faces +x; a quarter turn counter-clockwise makes it face the bee's up axis, nose first.
        group.LocalRotation = 90;
        kit.Picture(group, bodySprite, size, SortingOrders.Bee, Centre);
        kit.PictureChild(group, "wings0", ArtNames.Bees.WingsUp, Vector2.Zero, size, SortingOrders.Bee + 1, Centre);
        kit.PictureChild(group, "wings1", ArtNames.Bees.WingsDown, Vector2.Zero, size, SortingOrders.Bee + 1, Centre, active: false);
        group.SetActive(false);
        return group;
    }
}
