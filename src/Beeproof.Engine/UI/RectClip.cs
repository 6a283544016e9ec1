namespace Beeproof.Engine.UI;

/// <summary>
/// Clips everything under the node to its rectangle: drawing is cut at the edges (by the rectangle's
/// axis-aligned screen bounds) and the pointer does not hit children outside it. A scroll view's viewport
/// carries one.
/// </summary>
public sealed class RectClip : Component
{
}
