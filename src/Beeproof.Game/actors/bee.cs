using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Audio;

namespace Beeproof.Game.Actors;

/// <summary>A bee that launches out of its hive, then chases <see cref="aimObj"/> and recoils off lines and walls.</summary>
public sealed class bee : Component
{
    /// <summary>The protected character this bee hunts; set by the bee release before the bee starts.</summary>
    public Node? aimObj;
    public float speed = 6;
    public BeeState theState;
    public Vector3 aimObjPos;
    public bool isBig;
    public Node? picFrame;
    /// <summary>Death picture, a child of the bee, hidden until death.</summary>
    public Node? diedAnim;
    public string idStr = "";
    public Vector2 moveVct;
    public int moveRandV = 1;
    public AudioSource? beeSource;

    public void setOut() { }

    public void flyPic() { }

    public void moveOtherAim() { }

    public void beeDied() { }
}
