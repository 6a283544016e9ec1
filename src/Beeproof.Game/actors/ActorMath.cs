using System.Numerics;
using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>Small vector helpers shared by the actors.</summary>
internal static class ActorMath
{
    /// <summary>Unit vector along <paramref name="v"/>; zero stays zero instead of becoming NaN.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.Zero;
    }

    /// <summary>Unit direction in the level's plane from <paramref name="from"/> to the x and y of <paramref name="to"/>.</summary>
    public static Vector2 Direction(Vector2 from, Vector3 to) => Normalized(new Vector2(to.X, to.Y) - from);

    /// <summary>Turns <paramref name="node"/> so that its local up axis points along <paramref name="dir"/> in the world.</summary>
    public static void PointUp(Node node, Vector2 dir)
    {
        if (dir == Vector2.Zero) return;
        node.Rotation = MathF.Atan2(-dir.X, dir.Y) * 180f / MathF.PI;
    }
}
