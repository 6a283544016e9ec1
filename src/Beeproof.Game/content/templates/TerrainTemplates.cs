using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Static level pieces: walls, blocks, bars, edges, the L-bar, water, hazards and the temporary shelf. They have
/// no body of their own, so each shape's node is what others touch; tag and layer go on every node of a prop.
/// Thin pieces (shelf, bar) lie along the top of their cell, so what is placed in the cell above rests on them.
/// </summary>
public static class TerrainTemplates
{
    private static readonly Vector2 Cell = Vector2.One;
    private static readonly Vector2 CellCentre = new(0.5f, 0.5f);

    /// <summary>Prop 3: a 1 × 1 wall block.</summary>
    public static Node WallBlock(TemplateKit kit)
    {
        var root = new Node("3wall");
        kit.Picture(root, ArtNames.Props.Wall, Cell, SortingOrders.Terrain, BottomLeft, SpriteDrawMode.Sliced);
        Box(root, Cell, CellCentre);
        Mark(root, Tags.Wall, null);
        return root;
    }

    /// <summary>Prop 4: water, a trigger that drowns the character.</summary>
    public static Node Water(TemplateKit kit)
    {
        var root = new Node("4water");
        kit.Picture(root, ArtNames.Props.Water, Cell, SortingOrders.Water, BottomLeft, SpriteDrawMode.Tiled);
        Box(root, new Vector2(1, 0.9f), new Vector2(0.5f, 0.45f), trigger: true);
        Mark(root, null, Layers.Water);
        return root;
    }

    /// <summary>The temporary shelf's looping animation.</summary>
    public const string ShelfFlicker = "flicker";

    /// <summary>Prop 5: a glassy shelf that holds things while the player draws and is gone when the battle starts.</summary>
    public static Node Shelf(TemplateKit kit)
    {
        var root = new Node("5shelf");
        var size = new Vector2(1, 0.3f);
        var pic = kit.PictureChild(root, "pic", ArtNames.Props.Shelf, new Vector2(0, 0.85f), size, SortingOrders.Terrain, MiddleLeft,
            SpriteDrawMode.Sliced);
        // It flickers softly for as long as it exists, the way nothing solid in the level does.
        var anim = pic.AddComponent<SkeletonAnimation>();
        anim.Define(new AnimationClip(ShelfFlicker, 1.4f, (pose, t) => pose.Fade("", 0.8f + 0.2f * MathF.Cos(t / 1.4f * 2 * MathF.PI))));
        anim.StartAnimation = ShelfFlicker;
        Box(root, size, new Vector2(0.5f, 0.85f));
        return root;
    }

    /// <summary>Prop 7: lava on the ground; layer <see cref="Layers.Di"/> kills the character.</summary>
    public static Node GroundHazard(TemplateKit kit)
    {
        var root = new Node("7lava");
        kit.Picture(root, ArtNames.Props.Lava, Cell, SortingOrders.Terrain, BottomLeft, SpriteDrawMode.Tiled);
        Box(root, new Vector2(1, 0.8f), new Vector2(0.5f, 0.4f));
        Mark(root, null, Layers.Di);
        return root;
    }

    /// <summary>Prop 9: spikes standing on the bottom of the cell; layer <see cref="Layers.Trap"/> kills bees and the character.</summary>
    public static Node Spikes(TemplateKit kit)
    {
        var root = new Node("9spikes");
        kit.Picture(root, ArtNames.Props.Spikes, Cell, SortingOrders.Terrain, BottomLeft, SpriteDrawMode.Tiled);
        Box(root, new Vector2(1, 0.55f), new Vector2(0.5f, 0.275f));
        Mark(root, null, Layers.Trap);
        return root;
    }

    /// <summary>Prop 12: an edge strip; child 0 is moved to the side of the cell the code names.</summary>
    public static Node Edge(TemplateKit kit)
    {
        var root = new Node("12edge");
        var strip = kit.PictureChild(root, "strip", ArtNames.Props.Edge, Vector2.Zero, new Vector2(1, 0.16f), SortingOrders.Terrain,
            Centre, SpriteDrawMode.Sliced);
        Box(strip, new Vector2(1, 0.16f), Vector2.Zero);
        Mark(root, Tags.Wall, null);
        return root;
    }

    /// <summary>Prop 14: a thin bar along the top of its cell; child 0's picture and box are stretched to W.</summary>
    public static Node Bar(TemplateKit kit)
    {
        var root = new Node("14bar");
        var size = new Vector2(1, 0.3f);
        var bar = kit.PictureChild(root, "bar", ArtNames.Props.Bar, new Vector2(0, 0.85f), size, SortingOrders.Terrain, MiddleLeft,
            SpriteDrawMode.Sliced);
        Box(bar, size, new Vector2(0.5f, 0));
        Mark(root, Tags.Wall, null);
        return root;
    }

    /// <summary>Prop 21: an L-shaped bar; child 0 the horizontal arm, child 1 the upright (turned by 90°), two boxes on the prop.</summary>
    public static Node LBar(TemplateKit kit)
    {
        var root = new Node("21lbar");
        var arm = new Vector2(1, 0.4f);
        kit.PictureChild(root, "arm", ArtNames.Props.LBarArm, Vector2.Zero, arm, SortingOrders.Terrain, BottomLeft, SpriteDrawMode.Sliced);
        var upright = kit.PictureChild(root, "upright", ArtNames.Props.LBarArm, new Vector2(0.4f, 0), arm, SortingOrders.Terrain,
            BottomLeft, SpriteDrawMode.Sliced);
        upright.LocalRotation = 90;
        Box(root, arm, new Vector2(0.5f, 0.2f));
        Box(root, new Vector2(0.4f, 1), new Vector2(0.2f, 0.5f));
        Mark(root, Tags.Wall, null);
        return root;
    }

    /// <summary>Prop 23: a static block W × H (tag <see cref="Tags.Wall"/>).</summary>
    public static Node Block(TemplateKit kit)
    {
        var root = new Node("23block");
        kit.Picture(root, ArtNames.Props.Block, Cell, SortingOrders.Terrain, BottomLeft, SpriteDrawMode.Sliced);
        Box(root, Cell, CellCentre);
        Mark(root, Tags.Wall, null);
        return root;
    }
}
