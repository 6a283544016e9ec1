using Beeproof.Engine;
using Beeproof.Engine.Audio;

namespace Beeproof.Game.Actors;

/// <summary>The animated protected character with skins: counts bee and rain hits, eats bones, shakes stones.</summary>
public sealed class head : Component
{
    /// <summary>When true, bee and rain contacts are not counted.</summary>
    public bool byBite;
    public int bitNum;
    public HeadState headState;
    public List<Node> stoneTouchLsit = new();
    public Node? headSpin;
    /// <summary>Parent of the skin nodes, one child per skin in skin order.</summary>
    public Node? skinFrame;
    /// <summary>Death picture, hidden until death.</summary>
    public Node? diedAnim;
    public AudioSource? headSource;

    public void cryChange(string attackTag) { }

    public void roleDied() { }

    public void roleCry() { }

    public void triggerBone(Node other) { }

    public void triggerStone(Node other) { }
}
