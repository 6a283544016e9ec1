/*
 * Compares each node's kept world matrix with one multiplied afresh from the local values up the
 * parent chain. Random steps move, turn, scale, reparent and destroy nodes, and each step probes
 * only three of them, so that some matrices stay unread over several changes. Equality is by bits,
 * so the kept matrix must come from the same operations in the same order, not merely be close.
 */
using System.Numerics;

namespace Beeproof.Engine.Tests;

/// <summary>A node's world matrix is kept between moves; it must be the very matrix the chain of parents gives.</summary>
public class NodeTransformTests
{
    /// <summary>
    /// Vectors are rows here, so the leftmost factor acts first: scale, then rotation in degrees
    /// turned to radians, then translation, then the parent's chain.
    /// </summary>
    private static Matrix3x2 Chain(Node n)
    {
        var m = Matrix3x2.CreateScale(n.LocalScale)
                * Matrix3x2.CreateRotation(n.LocalRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(n.LocalPosition);
        return n.Parent == null ? m : m * Chain(n.Parent);
    }

    private static float[] Bits(Matrix3x2 m) => [m.M11, m.M12, m.M21, m.M22, m.M31, m.M32];

    /// <summary>
    /// Comparing the integer form tells 0 from -0, which float equality would not.
    /// </summary>
    private static void SameBits(Matrix3x2 expected, Matrix3x2 actual) =>
        Assert.Equal(Bits(expected).Select(BitConverter.SingleToInt32Bits), Bits(actual).Select(BitConverter.SingleToInt32Bits));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_world_matrix_is_bit_for_bit_the_chain_through_random_moves_and_reparents(int seed)
    {
        var t = new TestRuntime();
        var random = new Random(seed);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var nodes = new List<Node>();
        for (int i = 0; i < 30; i++)
        {
            var parent = nodes.Count == 0 || random.Next(4) == 0 ? t.Root : nodes[random.Next(nodes.Count)];
            var n = parent.AddChild(new Node($"n{i}"));
            n.LocalPosition = new Vector2(R(3), R(3));
            n.LocalRotation = R(180);
            nodes.Add(n);
        }

        for (int step = 0; step < 600; step++)
        {
            var n = nodes[random.Next(nodes.Count)];
            switch (random.Next(9))
            {
                case 0: n.LocalPosition += new Vector2(R(0.5f), R(0.5f)); break;
                case 1: n.LocalRotation += R(30); break;
                // Gives x from 0.1 to 0.9 and y from 0.6 to 1.4, so no scale reaches zero and
                // matrices stay invertible.
                case 2: n.LocalScale = new Vector2(0.5f + R(0.4f), 1 + R(0.4f)); break;
                case 3: n.Position = new Vector2(R(4), R(4)); break;
                case 4: n.Rotation = R(90); break;
                case 5:
                {
                    var target = random.Next(6) == 0 ? t.Root : nodes[random.Next(nodes.Count)];
                    bool loop = false;
                    for (var p = target; p != null; p = p.Parent) loop |= p == n;
                    if (!loop) n.SetParent(target, worldPositionStays: random.Next(2) == 0);
                    break;
                }
                case 6: n.SetParent(null); break;
                case 7: t.Root.LocalPosition = new Vector2(R(0.1f), R(0.1f)); break;
                // Stops once the list is empty, since the next pick would index into nothing.
                case 8: n.Destroy(); t.Frames(1); nodes.Remove(n); if (nodes.Count == 0) return; break;
            }
            // Read some of them, so that clean and stale matrices mix from step to step.
            for (int k = 0; k < 3; k++)
            {
                var probe = nodes[random.Next(nodes.Count)];
                SameBits(Chain(probe), probe.LocalToWorld);
            }
        }
        Assert.All(nodes, n =>
        {
            SameBits(Chain(n), n.LocalToWorld);
            Assert.Equal(n.Parent == null ? n.LocalPosition : Vector2.Transform(n.LocalPosition, Chain(n.Parent)), n.Position);
        });
    }
}
