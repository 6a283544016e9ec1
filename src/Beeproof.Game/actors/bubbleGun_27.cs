using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;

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
        var (offset, force) = Aim(DirStr);
        Runtime.Tweens.Sequence(Node).SetId(ActorIds.Run)
            .AppendCallback(() => Burst(offset, force))
            .AppendInterval(BurstSeconds)
            .SetLoops(-1);
    }

    private void Burst(Vector2 offset, Vector2 force)
    {
        if (BattleLink.Manager is not { gameIng: true }) return;
        for (int i = 0; i < ShotsPerBurst; i++)
            Runtime.Tweens.Delay(i * ShotSpacingSeconds, () => Shoot(offset, force), Node);
    }

    private void Shoot(Vector2 offset, Vector2 force)
    {
        var frame = BattleLink.Manager?.checkFrame;
        if (PoPoPre == null || frame == null) return;
        var bubble = PoPoPre.Instantiate(frame, Node.Position + offset);
        var random = Runtime.Random;
        bool sideways = DirStr is "L" or "R";
        float a = sideways ? random.Range(0.5f, 1f) : random.Range(-0.2f, 0.2f);
        float b = sideways ? random.Range(-0.2f, 0.2f) : random.Range(0.5f, 1f);
        bubble.GetComponent<Body>()?.AddForce(ShotForce * new Vector2(a * force.X, b * force.Y));
    }

    protected override void OnDestroy()
    {
        drawOver.Remove();
        Node.Runtime?.Tweens.Kill(ActorIds.Run);
    }
}
