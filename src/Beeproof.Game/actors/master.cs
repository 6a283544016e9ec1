using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>The plain protected character: counts bee bites and dies on the third or on a ground or water hazard.</summary>
public sealed class master : Component
{
    /// <summary>When true, bee contacts are not counted.</summary>
    public bool byBite;
    public bool dieh;
    public int bitNum;

    public void cryChange() { }

    public void roleDied() { }
}
