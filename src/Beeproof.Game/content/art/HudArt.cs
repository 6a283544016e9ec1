using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Countdown badge, result pictures, star line, guide hand and hint bulb.</summary>
internal static class HudArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Hud.BadgeDisc, 128, 128, Placeholder.For(Hud.BadgeDisc, 128, 128));
        lib.AddArt(Hud.BadgeRing, 128, 128, Placeholder.For(Hud.BadgeRing, 128, 128));
        lib.AddArt(Hud.Win, 480, 320, Placeholder.For(Hud.Win, 480, 320));
        lib.AddArt(Hud.Lose, 480, 320, Placeholder.For(Hud.Lose, 480, 320));
        lib.AddArt(Hud.StarBarBack, 560, 56, Placeholder.For(Hud.StarBarBack, 560, 56), border: 26);
        lib.AddArt(Hud.StarBarFill, 518, 37, Placeholder.For(Hud.StarBarFill, 518, 37), border: 16);
        lib.AddArt(Hud.GuideHand, 128, 128, Placeholder.For(Hud.GuideHand, 128, 128));
        lib.AddArt(Hud.HintBulb, 96, 96, Placeholder.For(Hud.HintBulb, 96, 96));
    }
}
