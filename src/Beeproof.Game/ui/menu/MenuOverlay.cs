using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// One of the main menu's overlays (pack unlock, bee-pack notice, agreement, information). Shown, it fades in
/// and takes touches once the fade ends; hidden, it fades out and lets go of its touches once faded, so it
/// still catches touches while it fades. The back key hides it.
/// </summary>
public sealed class MenuOverlay : Component
{
    public const float FadeSeconds = 0.2f;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start() => BackSteps.Of(Runtime).Register(Node, hide);

    public void show()
    {
        Node.SetActive(true);
        ScreenFade.Show(Group, FadeSeconds);
    }

    public void hide() => ScreenFade.HideOverlay(Group, FadeSeconds);
}
