using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Buttons, panel and the small icons of the screens.</summary>
internal static class UiArt
{
    public static void Register(SpriteLibrary lib)
    {
        foreach (var button in new[] { Ui.Button, Ui.ButtonOrange, Ui.ButtonBlue })
            lib.AddArt(button, 192, 96, Placeholder.For(button, 192, 96), border: 40);
        lib.AddArt(Ui.Panel, 256, 256, Placeholder.For(Ui.Panel, 256, 256), border: 64);
        lib.AddArt(Ui.StarFull, 96, 96, Placeholder.For(Ui.StarFull, 96, 96));
        lib.AddArt(Ui.StarEmpty, 96, 96, Placeholder.For(Ui.StarEmpty, 96, 96));
        foreach (var icon in new[] { Ui.Coin, Ui.Energy, Ui.VideoPlay, Ui.Close, Ui.Key, Ui.Lock, Ui.Restart, Ui.Back,
                     Ui.Skip, Ui.SoundOn, Ui.SoundOff })
            lib.AddArt(icon, 80, 80, Placeholder.For(icon, 80, 80));
    }
}
