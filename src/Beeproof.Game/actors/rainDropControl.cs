using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>One rain drop: spent on its first touch and gone 0.05 s later.</summary>
public sealed class rainDropControl : Component
{
    public bool hadOver;

    public void setOver() { }
}
