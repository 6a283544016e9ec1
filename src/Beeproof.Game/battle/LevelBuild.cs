using Beeproof.Engine;

namespace Beeproof.Game.Battle;

/// <summary>
/// What the map builder builds into: the level frame the props go under and the templates they are made from,
/// and what it records of them (the protected characters, the hives with their bees, whether a bone is there).
/// The lists given are the ones filled, so a battle can build straight into its own.
/// </summary>
public sealed class LevelBuild(Node frame, IReadOnlyList<Template> props, List<Node>? characters = null, List<hivData>? hives = null)
{
    public Node Frame { get; } = frame;
    public IReadOnlyList<Template> Props { get; } = props;
    public List<Node> Characters { get; } = characters ?? new List<Node>();
    public List<hivData> Hives { get; } = hives ?? new List<hivData>();
    public bool HasBone { get; set; }
}
