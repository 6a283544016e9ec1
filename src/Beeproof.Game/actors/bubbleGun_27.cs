using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>A bubble gun that fires bursts of eight small bubbles every 2 s while the level runs.</summary>
public sealed class bubbleGun_27 : Component
{
    /// <summary>The small bubble the gun shoots; its object carries a <see cref="popo"/>.</summary>
    public Template? PoPoPre;
    public string DirStr = "";

    public void initDiretion(string dirStr) { }

    public void releasePoPo() { }
}
