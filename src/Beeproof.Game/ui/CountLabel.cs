using System.Globalization;
using Beeproof.Engine.UI;

namespace Beeproof.Game.UI;

/// <summary>
/// A bar's count read "x12". Bars follow the store every frame, so the text is rebuilt only when the count
/// changes: a screen left up during a battle makes no garbage.
/// </summary>
public sealed class CountLabel
{
    private int shown = int.MinValue;

    public void Show(Text? text, int count)
    {
        if (text == null || count == shown) return;
        shown = count;
        text.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
    }
}
