using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// A spring fist facing "L", "R", "U" or "D". Once drawing ends it punches every 2.38 s: the arm (child 0)
/// plays its "animation", the block (the arm's child 0) shoots out to local x 3 in 0.28 s, shoving what it
/// meets, and comes back to 0.6 in 0.1 s, then rests 2 s. Its loop carries the shared id "run".
/// </summary>
public sealed class fist_26 : Component
{
    public const float PunchSeconds = 0.28f;
    public const float ReturnSeconds = 0.1f;
    public const float RestSeconds = 2f;
    public const float PunchX = 3f;
    public const float RestX = 0.6f;

    public string DirStr = "";
    /// <summary>The fist block, child 0 of the arm (child 0); carries <see cref="fistKuai"/>.</summary>
    public Node? kuai;

    private readonly DrawOverListener drawOver;

    public fist_26() => drawOver = new DrawOverListener(run);

    private Node? Arm => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    protected override void Awake()
    {
        drawOver.Add();
        kuai = Arm is { ChildCount: > 0 } arm ? arm.GetChild(0) : null;
    }

    /// <summary>Sets the shove direction of the block and turns the arm to face <paramref name="dirStr"/>.</summary>
    public void initDiretion(string dirStr)
    {
        kuai?.GetComponent<fistKuai>()?.setDirForce(dirStr);
        DirStr = dirStr;
        if (Arm is not { } arm) return;
        switch (dirStr)
        {
            case "L":
                arm.LocalPosition = new Vector2(1, 0);
                arm.LocalScale = new Vector2(-0.6f, 0.6f);
                break;
            case "U":
                arm.LocalPosition = new Vector2(0.5f, 0);
                arm.LocalRotation = 90;
                break;
            case "D":
                arm.LocalPosition = new Vector2(0.5f, 1);
                arm.LocalRotation = -90;
                break;
        }
    }

    public void run()
    {
        var block = kuai;
        if (block == null) return;
        var shover = block.GetComponent<fistKuai>();
        var tweens = Runtime.Tweens;
        Tween MoveX(float x, double seconds) =>
            tweens.To(() => block.LocalPosition.X, v => block.LocalPosition = new Vector2(v, block.LocalPosition.Y), x, seconds, block);
        tweens.Sequence(Node).SetId(ActorIds.Run)
            .AppendCallback(() =>
            {
                Arm?.GetComponent<SkeletonAnimation>()?.SetAnimation("animation", false);
                if (shover != null) shover.canForce = true;
            })
            .Append(MoveX(PunchX, PunchSeconds))
            .AppendCallback(() => { if (shover != null) shover.canForce = false; })
            .Append(MoveX(RestX, ReturnSeconds))
            .AppendInterval(RestSeconds)
            .SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        drawOver.Remove();
        Node.Runtime?.Tweens.Kill(ActorIds.Run);
    }
}
