using Beeproof.Engine.Rendering;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Hive, bone, balls, balloon, rain cloud and bubbles.</summary>
internal static class PropArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Hive, 128, 160, Placeholder.For(Props.Hive, 128, 160));
        lib.AddArt(Props.HiveMark, 48, 48, Placeholder.For(Props.HiveMark, 48, 48));
        lib.AddArt(Props.HiveHint, 32, 32, Placeholder.For(Props.HiveHint, 32, 32));
        lib.AddArt(Props.Bone, 96, 48, Placeholder.For(Props.Bone, 96, 48));
        lib.AddArt(Props.Ball, 128, 128, Placeholder.For(Props.Ball, 128, 128));
        lib.AddArt(Props.Wheel, 128, 128, Placeholder.For(Props.Wheel, 128, 128));
        lib.AddArt(Props.WheelInner, 128, 128, Placeholder.For(Props.WheelInner, 128, 128));
        lib.AddArt(Props.Balloon, 102, 128, Placeholder.For(Props.Balloon, 102, 128));
        lib.AddArt(Props.BalloonString, 16, 128, Placeholder.For(Props.BalloonString, 16, 128));
        lib.AddArt(Props.BalloonPop, 128, 128, Placeholder.For(Props.BalloonPop, 128, 128));
        lib.AddArt(Props.Cloud, 256, 144, Placeholder.For(Props.Cloud, 256, 144));
        lib.AddArt(Props.RainDrop, 20, 32, Placeholder.For(Props.RainDrop, 20, 32));
        lib.AddArt(Props.Bubble, 128, 128, Placeholder.For(Props.Bubble, 128, 128));
        lib.AddArt(Props.GunBubble, 48, 48, Placeholder.For(Props.GunBubble, 48, 48));
        lib.AddArt(Props.BubbleBurst, 128, 128, Placeholder.For(Props.BubbleBurst, 128, 128));
    }
}
