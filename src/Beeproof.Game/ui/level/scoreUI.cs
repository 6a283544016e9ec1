using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The rating dialog: five stars to tap and a confirm button that opens the platform's rating page, whatever
/// number of stars is lit. The win screen with sharing offers it after level 15. Nothing is stored about
/// whether the player rated. It keeps taking touches while it fades out. Sits in the game centre's <c>ScoreUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class scoreUI : Component
{
    public const float FadeSeconds = 0.2f;
    public const int StarCount = 5;

    /// <summary>Scene value: the five lit stars, children 0 to 4 from the left.</summary>
    public Node? lightStarGroup;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, closeFrame);
    }

    /// <summary>Opens the dialog with no star lit.</summary>
    public void showScoreUI()
    {
        ScreenFade.Show(Group, FadeSeconds);
        Light(-1);
    }

    /// <summary>Star button <paramref name="num"/> (0 to 4 from the left): it and every star to its left light up.</summary>
    public void starClick(int num) => Light(num);

    private void Light(int num)
    {
        if (lightStarGroup == null) return;
        for (int i = 0; i < lightStarGroup.Children.Count && i < StarCount; i++) lightStarGroup.Children[i].SetActive(i <= num);
    }

    /// <summary>Button: the rating page, then the dialog closes.</summary>
    public void trueClick()
    {
        Platform_SDK.Instance.RateApp();
        closeFrame();
    }

    /// <summary>Button: closes the dialog; touches stop only once it has faded out.</summary>
    public void closeFrame() => ScreenFade.HideOverlay(Group, FadeSeconds);

    /// <summary>Stars lit now, for the dump.</summary>
    public int LitStars
    {
        get
        {
            int lit = 0;
            if (lightStarGroup != null) foreach (var star in lightStarGroup.Children) if (star.ActiveSelf) lit++;
            return lit;
        }
    }

    /// <summary>Open: visible and taking touches (also while it fades out after a close).</summary>
    public bool IsShown => Group.Alpha > 0 && Group.Touch;
}
