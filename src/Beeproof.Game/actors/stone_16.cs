using Beeproof.Engine;
using Beeproof.Engine.Audio;

namespace Beeproof.Game.Actors;

/// <summary>A stone block that shakes on its first touch after drawing ends and crumbles 2 s later.</summary>
public sealed class stone_16 : Component
{
    public bool isBreak;
    public AudioSource? stoneSound;
}
