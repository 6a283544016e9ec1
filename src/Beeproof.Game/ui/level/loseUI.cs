using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// A lose panel that fades in over the level. The level flow does not open it (a lost level restarts by
/// itself after the HUD's lose picture); a caller of <see cref="showLoseUI"/> does. Its buttons try the level
/// again or just close it. Sits in the game centre's <c>loseUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class loseUI : Component
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, closeLoseUI);
    }

    /// <summary>Fades in over 0.3 s and takes touches once it is fully shown.</summary>
    public void showLoseUI() => ScreenFade.Show(Group, ShowSeconds);

    /// <summary>Button: the same level again through the energy gate, as the HUD's restart does.</summary>
    public void clickRestart()
    {
        closeLoseUI();
        GameCentre.instance?.battle_M?.clickRestart();
    }

    /// <summary>Button: the panel fades away and leaves the level as it is.</summary>
    public void closeLoseUI() => ScreenFade.HideOverlay(Group, HideSeconds);

    /// <summary>Open: visible and taking touches (also while it fades out after a close).</summary>
    public bool IsShown => Group.Alpha > 0 && Group.Touch;
}
