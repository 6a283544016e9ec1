using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The caption of a level where the player meets a prop for the first time in the pack's order: one line
/// naming what the prop does. It follows the tables, so a reordered pack captions its new first levels.
/// Plain building pieces (walls, bars, ramps, blocks), the dog and the hive, which the aim label already
/// speaks of, have none.
/// </summary>
public static class FirstMeeting
{
    /// <summary>The props that get a caption, most telling first: a level that brings two shows the first.</summary>
    private static readonly (int Prop, string English, string Chinese)[] Captions =
    [
        (PropNumbers.Stone, "Stones crumble soon after anything lands on them", "石块被碰到后很快就会碎掉"),
        (PropNumbers.Shelf, "Dashed shelves vanish as soon as you finish drawing", "虚线台在画完线时消失"),
        (PropNumbers.Cloud, "Rain hurts the dog: three drops and it is over", "雨点会打伤狗狗，淋三下就输了"),
        (PropNumbers.Bone, "The dog must reach the bone and eat it", "狗狗要碰到骨头把它吃掉"),
        (PropNumbers.Balloon, "Balloons lift what they are tied to; a bee pops them", "气球会拉起系着的东西，蜜蜂会把它戳破"),
        (PropNumbers.Fist, "Fists punch out again and again", "拳头会一下一下地打出来"),
        (PropNumbers.BubbleGun, "Bubble guns shoot bubbles every two seconds", "泡泡枪每两秒射出一串泡泡"),
        (PropNumbers.Bubble, "Bubbles hang in the air until a bee pops them", "泡泡停在空中，蜜蜂一碰就破"),
        (PropNumbers.Saw, "Saws spin: the dog must not touch them", "锯片会转，狗狗不能碰"),
        (PropNumbers.Spikes, "Spikes hurt the dog at a touch", "狗狗碰到尖刺就输了"),
        (PropNumbers.RampSpiked, "Spiked ramps hurt the dog at a touch", "狗狗碰到带刺的斜坡就输了"),
        (PropNumbers.GroundHazard, "Lava burns the dog at a touch", "狗狗碰到岩浆就输了"),
        (PropNumbers.Water, "Water drowns the dog", "狗狗掉进水里就输了"),
        (PropNumbers.Crate, "Crates fall and can be pushed", "木箱会掉落，也能被推动"),
        (PropNumbers.LooseBlock, "Wooden blocks fall when the line does", "木块会和线一起掉落"),
        (PropNumbers.Plank, "Planks fall and tip over", "木板会掉落、翻倒"),
        (PropNumbers.Ball, "Balls roll down any slope", "球会顺着斜坡滚下去"),
        (PropNumbers.Wheel, "Wheels roll down any slope", "轮子会顺着斜坡滚下去"),
    ];

    /// <summary>The prop that level <paramref name="level"/> of <paramref name="table"/> is the first to hold and has a caption, or null.</summary>
    public static int? NewProp(IReadOnlyList<checkT> table, int level)
    {
        var before = LevelContents.NumbersBefore(table, level);
        var here = LevelContents.Codes(table, level).Select(c => c.Number).ToHashSet();
        foreach (var (prop, _, _) in Captions)
            if (here.Contains(prop) && !before.Contains(prop)) return prop;
        return null;
    }

    /// <summary>The caption of level <paramref name="level"/>, or null when it brings nothing new.</summary>
    public static string? Caption(IReadOnlyList<checkT> table, int level, bool english) =>
        NewProp(table, level) is int prop ? Text(prop, english) : null;

    public static string Text(int prop, bool english)
    {
        var (_, en, zh) = Captions.First(c => c.Prop == prop);
        return english ? en : zh;
    }
}
