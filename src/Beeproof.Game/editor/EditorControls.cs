using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.Editor;

/// <summary>
/// The row of parameter buttons: for the selected piece only those its prop reads (size, directions, bee
/// counts, fine offset, delete), for no selection the star thresholds; the shown ones are centred in the row,
/// the stepping pairs under their quantity's name.
/// The palette marks the prop being placed and shows its name under it.
/// </summary>
public sealed class EditorControls : Component
{
    /// <summary>Gaps between the buttons of one group and between groups.</summary>
    private const float InnerGap = 4, GroupGap = 24;
    private const float ButtonY = -10, CaptionY = 30;

    /// <summary>Half the palette's width, which the picked prop's name stays inside.</summary>
    private const float PaletteHalfWidth = 365;

    /// <summary>Parameter buttons by their operation's name, in row order.</summary>
    public readonly List<(string Name, Node Button)> Buttons = new();

    /// <summary>The groups of stepping buttons, named over them: key, English and Chinese caption.</summary>
    public static readonly (string Key, string English, string Chinese)[] Groups =
    [
        ("width", "Width", "宽"), ("height", "Height", "高"), ("big", "Big bees", "大蜂"), ("small", "Small bees", "小蜂"),
        ("shift", "Shift ¼", "移动¼"), ("s1", "3 stars", "三星长度"), ("s2", "2 stars", "两星长度"),
    ];

    /// <summary>Each group's caption by its key.</summary>
    public readonly Dictionary<string, Text> Captions = new();

    /// <summary>Each palette button's mark, by prop number - 1.</summary>
    public readonly List<Node> PaletteMarks = new();

    /// <summary>The name of the prop being placed, shown under its palette button.</summary>
    public RectTransform? PickedName;
    public Text? PickedNameText;

    public void Show(PieceSettings? piece, int brush, LevelDraft draft, bool english)
    {
        var shown = Buttons.Where(b => Wanted(b.Name, piece)).ToList();
        foreach (var (_, button) in Buttons) button.SetActive(false);
        foreach (var caption in Captions.Values) caption.Node.SetActive(false);
        float total = 0;
        for (int i = 0; i < shown.Count; i++) total += ButtonSize(shown[i].Name).X + (i == 0 ? 0 : Gap(shown[i - 1].Name, shown[i].Name));
        float x = -total / 2;
        for (int i = 0; i < shown.Count; i++)
        {
            var (name, button) = shown[i];
            if (i > 0) x += Gap(shown[i - 1].Name, name);
            float width = ButtonSize(name).X;
            button.SetActive(true);
            button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x + width / 2, ButtonY);
            // A group's caption stands over its pair, as wide as the pair and half the gaps beside it.
            if (Group(name) is { } group && Captions.TryGetValue(group, out var caption) && (i + 1 == shown.Count || Group(shown[i + 1].Name) != group))
            {
                caption.Node.SetActive(true);
                float left = i > 0 && Group(shown[i - 1].Name) == group ? x - InnerGap - ButtonSize(shown[i - 1].Name).X : x;
                caption.RectTransform.AnchoredPosition = new Vector2((left + x + width) / 2, CaptionY);
                caption.RectTransform.SizeDelta = new Vector2(x + width - left + GroupGap - 2, 26);
            }
            x += width;
        }
        for (int n = 0; n < PaletteMarks.Count; n++) PaletteMarks[n].SetActive(n + 1 == brush);
        ShowPickedName(brush, english);
    }

    /// <summary>A stepping button is a small square with its sign; the others are as wide as their word.</summary>
    public static Vector2 ButtonSize(string name) => Group(name) switch
    {
        "shift" => new Vector2(66, 50),
        null => new Vector2(name == "deletePiece" ? 96 : 80, 50),
        _ => new Vector2(50, 50),
    };

    private static float Gap(string before, string after) => Group(before) is { } g && g == Group(after) ? InnerGap : GroupGap;

    private static string? Group(string name) => name switch
    {
        "widthLess" or "widthMore" => "width",
        "heightLess" or "heightMore" => "height",
        "bigLess" or "bigMore" => "big",
        "smallLess" or "smallMore" => "small",
        "nudgeX" or "nudgeY" => "shift",
        "s1Less" or "s1More" => "s1",
        "s2Less" or "s2More" => "s2",
        _ => null,
    };

    private void ShowPickedName(int brush, bool english)
    {
        if (PickedName == null || PickedNameText == null) return;
        bool picked = brush >= 1 && brush <= PaletteMarks.Count;
        PickedName.Node.SetActive(picked);
        if (!picked) return;
        string name = PropCatalogue.Name(brush, english);
        PickedNameText.Value = name;
        // About half the font size per Latin letter, a whole one per Chinese character, and room at the ends.
        float width = name.Sum(c => c > 0x2e80 ? 1f : 0.55f) * PickedNameText.FontSize + 24;
        var cell = PaletteMarks[brush - 1].Parent!.GetComponent<RectTransform>()!.AnchoredPosition;
        float x = Math.Clamp(cell.X, -PaletteHalfWidth + width / 2, PaletteHalfWidth - width / 2);
        PickedName.SizeDelta = new Vector2(width, 34);
        PickedNameText.RectTransform.SizeDelta = PickedName.SizeDelta;
        PickedName.AnchoredPosition = new Vector2(x, cell.Y - 44);
        PickedName.Node.SetAsLastSibling();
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
