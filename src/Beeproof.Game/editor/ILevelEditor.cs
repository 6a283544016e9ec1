namespace Beeproof.Game.Editor;

/// <summary>The level editor as other screens open it (game centre slot <c>EditUI</c>).</summary>
public interface ILevelEditor
{
    /// <summary>
    /// Opens the editor on a new level; leaving it runs <paramref name="backTo"/> (the screen it was opened from),
    /// or shows the main menu when none is given.
    /// </summary>
    void showEditUI(Action? backTo = null);

    /// <summary>
    /// Opens the editor on a copy of level <paramref name="level"/> of pack <paramref name="pack"/> (3: the player's
    /// own); leaving it runs <paramref name="backTo"/>, or shows the main menu when none is given.
    /// </summary>
    void showEditUI(int pack, int level, Action? backTo = null);
}
