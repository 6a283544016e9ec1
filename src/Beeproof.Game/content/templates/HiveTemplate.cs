using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Prop 6, a hive: a static capsule that is a trigger unless the hive makes it solid. Child 0 is the picture,
/// centred on the cell so that mirroring it keeps it in place, with the bee pack's "tap me" mark as its child 0;
/// child 1 is the bee pack's row of hint marks, shown one after another.
/// </summary>
public static class HiveTemplate
{
    public static Node Build(TemplateKit kit)
    {
        var root = new Node("6hive");
        var capsule = root.AddComponent<CapsuleShape>();
        capsule.Size = new Vector2(0.8f, 1.1f);
        capsule.Offset = new Vector2(0.5f, 0.55f);
        capsule.IsTrigger = true;

        var pic = kit.PictureChild(root, "pic", ArtNames.Props.Hive, new Vector2(0.5f, 0), new Vector2(1, 1.25f), SortingOrders.Hive,
            BottomCentre);
        kit.PictureChild(pic, "mark", ArtNames.Props.HiveMark, new Vector2(0, 0.7f), new Vector2(0.375f), SortingOrders.Hive + 1,
            Centre, active: false);

        var hints = Child(root, "hints", new Vector2(0.7f, 0.9f));
        for (int i = 0; i < 3; i++)
            kit.PictureChild(hints, "hint" + i, ArtNames.Props.HiveHint, new Vector2(0.12f * i, 0.2f * i), new Vector2(0.25f),
                SortingOrders.Hive + 1, Centre, active: false);
        hints.SetActive(false);

        root.AddComponent<beeHive>();
        return root;
    }
}
