using Beeproof.Engine.Rendering;

namespace Beeproof.Desktop.Host;

/// <summary>Colours of the host's own overlays: neutral greys and one accent, so they read as not part of the game.</summary>
internal static class HostPalette
{
    public static readonly Rgba Backdrop = new(0.05f, 0.05f, 0.07f, 0.92f);
    public static readonly Rgba Panel = new(0.16f, 0.17f, 0.21f);
    public static readonly Rgba PanelLight = new(0.27f, 0.29f, 0.35f);
    public static readonly Rgba Accent = new(0.98f, 0.76f, 0.2f);
    public static readonly Rgba Text = new(0.96f, 0.96f, 0.96f);
    public static readonly Rgba TextDim = new(0.7f, 0.72f, 0.78f);
}
