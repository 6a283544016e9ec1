using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>Swaps in the English picture on a system that is not in Simplified Chinese, once before the first
/// frame; in both cases the image takes its picture's own size.</summary>
public sealed class ImagOfLanauage : Component
{
    public Sprite? ENpic;

    protected override void Start()
    {
        var image = Node.GetComponent<Image>();
        if (image == null) return;
        if (DataManager.isEnglish) image.Sprite = ENpic;
        image.SetNativeSize();
    }
}
