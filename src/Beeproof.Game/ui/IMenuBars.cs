using Beeproof.Engine;

namespace Beeproof.Game.UI;

/// <summary>
/// What the other screens need of the main menu's top bars (the game centre's <c>mainUI</c> slot): where the
/// coin bar is, for coins flying into it, the tokens that fly into the energy or key bar, and the bars alone
/// for a screen that leaves them in view over the menu.
/// </summary>
public interface IMenuBars
{
    /// <summary>The coin bar.</summary>
    Node? coinTop { get; }

    /// <summary>Tokens fly into the energy bar ("pp") or, for any other type, into the key bar.</summary>
    void showPPFly(string type = "pp");

    /// <summary>Leaves only the top bars of the menu in view, until the menu shows again: for a screen that keeps them above it.</summary>
    void showTopBarsOnly();
}
