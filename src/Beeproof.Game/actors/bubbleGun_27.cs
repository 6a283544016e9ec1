using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// A bubble gun facing "L", "R", "U" or "D". Once drawing ends it fires a burst of eight small bubbles
/// (0.1 s apart) every 2 s, as long as the level is being played. Its loop carries the id "run", shared with
/// saws and fists: destroying any of them (the level being cleared) stops every such loop.
/// </summary>
public sealed class bubbleGun_27 : Component
{
    public const float BurstSeconds = 2f;
    public const int ShotsPerBurst = 8;
    public const float ShotSpacingSeconds = 0.1f;
    public const float ShotForce = 200f;

    /// <summary>The small bubble the gun shoots; its object carries a <see cref="popo"/>.</summary>
    public Template? PoPoPre;
    public string DirStr = "";

    private readonly DrawOverListener drawOver;

    public bubbleGun_27() => drawOver = new DrawOverListener(releasePoPo);

    protected override void Awake() => drawOver.Add();

    /// <summary>Sets the direction and turns the barrel (child 0) to it.</summary>
    public void initDiretion(string dirStr)
    {
        DirStr = dirStr;
        if (Node.ChildCount == 0) return;
        var barrel = Node.GetChild(0);
        switch (dirStr)
        {
            case "R":
                barrel.LocalPosition = new Vector2(1, 0);
                barrel.LocalScale = new Vector2(-1, 1);
                break;
            case "U":
                barrel.LocalPosition = new Vector2(0, 1);
                barrel.LocalRotation = -90;
                break;
            case "D":
                barrel.LocalPosition = new Vector2(1, 0);
                barrel.LocalRotation = 90;
                break;
        }
    }

    /// <summary>Spawn offset from the gun and base force of a shot, by direction.</summary>
    internal static (Vector2 offset, Vector2 force) Aim(string dirStr) => dirStr switch
    {
        "L" => (new Vector2(-0.5f, 0.5f), new Vector2(-1, 0.2f)),
        "R" => (new Vector2(0.5f, 0.5f), new Vector2(1, 0.2f)),
        "U" => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1)),
        "D" => (new Vector2(0.5f, -0.5f), new Vector2(0.5f, -1)),
        _ => (Vector2.Zero, new Vector2(1, 1)),
    };

    public void releasePoPo()
    {
        (aimOffset, aimForce) = Aim(DirStr);
        Runtime.Tweens.Sequence(Node).SetId(ActorIds.Run)
            .AppendCallback(Burst)
            .AppendInterval(BurstSeconds)
            .SetLoops(-1);
    }

    private Vector2 aimOffset, aimForce;
    private Sequence? burst;
    private readonly Stack<popo> spentBubbles = new();

    /// <summary>Eight shots 0.1 s apart; the burst's sequence is built once and replayed every 2 s.</summary>
    private void Burst()
    {
        if (BattleLink.Manager is not { gameIng: true }) return;
        if (burst == null)
        {
            burst = Runtime.Tweens.Sequence(Node);
            for (int i = 0; i < ShotsPerBurst; i++)
            {
                if (i > 0) burst.AppendInterval(ShotSpacingSeconds);
                burst.AppendCallback(Shoot);
            }
        }
        Runtime.Tweens.Replay(burst);
    }

    private void Shoot()
    {
        var frame = BattleLink.Manager?.checkFrame;
        if (PoPoPre == null || frame == null) return;
        var bubble = TakeBubble(frame, Node.Position + aimOffset);
        var random = Runtime.Random;
        bool sideways = DirStr is "L" or "R";
        float a = sideways ? random.Range(0.5f, 1f) : random.Range(-0.2f, 0.2f);
        float b = sideways ? random.Range(-0.2f, 0.2f) : random.Range(0.5f, 1f);
        bubble.GetComponent<Body>()?.AddForce(ShotForce * new Vector2(a * aimForce.X, b * aimForce.Y));
    }

    /// <summary>A spent bubble shot again, or a new one: a gun firing all battle long makes no garbage.</summary>
    private Node TakeBubble(Node frame, Vector2 at)
    {
        while (spentBubbles.TryPop(out var spent))
        {
            if (spent.IsDestroyed || spent.Node.IsDestroyPending) continue;
            spent.shootAgain(at);
            return spent.Node;
        }
        var bubble = PoPoPre!.Instantiate(frame, at);
        if (bubble.GetComponent<popo>() is { } fresh) fresh.gun = this;
        return bubble;
    }

    /// <summary>Takes back a popped bubble to shoot it again; false once the gun is on its way out.</summary>
    internal bool takeBack(popo bubble)
    {
        if (IsDestroyed || Node.IsDestroyPending) return false;
        spentBubbles.Push(bubble);
        return true;
    }

    protected override void OnDestroy()
    {
        drawOver.Remove();
        Node.Runtime?.Tweens.Kill(ActorIds.Run);
    }
}
