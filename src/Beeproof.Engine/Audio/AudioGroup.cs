namespace Beeproof.Engine.Audio;

/// <summary>Which volume of the mixer a source follows.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
