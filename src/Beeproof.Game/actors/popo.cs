using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Tweening;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// A bubble. Level bubbles (names beginning "2") hang in place once drawing ends and pop only on bees and
/// traps; the small bubbles a gun shoots pop on the first thing they touch. A popped bubble shows its burst
/// (child 0) until it is removed a second later, and lets everything through meanwhile.
/// </summary>
public sealed class popo : Component
{
    public const float RemoveSeconds = 1f;
    /// <summary>How long the burst picture takes to spread out; it stays out until the bubble goes.</summary>
    public const float BurstSeconds = 0.25f;

    public bool hadBoom;
    /// <summary>A gun's small bubble: the name does not begin with "2".</summary>
    public bool minPoPo;
    public AudioSource? popoSound;

    private readonly DrawOverListener drawOver;

    public popo() => drawOver = new DrawOverListener(setRun);

    protected override void Awake()
    {
        drawOver.Add();
        popoSound = Node.AddComponent<AudioSource>();
    }

    protected override void Start()
    {
        minPoPo = !PropNumbers.Is(Node, PropNumbers.Bubble);
        soundManager.playSound(soundManager.Instance?.popoOut_Sound, popoSound);
    }

    protected override void OnDestroy() => drawOver.Remove();

    /// <summary>Level bubbles hang where they are once drawing ends.</summary>
    public void setRun()
    {
        if (Node.GetComponent<Body>() is { } body) body.GravityScale = 0;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hadBoom) return;
        var layer = collision.Other.Layer;
        if (minPoPo || layer == Layers.Bee || layer == Layers.Trap) boom();
    }

    public void boom()
    {
        hadBoom = true;
        if (Node.ChildCount > 0) Burst(Node.GetChild(0));
        if (Node.GetComponent<CircleShape>() is { } circle) circle.IsTrigger = true;
        if (Node.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        soundManager.playSound(soundManager.Instance?.popoBom_Sound, popoSound);
        removal ??= Runtime.Tweens.Sequence(Node).AppendInterval(RemoveSeconds).AppendCallback(Remove);
        Runtime.Tweens.Replay(removal);
    }

    /// <summary>The gun that shot this small bubble; it takes the bubble back once popped, to shoot it again.</summary>
    internal bubbleGun_27? gun;

    // Guns pop and shoot bubbles all battle long: the two sequences are built once and replayed.
    private Sequence? removal, burstFlash;
    private Node? burstPicture;
    private Vector2 burstSize;

    private void Remove()
    {
        burstPicture?.SetActive(false);
        if (gun == null || !gun.takeBack(this))
        {
            Node.Destroy();
            return;
        }
        if (Node.GetComponent<Body>() is { } body) body.Simulated = false;
    }

    /// <summary>Flies again from <paramref name="at"/>, whole, as a newly shot bubble would.</summary>
    internal void shootAgain(Vector2 at)
    {
        Node.Position = at;
        hadBoom = false;
        burstPicture?.SetActive(false);
        if (Node.GetComponent<CircleShape>() is { } circle) circle.IsTrigger = false;
        if (Node.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
        if (Node.GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.Simulated = true;
        }
        soundManager.playSound(soundManager.Instance?.popoOut_Sound, popoSound);
    }

    /// <summary>The burst picture springs out from a little under the bubble's size and stays until the bubble is removed.</summary>
    private void Burst(Node burst)
    {
        if (burstFlash == null)
        {
            burstPicture = burst;
            burstSize = burst.LocalScale;
            burstFlash = Runtime.Tweens.Sequence(Node).Append(burst.DoScale(burstSize * 1.35f, BurstSeconds));
        }
        burst.LocalScale = burstSize * 0.7f;
        burst.SetActive(true);
        Runtime.Tweens.Replay(burstFlash);
    }
}
