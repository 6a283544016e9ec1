using System.Numerics;
using BenchmarkDotNet.Attributes;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Bench;

/// <summary>
/// One battle-sized world: a dynamic drawn line of 200 points, 60 small bees (mass 1, no gravity) steered and
/// turned toward a target under the line every step and recoiling from what they hit, 30 static boxes; 350 fixed steps of 0.02 s
/// (7 s of play). Real time is 7 s, so the speed-up over real time is 7000 ms divided by the measured time.
/// </summary>
[MemoryDiagnoser]
public class BattleWorldBenchmark
{
    public const int Steps = 350;
    private PhysicsScene scene = null!;
    private readonly List<Chaser> bees = new();

    /// <summary>With true the line also carries a circle shape of its own on every point, as the game's drawn line does.</summary>
    [Params(false, true)]
    public bool CirclePerPoint { get; set; }

    /// <summary>
    /// With true one bee asks for continuous collision, so the library's sweep pass runs every step; with false no
    /// body asks and the pass is skipped, as in the game. (Each case runs in a process of its own.)
    /// </summary>
    [Params(false, true)]
    public bool OneBeeSweeps { get; set; }

    [IterationSetup]
    public void Build()
    {
        scene = new PhysicsScene();
        bees.Clear();
        AddBoxes();
        AddLine();
        AddBees();
    }

    [Benchmark]
    public int Step350()
    {
        var world = scene.World;
        for (int i = 0; i < Steps; i++)
        {
            foreach (var bee in bees) bee.Steer();
            world.Step(Runtime.FixedStep);
        }
        return world.TouchingPairCount;
    }

    private void AddBoxes()
    {
        Box(new Vector2(0, -5.25f), new Vector2(8.5f, 0.5f));
        Box(new Vector2(-4.25f, 0), new Vector2(0.5f, 10f));
        Box(new Vector2(4.25f, 0), new Vector2(0.5f, 10f));
        for (int i = 0; i < 27; i++)
        {
            int col = i % 9, row = i / 9;
            Box(new Vector2(-3.6f + col * 0.9f, 1.2f + row * 1.3f), new Vector2(0.5f, 0.25f), layer: Layers.Obstacle);
        }
    }

    private void Box(Vector2 center, Vector2 size, string layer = LayerMask.Default)
    {
        var node = scene.Add("box", center, layer);
        node.Tag = Tags.Wall;
        node.AddComponent(new BoxShape { Size = size });
    }

    /// <summary>A scribble of three rows joined by half-turns, 200 points about 0.13 apart, as a player might draw.</summary>
    private void AddLine()
    {
        var node = scene.Add("line", Vector2.Zero, Layers.Line);
        var body = node.AddComponent(new Body { Type = BodyType.Kinematic, Density = 3, Friction = 0.8f });
        var line = node.AddComponent(new PolylineShape { EdgeRadius = 0.1f });
        foreach (var p in Scribble(200, 0.13f))
        {
            line.AddPoint(p);
            if (CirclePerPoint) node.AddComponent(new CircleShape { Radius = 0.1f, Offset = p });
        }
        body.Type = BodyType.Dynamic;
    }

    public static IEnumerable<Vector2> Scribble(int count, float spacing)
    {
        // Rows at y = -4, -3, -2 from x = -3 to 3, joined by half circles of radius 0.5 (clear of the side walls).
        var path = new List<Vector2>();
        for (int row = 0; row < 3; row++)
        {
            bool right = row % 2 == 0;
            float y = -4 + row;
            for (float x = -3f; x <= 3f; x += 0.01f) path.Add(new Vector2(right ? x : -x, y));
            if (row == 2) break;
            float cx = right ? 3f : -3f;
            for (float a = -MathF.PI / 2; a <= MathF.PI / 2; a += 0.01f)
                path.Add(new Vector2(cx + (right ? 1 : -1) * 0.5f * MathF.Cos(a), y + 0.5f + 0.5f * MathF.Sin(a)));
        }
        var last = path[0];
        yield return last;
        int produced = 1;
        foreach (var p in path)
        {
            if (produced == count) yield break;
            if (Vector2.Distance(p, last) < spacing) continue;
            last = p;
            produced++;
            yield return p;
        }
        // The path is long enough for the counts used here; extend straight up if asked for more.
        while (produced++ < count)
        {
            last += new Vector2(0, spacing);
            yield return last;
        }
    }

    private void AddBees()
    {
        var random = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            var node = scene.Add(Bee + i, new Vector2(-3.5f + (i % 12) * 0.6f, 0.2f + (i / 12) * 0.9f + (float)random.NextDouble() * 0.2f), Layers.Bee);
            node.Tag = Tags.Bee;
            node.AddComponent(new Body { GravityScale = 0, FreezeRotation = true, Mass = 1, ContinuousCollision = OneBeeSweeps && i == 0 });
            node.AddComponent(new CapsuleShape { Size = new Vector2(0.3f, 0.4f) });
            bees.Add(node.AddComponent(new Chaser { Target = new Vector2((float)random.NextDouble() * 4 - 2, -4.5f) }));
        }
    }

    /// <summary>Flies nose first at its target at 6 units per second; on hitting the line, a wall or an obstacle it recoils for 10 steps.</summary>
    private sealed class Chaser : Component
    {
        private int recoiling;

        public Vector2 Target { get; init; }

        public void Steer()
        {
            if (recoiling > 0)
            {
                recoiling--;
                return;
            }
            var body = Node.GetComponent<Body>()!;
            var to = Target - Node.Position;
            if (to.LengthSquared() < 1e-6f) return;
            // Nose first, as the game's bees fly: the node is turned by code, which teleports the body's angle.
            body.Velocity = Vector2.Normalize(to) * 6;
            Node.Rotation = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI - 90f;
        }

        protected override void OnCollisionEnter(Collision collision)
        {
            var other = collision.Other;
            if (other.Layer is not (Layers.Line or Layers.Obstacle) && other.Tag != Tags.Wall) return;
            var body = Node.GetComponent<Body>()!;
            body.Velocity = Vector2.Zero;
            body.AddForce(collision.Normal * 200);
            recoiling = 10;
        }
    }
}
