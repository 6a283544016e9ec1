using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Dynamic props that hang still (gravity scale 0) while the player draws and fall when the battle starts:
/// bubble, crate, bone, ball, plank, loose block and wheel. Crates, balls, planks, loose blocks and wheels are
/// on layer <see cref="Layers.Obstacle"/>, so bees recoil from them.
/// </summary>
public static class LooseTemplates
{
    /// <summary>Prop 2: a level bubble; child 0 is its burst, hidden until it pops.</summary>
    public static Node Bubble(TemplateKit kit)
    {
        var root = new Node("2popo");
        DynamicBody(root, density: 0.3f);
        kit.Picture(root, ArtNames.Props.Bubble, Vector2.One, SortingOrders.Prop, BottomLeft);
        Circle(root, 0.45f, new Vector2(0.5f, 0.5f));
        kit.PictureChild(root, "boom", ArtNames.Props.BubbleBurst, new Vector2(0.5f, 0.5f), Vector2.One, SortingOrders.Prop + 1,
            Centre, active: false);
        root.AddComponent<popo>();
        return root;
    }

    /// <summary>The small bubble a bubble gun shoots; its name must not begin with "2" (that marks level bubbles).</summary>
    public static Node GunBubble(TemplateKit kit)
    {
        var root = new Node("gunPopo");
        var body = DynamicBody(root, density: 0.4f);
        // The gun's one-step push of 100 to 200 sends a bubble of mass 0.5 off at 4 to 8 units a second, fast enough
        // that the next shot, 0.1 s later, mostly misses it.
        body.Mass = 0.5f;
        body.GravityScale = 0.15f;
        body.LinearDrag = 0.6f;
        kit.Picture(root, ArtNames.Props.GunBubble, new Vector2(0.375f), SortingOrders.Prop, Centre);
        Circle(root, 0.17f, Vector2.Zero);
        kit.PictureChild(root, "boom", ArtNames.Props.BubbleBurst, Vector2.Zero, new Vector2(0.375f), SortingOrders.Prop + 1,
            Centre, active: false);
        root.AddComponent<popo>();
        return root;
    }

    /// <summary>Prop 10: a wooden crate.</summary>
    public static Node Crate(TemplateKit kit)
    {
        var root = new Node("10crate");
        DynamicBody(root, density: 1f, friction: 0.6f);
        kit.Picture(root, ArtNames.Props.Crate, Vector2.One, SortingOrders.Prop, BottomLeft);
        Box(root, new Vector2(0.96f), new Vector2(0.5f, 0.48f));
        Mark(root, null, Layers.Obstacle);
        return root;
    }

    /// <summary>Prop 17: the bone the head must eat.</summary>
    public static Node Bone(TemplateKit kit)
    {
        var root = new Node("17bone");
        DynamicBody(root, density: 0.8f);
        var size = new Vector2(0.75f, 0.375f);
        kit.PictureChild(root, "pic", ArtNames.Props.Bone, new Vector2(0.5f, 0.1875f), size, SortingOrders.Prop, Centre);
        Box(root, size, new Vector2(0.5f, 0.1875f));
        return root;
    }

    /// <summary>Prop 18: a ball W across (the builder sizes picture and circle).</summary>
    public static Node Ball(TemplateKit kit)
    {
        var root = new Node("18ball");
        var body = DynamicBody(root, density: 1f);
        body.AngularDrag = 0.3f;
        kit.Picture(root, ArtNames.Props.Ball, Vector2.One, SortingOrders.Prop, BottomLeft);
        Circle(root, 0.5f, new Vector2(0.5f, 0.5f));
        Mark(root, null, Layers.Obstacle);
        return root;
    }

    /// <summary>Prop 19: a plank W × 0.4 whose top face runs along its origin (the builder sizes and turns it).</summary>
    public static Node Plank(TemplateKit kit)
    {
        var root = new Node("19plank");
        DynamicBody(root, density: 0.8f, friction: 0.7f);
        kit.Picture(root, ArtNames.Props.Plank, new Vector2(1, 0.4f), SortingOrders.Prop, TopLeft, SpriteDrawMode.Sliced);
        Box(root, new Vector2(1, 0.4f), new Vector2(0.5f, -0.2f));
        Mark(root, null, Layers.Obstacle);
        return root;
    }

    /// <summary>Prop 24: a loose wooden block W × H.</summary>
    public static Node LooseBlock(TemplateKit kit)
    {
        var root = new Node("24block");
        DynamicBody(root, density: 1f, friction: 0.6f);
        kit.Picture(root, ArtNames.Props.BlockLoose, Vector2.One, SortingOrders.Prop, BottomLeft, SpriteDrawMode.Sliced);
        Box(root, Vector2.One, new Vector2(0.5f, 0.5f));
        Mark(root, null, Layers.Obstacle);
        return root;
    }

    /// <summary>Prop 28: a wheel W across; child 0 its hub, scaled and placed by the builder.</summary>
    public static Node Wheel(TemplateKit kit)
    {
        var root = new Node("28wheel");
        var body = DynamicBody(root, density: 1f);
        body.AngularDrag = 0.2f;
        kit.Picture(root, ArtNames.Props.Wheel, Vector2.One, SortingOrders.Prop, BottomLeft);
        // The hub sits on a node that the builder scales by 0.6 W and places at (0.48 W, 0): this pivot puts its
        // centre on the wheel's centre (W/2, W/2) after that.
        var hub = kit.PictureChild(root, "hub", ArtNames.Props.WheelInner, new Vector2(0.48f, 0), Vector2.One, SortingOrders.Prop + 1,
            new Vector2(0.5f - 0.02f / 0.6f, 0.5f - 0.5f / 0.6f));
        hub.LocalScale = new Vector2(0.6f);
        Circle(root, 0.5f, new Vector2(0.5f, 0.5f));
        Mark(root, null, Layers.Obstacle);
        return root;
    }
}
