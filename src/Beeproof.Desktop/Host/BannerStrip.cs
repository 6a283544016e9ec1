using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Host;

/// <summary>The stand-in banner advert: a strip along the bottom of the screen, shown and hidden on request.</summary>
public sealed class BannerStrip : Component
{
    public static BannerStrip Build(Node canvas)
    {
        var strip = UiNodes.Image(canvas, "hostBanner", null, new Vector2(0, 50), new Vector2(750, 100), anchor: new Vector2(0.5f, 0));
        strip.Color = HostPalette.Panel;
        var label = UiNodes.Text(strip.Node, "bannerLabel", "Advertisement", Vector2.Zero, new Vector2(700, 90), 34);
        label.Color = HostPalette.TextDim;
        var banner = strip.Node.AddComponent<BannerStrip>();
        strip.Node.SetActive(false);
        return banner;
    }

    public bool IsShowing => Node.ActiveSelf;

    public void Show(bool show) => Node.SetActive(show);
}
