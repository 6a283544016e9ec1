using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Core;

namespace Beeproof.Game.Actors;

/// <summary>
/// A hive. It makes its capsule solid where the level needs it (every bee-pack level and main-pack levels
/// 20, 21 and 65; otherwise bees and bodies pass through). In the bee pack it shows its hint marks and the
/// first body that strikes it releases its bees through the battle manager.
/// </summary>
public sealed class beeHive : Component
{
    public const float MarkSpacingSeconds = 0.2f;

    /// <summary>True once this hive has reported a strike; later strikes are ignored.</summary>
    public bool isOut;

    private static readonly int[] SolidMainLevels = [20, 21, 65];

    protected override void Start()
    {
        int pack = DataManager.levelType;
        int check = BattleLink.Manager?.theCheck ?? 0;
        if (pack == 1 || (pack == 0 && Array.IndexOf(SolidMainLevels, check) >= 0))
        {
            if (Node.GetComponent<CapsuleShape>() is { } capsule) capsule.IsTrigger = false;
        }
        if (pack != 1) return;

        MarkOnPicture()?.SetActive(true);
        var marks = MarkGroup();
        if (marks == null) return;
        marks.SetActive(true);
        marks.LocalPosition = Node.Position.X > 0 ? new Vector2(-0.2f, 0.9f) : new Vector2(0.7f, 0.9f);
        for (int i = 0; i < marks.ChildCount; i++)
        {
            var mark = marks.GetChild(i);
            Runtime.Tweens.Delay(i * MarkSpacingSeconds, () => mark.SetActive(true), Node);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (DataManager.levelType != 1 || isOut) return;
        isOut = true;
        BattleLink.Manager?.touchOutBee(Node);
        MarkOnPicture()?.SetActive(false);
        MarkGroup()?.SetActive(false);
    }

    private Node? MarkOnPicture() => Node.ChildCount > 0 && Node.GetChild(0).ChildCount > 0 ? Node.GetChild(0).GetChild(0) : null;

    private Node? MarkGroup() => Node.ChildCount > 1 ? Node.GetChild(1) : null;
}
