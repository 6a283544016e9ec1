using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Desktop.Host;

/// <summary>
/// The full-screen stand-in for a rewarded video: a dark backdrop that takes every touch, a "video" panel
/// in which a bee flies to and fro, a progress bar, the seconds left and a close button ("hostVideo/closeVideo"). It advances the
/// <see cref="SimulatedVideo"/> by game time, so headless runs watch videos frame by frame too, and hides when
/// the video is over.
/// </summary>
public sealed class VideoOverlay : Component
{
    private Text countdown = null!;
    private Image progress = null!;
    private RectTransform flyer = null!;
    private Image wings = null!;
    private Sprite? wingsUp;
    private Sprite? wingsDown;
    private IDisposable? backStep;

    public SimulatedVideo? Video { get; private set; }

    public static VideoOverlay Build(Node canvas)
    {
        var root = UiNodes.Fill(canvas, "hostVideo").Node;
        var overlay = root.AddComponent<VideoOverlay>();
        root.AddComponent<Image>().Color = HostPalette.Backdrop;

        var screen = UiNodes.Image(root, "videoScreen", null, new Vector2(0, 60), new Vector2(660, 420));
        screen.Color = HostPalette.Panel;
        var title = UiNodes.Text(screen.Node, "videoTitle", "Rewarded video", new Vector2(0, 150), new Vector2(600, 60), 44);
        title.Color = HostPalette.Text;
        var band = UiNodes.Image(screen.Node, "videoBand", null, new Vector2(0, 10), new Vector2(560, 120));
        band.Color = HostPalette.PanelLight;
        var bee = UiNodes.Image(band.Node, "flyingBee", null, new Vector2(-230, 0), new Vector2(110, 110));
        bee.Color = HostPalette.Accent;
        overlay.flyer = bee.RectTransform;
        overlay.wings = UiNodes.Image(bee.Node, "flyingBeeWings", null, Vector2.Zero, new Vector2(110, 110));
        overlay.wings.Node.SetActive(false);

        var track = UiNodes.Image(screen.Node, "videoTrack", null, new Vector2(0, -110), new Vector2(560, 18));
        track.Color = HostPalette.PanelLight;
        overlay.progress = UiNodes.Image(track.Node, "videoFill", null, Vector2.Zero, new Vector2(560, 18));
        overlay.progress.Color = HostPalette.Accent;
        overlay.progress.FillMethod = FillMethod.Horizontal;

        overlay.countdown = UiNodes.Text(screen.Node, "videoCountdown", "", new Vector2(0, -165), new Vector2(600, 50), 36);
        overlay.countdown.Color = HostPalette.TextDim;

        var close = UiNodes.Button(root, "closeVideo", null, new Vector2(-70, -70), new Vector2(90, 90), overlay.CloseEarly, anchor: new Vector2(1, 1));
        close.Node.GetComponent<Image>()!.Color = HostPalette.PanelLight;
        UiNodes.Text(close.Node, "closeVideoMark", "X", Vector2.Zero, new Vector2(90, 90), 48).Color = HostPalette.Text;

        root.SetActive(false);
        return overlay;
    }

    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Starts showing <paramref name="video"/>; one that was still showing is dropped without a result.</summary>
    public void Show(SimulatedVideo video)
    {
        // The back key closes a video early, as its close button does.
        backStep ??= BackSteps.Of(Runtime).Register(Node, CloseEarly);
        Video = video;
        TakeBeePictures();
        Node.SetAsLastSibling();
        Node.SetActive(!video.IsOver);
        Refresh();
    }

    /// <summary>The game's art is registered after the host is built, so the bee takes its pictures on first show.</summary>
    private void TakeBeePictures()
    {
        if (wingsUp != null) return;
        var sprites = Runtime.Sprites;
        var body = sprites.Find(ArtNames.Bees.SmallBody);
        wingsUp = sprites.Find(ArtNames.Bees.WingsUp);
        wingsDown = sprites.Find(ArtNames.Bees.WingsDown);
        if (body == null || wingsUp == null) return;
        var image = flyer.Node.GetComponent<Image>()!;
        image.Sprite = body;
        image.Color = Rgba.White;
        wings.Node.SetActive(true);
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
        // The bee swings across the band and faces the way it flies; its wings beat twelve times a second.
        float t = (float)Video.Elapsed;
        flyer.AnchoredPosition = new Vector2(220 * MathF.Sin(t * 2.5f), 14 * MathF.Sin(t * 9f));
        flyer.Node.LocalScale = new Vector2(MathF.Cos(t * 2.5f) >= 0 ? 1 : -1, 1);
        wings.Sprite = (int)(t * 24) % 2 == 0 ? wingsUp : wingsDown;
    }
}
