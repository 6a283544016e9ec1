using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>A dialog's dog portrait that wears the skin the player has chosen; it changes only when the choice does.</summary>
public sealed class WornSkinPortrait : Component
{
    private int shown = -1;

    protected override void Update(float dt)
    {
        int skin = DataManager.skinChoice;
        if (skin == shown) return;
        shown = skin;
        var image = Node.GetComponent<Image>();
        if (image == null) return;
        int index = Math.Clamp(skin - 1, 0, ArtNames.Head.Skins.Count - 1);
        image.Sprite = Runtime.Sprites.Find(ArtNames.Head.Skins[index]);
    }
}
