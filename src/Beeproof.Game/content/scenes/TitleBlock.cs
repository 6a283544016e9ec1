using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// The game's emblem with its name under it, as the loading screen and the main menu show it. Both are
/// decoration and take no touch: the emblem's box reaches over the key counter's button on a tall window.
/// </summary>
public static class TitleBlock
{
    public static void Build(Node parent, SpriteLibrary sprites, float y)
    {
        // The emblem carries no words, so the English picture is the same one.
        var logo = UiNodes.Image(parent, "logo", sprites.Find(ArtNames.Ui.Logo), new Vector2(0, y + 200), new Vector2(400, 320));
        logo.RaycastTarget = false;
        logo.Node.AddComponent<ImagOfLanauage>().ENpic = logo.Sprite;
        var title = UiNodes.Text(parent, "title", "Beeproof", new Vector2(0, y), new Vector2(700, 140), fontSize: 96);
        title.OutlineWidth = 6;
        title.RaycastTarget = false;
    }
}
