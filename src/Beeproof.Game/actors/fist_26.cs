using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>A spring fist that punches its block every 2.38 s once drawing ends.</summary>
public sealed class fist_26 : Component
{
    public string DirStr = "";
    /// <summary>The fist block, child 0 of the arm (child 0); carries <see cref="fistKuai"/>.</summary>
    public Node? kuai;

    public void initDiretion(string dirStr) { }

    public void run() { }
}
