using System.Numerics;
using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>The fist's block: shoves what it meets while the fist punches outward.</summary>
public sealed class fistKuai : Component
{
    public bool canForce;
    public Vector3 dirForce;

    public void setDirForce(string dirStr) { }
}
