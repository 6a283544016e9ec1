using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>A rain cloud that drops a rain drop every 0.2 s somewhere under it once the battle starts.</summary>
public sealed class cloudControl : Component
{
    /// <summary>The rain drop; its object carries a <see cref="rainDropControl"/>.</summary>
    public Template? RanDrop;

    public void DropRain() { }

    public void setRainDrop() { }
}
