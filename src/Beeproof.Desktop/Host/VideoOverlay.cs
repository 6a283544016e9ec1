using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Desktop.Host;

/// <summary>
/// The full-screen stand-in for a rewarded video, in the game's own art: a warm dark veil that takes every touch,
/// a cream panel holding the "video" (a sky over a hill in which a bee flies to and fro), a progress bar in the
/// star line's frame, the seconds left and the red close cross ("hostVideo/closeVideo"). It advances the
/// <see cref="SimulatedVideo"/> by game time, so headless runs watch videos frame by frame too, and hides when
/// the video is over. The game's pictures are registered after the host is built, so they are put on at the
/// first show.
/// </summary>
public sealed class VideoOverlay : Component
{
    public const float TrackWidth = 560, FillWidth = 540, MinFill = 32;

    private Text countdown = null!;
    private RectTransform progress = null!;
    private RectTransform flyer = null!;
    private Image wings = null!;
    private Sprite? wingsUp;
    private Sprite? wingsDown;
    private IDisposable? backStep;
    private bool dressed;
    private readonly List<(Image Image, string Sprite, bool Sliced)> pictures = new();

    public SimulatedVideo? Video { get; private set; }

    public static VideoOverlay Build(Node canvas)
    {
        var root = UiNodes.Fill(canvas, "hostVideo").Node;
        var overlay = root.AddComponent<VideoOverlay>();
        root.AddComponent<Image>().Color = Veil;

        var screen = overlay.Picture(UiNodes.Image(root, "videoScreen", null, new Vector2(0, 40), new Vector2(660, 600)), ArtNames.Ui.Panel, sliced: true);
        var title = UiNodes.Text(screen.Node, "videoTitle", "Rewarded video", new Vector2(0, 240), new Vector2(600, 60), 46);
        title.Color = ArtColors.Outline;
        var band = overlay.Picture(UiNodes.Image(screen.Node, "videoBand", null, new Vector2(0, 40), new Vector2(560, 300)), RewardArt.VideoScene);
        var bee = overlay.Picture(UiNodes.Image(band.Node, "flyingBee", null, new Vector2(-220, 10), new Vector2(110, 110)), ArtNames.Bees.SmallBody);
        overlay.flyer = bee.RectTransform;
        overlay.wings = UiNodes.Image(bee.Node, "flyingBeeWings", null, Vector2.Zero, new Vector2(110, 110));

        var track = overlay.Picture(UiNodes.Image(screen.Node, "videoTrack", null, new Vector2(0, -165), new Vector2(TrackWidth, 40)),
            ArtNames.Hud.StarBarBack, sliced: true);
        var left = new Vector2(0, 0.5f);
        var fill = overlay.Picture(UiNodes.Image(track.Node, "videoFill", null, new Vector2((TrackWidth - FillWidth) / 2, 0),
            new Vector2(FillWidth, 26), left), ArtNames.Hud.StarBarFill, sliced: true);
        fill.RectTransform.Pivot = left;
        overlay.progress = fill.RectTransform;

        overlay.countdown = UiNodes.Text(screen.Node, "videoCountdown", "", new Vector2(0, -230), new Vector2(600, 50), 36);
        overlay.countdown.Color = ArtColors.Outline;

        var close = UiNodes.Button(root, "closeVideo", null, new Vector2(-70, -70), new Vector2(90, 90), overlay.CloseEarly, anchor: new Vector2(1, 1));
        overlay.Picture(close.Node.GetComponent<Image>()!, ArtNames.Ui.Close);

        root.SetActive(false);
        return overlay;
    }

    /// <summary>The warm dark veil of the game's dialogs, a little deeper: the video takes the whole screen.</summary>
    private static readonly Rgba Veil = new(0.1f, 0.06f, 0.03f, 0.85f);

    private Image Picture(Image image, string sprite, bool sliced = false)
    {
        pictures.Add((image, sprite, sliced));
        return image;
    }

    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Starts showing <paramref name="video"/>; one that was still showing is dropped without a result.</summary>
    public void Show(SimulatedVideo video)
    {
        // The back key closes a video early, as its close button does.
        backStep ??= BackSteps.Of(Runtime).Register(Node, CloseEarly);
        Video = video;
        Dress();
        Node.SetAsLastSibling();
        Node.SetActive(!video.IsOver);
        Refresh();
    }

    private void Dress()
    {
        if (dressed) return;
        dressed = true;
        var sprites = Runtime.Sprites;
        foreach (var (image, sprite, sliced) in pictures)
        {
            image.Sprite = sprites.Find(sprite);
            image.Sliced = sliced;
        }
        wingsUp = sprites.Find(ArtNames.Bees.WingsUp);
        wingsDown = sprites.Find(ArtNames.Bees.WingsDown);
        wings.Sprite = wingsUp;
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
        // The bar's rounded ends need some length before it shows.
        float filled = FillWidth * Video.Progress;
        progress.SizeDelta = progress.SizeDelta with { X = filled };
        progress.Node.SetActive(filled >= MinFill);
        // The bee swings across the band and faces the way it flies; its wings beat twelve times a second.
        float t = (float)Video.Elapsed;
        flyer.AnchoredPosition = new Vector2(220 * MathF.Sin(t * 2.5f), 14 * MathF.Sin(t * 9f));
        flyer.Node.LocalScale = new Vector2(MathF.Cos(t * 2.5f) >= 0 ? 1 : -1, 1);
        wings.Sprite = (int)(t * 24) % 2 == 0 ? wingsUp : wingsDown;
    }
}
