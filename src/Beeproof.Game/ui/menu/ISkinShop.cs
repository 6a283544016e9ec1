namespace Beeproof.Game.UI.Menu;

/// <summary>The skin shop as the main menu reaches it (game centre slot <c>SkinUI</c>).</summary>
public interface ISkinShop
{
    void showSinUI();

    /// <summary>Refreshes every cell, since coins change what is affordable.</summary>
    void freshAllOne();
}
