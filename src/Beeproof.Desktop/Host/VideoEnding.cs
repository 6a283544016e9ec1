namespace Beeproof.Desktop.Host;

/// <summary>How a simulated rewarded video ends: watched to its end, or closed early by the viewer.</summary>
public enum VideoEnding
{
    Finish,
    Close,
}
