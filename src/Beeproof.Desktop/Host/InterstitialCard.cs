/*
 * Builds a hidden card once and reuses it: Show restarts the countdown and activates the node, and
 * both the close button and the timeout in Update end in Hide.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Host;

/// <summary>The stand-in interstitial advert: a full-screen card that goes away by itself after a moment or on its close button.</summary>
public sealed class InterstitialCard : Component
{
    public const float ShowSeconds = 2f;
    private float left;

    public static InterstitialCard Build(Node canvas)
    {
        var root = UiNodes.Fill(canvas, "hostInterstitial").Node;
        root.AddComponent<Image>().Color = HostPalette.Backdrop;
        // Added before the button is made, because the button takes this instance's Hide as its
        // click handler.
        var card = root.AddComponent<InterstitialCard>();
        var panel = UiNodes.Image(root, "interstitialCard", null, Vector2.Zero, new Vector2(600, 800));
        panel.Color = HostPalette.Panel;
        UiNodes.Text(panel.Node, "interstitialTitle", "Advertisement", new Vector2(0, 250), new Vector2(560, 80), 52).Color = HostPalette.Accent;
        UiNodes.Text(panel.Node, "interstitialText", "A short break between levels", new Vector2(0, 0), new Vector2(520, 200), 36).Color = HostPalette.TextDim;
        var close = UiNodes.Button(panel.Node, "closeInterstitial", null, new Vector2(0, -300), new Vector2(300, 90), card.Hide);
        close.Node.GetComponent<Image>()!.Color = HostPalette.PanelLight;
        UiNodes.Text(close.Node, "closeInterstitialLabel", "Close", Vector2.Zero, new Vector2(300, 90), 38).Color = HostPalette.Text;
        root.SetActive(false);
        return card;
    }

    public bool IsShowing => Node.ActiveSelf;

    public void Show()
    {
        // Set on each show, since the last run may have left it at zero or partly used. Moving to
        // the last sibling then puts the card above the host's other overlays on the same canvas.
        left = ShowSeconds;
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update(float dt)
    {
        left -= dt;
        if (left <= 0) Hide();
    }
}
