using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// The animated protected character with skins. Bees and rain drops are hits: the first shows "hit1", the
/// third ends the level (a bee's makes it cry, "hit2", and reports <c>DogByBite</c>; rain kills it and
/// reports <c>DogDied</c>). Ground, water and trap hazards kill it. It eats bones and starts stones crumbling.
/// Solid contacts count only once its body has gravity (the battle gives it gravity when drawing ends), so
/// nothing touching it while the player draws matters; hazard triggers count at any time.
/// </summary>
public sealed class head : Component
{
    public const float StoneCrumbleSeconds = 2f;

    /// <summary>When true, bee and rain contacts are not counted.</summary>
    public bool byBite;
    public Body? body;
    public int bitNum;
    public HeadState headState;
    /// <summary>Stones already started, so each stone is started once.</summary>
    public List<Node> stoneTouchLsit = new();
    /// <summary>The skin in use; carries the head's skeletal animation.</summary>
    public Node? headSpin;
    /// <summary>Parent of the skin nodes, one child per skin in skin order.</summary>
    public Node? skinFrame;
    /// <summary>Death picture, hidden until death.</summary>
    public Node? diedAnim;
    public AudioSource? headSource;

    /// <summary>The middle of the face, in the head's own space.</summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private StingMarks? stings;
    /// <summary>Where the latest bee or raindrop touched, for the sting mark; none for hits counted without a contact.</summary>
    private Vector2? hitPoint;

    protected override void Start()
    {
        headSource = Node.AddComponent<AudioSource>();
        stoneTouchLsit = new List<Node>();
        body = Node.GetComponent<Body>();
        bitNum = 0;
        headState = HeadState.Idle;
        if (skinFrame != null && skinFrame.ChildCount > 0)
        {
            // A stored choice outside the skins (an old or edited save) wears the first skin rather than failing.
            int index = DataManager.skinChoice - 1;
            headSpin = skinFrame.GetChild(index >= 0 && index < skinFrame.ChildCount ? index : 0);
            headSpin.SetActive(true);
        }
        stings = Node.GetComponent<StingMarks>();
        if (headSpin != null) stings?.Attach(headSpin);
    }

    private bool Grounded => body == null || body.GravityScale != 0;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Grounded) return;
        var other = collision.Other;
        if ((other.Tag == Tags.Bee || other.Layer == Layers.Rain) && !byBite)
        {
            hitPoint = collision.Point;
            cryChange(other.Tag);
        }
        if (IsHazard(other))
        {
            roleDied();
            BattleLink.Manager?.DogDied();
        }
        triggerBone(other);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (Grounded) triggerStone(collision.Other);
    }

    protected override void OnTriggerEnter(Collision collision)
    {
        if (!IsHazard(collision.Other)) return;
        roleDied();
        BattleLink.Manager?.DogDied();
    }

    private static bool IsHazard(Node other) => other.Layer is Layers.Di or Layers.Water or Layers.Trap;

    public void cryChange(string attackTag)
    {
        if (headState == HeadState.Died) return;
        if (attackTag == Tags.Bee) soundManager.playSound(soundManager.Instance?.beeHit_Sound, headSource);
        bitNum += 1;
        // Every counted hit shows at once, so a lost level never looks unfair.
        stings?.Sting(hitPoint ?? Node.TransformPoint(Centre));
        hitPoint = null;
        if (bitNum == 1) Animate("hit1");
        if (bitNum != 3) return;
        if (attackTag == Tags.Bee)
        {
            roleCry();
            BattleLink.Manager?.DogByBite();
        }
        else
        {
            roleDied();
            BattleLink.Manager?.DogDied();
        }
    }

    /// <summary>Death: the skin gives way to the death picture.</summary>
    public void roleDied()
    {
        if (headState == HeadState.Died) return;
        headState = HeadState.Died;
        headSpin?.SetActive(false);
        diedAnim?.SetActive(true);
    }

    /// <summary>Stung for the last time: the head stays, crying.</summary>
    public void roleCry()
    {
        if (headState == HeadState.Died) return;
        headState = HeadState.Died;
        Animate("hit2");
    }

    public void triggerBone(Node other)
    {
        if (headState != HeadState.Idle || !PropNumbers.Is(other, PropNumbers.Bone)) return;
        headState = HeadState.Eat;
        Animate("eat");
        if (BattleLink.Manager is { } battle) battle.isBone = false;
        other.Destroy();
    }

    /// <summary>Shakes a stone the head rests on; 2 s later the stone lets things fall through it.</summary>
    public void triggerStone(Node other)
    {
        if (!PropNumbers.Is(other, PropNumbers.Stone) || stoneTouchLsit.Contains(other)) return;
        stoneTouchLsit.Add(other);
        ShakeThenCrumble(other);
    }

    // Apart from the checks above: the head asks on every touch, and a method holding a closure makes it on entry.
    private void ShakeThenCrumble(Node other)
    {
        var anim = stone_16.Animation(other);
        anim?.SetAnimation("doudong");
        Runtime.Tweens.Delay(StoneCrumbleSeconds, () =>
        {
            if (other.GetComponent<BoxShape>() is { } box) box.IsTrigger = true;
            if (anim == null) return;
            anim.Loop = false;
            anim.SetAnimation("animation");
        }, other);
    }

    private void Animate(string name) => headSpin?.GetComponent<SkeletonAnimation>()?.SetAnimation(name);
}
