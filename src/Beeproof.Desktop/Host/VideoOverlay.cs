using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Host;

/// <summary>
/// The full-screen stand-in for a rewarded video: a dark backdrop that takes every touch, a "video" panel
/// with a moving bar, the seconds left and a close button ("hostVideo/closeVideo"). It advances the
/// <see cref="SimulatedVideo"/> by game time, so headless runs watch videos frame by frame too, and hides when
/// the video is over.
/// </summary>
public sealed class VideoOverlay : Component
{
    private Text countdown = null!;
    private Image progress = null!;
    private RectTransform marker = null!;

    public SimulatedVideo? Video { get; private set; }

    public static VideoOverlay Build(Node canvas)
    {
        var root = UiNodes.Fill(canvas, "hostVideo").Node;
        var overlay = root.AddComponent<VideoOverlay>();
        root.AddComponent<Image>().Color = HostPalette.Backdrop;

        var screen = UiNodes.Image(root, "screen", null, new Vector2(0, 60), new Vector2(660, 420));
        screen.Color = HostPalette.Panel;
        var title = UiNodes.Text(screen.Node, "title", "Rewarded video", new Vector2(0, 150), new Vector2(600, 60), 44);
        title.Color = HostPalette.Text;
        var band = UiNodes.Image(screen.Node, "band", null, new Vector2(0, 10), new Vector2(560, 120));
        band.Color = HostPalette.PanelLight;
        overlay.marker = UiNodes.Image(band.Node, "marker", null, new Vector2(-230, 0), new Vector2(90, 90)).RectTransform;
        overlay.marker.Node.GetComponent<Image>()!.Color = HostPalette.Accent;

        var track = UiNodes.Image(screen.Node, "track", null, new Vector2(0, -110), new Vector2(560, 18));
        track.Color = HostPalette.PanelLight;
        overlay.progress = UiNodes.Image(track.Node, "fill", null, Vector2.Zero, new Vector2(560, 18));
        overlay.progress.Color = HostPalette.Accent;
        overlay.progress.FillMethod = FillMethod.Horizontal;

        overlay.countdown = UiNodes.Text(screen.Node, "countdown", "", new Vector2(0, -165), new Vector2(600, 50), 36);
        overlay.countdown.Color = HostPalette.TextDim;

        var close = UiNodes.Button(root, "closeVideo", null, new Vector2(-70, -70), new Vector2(90, 90), overlay.CloseEarly, anchor: new Vector2(1, 1));
        close.Node.GetComponent<Image>()!.Color = HostPalette.PanelLight;
        UiNodes.Text(close.Node, "x", "X", Vector2.Zero, new Vector2(90, 90), 48).Color = HostPalette.Text;

        root.SetActive(false);
        return overlay;
    }

    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Starts showing <paramref name="video"/>; one that was still showing is dropped without a result.</summary>
    public void Show(SimulatedVideo video)
    {
        Video = video;
        Node.SetAsLastSibling();
        Node.SetActive(!video.IsOver);
        Refresh();
    }

    /// <summary>The close button: the video ends without its reward.</summary>
    public void CloseEarly()
    {
        Video?.Close();
        Node.SetActive(false);
    }

    protected override void Update(float dt)
    {
        if (Video == null) return;
        Video.Advance(dt);
        if (Video.IsOver) Node.SetActive(false);
        else Refresh();
    }

    private void Refresh()
    {
        if (Video == null) return;
        countdown.Value = $"Reward in {Video.SecondsLeft} s";
        progress.FillAmount = Video.Progress;
        float swing = MathF.Sin((float)Video.Elapsed * 3f);
        marker.AnchoredPosition = new Vector2(230 * swing, 0);
    }
}
