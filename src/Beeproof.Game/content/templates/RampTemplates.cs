using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Right-triangle ramps (props 8, 11, 13, 22), tagged <see cref="Tags.Wall"/>. Child 0 ("pic") carries the picture and the
/// triangle, both with the right angle at its origin; the map builder sizes and mirrors it. The striped ramp
/// also has "pic/mask" (the triangle as a sprite mask) and "pic/mask/xie", the stripes along the slope that
/// show only inside their own ramp's mask. The spiked ramp is on layer <see cref="Layers.Trap"/>.
/// </summary>
public static class RampTemplates
{
    public static Node Striped(TemplateKit kit)
    {
        var root = Ramp(kit, "8ramp", ArtNames.Props.RampStriped);
        var pic = root.GetChild(0);
        var mask = Child(pic, "mask", Vector2.Zero);
        var m = mask.AddComponent<SpriteMask>();
        m.Sprite = kit.Sprite(ArtNames.Props.RampMask, BottomLeft);
        m.Size = Vector2.One;
        var xie = kit.PictureChild(mask, "xie", ArtNames.Props.RampStripes, Vector2.Zero, new Vector2(12, 0.35f), 0, Centre,
            SpriteDrawMode.Tiled);
        xie.GetComponent<SpriteRenderer>()!.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Mark(root, Tags.Wall, null);
        return root;
    }

    public static Node Stone(TemplateKit kit) => Marked(Ramp(kit, "11ramp", ArtNames.Props.RampStone), null);

    public static Node Wood(TemplateKit kit) => Marked(Ramp(kit, "13ramp", ArtNames.Props.RampWood), null);

    public static Node Spiked(TemplateKit kit) => Marked(Ramp(kit, "22ramp", ArtNames.Props.RampSpiked), Layers.Trap);

    private static Node Marked(Node root, string? layer)
    {
        Mark(root, Tags.Wall, layer);
        return root;
    }

    private static Node Ramp(TemplateKit kit, string name, string sprite)
    {
        var root = new Node(name);
        var pic = kit.PictureChild(root, "pic", sprite, Vector2.Zero, Vector2.One, SortingOrders.RampBody, BottomLeft);
        pic.AddComponent<PolygonShape>().SetPath(PropPlacement.RampTriangle(1, 1));
        return root;
    }
}
