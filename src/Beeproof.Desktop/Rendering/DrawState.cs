using Microsoft.Xna.Framework;

namespace Beeproof.Desktop.Rendering;

/// <summary>How the stencil buffer takes part in a draw.</summary>
public enum StencilMode
{
    /// <summary>Ordinary drawing, stencil ignored.</summary>
    None,
    /// <summary>Writes the opaque parts of mask sprites into the stencil, draws no colour.</summary>
    WriteMask,
    /// <summary>Draws only where a mask was written.</summary>
    Inside,
    /// <summary>Draws only where no mask was written.</summary>
    Outside,
    /// <summary>Draws each pixel at most once (on a cleared stencil), so a see-through line does not darken where its parts overlap.</summary>
    Once,
}

/// <summary>Everything that forces a new draw call when it changes: texture, stencil use and clip rectangle.</summary>
public readonly record struct DrawState(object? Texture, StencilMode Stencil, Rectangle? Clip);
