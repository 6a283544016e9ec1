using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Templates;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The checker's own strokes for a level as it stands before drawing: a token far from everything, a plain dome
/// and a flat lid over the protected characters. Points are world units, as a solution's.
/// </summary>
internal static class TrialStrokes
{
    public const float TokenHalfLength = 0.3f;
    public const float Seconds = 0.5f;
    public const float TokenSeconds = 0.2f;
    private const float DomeSide = 0.5f, DomeRise = 0.55f, LidRise = 0.6f;
    private const int DomeSegments = 16;
    private const float FallMargin = 0.3f;
    private static readonly float[] FallRays =
        [-TokenHalfLength - FallMargin, -TokenHalfLength, 0, TokenHalfLength, TokenHalfLength + FallMargin];

    public static Vector2[] For(StrokeKind kind, BattleManager battle, PhysicsWorld world) => kind switch
    {
        StrokeKind.Token => Token(battle, world),
        StrokeKind.Dome => Dome(Characters(battle)),
        StrokeKind.Lid => Lid(Characters(battle)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The box (min, max) around every protected character's body.</summary>
    private static (Vector2 Min, Vector2 Max) Characters(BattleManager battle)
    {
        if (battle.masters.Count == 0) return (new Vector2(-0.5f, -5), new Vector2(0.5f, -4.1f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float inset = (1 - CharacterTemplate.BodySize) / 2;
        foreach (var m in battle.masters)
        {
            min = Vector2.Min(min, m.Position + new Vector2(inset, 0));
            max = Vector2.Max(max, m.Position + new Vector2(1 - inset, CharacterTemplate.BodySize));
        }
        return (min, max);
    }

    /// <summary>Half an ellipse from beside the characters' feet over their heads to the other side.</summary>
    private static Vector2[] Dome((Vector2 Min, Vector2 Max) c)
    {
        float cx = (c.Min.X + c.Max.X) / 2, half = (c.Max.X - c.Min.X) / 2 + DomeSide;
        float rise = c.Max.Y - c.Min.Y + DomeRise;
        var points = new Vector2[DomeSegments + 1];
        for (int i = 0; i <= DomeSegments; i++)
        {
            float a = MathF.PI * (1 - i / (float)DomeSegments);
            points[i] = new Vector2(cx + half * MathF.Cos(a), c.Min.Y + rise * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>A straight line above the characters' heads, as wide as the dome.</summary>
    private static Vector2[] Lid((Vector2 Min, Vector2 Max) c)
    {
        float y = c.Max.Y + LidRise;
        return [new Vector2(c.Min.X - DomeSide, y), new Vector2(c.Max.X + DomeSide, y)];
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
