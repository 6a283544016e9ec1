using Beeproof.Engine;
using Beeproof.Engine.Audio;

namespace Beeproof.Game.Actors;

/// <summary>A bubble: level bubbles hang in place and pop on bees and traps; a gun's small bubbles pop on any touch.</summary>
public sealed class popo : Component
{
    public bool hadBoom;
    public bool minPoPo;
    public AudioSource? popoSound;

    public void setRun() { }

    public void boom() { }
}
