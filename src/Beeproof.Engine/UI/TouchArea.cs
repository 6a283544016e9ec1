namespace Beeproof.Engine.UI;

/// <summary>
/// A graphic that draws nothing: it only catches the pointer over its rectangle, so a control whose pictures
/// leave gaps (a scroll view between its cells) still takes touches anywhere inside.
/// </summary>
public sealed class TouchArea : Graphic
{
}
