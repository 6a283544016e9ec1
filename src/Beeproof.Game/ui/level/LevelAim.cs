using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// The aim label of a main or head level, told by what the level holds: a shelter where bees or rain come at
/// the dog, the bone where there is one, a fall where the dog stands on crumbling stones, harm where only
/// hazards wait; the bee pack always asks for a sting.
/// </summary>
public static class LevelAim
{
    public enum Kind { Shelter, ShelterAndBone, Bone, Fall, Harm, Sting }

    public static Kind Of(int pack, IReadOnlyList<PropCode> codes)
    {
        if (pack == LevelPacks.Bee) return Kind.Sting;
        bool fromAbove = codes.Any(c => c.Number == PropNumbers.Cloud || (c.Number == PropNumbers.Hive && c.BeeCounts.Big + c.BeeCounts.Small > 0));
        bool bone = codes.Any(c => c.Number == PropNumbers.Bone);
        if (bone) return fromAbove ? Kind.ShelterAndBone : Kind.Bone;
        if (fromAbove) return Kind.Shelter;
        if (codes.Any(c => c.Number == PropNumbers.Stone)) return Kind.Fall;
        return codes.Any(c => IsHazard(c.Number)) ? Kind.Harm : Kind.Shelter;
    }

    /// <summary>Props that end the level when the dog touches them.</summary>
    private static bool IsHazard(int n) => n is PropNumbers.Water or PropNumbers.GroundHazard or PropNumbers.Spikes
        or PropNumbers.RampSpiked or PropNumbers.Saw;

    public static string Text(Kind kind, bool english) => kind switch
    {
        Kind.Shelter => english ? "Draw a shelter for the dog!" : "画线保护狗狗！",
        Kind.ShelterAndBone => english ? "Shelter and feed the dog!" : "保护狗狗，让它吃到骨头！",
        Kind.Bone => english ? "Feed the dog the bone!" : "让狗狗吃到骨头！",
        Kind.Fall => english ? "Don't let the dog fall!" : "别让狗狗掉下去！",
        Kind.Harm => english ? "Keep the dog out of harm!" : "别让狗狗碰到危险！",
        _ => english ? "Let the bees sting the dog!" : "让蜜蜂蛰到狗头！",
    };
}
