/*
 * Covers the props that react to touch or to the end of drawing: crumbling stones, the tied
 * balloon, bubbles and the bubble gun. Effects come in two parts, an immediate one at the touch,
 * such as a flag, an animation or a picture, and a delayed one that opens, hides or destroys the
 * prop, and the tests look at both. Balloon, level bubbles and gun wait for the DrawOver event and
 * need a step before it to start, while the stone looks at the battle's drawOver flag. The helpers
 * Balloon, Bubble and Gun build nodes with the child order that the tests index.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Actors;

public class PropTests
{
    [Fact]
    public void Stone_ignores_touches_before_drawing_ends_and_bees_then_crumbles_2_s_after_the_first_touch()
    {
        var w = new ActorWorld();
        // The flag is lowered by hand, so that the first ball touches the stone while the level is
        // still being drawn.
        w.Battle.drawOver = false;
        var (stoneNode, anim) = w.Stone(new Vector2(0, 0));
        var stone = stoneNode.GetComponent<stone_16>()!;
        var box = stoneNode.GetComponent<BoxShape>()!;
        w.Ball("early", new Vector2(0.5f, 1.4f));
        w.Seconds(0.4f);
        Assert.False(stone.isBreak);

        w.Battle.drawOver = true;
        // The early ball has already had time to land, so the next check covers two cases: neither
        // its old contact nor a fresh touch by a bee starts the crumbling.
        w.Ball("Bee0", new Vector2(0.2f, 1.4f), tag: "Bee");
        w.Seconds(0.4f);
        Assert.False(stone.isBreak);

        w.Ball("crate", new Vector2(0.8f, 1.4f));
        // Stopping in the very step of the touch gives the 2 s delay a known start: the box is
        // still solid 1.9 s later and open at 2.02 s.
        int steps = 0;
        while (!stone.isBreak && steps++ < 40) w.Steps(1);
        Assert.Equal("doudong", anim.AnimationName);
        Assert.True(w.Runtime.Tweens.IsRunning("huang"));
        w.Seconds(1.9f);
        Assert.False(box.IsTrigger);
        w.Seconds(0.12f);
        // As a trigger the box reports touches but holds nothing up, which is what lets the crate
        // drop below 0.
        Assert.True(box.IsTrigger);
        Assert.Equal("animation", anim.AnimationName);
        Assert.False(anim.Loop);
        w.Seconds(0.6f);
        Assert.True(stoneNode.Children.Count == 1 && w.Root.Find("crate")!.Position.Y < 0, "things fall through the crumbled stone");
    }

    [Fact]
    public void Destroying_any_stone_cancels_every_pending_crumble()
    {
        var w = new ActorWorld();
        var (a, _) = w.Stone(new Vector2(-2, 0), "16a");
        var (b, _) = w.Stone(new Vector2(2, 0), "16b");
        w.Ball("ballA", new Vector2(-1.5f, 1.3f));
        w.Seconds(0.4f);
        Assert.True(a.GetComponent<stone_16>()!.isBreak);
        // The cancellation reaches beyond the destroyed stone: a has begun to crumble, yet after
        // 2.2 s, past its own 2 s, its box is still solid.
        b.Destroy();
        w.Seconds(2.2f);
        Assert.False(a.GetComponent<BoxShape>()!.IsTrigger);
    }

    [Fact]
    public void Head_resting_on_a_stone_starts_it_once_and_the_stone_opens_2_s_later_even_if_the_head_left()
    {
        var w = new ActorWorld();
        var (stoneNode, anim) = w.Stone(new Vector2(0, -1));
        var h = w.Head(new Vector2(0, 0.05f));
        w.Seconds(0.3f);
        Assert.Equal(new[] { stoneNode }, h.stoneTouchLsit);
        Assert.Equal("doudong", anim.AnimationName);
        // The head is moved away and kept from falling, so nothing touches the stone while its
        // delay runs out.
        h.Node.Position = new Vector2(3, 3);
        h.body!.GravityScale = 0;
        h.body.Velocity = Vector2.Zero;
        w.Seconds(1.95f);
        Assert.True(stoneNode.GetComponent<BoxShape>()!.IsTrigger);
        Assert.Equal("animation", anim.AnimationName);
        // Leaving does not take the stone off the list, and its single entry shows that the
        // lasting contact was recorded once.
        Assert.Single(h.stoneTouchLsit);
    }

    /// <summary>A balloon prop: root, "qiqiu" with the body and <see cref="ballon_15"/>, "tail" tied to an anchor body.</summary>
    private static (Node prop, ballon_15 balloon, SpringJoint spring, Body anchor) Balloon(ActorWorld w)
    {
        // The script sits on the child qiqiu, but the whole prop above it is what gets hidden in
        // the end, so both are returned. The spring is on the tail, a child of the body's node,
        // and pulls towards the anchor.
        var prop = w.Add("15ballon", Vector2.Zero, w.CheckFrame);
        var qiqiu = new Node("qiqiu") { LocalPosition = new Vector2(0.5f, 1) };
        qiqiu.AddComponent(new Body { GravityScale = 0, Mass = 0.3f });
        qiqiu.AddComponent(new CircleShape { Radius = 0.38f });
        qiqiu.AddComponent<SpriteRenderer>();
        var balloon = qiqiu.AddComponent<ballon_15>();
        var tail = new Node("tail");
        var (_, anchor) = w.Ball("anchor", new Vector2(0.5f, -1), gravityScale: 0);
        var spring = tail.AddComponent(new SpringJoint { ConnectedBody = anchor, Frequency = 3 });
        qiqiu.AddChild(tail);
        prop.AddChild(qiqiu);
        return (prop, balloon, spring, anchor);
    }

    [Fact]
    public void Balloon_rises_once_drawing_ends_survives_the_line_and_a_bee_pops_it_and_lets_go()
    {
        var w = new ActorWorld();
        var (prop, balloon, spring, _) = Balloon(w);
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        // A gravity scale of -1 turns gravity round, so the balloon rises until the spring holds
        // it back.
        Assert.Equal(-1, balloon.Node.GetComponent<Body>()!.GravityScale);

        var (line, _) = w.Ball("line", new Vector2(0.5f, 2.2f), layer: "Line", gravityScale: 0);
        w.Seconds(0.3f);
        Assert.False(balloon.hadBoom);
        // The line is removed so that the bee is the only thing left that could pop the balloon.
        line.Destroy();

        w.Ball("Bee0", new Vector2(-0.4f, 1.4f), tag: "Bee", gravityScale: 0).body.Velocity = new Vector2(4, 0);
        int steps = 0;
        while (!balloon.hadBoom && steps++ < 40) w.Steps(1);
        Assert.True(balloon.hadBoom);
        // The pop at once cuts the spring and hides the balloon with its children, but the prop
        // stays active for one more second. It is then deactivated, not destroyed.
        Assert.False(spring.Enabled);
        Assert.False(balloon.Node.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.All(balloon.Node.Children, c => Assert.False(c.ActiveSelf));
        Assert.True(prop.ActiveSelf);
        w.Seconds(1.02f);
        Assert.False(prop.ActiveSelf);
    }

    /// <summary>
    /// The bubble's behaviour depends on its name, so callers choose the kind through it. The burst
    /// picture has to be child 0 and starts hidden.
    /// </summary>
    private static (popo bubble, Body body) Bubble(ActorWorld w, string name, Vector2 at, float gravityScale = 0)
    {
        var (node, body) = w.Ball(name, at, radius: 0.3f, gravityScale: gravityScale, parent: w.CheckFrame);
        node.AddComponent<SpriteRenderer>();
        w.Add("burst", Vector2.Zero, node).SetActive(false);
        return (node.AddComponent<popo>(), body);
    }

    /// <summary>
    /// 2popo is the level bubble, which survives lines and ordinary things; the other name sets
    /// minPoPo and pops on the same layers.
    /// </summary>
    [Theory]
    [InlineData("2popo", "Line", false)]
    [InlineData("2popo", "Default", false)]
    [InlineData("2popo", "Bee", true)]
    [InlineData("2popo", "trap", true)]
    [InlineData("gunBubble", "Line", true)]
    [InlineData("gunBubble", "Default", true)]
    public void Level_bubbles_pop_only_on_bees_and_traps_small_bubbles_on_anything(string name, string layer, bool pops)
    {
        var w = new ActorWorld();
        var (bubble, _) = Bubble(w, name, new Vector2(0, 0));
        w.Ball("toucher", new Vector2(0, 1), layer: layer);
        // Up to 20 steps, or 0.4 s, are given for the ball to fall on the bubble. The loop stops
        // at the pop, so the delay below is measured from that step.
        for (int i = 0; i < 20 && !bubble.hadBoom; i++) w.Steps(1);
        Assert.Equal(name != "2popo", bubble.minPoPo);
        Assert.Equal(pops, bubble.hadBoom);
        if (!pops) return;
        Assert.True(bubble.Node.GetChild(0).ActiveSelf);
        // The burst bubble no longer blocks anything during the second in which its picture is
        // shown; it is there at 0.98 s and gone at 1.02 s.
        Assert.True(bubble.Node.GetComponent<CircleShape>()!.IsTrigger);
        w.Seconds(0.98f);
        Assert.True(bubble.Node.GetChild(0).ActiveSelf);
        Assert.False(bubble.Node.IsDestroyed);
        w.Seconds(0.04f);
        Assert.True(bubble.Node.IsDestroyed);
    }

    [Fact]
    public void Two_small_bubbles_meeting_both_pop_and_level_bubbles_hang_once_drawing_ends()
    {
        var w = new ActorWorld();
        // Gravity starts at 1 so that the change to 0 is visible, and x = 3 keeps this bubble away
        // from the two that meet.
        var (level, levelBody) = Bubble(w, "2popo", new Vector2(3, 0), gravityScale: 1);
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        Assert.Equal(0, levelBody.GravityScale);
        var (a, _) = Bubble(w, "gunBubble", new Vector2(0, 0));
        var (b, bBody) = Bubble(w, "gunBubble", new Vector2(0, 1.2f));
        // The edges are 0.6 apart, 1.2 less two radii of 0.3, so at speed 3 the bubbles meet after
        // about 0.2 s, well within the 0.6 s allowed.
        bBody.Velocity = new Vector2(0, -3);
        w.Seconds(0.6f);
        Assert.True(a.hadBoom && b.hadBoom);
        Assert.False(level.hadBoom);
    }

    /// <summary>A gun firing gun bubbles of mass 1 without gravity, so a shot's first-step velocity is its force × 0.02.</summary>
    private static bubbleGun_27 Gun(ActorWorld w, string dir)
    {
        var node = w.Add("27gun", new Vector2(0, 0), w.CheckFrame);
        w.Add("barrel", Vector2.Zero, node);
        var gun = node.AddComponent<bubbleGun_27>();
        // The name gunBubble makes popo treat the shots as small bubbles, which pop on anything,
        // and the tests pick them out of CheckFrame by it.
        gun.PoPoPre = new Template("gunBubble", () =>
        {
            var n = new Node();
            n.AddComponent(new Body { GravityScale = 0, Mass = 1 });
            n.AddComponent(new CircleShape { Radius = 0.1f });
            n.AddComponent<popo>();
            return n;
        });
        gun.initDiretion(dir);
        return gun;
    }

    [Fact]
    public void Gun_facing_up_fires_eight_bubbles_a_burst_with_a_little_sideways_spread()
    {
        var w = new ActorWorld();
        var gun = Gun(w, "U");
        var barrel = gun.Node.GetChild(0);
        Assert.Equal((new Vector2(0, 1), -90f), (barrel.LocalPosition, barrel.LocalRotation));
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        var forces = new List<Vector2>();
        var fresh = new List<Node>();
        // 50 steps are one second, which holds the whole first burst and ends before the next, as
        // bursts come 2 s apart.
        for (int i = 0; i < 50; i++)
        {
            w.Steps(1);
            // A shot appears after a frame's physics, so its push shows in the velocity one step later.
            foreach (var n in fresh) forces.Add(n.GetComponent<Body>()!.Velocity / Runtime.FixedStep);
            fresh = ShotsSince(w, fresh, forces.Count);
            Assert.All(fresh, n => Assert.Equal(new Vector2(0.5f, 0.5f), n.Position));
        }
        Assert.Equal(8, forces.Count);
        foreach (var f in forces)
        {
            // With mass 1 and steps of 0.02 s, a first velocity of 2 to 4 upwards means a force of
            // 100 to 200, with at most 20 to either side. The extra 0.01 absorbs rounding.
            Assert.InRange(f.X, -20.01f, 20.01f);
            Assert.InRange(f.Y, 99.99f, 200.01f);
        }
    }

    private static List<Node> ShotsSince(ActorWorld w, List<Node> previous, int counted)
    {
        var all = w.CheckFrame.Children.Where(n => n.Name == "gunBubble").ToList();
        return all.Skip(counted + previous.Count).ToList();
    }

    [Fact]
    public void A_burst_after_the_level_ended_fires_nothing_but_shots_already_scheduled_still_fire()
    {
        var w = new ActorWorld();
        Gun(w, "L");
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        var shots = new HashSet<Node>();
        for (int i = 0; i < 160; i++)
        {
            // The level ends 0.2 s after the start, in the middle of the first burst, whose eight
            // shots were scheduled together. The loop runs to 3.2 s, so it also covers the second
            // burst at 2 s, which must add none.
            if (i == 10) w.Battle.gameIng = false;
            w.Steps(1);
            foreach (var n in w.CheckFrame.Children) if (n.Name == "gunBubble") shots.Add(n);
        }
        Assert.Equal(8, shots.Count);
    }

    [Fact]
    public void A_gun_firing_all_battle_long_shoots_its_popped_bubbles_again()
    {
        var w = new ActorWorld();
        // The wall stands in the line of fire, so bubbles pop on it and can be taken back for
        // later bursts.
        w.Wall("target", new Vector2(-2f, 0.5f), new Vector2(0.5f, 3));
        Gun(w, "L");
        w.Steps(1);
        EventCenter.Broadcast(EventType.DrawOver);
        int shots = 0;
        // Holds whether each bubble was in flight at the last look. Popping or being switched off
        // ends a flight, so a reused node counts as a new shot when it flies again.
        var flying = new Dictionary<Node, bool>();
        var made = new HashSet<Node>();
        for (int i = 0; i < 500; i++) // ten seconds: five bursts of eight
        {
            w.Steps(1);
            foreach (var n in w.CheckFrame.Children)
            {
                if (n.Name != "gunBubble") continue;
                made.Add(n);
                var bubble = n.GetComponent<popo>()!;
                bool now = n.GetComponent<Body>()!.Simulated && !bubble.hadBoom;
                if (now && !flying.GetValueOrDefault(n)) shots++;
                flying[n] = now;
            }
        }
        Assert.Equal(40, shots);
        // A bubble flies about half a second and is taken back a second after it pops: two bursts' worth at most.
        Assert.InRange(made.Count, 8, 16);
    }

    /// <summary>
    /// The unknown direction X leaves the barrel as it is for L. R mirrors it through a negative x
    /// scale instead of turning it, and D turns it by 90 degrees.
    /// </summary>
    [Theory]
    [InlineData("L", 0f, 0f, 0f, 1f)]
    [InlineData("R", 1f, 0f, 0f, -1f)]
    [InlineData("D", 1f, 0f, 90f, 1f)]
    [InlineData("X", 0f, 0f, 0f, 1f)]
    public void Gun_turns_its_barrel_to_the_direction(string dir, float x, float y, float rotation, float scaleX)
    {
        var w = new ActorWorld();
        var barrel = Gun(w, dir).Node.GetChild(0);
        Assert.Equal((new Vector2(x, y), rotation, scaleX), (barrel.LocalPosition, barrel.LocalRotation, barrel.LocalScale.X));
    }
}
