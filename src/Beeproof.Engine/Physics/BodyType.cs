namespace Beeproof.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Never moves by itself; other bodies collide with it. Moving its node teleports it.</summary>
    Static,
    /// <summary>Moves only by the velocity set on it; not pushed by contacts or gravity.</summary>
    Kinematic,
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
}
