using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Audio;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// A balloon on a string, on the node "qiqiu" under the prop root; its child "tail" holds the string's spring.
/// When drawing ends it rises (gravity scale -1) and can lift what the string holds; a bee or a trap pops it,
/// the string lets go and a second later the whole prop is hidden.
/// </summary>
public sealed class ballon_15 : Component
{
    public const float HideSeconds = 1f;

    public bool hadBoom;
    public AudioSource? ballonSound;

    private readonly DrawOverListener drawOver;

    public ballon_15() => drawOver = new DrawOverListener(setGravity);

    protected override void Awake()
    {
        drawOver.Add();
        ballonSound = Node.AddComponent<AudioSource>();
    }

    protected override void OnDestroy() => drawOver.Remove();

    /// <summary>The balloon rises; bodies of its direct children float without gravity.</summary>
    public void setGravity()
    {
        if (Node.GetComponent<Body>() is { } own) own.GravityScale = -1;
        foreach (var child in Node.Children)
            if (child.GetComponent<Body>() is { } b) b.GravityScale = 0;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Other;
        if ((other.Layer == Layers.Trap || other.Tag == Tags.Bee) && !hadBoom) boom();
    }

    public void boom()
    {
        hadBoom = true;
        if (Node.FindChild("tail")?.GetComponent<SpringJoint>() is { } spring) spring.Enabled = false;
        if (Node.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        soundManager.playSound(soundManager.Instance?.ballonBom_Sound, ballonSound);
        foreach (var child in Node.Children) child.SetActive(false);
        var prop = Node.Parent;
        if (prop != null) Runtime.Tweens.Delay(HideSeconds, () => prop.SetActive(false), prop);
    }
}
