using Beeproof.Engine;

namespace Beeproof.Game.Battle;

/// <summary>One hive of the level: its cell, how many big and small bees it releases, and its object.</summary>
public sealed class hivData
{
    public int x;
    public int y;
    public int bigBee;
    public int smallBee;
    public Node? hiv;

    public hivData setValue(int xx, int yy, int bb, int ss, Node hh)
    {
        x = xx;
        y = yy;
        bigBee = bb;
        smallBee = ss;
        hiv = hh;
        return this;
    }
}
