using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Templates;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The checker's own strokes for a level as it stands before drawing: a token far from everything, the naive
/// strokes (<see cref="NaiveStrokes"/>) round its protected characters and hives, and the sampled ones
/// (<see cref="SampledStrokes"/>). Points are world units,
/// as a solution's.
/// </summary>
internal static class TrialStrokes
{
    public const float TokenHalfLength = 0.3f;
    public const float TokenSeconds = 0.2f;
    private const float FallMargin = 0.3f;
    private static readonly float[] FallRays =
        [-TokenHalfLength - FallMargin, -TokenHalfLength, 0, TokenHalfLength, TokenHalfLength + FallMargin];

    /// <summary>
    /// The token first, then every naive stroke, the first checker's two under their own family names and the
    /// sampled strokes of level <paramref name="level"/>.
    /// </summary>
    public static IReadOnlyList<TrialStroke> For(int pack, int level, BattleManager battle, PhysicsWorld world)
    {
        var characters = Characters(battle);
        var hives = battle.hivDatas.Where(h => h.hiv != null).Select(h => h.hiv!.Position + new Vector2(0.5f, 0.5f)).ToList();
        return [TrialStroke.Of(NaiveStrokes.Token, "far from everything", Token(battle, world), TokenSeconds),
            .. NaiveStrokes.For(pack, characters, hives),
            .. NaiveStrokes.FirstChecker(characters).Select(s => s with { Family = FirstCheckerFamily + s.Family }),
            .. SampledStrokes.For(pack, level, characters, hives)];
    }

    /// <summary>Prefix of the first checker's two strokes' families.</summary>
    public const string FirstCheckerFamily = "first ";

    /// <summary>The box round every protected character's body.</summary>
    private static List<NaiveStrokes.Box> Characters(BattleManager battle)
    {
        float inset = (1 - CharacterTemplate.BodySize) / 2;
        return battle.masters.Select(m => new NaiveStrokes.Box(m.Position + new Vector2(inset, 0),
            m.Position + new Vector2(1 - inset, CharacterTemplate.BodySize))).ToList();
    }

    /// <summary>
    /// A short level stroke at the free point farthest from every shape, preferring points from which it falls
    /// straight onto the level's own ground rather than onto a prop, a hive or a character.
    /// </summary>
    private static Vector2[] Token(BattleManager battle, PhysicsWorld world)
    {
        Vector2 best = new(0, 4);
        float bestScore = float.MinValue;
        for (float x = -3.5f; x <= 3.5f; x += 0.25f)
        for (float y = -4.5f; y <= 4.5f; y += 0.25f)
        {
            var p = new Vector2(x, y);
            // Only points with room for the whole token: inside a shape the pen draws nothing.
            if (world.OverlapCircle(p, TokenHalfLength + 0.1f) != null) continue;
            float score = Clearance(world, p) + (FallsOntoGround(battle, world, p) ? 10 : 0);
            if (score > bestScore)
            {
                bestScore = score;
                best = p;
            }
        }
        return [best - new Vector2(TokenHalfLength, 0), best + new Vector2(TokenHalfLength, 0)];
    }

    private static float Clearance(PhysicsWorld world, Vector2 p)
    {
        float r = TokenHalfLength + 0.1f;
        while (r < 3 && world.OverlapCircle(p, r) == null) r += 0.25f;
        return r;
    }

    /// <summary>
    /// Rays straight down from across the token's width and a margin past its ends (the line's own thickness and
    /// the roundness of what it passes) all end on the level frame.
    /// </summary>
    private static bool FallsOntoGround(BattleManager battle, PhysicsWorld world, Vector2 p)
    {
        var frame = battle.checkFrame;
        foreach (float dx in FallRays)
        {
            var hit = world.Raycast(p + new Vector2(dx, 0), new Vector2(0, -1), 20);
            if (hit == null) continue;
            var node = hit.Value.Node;
            while (node.Parent != null && node.Parent != frame) node = node.Parent;
            if (node.Parent != frame || !PropNumbers.Is(node, PropNumbers.Frame)) return false;
        }
        return true;
    }
}
