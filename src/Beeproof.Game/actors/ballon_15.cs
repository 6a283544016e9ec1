using Beeproof.Engine;
using Beeproof.Engine.Audio;

namespace Beeproof.Game.Actors;

/// <summary>A balloon on a string ("qiqiu" under the prop root): rises once drawing ends, pops on bees and traps.</summary>
public sealed class ballon_15 : Component
{
    public bool hadBoom;
    public AudioSource? ballonSound;

    public void setGravity() { }

    public void boom() { }
}
