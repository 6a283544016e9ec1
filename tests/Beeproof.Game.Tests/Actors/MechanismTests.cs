/*
 * Runs the saw, the fist, the rain cloud and its drops in a stepped ActorWorld and checks their
 * motion and timing. Saw and fist stand still until DrawOver is broadcast, so the tests take one
 * step first to let them start and then send the event; the cloud is started by calling DropRain.
 * Saw and fist loops share the tween name run, so destroying one fist halts them together. Drops
 * from a raining cloud are switched off when spent and used again, which is why the long test
 * counts falls instead of nodes.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Actors;

public class MechanismTests
{
    [Fact]
    public void Saw_blade_turns_half_a_turn_per_second_forward_without_pausing()
    {
        var w = new ActorWorld();
        var saw = w.Add("25saw", Vector2.Zero, w.CheckFrame);
        var blade = w.Add("blade", new Vector2(0.5f, 0.5f), saw);
        saw.AddComponent<saw_25>();
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        var angles = new List<float>();
        // Half a turn per second is 90 degrees per sample. The fourth sample completes a turn and
        // reads 0, and the fifth reads 90 again, which shows that the blade runs on past the full
        // turn.
        for (int i = 0; i < 5; i++)
        {
            w.Seconds(0.5f);
            angles.Add(blade.LocalRotation % 360);
        }
        Assert.Equal(new[] { 90f, 180f, 270f, 0f, 90f }, angles.Select(a => MathF.Round(a)));
    }

    /// <summary>A fist whose block is a kinematic 0.4 box, with an arm animation named "animation".</summary>
    private static (fist_26 fist, fistKuai block) Fist(ActorWorld w, Vector2 at, string dir)
    {
        var root = w.Add("26fist", at, w.CheckFrame);
        var arm = w.Add("arm", Vector2.Zero, root);
        arm.AddComponent<SkeletonAnimation>().Define(new AnimationClip("animation", 0.4f, (_, _) => { }));
        var block = new Node("kuai") { LocalPosition = new Vector2(0.6f, 0) };
        // A kinematic block is moved by its script and not by collisions, so it keeps its path
        // whatever it meets.
        block.AddComponent(new Body { Type = BodyType.Kinematic });
        block.AddComponent(new BoxShape { Size = new Vector2(0.4f) });
        var kuai = block.AddComponent<fistKuai>();
        arm.AddChild(block);
        var fist = root.AddComponent<fist_26>();
        // The direction is given before the first step, and dirForce can be read straight after
        // this call.
        fist.initDiretion(dir);
        return (fist, kuai);
    }

    [Fact]
    public void Fist_facing_up_punches_its_block_up_and_shoves_only_during_the_punch()
    {
        var w = new ActorWorld();
        var (fist, kuai) = Fist(w, Vector2.Zero, "U");
        Assert.Equal(new Vector3(0, 1, 0), kuai.dirForce);
        // The arm is turned upwards, so the block's travel along its local x axis is upward in the
        // world, towards this ball.
        var (above, aboveBody) = w.Ball("above", new Vector2(0.5f, 1.2f), gravityScale: 0);
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        w.Steps(1);
        Assert.True(kuai.canForce);
        Assert.Equal("animation", fist.Node.GetChild(0).GetComponent<SkeletonAnimation>()!.AnimationName);
        // The highest speed over the punch is kept because the shove happens within a single step
        // that is not known beforehand.
        float best = 0;
        for (int i = 0; i < 14; i++)
        {
            w.Steps(1);
            best = MathF.Max(best, aboveBody.Velocity.Y);
        }
        // 200 along +y for one step on a body of mass 1: 4 units per second (the moved block itself pushes nothing).
        Assert.Equal(4f, best, 2);
        Assert.False(kuai.canForce);

        w.Seconds(0.2f);
        Assert.Equal(0.6f, kuai.Node.LocalPosition.X, 3);
        // The ball is sent slowly against the block, now back at 0.6. Contact alone can only push
        // it sideways here, so a vertical speed would mean that the block still shoves between
        // punches.
        var (resting, restingBody) = w.Ball("resting", kuai.Node.Position + new Vector2(0.45f, 0), gravityScale: 0);
        restingBody.Velocity = new Vector2(-1, 0);
        w.Seconds(0.5f);
        Assert.True(MathF.Abs(restingBody.Velocity.Y) < 0.5f, $"a resting block shoves nothing: {restingBody.Velocity}");
        Assert.False(above.IsDestroyed);
    }

    [Fact]
    public void Fist_with_an_unknown_direction_still_punches_but_shoves_along_nothing()
    {
        var w = new ActorWorld();
        // Q is none of the known directions: the force stays zero, while the punch still takes the
        // block from 0.6 to 3 along the arm.
        var (_, kuai) = Fist(w, Vector2.Zero, "Q");
        Assert.Equal(Vector3.Zero, kuai.dirForce);
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        float reach = 0;
        for (int i = 0; i < 20; i++)
        {
            w.Steps(1);
            reach = MathF.Max(reach, kuai.Node.LocalPosition.X);
        }
        Assert.Equal(3f, reach, 2);
    }

    [Fact]
    public void Destroying_a_fist_stops_every_run_loop_the_saws_too()
    {
        var w = new ActorWorld();
        var (fist, _) = Fist(w, Vector2.Zero, "R");
        var saw = w.Add("25saw", new Vector2(3, 0), w.CheckFrame);
        var blade = w.Add("blade", Vector2.Zero, saw);
        saw.AddComponent<saw_25>();
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        w.Seconds(0.3f);
        // The saw has been turning for 0.3 s by now. Removing the fist cancels by the shared name,
        // so the blade keeps its angle from here on.
        fist.Node.Destroy();
        w.Steps(1);
        float angle = blade.LocalRotation;
        w.Seconds(0.5f);
        Assert.Equal(angle, blade.LocalRotation);
        Assert.False(w.Runtime.Tweens.IsRunning("run"));
    }

    private static cloudControl Cloud(ActorWorld w, Vector2 at)
    {
        var node = w.Add("20cloud", at, w.CheckFrame);
        var cloud = node.AddComponent<cloudControl>();
        // The template's name becomes the name of the drops, and the tests find them in CheckFrame
        // by it.
        cloud.RanDrop = new Template("rainDrop", () =>
        {
            var n = new Node { Layer = "rain" };
            n.AddComponent(new Body { Mass = 0.02f });
            n.AddComponent(new CircleShape { Radius = 0.07f });
            n.AddComponent<rainDropControl>();
            return n;
        });
        return cloud;
    }

    [Fact]
    public void Cloud_drops_one_drop_every_0_2_s_between_0_2_and_1_8_right_of_it_until_it_is_destroyed()
    {
        var w = new ActorWorld();
        var cloud = Cloud(w, new Vector2(-1, 3));
        w.Steps(1);
        cloud.DropRain();
        // There is no floor to spend a drop on, so no node is used twice and the number of
        // distinct nodes equals the number of drops.
        var drops = new HashSet<Node>();
        for (int i = 0; i < 100; i++)
        {
            w.Steps(1);
            // Adding to the set succeeds only the first time a node is seen, so its position is
            // checked as it appears, before it has fallen noticeably.
            foreach (var n in w.CheckFrame.Children)
                if (n.Name == "rainDrop" && drops.Add(n))
                {
                    Assert.InRange(n.Position.X, -0.8f, 0.8f);
                    Assert.Equal(3f, n.Position.Y, 2);
                }
        }
        // 100 steps are 2 s, which at one drop per 0.2 s gives 10; 9 is allowed because the last
        // one falls right on the limit.
        Assert.InRange(drops.Count, 9, 10);
        cloud.Node.Destroy();
        w.Steps(1);
        Assert.False(w.Runtime.Tweens.IsRunning("dropRain"));
    }

    [Fact]
    public void A_drop_touching_two_things_in_one_step_is_spent_once_and_gone_0_05_s_later()
    {
        var w = new ActorWorld();
        // The walls leave a gap of 0.1 between x = -0.05 and 0.05. The drop is 0.14 wide, so it
        // cannot pass and lands on both edges at once.
        w.Wall("left", new Vector2(-0.3f, 0), new Vector2(0.5f, 1));
        w.Wall("right", new Vector2(0.3f, 0), new Vector2(0.5f, 1));
        var cloud = Cloud(w, Vector2.Zero);
        // The cloud only lends its template here. DropRain is not called, so no rain loop disturbs
        // the tween count compared below.
        var drop = cloud.RanDrop!.Instantiate(w.CheckFrame, new Vector2(0, 0.6f)).GetComponent<rainDropControl>()!;
        int pending = -1;
        for (int i = 0; i < 30 && !drop.hadOver; i++)
        {
            w.Steps(1);
            if (drop.hadOver) pending = w.Runtime.Tweens.Count;
        }
        Assert.True(drop.hadOver);
        // A repeated call must return without scheduling a second removal, so the count has to
        // equal the one taken in the step of the touch.
        drop.setOver();
        Assert.Equal(pending, w.Runtime.Tweens.Count);
        // Three steps are 0.06 s, just over the 0.05 s delay.
        w.Steps(3);
        Assert.True(drop.Node.IsDestroyed);
    }

    [Fact]
    public void A_long_rain_lets_its_spent_drops_fall_again_instead_of_making_new_ones()
    {
        var w = new ActorWorld();
        w.Wall("floor", new Vector2(0, -1), new Vector2(6, 0.5f));
        var cloud = Cloud(w, new Vector2(-1, 1));
        w.Steps(1);
        cloud.DropRain();
        // Remembers whether each drop was simulated at the last look. A change from off to on is
        // one fall, and a node not seen before counts as off, so both new and reused drops are
        // counted.
        var falling = new Dictionary<Node, bool>();
        int falls = 0;
        for (int i = 0; i < 500; i++) // ten seconds
        {
            w.Steps(1);
            foreach (var n in w.CheckFrame.Children)
            {
                if (n.Name != "rainDrop") continue;
                bool now = n.GetComponent<Body>()!.Simulated;
                if (now && !falling.GetValueOrDefault(n)) falls++;
                falling[n] = now;
            }
        }
        // Fifty drops in ten seconds, each spent on the floor within half a second: a few objects carry them all.
        Assert.InRange(falls, 49, 50);
        Assert.InRange(w.CheckFrame.Children.Count(n => n.Name == "rainDrop"), 2, 6);
    }
}
