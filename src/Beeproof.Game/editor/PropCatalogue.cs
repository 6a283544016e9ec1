/*
 * Maps a prop number to the picture and the English or Chinese name the editor shows for it. Both
 * lookups index one fixed table by number minus one, so a row's position is its prop number. The
 * editor takes the names for its status line and the selected piece's caption.
 */
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;

namespace Beeproof.Game.Editor;

/// <summary>What the editor's palette shows of each prop the builder knows: its picture and its name.</summary>
public static class PropCatalogue
{
    /// <summary>
    /// Row order is the key: number 6 reads Entries[5], the hive row. Inserting or reordering rows
    /// shifts the picture and name of the numbers after them; a new prop goes at the end.
    /// </summary>
    private static readonly (string Icon, string English, string Chinese)[] Entries =
    [
        (ArtNames.Head.Skins[0], "dog", "狗"),
        (ArtNames.Props.Bubble, "bubble", "泡泡"),
        (ArtNames.Props.Wall, "wall", "墙"),
        (ArtNames.Props.Water, "water", "水"),
        (ArtNames.Props.Shelf, "shelf (gone at the stroke's end)", "临时台"),
        (ArtNames.Props.Hive, "hive", "蜂巢"),
        (ArtNames.Props.Lava, "lava", "岩浆"),
        (ArtNames.Props.RampStriped, "striped ramp", "条纹斜坡"),
        (ArtNames.Props.Spikes, "spikes", "尖刺"),
        (ArtNames.Props.Crate, "crate", "木箱"),
        (ArtNames.Props.RampStone, "stone ramp", "石斜坡"),
        (ArtNames.Props.Edge, "edge strip", "边条"),
        (ArtNames.Props.RampWood, "wooden ramp", "木斜坡"),
        (ArtNames.Props.Bar, "bar", "横杆"),
        (ArtNames.Props.Balloon, "balloon", "气球"),
        (ArtNames.Props.Stone, "crumbling stone", "碎石"),
        (ArtNames.Props.Bone, "bone", "骨头"),
        (ArtNames.Props.Ball, "ball", "球"),
        (ArtNames.Props.Plank, "plank", "木板"),
        (ArtNames.Props.Cloud, "rain cloud", "雨云"),
        (ArtNames.Props.LBarArm, "L-shaped bar", "L形杆"),
        (ArtNames.Props.RampSpiked, "spiked ramp", "尖刺斜坡"),
        (ArtNames.Props.Block, "block", "方块"),
        (ArtNames.Props.BlockLoose, "loose block", "活动方块"),
        (ArtNames.Props.Saw, "saw", "锯"),
        (ArtNames.Props.FistGlove, "spring fist", "弹簧拳"),
        (ArtNames.Props.GunBase, "bubble gun", "泡泡枪"),
        (ArtNames.Props.Wheel, "wheel", "轮子"),
    ];

    public static int Count => Entries.Length;

    /// <summary>
    /// Valid for 1 to Count; 0, the editor's value for no chosen prop, would index -1 and throw.
    /// </summary>
    public static string Icon(int number) => Entries[number - 1].Icon;

    public static string Name(int number, bool english) => english ? Entries[number - 1].English : Entries[number - 1].Chinese;

}
