using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>Marker that the map builder puts on every prop it places.</summary>
public sealed class propPre : Component
{
    /// <summary>Receives the prop's cell string; props need nothing from it.</summary>
    public void initProp(string str) { }
}
