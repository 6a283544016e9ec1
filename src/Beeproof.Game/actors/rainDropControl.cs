using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// One rain drop: spent on its first touch of a body or a trigger, and gone 0.05 s later, once. A drop its
/// cloud takes back is put aside (out of the simulation, not drawn) until the cloud lets it fall again.
/// </summary>
public sealed class rainDropControl : Component
{
    public const float VanishSeconds = 0.05f;

    public bool hadOver;

    /// <summary>The cloud that let it fall; it takes the drop back once spent.</summary>
    internal cloudControl? cloud;

    private Sequence? vanish;

    protected override void OnCollisionEnter(Collision collision) => setOver();

    protected override void OnTriggerEnter(Collision collision) => setOver();

    public void setOver()
    {
        if (hadOver) return;
        hadOver = true;
        vanish ??= Runtime.Tweens.Sequence(Node).AppendInterval(VanishSeconds).AppendCallback(Vanish);
        Runtime.Tweens.Replay(vanish);
    }

    private void Vanish()
    {
        if (cloud == null || !cloud.takeBack(this))
        {
            Node.Destroy();
            return;
        }
        Show(false);
    }

    /// <summary>Falls again from <paramref name="at"/>, as a new drop would.</summary>
    internal void fallAgain(Vector2 at)
    {
        Node.Position = at;
        hadOver = false;
        if (Node.GetComponent<Body>() is { } body) body.Velocity = Vector2.Zero;
        Show(true);
    }

    private void Show(bool shown)
    {
        if (Node.GetComponent<Body>() is { } body) body.Simulated = shown;
        if (Node.GetComponent<SpriteRenderer>() is { } picture) picture.Enabled = shown;
    }
}
