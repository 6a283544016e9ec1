using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>One rain drop: spent on its first touch of a body or a trigger, and gone 0.05 s later, once.</summary>
public sealed class rainDropControl : Component
{
    public const float VanishSeconds = 0.05f;

    public bool hadOver;

    protected override void OnCollisionEnter(Collision collision) => setOver();

    protected override void OnTriggerEnter(Collision collision) => setOver();

    public void setOver()
    {
        if (hadOver) return;
        hadOver = true;
        Runtime.Tweens.Delay(VanishSeconds, Node.Destroy, Node);
    }
}
