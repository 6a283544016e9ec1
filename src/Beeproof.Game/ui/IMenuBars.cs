using Beeproof.Engine;

namespace Beeproof.Game.UI;

/// <summary>
/// What the other screens need of the main menu's top bars (the game centre's <c>mainUI</c> slot): where the
/// coin bar is, for coins flying into it, and the tokens that fly into the energy or key bar.
/// </summary>
public interface IMenuBars
{
    /// <summary>The coin bar.</summary>
    Node? coinTop { get; }

    /// <summary>Tokens fly into the energy bar ("pp") or, for any other type, into the key bar.</summary>
    void showPPFly(string type = "pp");
}
