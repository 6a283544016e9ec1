/*
 * Drives single bees through an ActorWorld in fixed steps of 0.02 s and checks their state,
 * velocity and pictures. A bee starts in Out, turns to Fly, is thrown into Back by a line, and
 * then goes on to Fly or to a side-step in Move; a trap ends it in Died. The delays are checked
 * from both sides, with one assertion shortly before the change and one shortly after it.
 * FlyIntoLine gives the recoil tests their common start, and its seed settles the random choices.
 * Delays and flutter run as tweens named after the bee, which matters when two bees share a name.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;

namespace Beeproof.Game.Tests.Actors;

public class BeeTests
{
    /// <summary>
    /// The side is the sign of the expected horizontal push: a bee left of x = 0 goes right, and
    /// one at exactly 0 counts as being on the right and goes left.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1)]
    [InlineData(-0.01f, 1)]
    [InlineData(0f, -1)]
    [InlineData(2f, -1)]
    public void Launch_pushes_away_from_the_middle_side_then_stops_and_chases_after_0_3_s(float x, int side)
    {
        var w = new ActorWorld();
        // The target lies opposite to the expected push, at x = -3 when the side is 1, so a bee
        // that chased at once would fail the sign checks.
        var target = w.Add("target", new Vector2(-side * 3, 4));
        var b = w.Bee(new Vector2(x, 0), target);
        var body = b.Node.GetComponent<Body>()!;

        w.Steps(1);
        Assert.Equal(BeeState.Out, b.theState);
        Assert.Equal(side, MathF.Sign(body.Velocity.X));
        Assert.True(side * body.Velocity.Y >= 0, $"vertical push {body.Velocity.Y} should follow the side {side}");
        Assert.Equal(side, MathF.Sign(b.Node.Up.X));

        // Together with the first step this makes 14 steps, or 0.28 s, just short of the 0.3 s
        // launch; two more reach 0.32 s, when the chase must have begun.
        w.Steps(13);
        Assert.Equal(BeeState.Out, b.theState);
        w.Steps(2);
        Assert.Equal(BeeState.Fly, b.theState);
        w.Steps(1);
        // The bee aims at the point (0.5, 0.5) inside the target's own space, not at its origin,
        // and flies at speed 6.
        var toTarget = Vector2.Normalize(target.TransformPoint(new Vector2(0.5f)) - b.Node.Position);
        Assert.True(Vector2.Distance(body.Velocity, 6 * toTarget) < 0.3f, $"chasing at {body.Velocity}");
    }

    [Fact]
    public void Small_bee_shows_its_small_frames_and_flutters_big_bee_widens_and_pulses_its_mark()
    {
        var w = new ActorWorld();
        var small = w.Bee(new Vector2(-2, 0), null);
        var big = w.Bee(new Vector2(2, 0), null, big: true, name: "BigBee0");
        w.Steps(1);
        // Child 0 holds the small frames and child 1 the big ones, so picFrame tells which set the
        // bee has chosen.
        Assert.Same(small.Node.GetChild(0), small.picFrame);
        Assert.True(small.picFrame!.ActiveSelf);
        Assert.False(small.Node.GetChild(1).ActiveSelf);
        Assert.Same(big.Node.GetChild(1), big.picFrame);
        Assert.Equal(new Vector2(0.5f, 0.7f), big.Node.GetComponent<CapsuleShape>()!.Size);

        var frames = new HashSet<int>();
        float markMax = 0;
        // 40 steps cover 0.8 s, long enough for both flutter pictures to have their turn and for
        // the mark to pass 0.9 of its scale.
        for (int i = 0; i < 40; i++)
        {
            w.Steps(1);
            frames.Add(small.picFrame.GetChild(0).ActiveSelf ? 0 : 1);
            Assert.NotEqual(small.picFrame.GetChild(0).ActiveSelf, small.picFrame.GetChild(1).ActiveSelf);
            var nu = big.picFrame!.FindChild("nu")!;
            markMax = MathF.Max(markMax, nu.LocalScale.X);
            Assert.InRange(nu.LocalPosition.X, 0f, 0.4f);
            Assert.InRange(nu.LocalPosition.Y, -0.2f, 0f);
        }
        Assert.Equal(2, frames.Count);
        Assert.True(markMax > 0.9f, $"the angry mark grew to {markMax}");
        Assert.True(w.Runtime.Tweens.IsRunning("Bee0fly") && w.Runtime.Tweens.IsRunning("BigBee0nu"));
    }

    /// <summary>A bee in flight straight up at a target behind a line piece.</summary>
    private static (ActorWorld w, bee b, Node line) FlyIntoLine(int seed)
    {
        // The target's aim point is (0, 5.5), above the start, with the line in between at y = 2.
        // The 17 steps, or 0.34 s, take the bee just past its launch, so callers receive it in Fly
        // and before the collision.
        var w = new ActorWorld(seed);
        var target = w.Add("target", new Vector2(-0.5f, 5));
        var line = w.Wall("line", new Vector2(0, 2), new Vector2(3, 0.2f), layer: "Line");
        var b = w.Bee(new Vector2(0, 0), target);
        w.Steps(17);
        Assert.Equal(BeeState.Fly, b.theState);
        return (w, b, line);
    }

    [Fact]
    public void Flying_into_the_line_recoils_away_from_the_target_and_resumes_after_0_2_s()
    {
        var (w, b, _) = FlyIntoLine(3);
        var body = b.Node.GetComponent<Body>()!;
        // The limit of 60 steps lets a bee that misses the line fail the next assertion instead of
        // looping forever.
        int steps = 0;
        while (b.theState == BeeState.Fly && steps++ < 60) w.Steps(1);
        Assert.Equal(BeeState.Back, b.theState);
        w.Steps(1);
        Assert.True(body.Velocity.Y < 0, $"recoil {body.Velocity} should lead away from the target above");

        // Nine steps after the hit, at 0.18 s, the pause still holds; at twelve, 0.24 s, it is
        // over. Both Fly and Move are accepted because a random draw decides between them.
        w.Steps(8);
        Assert.Equal(BeeState.Back, b.theState);
        w.Steps(3);
        Assert.Contains(b.theState, new[] { BeeState.Fly, BeeState.Move });
    }

    [Fact]
    public void Side_step_after_a_recoil_comes_with_the_seeded_chance_runs_at_right_angles_for_0_3_s()
    {
        // Fixed seeds make the number of side-steps the same on each run, so the wide range below
        // cannot fail by chance.
        int moves = 0, seeds = 60;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var (w, b, _) = FlyIntoLine(seed);
            int steps = 0;
            while (b.theState == BeeState.Fly && steps++ < 60) w.Steps(1);
            // 11 steps are 0.22 s, past the 0.2 s pause, so the draw has been made, yet the 0.3 s
            // side-step is still running.
            w.Steps(11);
            if (b.theState != BeeState.Move) continue;
            moves++;
            // The direction is taken from where the bee is now, slightly after moveVct was fixed,
            // hence the tolerance on the right angle.
            var u = Vector2.Normalize(new Vector2(b.aimObjPos.X, b.aimObjPos.Y) - b.Node.Position);
            Assert.Equal(1f, b.moveVct.Length(), 3);
            Assert.True(MathF.Abs(Vector2.Dot(u, b.moveVct)) < 0.1f, $"side-step {b.moveVct} vs target direction {u}");
            w.Seconds(0.32f);
            Assert.Equal(Vector2.Zero, b.moveVct);
        }
        // 2 chances in 9: about 13 of 60.
        Assert.InRange(moves, 5, 24);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Side_step_straight_below_the_target_goes_along_plus_x_whatever_the_side(int side)
    {
        var w = new ActorWorld();
        // The aim point is (0, 3.5), exactly above the origin, which leaves no sideways part for
        // the side to act on.
        var target = w.Add("target", new Vector2(-0.5f, 3));
        var b = w.Bee(Vector2.Zero, target);
        w.Steps(1);
        // The first step has already moved the bee, so it is put back to be exactly below the
        // target again.
        b.Node.Position = Vector2.Zero;
        b.moveRandV = side;
        b.moveOtherAim();
        Assert.Equal(BeeState.Move, b.theState);
        Assert.Equal(new Vector2(1, 0), b.moveVct);
    }

    /// <summary>
    /// With 0 steps the trap is met straight from the start, with 9 steps the bee has been
    /// launching for 0.18 s; death must interrupt either.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Touching_a_trap_kills_for_good_and_the_bee_is_gone_a_second_later(int launchSteps)
    {
        var w = new ActorWorld();
        var target = w.Add("target", new Vector2(3, -0.5f));
        var b = w.Bee(new Vector2(-1, 0), target);
        w.Steps(launchSteps);
        w.Wall("spikes", b.Node.Position + new Vector2(0.4f, 0), new Vector2(0.4f, 2), layer: "trap");
        int steps = 0;
        while (b.theState != BeeState.Died && steps++ < 30) w.Steps(1);
        Assert.Equal(BeeState.Died, b.theState);
        Assert.False(b.picFrame!.ActiveSelf);
        Assert.True(b.diedAnim!.ActiveSelf);

        // The node outlives the death by one second: it is there after 0.9 s and gone after 1.02
        // s.
        w.Seconds(0.9f);
        Assert.Equal(BeeState.Died, b.theState);
        Assert.False(b.Node.IsDestroyed);
        w.Seconds(0.12f);
        Assert.True(b.Node.IsDestroyed);
    }

    [Fact]
    public void A_bee_destroyed_by_a_reset_during_its_recoil_pause_causes_nothing_later()
    {
        var (w, b, _) = FlyIntoLine(5);
        int steps = 0;
        while (b.theState == BeeState.Fly && steps++ < 60) w.Steps(1);
        Assert.Equal(BeeState.Back, b.theState);
        // The node goes while the end of the pause is still scheduled. The 0.6 s that follow
        // exceed the 0.2 s pause plus a 0.3 s side-step, so a leftover callback would show up as a
        // changed state or a new tween.
        b.Node.Destroy();
        w.Steps(1);
        int tweensLeft = w.Runtime.Tweens.Count;
        w.Seconds(0.6f);
        Assert.Equal(BeeState.Back, b.theState);
        Assert.False(w.Runtime.Tweens.IsRunning("Bee0move"));
        Assert.True(w.Runtime.Tweens.Count <= tweensLeft);
    }

    [Fact]
    public void A_bee_dying_leaves_a_same_named_bee_of_another_hive_flying()
    {
        var w = new ActorWorld();
        var target = w.Add("target", new Vector2(3, 4));
        var doomed = w.Bee(new Vector2(-3, 0), target);
        w.Steps(1);
        // Both bees get the same default name and so the same tween name, Bee0fly. The death of
        // the first must not cancel by that name what the second is running.
        var other = w.Bee(new Vector2(-3, -3), target);
        w.Steps(1);
        doomed.beeDied();
        w.Seconds(1.02f);
        Assert.True(doomed.Node.IsDestroyed);
        Assert.Equal(BeeState.Fly, other.theState);
        Assert.True(w.Runtime.Tweens.IsRunning("Bee0fly"));
    }

    [Theory]
    [InlineData(false, 0.5f, 1.5f)]
    [InlineData(true, -3.5f, -2f)]
    public void A_small_bee_shoves_what_it_touches_toward_its_target_a_big_bee_against_it(bool big, float minVy, float maxVy)
    {
        var w = new ActorWorld();
        // The aim point (-2, 20.5) is straight above the bee, so toward the target means a
        // positive vertical velocity and against it a negative one.
        var target = w.Add("target", new Vector2(-2.5f, 20));
        var b = w.Bee(new Vector2(-2, 0), target, big);
        // Just touching the bee's side: the contact itself pushes sideways, so the vertical motion is the shove.
        var (_, ball) = w.Ball("ball", new Vector2(-2 + (big ? 0.44f : 0.37f), 0), gravityScale: 0);
        w.Steps(2);
        Assert.InRange(ball.Velocity.Y, minVy, maxVy);
    }
}
