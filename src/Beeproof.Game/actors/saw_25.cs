using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>A saw whose blade (child 0) spins at half a turn per second once drawing ends.</summary>
public sealed class saw_25 : Component
{
    public void run() { }
}
