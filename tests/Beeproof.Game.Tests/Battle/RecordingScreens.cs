/*
 * Implements the screen interfaces without showing anything: each method only appends to a list,
 * which a test reads after driving the game. Nothing clears the lists, so a test interested in one
 * stretch of play compares counts from before and after it.
 */
using Beeproof.Engine;
using Beeproof.Game.Battle;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Tests.Battle;

/// <summary>Stands in for the HUD, the main menu, the level select and the skin reward screen, writing down each call.</summary>
internal sealed class RecordingScreens : Component, IGameHud, IMainMenu, ILevelSelect, ISkinRewardJudge
{
    /// <summary>
    /// Calls in the order they came, with any arguments in the text, as in "showTipButton(True)".
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<int> StarLine { get; } = new();

    /// <summary>
    /// Matches the whole text, so a call with arguments is found only when they are spelled out
    /// too.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void showGameUI() => Calls.Add(nameof(showGameUI));
    public void hideGameUI() => Calls.Add(nameof(hideGameUI));
    public void hiedGameUI() => Calls.Add(nameof(hiedGameUI));
    public void showResoulPIc(bool isWin, bool isFresh = false) => Calls.Add($"{nameof(showResoulPIc)}({isWin},{isFresh})");
    public void showTipButton(bool isShow) => Calls.Add($"{nameof(showTipButton)}({isShow})");
    public void showNextBtn() => Calls.Add(nameof(showNextBtn));
    public void setStarLineFrame() => Calls.Add(nameof(setStarLineFrame));
    /// <summary>
    /// Goes to StarLine as a number and not to Calls, so Count does not see it.
    /// </summary>
    public void freshStarLine(int num) => StarLine.Add(num);
    public void hideGuideFrame() => Calls.Add(nameof(hideGuideFrame));
    public void showKeyTipBadge() => Calls.Add(nameof(showKeyTipBadge));
    public void showCheckUI() => Calls.Add(nameof(showCheckUI));
    public void showMainUI() => Calls.Add(nameof(showMainUI));
    public void hideMainUI() => Calls.Add(nameof(hideMainUI));
    public void unlockOneClose(int level) => Calls.Add($"{nameof(unlockOneClose)}({level})");
    public void judgeSkinReowrd() => Calls.Add(nameof(judgeSkinReowrd));
}
