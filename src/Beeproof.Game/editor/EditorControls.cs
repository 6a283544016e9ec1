using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.Editor;

/// <summary>
/// The row of parameter buttons: for the selected piece only those its prop reads (size, directions, bee
/// counts, fine offset, delete), for no selection the star thresholds; the shown ones are centred in the row.
/// The palette marks the prop being placed.
/// </summary>
public sealed class EditorControls : Component
{
    public const float Step = 56;

    /// <summary>Parameter buttons by their operation's name, in row order.</summary>
    public readonly List<(string Name, Node Button)> Buttons = new();

    /// <summary>Each palette button's mark, by prop number - 1.</summary>
    public readonly List<Node> PaletteMarks = new();

    public void Show(PieceSettings? piece, int brush, LevelDraft draft, bool english)
    {
        var shown = Buttons.Where(b => Wanted(b.Name, piece)).ToList();
        foreach (var (_, button) in Buttons) button.SetActive(false);
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].Button.SetActive(true);
            shown[i].Button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * Step, 0);
        }
        for (int n = 0; n < PaletteMarks.Count; n++) PaletteMarks[n].SetActive(n + 1 == brush);
    }

    private static bool Wanted(string name, PieceSettings? p) => name switch
    {
        "s1Less" or "s1More" or "s2Less" or "s2More" => p == null,
        _ when p == null => false,
        "widthLess" or "widthMore" => p.UsesWidth,
        "heightLess" or "heightMore" => p.UsesHeight,
        "turnDirection" => p.DirectionsUsed >= 1,
        "turnDirection2" => p.DirectionsUsed >= 2,
        "bigLess" or "bigMore" or "smallLess" or "smallMore" => p.IsHive,
        _ => true,
    };
}
