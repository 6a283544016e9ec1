using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The hint picture of the level being played: the level with its solution line, one picture per level and
/// pack. The HUD opens it once the player has paid for a hint with a key or a video. While it is open the level
/// does not take strokes (the battle's <c>gameIng</c> is off); its close button appears after a second, so a
/// player cannot close it by the same tap that opened it. Sits in the game centre's <c>TipUI</c> slot (the main
/// scene puts it there).
/// </summary>
public sealed class TipUI : Component
{
    public const float ShowSeconds = 0.2f;
    public const float HideSeconds = 0.1f;
    /// <summary>How long the close button stays away after the picture opens, and how long it then fades in.</summary>
    public const float CloseDelay = 1f;
    public const float CloseFadeSeconds = 0.2f;

    // Scene values.
    public Image? tipPic;
    /// <summary>Prefixes of the hint sprites of the main, bee and head pack: a level's picture is prefix + "/" + level.</summary>
    public string tipAtlas_dog = ArtNames.Hints.Atlases[LevelPacks.Main];
    public string tipAtlas_dog_bee = ArtNames.Hints.Atlases[LevelPacks.Bee];
    public string tipAtlas_dog_had = ArtNames.Hints.Atlases[LevelPacks.Head];
    public Node? noBtn;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    /// <summary>From the opening of the picture until its close button is pressed.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The hint sprite asked for by the last showing, found or not.</summary>
    private string? pictureName;

    protected override void Start()
    {
        // The back key closes the picture as its close button does, and not before the button is there.
        BackSteps.Of(Runtime).Register(Node, () =>
        {
            if (noBtn is { ActiveSelf: true }) hideTipUI();
        });
    }

    /// <summary>Opens the hint of the current level; the level stops taking strokes until it closes.</summary>
    public void showTipUI()
    {
        var battle = GameCentre.instance?.battle_M;
        if (battle != null) battle.gameIng = false;
        IsShown = true;
        ScreenFade.Show(Group, ShowSeconds);
        var atlas = AtlasOf(DataManager.levelType);
        if (atlas != null && tipPic != null)
        {
            string name = atlas + "/" + (battle?.theCheck ?? 0).ToString(CultureInfo.InvariantCulture);
            pictureName = name;
            tipPic.Sprite = Runtime.Sprites.Find(name);
            // A level without its picture shows the empty frame rather than a blank card.
            tipPic.Enabled = tipPic.Sprite != null;
            if (tipPic.Sprite == null) Runtime.Log.Warn("TipUI: no hint picture " + name);
        }
        if (noBtn == null) return;
        var close = noBtn.GetComponent<Image>();
        if (close != null) close.Color = close.Color.WithAlpha(0);
        noBtn.SetActive(false);
        Runtime.Tweens.Kill(CloseId);
        Runtime.Tweens.Sequence(noBtn).SetId(CloseId).AppendInterval(CloseDelay).AppendCallback(() =>
        {
            noBtn.SetActive(true);
            close?.DoFade(1, CloseFadeSeconds);
        });
    }

    /// <summary>The close button: the level takes strokes again, whatever it did before the picture opened.</summary>
    public void hideTipUI()
    {
        var battle = GameCentre.instance?.battle_M;
        if (battle != null) battle.gameIng = true;
        IsShown = false;
        ScreenFade.Hide(Group, HideSeconds);
    }

    /// <summary>The sprite prefix of pack <paramref name="levelType"/>; none for a pack that does not exist.</summary>
    public string? AtlasOf(int levelType) => levelType switch
    {
        LevelPacks.Main => tipAtlas_dog,
        LevelPacks.Bee => tipAtlas_dog_bee,
        LevelPacks.Head => tipAtlas_dog_had,
        LevelPacks.User => ArtNames.Hints.Atlases[LevelPacks.User],
        _ => null,
    };

    private string CloseId => "tipClose:" + Node.Name;

    /// <summary>The picture's state for the dump.</summary>
    public Dictionary<string, object?> State() => new()
    {
        ["shown"] = IsShown,
        ["picture"] = pictureName,
        ["pictureFound"] = tipPic?.Sprite != null && tipPic.Sprite.Name == pictureName,
        ["closeButton"] = noBtn is { ActiveSelf: true },
    };
}
