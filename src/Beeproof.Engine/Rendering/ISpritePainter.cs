namespace Beeproof.Engine.Rendering;

/// <summary>Paints registered pictures for the screen a few per frame; a loading screen follows its progress.</summary>
public interface ISpritePainter
{
    /// <summary>Pictures registered but not painted yet (those painted only when first shown do not count).</summary>
    int Pending { get; }
}
