using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Game.Audio;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// A stone block. After drawing ends, the first touch by anything but a bee makes it shake ("doudong" on
/// child 0) and 2 s later crumble ("animation", once): its box becomes a trigger and things fall through.
/// The pending crumble carries the id "huang", shared by every stone: destroying any stone (the level being
/// cleared) cancels every stone's pending crumble.
/// </summary>
public sealed class stone_16 : Component
{
    public const float CrumbleSeconds = 2f;

    public bool isBreak;
    public AudioSource? stoneSound;

    protected override void Start() => stoneSound = Node.AddComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isBreak || BattleLink.Manager is not { drawOver: true } || collision.Other.Tag == Tags.Bee) return;
        isBreak = true;
        var anim = Animation(Node);
        anim?.SetAnimation("doudong");
        Runtime.Tweens.Sequence(Node).SetId(ActorIds.Huang).AppendInterval(CrumbleSeconds).AppendCallback(() =>
        {
            if (Node.GetComponent<BoxShape>() is { } box) box.IsTrigger = true;
            if (anim != null)
            {
                anim.Loop = false;
                anim.SetAnimation("animation");
            }
            soundManager.playSound(soundManager.Instance?.stonBom_Sound, stoneSound);
        });
    }

    /// <summary>The stone's skeletal animation, on its child 0.</summary>
    internal static SkeletonAnimation? Animation(Node stone) =>
        stone.ChildCount > 0 ? stone.GetChild(0).GetComponent<SkeletonAnimation>() : null;

    protected override void OnDestroy() => Node.Runtime?.Tweens.Kill(ActorIds.Huang);
}
