using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>A hive: decides whether its capsule is solid and, in the bee pack, reports its first strike.</summary>
public sealed class beeHive : Component
{
    public bool isOut;
}
