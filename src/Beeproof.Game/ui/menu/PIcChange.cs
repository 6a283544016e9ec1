using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>Shows the dog's or the boy's picture by the player's character flag, once before the first frame,
/// on the object's image (at the picture's own size) and on its sprite renderer alike.</summary>
public sealed class PIcChange : Component
{
    public Sprite? BoyPic;
    public Sprite? DogPic;

    protected override void Start()
    {
        var picture = DataManager.isDog ? DogPic : BoyPic;
        var image = Node.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = picture;
            image.SetNativeSize();
        }
        var renderer = Node.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = picture;
    }
}
