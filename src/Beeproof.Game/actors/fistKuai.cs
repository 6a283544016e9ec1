using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;

namespace Beeproof.Game.Actors;

/// <summary>The fist's block: while the fist punches outward it shoves every body it meets along <see cref="dirForce"/>.</summary>
public sealed class fistKuai : Component
{
    public const float ShoveForce = 200f;

    /// <summary>True while the fist is punching outward.</summary>
    public bool canForce;
    /// <summary>Unit direction of the shove.</summary>
    public Vector3 dirForce;

    /// <summary>Sets the shove direction from "L", "R", "U" or "D"; any other string keeps the old one.</summary>
    public void setDirForce(string dirStr)
    {
        switch (dirStr)
        {
            case "L": dirForce = new Vector3(-1, 0, 0); break;
            case "R": dirForce = new Vector3(1, 0, 0); break;
            case "U": dirForce = new Vector3(0, 1, 0); break;
            case "D": dirForce = new Vector3(0, -1, 0); break;
        }
        canForce = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (canForce && collision.Other.GetComponent<Body>() is { } body)
            body.AddForce(ShoveForce * new Vector2(dirForce.X, dirForce.Y));
    }
}
