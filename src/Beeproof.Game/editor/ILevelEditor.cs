namespace Beeproof.Game.Editor;

/// <summary>The level editor as other screens open it (game centre slot <c>EditUI</c>).</summary>
public interface ILevelEditor
{
    /// <summary>Opens the editor on a new level.</summary>
    void showEditUI();

    /// <summary>Opens the editor on a copy of level <paramref name="level"/> of pack <paramref name="pack"/> (3: the player's own).</summary>
    void showEditUI(int pack, int level);
}
