namespace Beeproof.Game.UI.Menu;

/// <summary>The level select as other screens open it (game centre slot <c>check2UI</c>): on the pack in <c>levelType</c>.</summary>
public interface ILevelSelect : Battle.ILevelUnlock
{
    void showCheckUI();
}
