namespace Beeproof.Engine.Rendering;

/// <summary>Paints registered pictures for the screen a few per frame; a loading screen follows its progress.</summary>
public interface ISpritePainter
{
    /// <summary>Pictures registered but not painted yet (those painted only when first shown do not count until asked for).</summary>
    int Pending { get; }

    /// <summary>Paints a picture meant to be painted when first shown ahead of time, with the others waiting.</summary>
    void Prepare(Sprite sprite);
}
