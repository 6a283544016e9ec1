namespace Beeproof.Game.Battle;

/// <summary>
/// What the level needs of the in-level HUD (the screen in the game centre's <c>GameUI</c> slot). The battle
/// goes on without it when the slot is empty.
/// </summary>
public interface IGameHud
{
    void showGameUI();
    void hideGameUI();
    /// <summary>The hide used after a win: as <see cref="hideGameUI"/>, and the drawing guides close too.</summary>
    void hiedGameUI();
    void showResoulPIc(bool isWin, bool isFresh = false);
    void showTipButton(bool isShow);
    void showNextBtn();
    void setStarLineFrame();
    /// <summary>The drawn line is now <paramref name="num"/> tenths of a world unit long: show the stars it earns.</summary>
    void freshStarLine(int num);
    void hideGuideFrame();
    /// <summary>The "tip" badge on the key-hint button: the key hint's countdown has ended during a level.</summary>
    void showKeyTipBadge();
}
